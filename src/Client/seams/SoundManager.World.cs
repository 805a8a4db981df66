namespace Oriel;

/// <summary>Stand-in: the system menu's account-deletion switch.</summary>
public partial class SoundManager
{
    public static bool showDeleteAccount;
}
