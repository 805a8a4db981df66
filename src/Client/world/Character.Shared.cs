namespace Oriel;

// The class-wide state: the own character and pupil, the map-change flags and the shared tables.
public partial class Character
{
    public const int StateStand = 1, StateRun = 2, StateJump = 3, StateFall = 4, StateDying = 5, StateIdle = 6,
        StateKnocked = 9, StateFly = 10, StateDrift = 12, StateDead = 14, StateAbsent = 15, StateServerGlide = 16;

    private static Character? mine, pupil;

    /// <summary>The player's own character, built on first use.</summary>
    public static Character myCharacter => mine ??= new Character { cameraFollow = true, isMe = true };

    /// <summary>The player's pupil: a second instance the pupil messages fill.</summary>
    public static Character myPupil => pupil ??= new Character();

    /// <summary>Forgets the own character; the next use builds a fresh one.</summary>
    public static void clearMyCharacter() => mine = null;

    /// <summary>A request to change map through an exit was sent and not answered yet.</summary>
    public static volatile bool regionJumpSent;
    /// <summary>A map change, the rise to the top or a change of form is under way.</summary>
    public static volatile bool inTransit;
    public static bool focusChanged;
    public static bool paintAura = true, paintAura2 = true;

    public static int[][] animatedHeads = { new[] { 542, 543 } };
    public static short[] headAliasFrom = Array.Empty<short>(), headAliasTo = Array.Empty<short>();
    /// <summary>Part id pairs the server sends with the own character.</summary>
    public static short[] partIdsA = Array.Empty<short>(), partIdsB = Array.Empty<short>();
    /// <summary>The own timed status icons the server sends.</summary>
    public static readonly ObjectVector iconEntries = new();
    public const short mountIdBase = 30000;

    public static readonly int[][] hatOffsets =
    {
        new[] { 5, -7 }, new[] { 5, -7 }, new[] { 5, -8 }, new[] { 5, -7 }, new[] { 5, -6 }, new[] { 5, -8 }, new[] { 5, -7 },
        new[] { 9, 0 }, new[] { 11, 1 }, new[] { 4, 0 }, new[] { 4, -1 }, new[] { 4, 8 }, new[] { 6, 5 }, new[] { 6, -6 },
        new[] { 2, -5 }, new[] { 7, -8 }, new[] { 7, -6 }, new[] { 8, 0 }, new[] { 7, 5 }, new[] { 9, -7 }, new[] { 7, -3 },
        new[] { 2, 8 }, new[] { 4, 5 }, new[] { 10, -5 }, new[] { 9, -5 }, new[] { 9, -5 }, new[] { 6, -6 }, new[] { 2, -5 },
        new[] { 7, -8 }, new[] { 7, -6 }, new[] { 9, -7 }, new[] { 7, -3 },
    };
}
