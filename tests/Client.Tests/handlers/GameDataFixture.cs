/*
 * Wraps the login road fixture for tests of the game data, clearing the static data state and the
 * last login request before and after a test. Its helpers build messages, deliver them and run
 * code on the main thread.
 */
using Oriel.Scripted;

namespace Oriel.Tests;

/// <summary>The login road's fixture with the game data state (versions, tables, the last login) reset.</summary>
public sealed class GameDataFixture : IDisposable
{
    public readonly LoginRoadFixture Road = new();

    public GameDataFixture()
    {
        GameScreen.resetDataState();
        GameService.lastLoginRequest = null;
    }

    public IReadOnlyList<string> Sent => Road.Sent;

    public LogCapture Logs => Road.Logs;

    public static IncomingMessage Received(int command, string hex) => new(command, Bytes.Signed(hex));

    public static void Deliver(IncomingMessage m) => LoginRoadFixture.Deliver(m);

    /// <summary>
    /// The result travels out through a captured local, so this relies on Run having executed the
    /// delegate by the time it returns.
    /// </summary>
    public static T OnMain<T>(Func<T> f)
    {
        T result = default!;
        MainThreadRunner.Run(() => result = f());
        return result;
    }

    public static void OnMain(Action a) => MainThreadRunner.Run(a);

    public void Dispose()
    {
        GameScreen.resetDataState();
        GameService.lastLoginRequest = null;
        Road.Dispose();
    }
}
