/*
 * Keeps a list of formatted text lines, one per request in call order, behind a lazily created
 * shared instance; resetForTests drops that instance so the next instance() starts with an empty
 * list.
 */
namespace Oriel;

/// <summary>Stand-in request service: records the requests asked of it.</summary>
public class GameService
{
    private static GameService? single;

    public readonly List<string> sent = new();

    public static GameService instance() => single ??= new GameService();
    public static void resetForTests() => single = null;

    public void requestImageByName(string name) => sent.Add($"requestImageByName {name}");
    public void requestEmblemImage(int emblemId) => sent.Add($"requestEmblemImage {emblemId}");
    public void clanAction(int action, int emblemId, string? text) => sent.Add($"clanAction {action} {emblemId} {text}");
    /// <summary>
    /// The password is left out of the recorded line.
    /// </summary>
    public void login(string user, string password, string version, int kind) => sent.Add($"login {user} {version} {kind}");
}
