namespace Oriel;

/// <summary>Stand-in members of the in-world screen for the screen rows: map events, flags, the lucky number,
/// notices, skill shortcuts and the summoned creature's flash.</summary>
public partial class GameScreen
{
    public static int eventKind;
    public static bool eventFlag;
    public static readonly List<FlagTemplate> flagTemplates = new();
    public static string luckyText = "", luckyMessage = "";

    public void startLuckyNumber(string digits, string message) => luckyMessage = message;
    public void setLuckyCaption(string text) => luckyText = text;
    public void addNotice(string text) => marqueeQueue.addElement(text);

    public void loadKeySkills(sbyte[]? ids) { }
    public void loadTouchSkills(sbyte[]? ids) { }
    public void loadCurrentSkill(sbyte[]? ids) { }

    public void startSummon(bool withEffect) => summonAppearing = summonShown = summonFlash = true;
    public void endSummon()
    {
        summonAppearing = summonShown = false;
        summonFlash = true;
    }
}
