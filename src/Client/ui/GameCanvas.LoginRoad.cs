namespace Oriel;

// The login road's screens, created when first needed, and the dispatcher's message countdown.
public partial class GameCanvas
{
    /// <summary>Seconds the canvas counts down between messages; every received message sets it to 15.</summary>
    public static int messageCountdown;

    /// <summary>The identity form, created by the server's request for it.</summary>
    public static IdentityFormScreen? identityForm;

    public static LoginMenuScreen getLoginMenuScreen() => serverListScreen ??= new LoginMenuScreen();

    public static LoginScreen getLoginScreen() => loginScreen ??= new LoginScreen();

    public static ServerPickScreen getServerPickScreen() => serverSelectScreen ??= new ServerPickScreen();
}
