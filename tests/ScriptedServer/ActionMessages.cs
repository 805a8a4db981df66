namespace Oriel.Scripted;

/// <summary>Payloads of the action characters' orders and of the monsters that belong to characters.</summary>
public static class ActionMessages
{
    public const int ActionAttack = 51, ActionStage = 52, MonsterBody = -112, PetMonster = -95, MonsterMaxHp = -84,
        MonsterElite = -75, NpcVisibility = -73;

    /// <summary>The target list: a count, then an id and a damage per target.</summary>
    public static PayloadBuilder Targets(this PayloadBuilder b, params (int id, int damage)[] targets)
    {
        b.Byte(targets.Length);
        foreach (var (id, damage) in targets) b.Int(id).Int(damage);
        return b;
    }

    /// <summary>−5 for a character the server drives as an action figure (clan id −100).</summary>
    public static byte[] AddActor(int id, string name, int x, int y) =>
        PlayerMessages.Add(id, -100, new CharLook(name, 0, x, y) { Body = 59, Leg = 60 });

    /// <summary>51: kind 0 a beam to (x, y), kind 1 a dash over the targets.</summary>
    public static byte[] Attack(int actorId, int kind, int x, int y, params (int id, int damage)[] targets) =>
        new PayloadBuilder().Int(actorId).Byte(kind).Short(x).Short(y).Targets(targets).ToArray();

    public static byte[] Show(int id) => new PayloadBuilder().Byte(0).Int(id).ToArray();

    public static byte[] Hide(int id, int x, int y) => new PayloadBuilder().Byte(1).Int(id).Short(x).Short(y).ToArray();

    public static byte[] Grab(int actorId, int victimId) => new PayloadBuilder().Byte(2).Int(actorId).Int(victimId).ToArray();

    public static byte[] EventBar(int length) => new PayloadBuilder().Byte(3).Byte(length).ToArray();

    public static byte[] Summon(int owner, int template, long hp) => new PayloadBuilder().Byte(0).Int(owner).Short(template).Long(hp).ToArray();

    public static byte[] PetAttacks(int owner, int mobId) => new PayloadBuilder().Byte(1).Int(owner).Byte(mobId).ToArray();

    public static byte[] PetHitsCharacter(int owner, int target, long damage, long hpAfter) =>
        new PayloadBuilder().Byte(2).Int(owner).Int(target).Long(damage).Long(hpAfter).ToArray();

    public static byte[] PetHitsMonster(int owner, int mobId, long hp, long damage) =>
        new PayloadBuilder().Byte(3).Int(owner).Int(mobId).Long(hp).Long(damage).ToArray();

    public static byte[] PetDies(int owner) => new PayloadBuilder().Byte(6).Int(owner).ToArray();

    public static byte[] PetRemoved(int owner) => new PayloadBuilder().Byte(7).Int(owner).ToArray();

    /// <summary>−112: action 1 draws the monster as a small image, action 0 as its sprite again.</summary>
    public static byte[] Body(int index, int? image) =>
        image is int i ? new PayloadBuilder().Byte(1).Byte(index).Short(i).ToArray() : new PayloadBuilder().Byte(0).Byte(index).ToArray();

    public static byte[] MaxHp(int index, long hp) => new PayloadBuilder().Byte(index).Long(hp).ToArray();

    public static byte[] Elite(int index, int level) => new PayloadBuilder().Byte(index).Byte(level).ToArray();

    public static byte[] NpcShown(int template, bool shown) => new PayloadBuilder().Byte(template).Bool(shown).ToArray();
}

/// <summary>What the server plays on a map with an action figure and pets: orders in sending order, as (command, payload).</summary>
public static class ActionScene
{
    public const int ActorId = 70, PlayerId = 71, PetTemplate = 7;

    /// <summary>The figure and a player 90 px to its right, then a beam <paramref name="reach"/> px long that hits the player.</summary>
    public static (int command, byte[] payload)[] Actors(int x, int groundY, int beamDamage, int reach = 90) =>
    [
        (PlayerMessages.PlayerAdd, ActionMessages.AddActor(ActorId, "Hắc Ảnh", x, groundY)),
        (PlayerMessages.PlayerAdd, PlayerMessages.Add(PlayerId, -1, new CharLook("Lan", 0, x + 90, groundY))),
        (ActionMessages.ActionAttack, ActionMessages.Attack(ActorId, 0, x + reach, groundY, (PlayerId, beamDamage))),
    ];

    /// <summary>The figure's other orders: the player shown again, a dash over it, the event bar, then a grab of it.</summary>
    public static (int command, byte[] payload)[] Stage(int x, int groundY) =>
    [
        (ActionMessages.ActionStage, ActionMessages.Show(PlayerId)),
        (ActionMessages.ActionAttack, ActionMessages.Attack(ActorId, 1, x, groundY, (PlayerId, 5))),
        (ActionMessages.ActionStage, ActionMessages.EventBar(30)),
        (ActionMessages.ActionStage, ActionMessages.Grab(ActorId, PlayerId)),
    ];

    /// <summary>A pet's life for <paramref name="owner"/>: summoned, sent at monster 0, a hit and a miss on it, death, removal.</summary>
    public static (int command, byte[] payload)[] PetLife(int owner, bool remove = true)
    {
        var orders = new List<(int, byte[])>
        {
            (ActionMessages.PetMonster, ActionMessages.Summon(owner, PetTemplate, 900)),
            (ActionMessages.PetMonster, ActionMessages.PetAttacks(owner, 0)),
            (ActionMessages.PetMonster, ActionMessages.PetHitsMonster(owner, 0, 80, 20)),
            (ActionMessages.PetMonster, ActionMessages.PetHitsMonster(owner, 0, 80, 0)),
        };
        if (remove) orders.Add((ActionMessages.PetMonster, ActionMessages.PetRemoved(owner)));
        return [.. orders];
    }

    /// <summary>The small monster and NPC changes: monster 0 drawn as image 501 and back, a new maximum HP, an elite
    /// level, and the NPCs of template 0 hidden.</summary>
    public static (int command, byte[] payload)[] MonsterChanges() =>
    [
        (ActionMessages.MonsterBody, ActionMessages.Body(0, 501)),
        (ActionMessages.MonsterBody, ActionMessages.Body(0, null)),
        (ActionMessages.MonsterMaxHp, ActionMessages.MaxHp(0, 5000)),
        (ActionMessages.MonsterElite, ActionMessages.Elite(0, 2)),
        (ActionMessages.NpcVisibility, ActionMessages.NpcShown(0, false)),
    ];
}

/// <summary>Sending a scene's orders.</summary>
public static class ActionSending
{
    public static void SendAll(this ServerConnection conn, (int command, byte[] payload)[] orders)
    {
        foreach (var (command, payload) in orders) conn.Send(command, payload);
    }
}
