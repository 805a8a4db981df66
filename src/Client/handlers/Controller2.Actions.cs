namespace Oriel;

// The server's steps of the action characters: their attacks, grabs and appearances.
public static partial class Controller2
{
    /// <summary>
    /// A count, then an id and a damage per entry; an id on no character of the map leaves its entry empty.
    /// </summary>
    internal static (Character?[] targets, int[] damages) readTargets(MessageReader r)
    {
        int n = r.fitCount(r.readByte(), 8);
        var targets = new Character?[n];
        var damages = new int[n];
        for (int i = 0; i < n; i++)
        {
            targets[i] = MessageController.characterOf(r.readInt());
            damages[i] = r.readInt();
        }
        return (targets, damages);
    }

    private static ActionCharacter actor(int id) =>
        GameScreen.findCharacter(id) as ActionCharacter ?? throw new InvalidDataException("no action character " + id);

    private static void onActionAttack(MessageReader r)
    {
        ActionCharacter a = actor(r.readInt());
        sbyte kind = r.readByte();
        short x = r.readShort(), y = r.readShort();
        var (targets, damages) = readTargets(r);
        a.setAction(kind, x, y, targets, damages);
    }

    private static void onActionStage(MessageReader r)
    {
        switch (r.readByte())
        {
            case 0:
                if (MessageController.characterOf(r.readInt()) is Character shown) shown.offStage = false;
                break;
            case 1:
                Character? c = MessageController.characterOf(r.readInt());
                short x = r.readShort(), y = r.readShort();
                if (c == null) break;
                c.offStage = true;
                (c.x, c.y) = (x, y);
                break;
            case 2:
                ActionCharacter a = actor(r.readInt());
                a.grab(r.readInt());
                break;
            case 3:
                GameScreen.eventBar = r.readByte();
                break;
        }
    }
}
