namespace Oriel;

/// <summary>Stand-in members of the login screen that the interface texts write.</summary>
public partial class LoginScreen
{
    public static Image? logoImage;
    public static string websiteAddress = "oriel.example";
}
