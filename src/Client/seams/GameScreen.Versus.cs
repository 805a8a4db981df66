namespace Oriel;

/// <summary>Stand-in members of the in-world screen for the versus display and the screen effects.</summary>
public partial class GameScreen
{
    /// <summary>The match on the map that the versus bar draws, or none.</summary>
    public static BattleInfo? versusMatch;
    public static int versusCountdown;
    public static long versusCountdownTick, versusCountdownNow;

    /// <summary>A versus map while the own fight mode is set.</summary>
    public static bool isVersusActive() => TileMap.isMapGroup51() && Character.myCharacter.pkType != 0;

    public static void startCountdown180()
    {
        versusCountdownNow = versusCountdownTick = SystemServices.nowMillis();
        versusCountdown = 180;
    }

    /// <summary>Builds an effect at a place and adds it to its layer.</summary>
    public static void parseMapEffect(int kind, int subKind, int skillId, int x, int y, int layer, int dir, short durationMs, EffectPoint?[]? targets) =>
        WorldEffectLists.addEffect(new WorldEffect(kind, subKind, skillId, x, y, layer, dir, durationMs, targets));
}
