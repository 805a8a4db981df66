namespace Oriel;

/// <summary>
/// The fixed interface texts, class-wide fields read directly by the rest of the client. <see cref="setLanguage"/> fills
/// them all from the one built-in (Vietnamese) table; fields without a name of their own are "text" + their number.
/// </summary>
public static partial class TextResources
{
    public const sbyte LANGUAGE_0 = 0;
    public const sbyte LANGUAGE_1 = 1;
    public const sbyte LANGUAGE_2 = 2;

    /// <summary>The number last passed to <see cref="setLanguage"/>; it does not change the texts.</summary>
    public static sbyte language;

    /// <summary>The client's website, shown in the password-recovery text and held by the login screens.</summary>
    public static string clientWebsite = "oriel.example";

    /// <summary>The two example addresses of the e-mail format hint.</summary>
    public static string exampleEmail = "ten@oriel.example", exampleEmail2 = "abc@oriel.example";

    public static void setLanguage(sbyte n)
    {
        language = n;
        LoginScreen.logo = GameCanvas.loadImageQuiet("/mainImage/logo1.png");
        loadVietnameseTexts();
        LoginMenuScreen.hotlineLink = clientWebsite;
    }

    public static void loadVietnameseTexts()
    {
        bool seven = SystemServices.clientType == 7;
        loadTableStart(seven);
        loadTableEnd(seven);
    }

    /// <summary>Three suggested character names for each race, in the race order of field 104.</summary>
    private static string[][] suggestedNames() => new[]
    {
        new[] { "Sora", "Kaito", "Minh" },
        new[] { "Velan", "Orin", "Tavik" },
        new[] { "Korin", "Braxa", "Dorun" },
    };

    /// <summary>The same names with their letters rearranged.</summary>
    private static string[][] suggestedNamesTypeSeven() => new[]
    {
        new[] { "Aros", "Otika", "Hinm" },
        new[] { "Nalev", "Nori", "Kivat" },
        new[] { "Nirok", "Xabra", "Nurod" },
    };
}
