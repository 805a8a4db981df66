namespace Oriel.Scripted;

/// <summary>
/// The local world's picture challenge: a picture of a five-letter code drawn in the offered letters; the challenge
/// ends once the last five letters typed are the code; while five typed are not, the creature dives.
/// </summary>
public sealed class LocalChallenge
{
    public const string Code = "BADCA", Keys = "ABCD";
    private const int Scale = 2, Gap = 2, Margin = 4;

    // 3 × 5 glyphs, one row of three bits per entry, the top row first
    private static readonly Dictionary<char, int[]> Glyphs = new()
    {
        ['A'] = [0b010, 0b101, 0b111, 0b101, 0b101],
        ['B'] = [0b110, 0b101, 0b110, 0b101, 0b110],
        ['C'] = [0b011, 0b100, 0b100, 0b100, 0b011],
        ['D'] = [0b110, 0b101, 0b101, 0b101, 0b110],
    };

    private string typed = "";

    /// <summary>Whether a challenge is open.</summary>
    public bool Open { get; private set; }

    /// <summary>−85 action 0: the code's picture and the letters offered.</summary>
    public byte[] Start()
    {
        Open = true;
        typed = "";
        int cell = 3 * Scale + Gap;
        return DialogMessages.CaptchaStart(DialogMessages.ChallengePicture(2 * Margin + Code.Length * cell - Gap, 2 * Margin + 5 * Scale, Dark), Keys);
    }

    private static bool Dark(int x, int y)
    {
        int cell = 3 * Scale + Gap, cx = x - Margin, cy = (y - Margin) / Scale;
        if (cx < 0 || y < Margin || cy >= 5 || cx / cell >= Code.Length || cx % cell >= 3 * Scale) return false;
        int column = (cx % cell) / Scale;
        return ((Glyphs[Code[cx / cell]][cy] >> (2 - column)) & 1) != 0;
    }

    /// <summary>One typed letter (the client's −85 with a two-byte character): the action to answer with (2 when the
    /// code is complete, 1 when five letters miss it), or null for none.</summary>
    public int? Type(char letter)
    {
        if (!Open) return null;
        typed = (typed + char.ToUpperInvariant(letter))[^Math.Min(typed.Length + 1, Code.Length)..];
        if (typed == Code)
        {
            Open = false;
            return 2;
        }
        return typed.Length < Code.Length ? null : 1;
    }
}
