namespace Oriel.Scripted;

/// <summary>The server's side of a new account: the request to create a character and, once created, the world.</summary>
public static class CreationExchange
{
    public const int CreateCharacterCommand = 2;

    /// <summary>2 with nothing more: the account has no character yet.</summary>
    public static void SendCreateCharacter(this ServerConnection c) => c.Send(CreateCharacterCommand);

    /// <summary>
    /// After a login: the data handshake, the decoration templates and the tile-flag tables, then the request to create
    /// a character.
    /// </summary>
    public static void RunNewAccount(this ServerConnection c, GameDataSet set, WorldSet world, TimeSpan? wait = null)
    {
        c.RunGameData(set, wait);
        c.Send(WorldSet.DecorationTemplatesCommand, world.DecorationTemplates());
        c.Send(WorldSet.TileFlagCommand, world.TileFlagTable());
        c.SendCreateCharacter();
    }

    /// <summary>The created character enters the world: the own character, then the map with its position.</summary>
    public static void SendCreatedCharacter(this ServerConnection c, WorldSet world, int mapId)
    {
        c.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
        c.SendMap(world, mapId);
    }
}
