using Oriel.Engine;

namespace Oriel;

/// <summary>Physical keyboard keys to the game's key codes.</summary>
public static class KeyMap
{
    private static readonly Dictionary<EngineKey, int> table = build();

    private static Dictionary<EngineKey, int> build()
    {
        var t = new Dictionary<EngineKey, int>();
        for (int i = 0; i < 26; i++) t[EngineKey.A + i] = 'a' + i;
        for (int i = 0; i < 10; i++) t[EngineKey.D0 + i] = '0' + i;
        t[EngineKey.Space] = 32;
        t[EngineKey.Minus] = 45;
        t[EngineKey.Period] = 46;
        t[EngineKey.At] = 64;
        t[EngineKey.Up] = -1;
        t[EngineKey.Down] = -2;
        t[EngineKey.Left] = -3;
        t[EngineKey.Right] = -4;
        t[EngineKey.Return] = -5;
        t[EngineKey.Backspace] = -8;
        t[EngineKey.F1] = -21;
        t[EngineKey.F2] = -22;
        t[EngineKey.F3] = -23;
        t[EngineKey.Equals] = -25;
        t[EngineKey.Tab] = -26;
        return t;
    }

    /// <summary>The game key code of the key, or 0 when the key is not in the table.</summary>
    public static int gameKeyOf(EngineKey key) => table.TryGetValue(key, out int code) ? code : 0;

    /// <summary>The code a key-down sends: shift with minus gives 95 and shift with 2 gives 64.</summary>
    public static int gameKeyOf(EngineKey key, bool shift)
    {
        if (shift && key == EngineKey.Minus) return 95;
        if (shift && key == EngineKey.D2) return 64;
        return gameKeyOf(key);
    }
}
