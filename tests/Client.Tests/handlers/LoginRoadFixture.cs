using Oriel.Scripted;

namespace Oriel.Tests;

/// <summary>
/// A data folder, a recording request service and the login road's class-wide state reset, for tests that run
/// handler and screen code on a thread named "Main".
/// </summary>
public sealed class LoginRoadFixture : IDisposable
{
    public readonly TempDataDir Data = new();
    public readonly RecordingSession.Installed Net = RecordingSession.Install();
    public readonly LogCapture Logs = new();

    public LoginRoadFixture()
    {
        ClientSettings.reload();
        MainThreadRunner.Declare();
        MessageController.resetState();
        LoginRoadState.reset();
    }

    /// <summary>A received message with a payload built by <paramref name="build"/>.</summary>
    public static IncomingMessage Received(int command, Func<PayloadBuilder, PayloadBuilder>? build = null)
    {
        byte[] payload = build?.Invoke(new PayloadBuilder()).ToArray() ?? [];
        return new IncomingMessage(command, RecordStore.toSigned(payload));
    }

    /// <summary>Hands a message to the dispatcher on the main thread.</summary>
    public static void Deliver(IncomingMessage m) => MainThreadRunner.Run(() => MessageController.instance().onMessage(m));

    public IReadOnlyList<string> Sent => Net.game.Texts;

    public void Dispose()
    {
        LoginRoadState.reset();
        MessageController.resetState();
        Logs.Dispose();
        Net.Dispose();
        Data.Dispose();
        ClientSettings.reload();
    }
}
