namespace Oriel;

/// <summary>Stand-in for the login form: its two text fields.</summary>
public class LoginScreen : Screen
{
    public TextField accountField = new();
    public TextField passwordField = new();
}
