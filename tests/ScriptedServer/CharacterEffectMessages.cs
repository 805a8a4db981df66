namespace Oriel.Scripted;

/// <summary>Payloads of the rows that change what is already on the map: effects, holds, bars, countdowns, icons,
/// companions, quick moves, NPC speech and forms.</summary>
public static class CharacterEffectMessages
{
    public const int CharacterEffect = -128, SkillHold = -124, BarPercent = -123, NpcCountdown = -122, ServerValue = -119,
        OwnCountdown = -115, StatusIcon = -106, CompanionCommand = 31, WorldEffectCommand = 113, InstantMove = 123, NpcSay = 124,
        Morph = 125;

    /// <summary>−128 sub 0: an effect attached to the character.</summary>
    public static byte[] Attach(int id, int effectId, int layer, int loopCount, int loopDelay, int tag) =>
        new PayloadBuilder().Byte(0).Int(id).Short(effectId).Byte(layer).Byte(loopCount).Short(loopDelay).Byte(tag).ToArray();

    /// <summary>−128 sub 1: one attached effect dropped.</summary>
    public static byte[] Detach(int id, int effectId) => new PayloadBuilder().Byte(1).Int(id).Short(effectId).ToArray();

    /// <summary>−128 sub 2: every attached effect dropped.</summary>
    public static byte[] DetachAll(int id) => new PayloadBuilder().Byte(2).Int(id).ToArray();

    /// <summary>−124 kind 0: a skill's hold on a character; phase 2 first names the character whose links stop,
    /// skill 32 in phase 1 names the linked target.</summary>
    public static byte[] CharacterHold(int phase, int skill, int holder, int? target = null, int? stopId = null)
    {
        var b = new PayloadBuilder().Byte(phase).Byte(0);
        if (phase == 2) b.Int(stopId ?? holder);
        b.Byte(skill).Int(holder);
        if (target is int t) b.Int(t);
        return b.ToArray();
    }

    /// <summary>−124 kind 1: a skill's hold on the monster at a list index; skill 32 in phase 1 names its holder.</summary>
    public static byte[] MonsterHold(int phase, int skill, int index, int? holder = null)
    {
        var b = new PayloadBuilder().Byte(phase).Byte(1).Byte(skill).Byte(index);
        if (holder is int h) b.Int(h);
        return b.ToArray();
    }

    public static byte[] Bar(int id, int percent) => new PayloadBuilder().Int(id).Byte(percent).ToArray();

    public static byte[] NpcTimer(int template, int[] images, int index, int seconds)
    {
        var b = new PayloadBuilder().Short(template).Byte(images.Length);
        foreach (int i in images) b.Short(i);
        return b.Byte(index).Int(seconds).ToArray();
    }

    public static byte[] Value(int value) => new PayloadBuilder().Int(value).ToArray();

    public static byte[] Countdown(string text, int a, int b, int seconds) =>
        new PayloadBuilder().Utf(text).Short(a).Short(b).Short(seconds).ToArray();

    public static byte[] Icon(int id, int seconds) => new PayloadBuilder().Short(id).Short(seconds).ToArray();

    /// <summary>31 show 1: a companion with its own frames when <paramref name="frames"/> is given.</summary>
    public static byte[] GiveCompanion(int id, int image, int[]? frames = null, int width = 0, int height = 0)
    {
        var b = new PayloadBuilder().Int(id).Byte(1).Short(image);
        if (frames == null) return b.Byte(0).ToArray();
        b.Byte(frames.Length).Byte(frames.Length);
        foreach (int f in frames) b.Byte(f);
        return b.Short(width).Short(height).ToArray();
    }

    public static byte[] TakeCompanion(int id) => new PayloadBuilder().Int(id).Byte(0).ToArray();

    public static byte[] World(int loopCount, int layer, int effectId, int x, int y, int loopDelay) =>
        new PayloadBuilder().Byte(loopCount).Byte(layer).Byte(effectId).Short(x).Short(y).Short(loopDelay).ToArray();

    public static byte[] Move(int id, int x, int y, int mode) => new PayloadBuilder().Int(id).Short(x).Short(y).Byte(mode).ToArray();

    public static byte[] Say(int template, string text) => new PayloadBuilder().Short(template).Utf(text).ToArray();

    public static byte[] Form(int form, int id) => new PayloadBuilder().Byte(form).Int(id).ToArray();
}

/// <summary>What the server plays on the characters and NPCs of a map, as (command, payload) in sending order.</summary>
public static class CharacterEffectScene
{
    /// <summary>Effect attached to the other player and the world effect (both in the client's pack), the NPC's timer image and the status icon.</summary>
    public const int AuraEffect = 101, WorldEffectId = 100, TimerImage = 501, IconId = 3030;

    /// <summary>
    /// On <paramref name="otherId"/> beside the own character <paramref name="ownId"/>, NPC template
    /// <paramref name="npcTemplate"/> and the map's first monster: an aura (given twice), its bar and a companion, a
    /// world effect at (x, y), a beam from it to the monster, the own character's halt and its countdown, an icon
    /// given twice, the NPC's timer and speech.
    /// </summary>
    public static (int command, byte[] payload)[] Rows(int otherId, int ownId, int npcTemplate, int x, int y) =>
    [
        (CharacterEffectMessages.CharacterEffect, CharacterEffectMessages.Attach(otherId, AuraEffect, 1, -1, 10, 0)),
        (CharacterEffectMessages.CharacterEffect, CharacterEffectMessages.Attach(otherId, AuraEffect, 1, -1, 10, 0)),
        (CharacterEffectMessages.BarPercent, CharacterEffectMessages.Bar(otherId, 40)),
        (CharacterEffectMessages.CompanionCommand, CharacterEffectMessages.GiveCompanion(otherId, 4683)),
        (CharacterEffectMessages.WorldEffectCommand, CharacterEffectMessages.World(-1, 2, WorldEffectId, x, y, 5)),
        (CharacterEffectMessages.SkillHold, CharacterEffectMessages.MonsterHold(1, 32, 0, otherId)),
        (CharacterEffectMessages.SkillHold, CharacterEffectMessages.CharacterHold(1, 40, otherId)),
        (CharacterEffectMessages.SkillHold, CharacterEffectMessages.CharacterHold(1, 42, ownId)),
        (CharacterEffectMessages.ServerValue, CharacterEffectMessages.Value(7)),
        (CharacterEffectMessages.OwnCountdown, CharacterEffectMessages.Countdown("Hồi sinh", 1, 2, 30)),
        (CharacterEffectMessages.StatusIcon, CharacterEffectMessages.Icon(IconId, 90)),
        (CharacterEffectMessages.StatusIcon, CharacterEffectMessages.Icon(IconId, 120)),
        (CharacterEffectMessages.NpcCountdown, CharacterEffectMessages.NpcTimer(npcTemplate, [TimerImage, TimerImage + 1], 1, 60)),
        (CharacterEffectMessages.NpcSay, CharacterEffectMessages.Say(npcTemplate, "Chào cậu")),
    ];

    /// <summary>A quick move of <paramref name="otherId"/> to (x, y) and its change of form.</summary>
    public static (int command, byte[] payload)[] Changes(int otherId, int x, int y) =>
    [
        (CharacterEffectMessages.InstantMove, CharacterEffectMessages.Move(otherId, x, y, 1)),
        (CharacterEffectMessages.Morph, CharacterEffectMessages.Form(6, otherId)),
    ];
}
