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

    /// <summary>
    /// A new account from the first frame: a guest account made unasked after the client information, then, at the
    /// login, <see cref="RunNewAccount"/>; decoration pictures asked for meanwhile are answered.
    /// </summary>
    public static void ServeUnaskedGuest(this ServerConnection c, GameDataSet set, WorldSet world, string guest, TimeSpan wait,
        CancellationToken stop)
    {
        bool made = false;
        while (true)
        {
            ReceivedFrame f = c.Expect(wait);
            if (f.Command != LoginExchange.LoginCommand || f.Payload.Length == 0) continue;
            if (f.Payload[0] == 2 && !made)
            {
                c.SendGuestAccount(guest);
                made = true;
            }
            else if (f.Payload[0] == 0) break;
        }
        c.RunNewAccount(set, world, wait);
        while (!stop.IsCancellationRequested)
        {
            try { c.AnswerWorldRequest(world, c.Expect(TimeSpan.FromMilliseconds(200))); }
            catch (TimeoutException) { }
        }
    }
}
