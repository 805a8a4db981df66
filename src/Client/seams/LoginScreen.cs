namespace Oriel;

/// <summary>Stand-in for the login form: its two text fields, its logo and the website address.</summary>
public class LoginScreen : Screen
{
    public TextField accountField = new();
    public TextField passwordField = new();
    public static Image? logoImage;
    public static volatile bool connecting;
    public static int countdownSeconds;
    public static string serverName = "";
    public int autoLogins;

    public void startAutoLogin() => autoLogins++;
    public static string websiteAddress = "oriel.example";
}
