/*
 * Builds the requests for moving, changing maps, fighting, skills, pets and the magic tree.
 * charMove and attack choose their payload from the state of the game; most others write one value
 * through WithByte, WithShort or WithInt, or nothing through Plain and Bare. Logged sends a
 * message and traces a failure, while methods with an empty catch drop it. charMove depends on the
 * last sent position kept in the character, which it compares and then updates. Messages from Bare
 * are kept and shared, so nothing may be written to them.
 */
namespace Oriel;

// Movement, map and combat requests.
public sealed partial class GameService
{
    public void charMove()
    {
        var scene = MapScene.current;
        try
        {
            Character me = Character.myCharacter;
            // Any one of these conditions suppresses the report: a region jump already sent, an
            // unchanged position, a map being loaded, an arrival under way, a y of zero or less,
            // or a skill lock.
            if (Character.regionJumpSent || (me.x == me.lastSentX && me.y == me.lastSentY) || GameCanvas.loadingMap
                || me.arriving || me.y <= 0 || me.skillLock)
                return;
            // Must be read before lastSentY is overwritten below; afterwards the two would always
            // be equal and y would never be sent.
            bool yChanged = me.y != me.lastSentY;
            var m = new OutgoingMessage(Cmd.PLAYER_MOVE);
            // From here on the next call compares against this position, so standing still sends
            // nothing more.
            me.lastSentX = me.x;
            me.lastSentY = me.y;
            me.lastSentDirection = me.dir;
            me.lastSentStatus = me.state;
            int size = scene.tileSize;
            // Integer division turns the position into a tile cell: with a tile size of 24, x =
            // 100 gives column 4. A size of 0 would divide by zero, so it falls back to cell 0, 0.
            int column = size == 0 ? 0 : me.x / size;
            int row = size == 0 ? 0 : me.y / size;
            // The first byte is 0 for a cell with any flag set and 1 for a cell with none. Only in
            // the second case does a flying character pay KI: a maximum of 2550 costs 25, a
            // maximum below 100 costs nothing, and the result stops at 0.
            if (scene.flagsAt(column, row) != 0)
            {
                m.writer.writeByte(0);
            }
            else
            {
                m.writer.writeByte(1);
                // flying (not rising or falling) costs a hundredth of the full KI a move
                if (me.state == Character.StateFly) me.mp = Math.Max(0, me.mp - me.maxMp / 100);
            }
            m.writer.writeShort(me.x);
            // y is optional, so the payload is three bytes for a purely horizontal move and five
            // otherwise.
            if (yChanged) m.writer.writeShort(me.y);
            send(m);
            // Reached only when send did not throw, so failed and suppressed moves are not
            // counted.
            GameScreen.moveCount++;
        }
        catch (Exception e) { Log.logError("LOI CHAR MOVE " + e.Message); }
    }

    public void changeZone(int zone, int second)
    {
        try { send(WithByte(Cmd.CHANGE_ZONE, zone)); }
        catch (Exception) { }
    }

    public void openZoneList() => Plain(Cmd.OPEN_ZONE_LIST);

    public void transportNow()
    {
        try { send(new OutgoingMessage(Cmd.TRANSPORT_NOW)); }
        catch (Exception) { }
    }

    /// <summary>The one request whose failure reaches its caller.</summary>
    public void enterWaypoint() => send(new OutgoingMessage(Cmd.ENTER_WAYPOINT));

    public void enterWaypointSpecial() => Plain(Cmd.ENTER_WAYPOINT_SPECIAL);

    public void mapEntered() => Plain(Cmd.MAP_ENTERED);

    public void reviveWithGems() => Plain(Cmd.REVIVE_WITH_GEMS);

    public void returnHome() => Plain(Cmd.RETURN_HOME);

    /// <summary>Attacks the listed monsters and players; focus 1 is a monster, 2 a player, 0 sends nothing.</summary>
    public void attack(IReadOnlyList<Monster?>? monsters, IReadOnlyList<Character?>? players, int focus)
    {
        // Counted outside the try so that the catch can log both numbers; a null list counts as 0.
        int monsterCount = monsters?.Count ?? 0, playerCount = players?.Count ?? 0;
        try
        {
            if (focus == 0) return;
            OutgoingMessage m;
            if (monsterCount > 0 && playerCount > 0)
            {
                if (focus != 1 && focus != 2) return;
                // With both kinds of target the focus picks only the command; the layout is the
                // same either way, monsters first. Two monsters and one player take 1 + 2 + 4 + 1
                // = 8 bytes, the last being the direction.
                m = new OutgoingMessage(focus == 1 ? Cmd.ATTACK_MONSTERS_AND_PLAYERS : Cmd.ATTACK_PLAYERS_AND_MONSTERS);
                m.writer.writeByte(monsterCount);
                foreach (Monster? mob in monsters!) m.writer.writeByte(mob!.mobId);
                // A null player keeps its place in the list as -1. No count is written, because
                // the ids fill the space between the monsters and the closing direction byte.
                foreach (Character? c in players!) m.writer.writeInt(c == null ? -1 : c.charId);
            }
            else if (playerCount > 0)
            {
                m = new OutgoingMessage(Cmd.ATTACK_PLAYERS);
                // Ids are four bytes each with no count, so the number of players is the payload
                // length less the direction byte, divided by four.
                foreach (Character? c in players!) m.writer.writeInt(c!.charId);
            }
            else if (monsterCount > 0)
            {
                m = new OutgoingMessage(Cmd.ATTACK_MONSTERS);
                foreach (Monster? mob in monsters!)
                {
                    // A monster owned by a character is written as the marker -1 and a four-byte
                    // id, five bytes in all; any other takes a single byte. The marker tells the
                    // two forms apart within one list.
                    if (mob!.ownedByChar)
                    {
                        m.writer.writeByte(-1);
                        m.writer.writeInt(mob.mobId);
                    }
                    else
                    {
                        m.writer.writeByte(mob.mobId);
                    }
                }
            }
            else
            {
                return;
            }
            // Closes the payload in every form of attack, so it must stay after the target lists.
            m.writer.writeByte(Character.myCharacter.dir);
            send(m);
        }
        catch (Exception)
        {
            Log.logError(">>err ATTACT  vMob=" + monsterCount + "  vChar=" + playerCount);
        }
    }

    public void pickItem(int itemId) => Logged(WithShort(Cmd.PICK_ITEM, itemId));

    public void teleportToPlayer(int playerId)
    {
        try { send(WithInt(Cmd.TELEPORT_TO_PLAYER, playerId)); }
        catch (Exception) { }
    }

    public void requestPlayerInfo(int playerId)
    {
        try { send(WithInt(Cmd.REQUEST_PLAYER_INFO, playerId)); }
        catch (Exception) { }
    }

    public void requestPlayerExtraInfo(int playerId)
    {
        try
        {
            OutgoingMessage m = playerMessage(63);
            m.writer.writeInt(playerId);
            send(m);
        }
        catch (Exception) { }
    }

    public void focusedPlayerRequest(int playerId, int value)
    {
        try
        {
            OutgoingMessage m = playerMessage(64);
            m.writer.writeInt(playerId);
            m.writer.writeShort(value);
            send(m);
        }
        catch (Exception) { }
    }

    /// <summary>
    /// Shares its layout with addPetPotential: the sub-command alone, 16 or 17, tells the character
    /// from the pet.
    /// </summary>
    public void addPotential(int stat, int amount) => Potential(16, stat, amount);

    public void addPetPotential(int stat, int amount) => Potential(17, stat, amount);

    private void Potential(int sub, int stat, int amount)
    {
        try
        {
            OutgoingMessage m = playerMessage(sub);
            m.writer.writeByte(stat);
            m.writer.writeShort(amount);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void requestPetInfo()
    {
        try { send(Bare(Cmd.REQUEST_PET_INFO)); }
        catch (Exception) { }
    }

    public void requestPetStatus()
    {
        try { send(Bare(Cmd.REQUEST_PET_STATUS)); }
        catch (Exception) { }
    }

    public void petCommand(int order)
    {
        try { send(WithByte(Cmd.PET_COMMAND, order)); }
        catch (Exception) { }
    }

    public void requestFusion(int kind)
    {
        try { send(WithByte(Cmd.REQUEST_FUSION, kind)); }
        catch (Exception) { }
    }

    public void requestIntrinsic(int value)
    {
        try { send(WithByte(Cmd.REQUEST_INTRINSIC, value)); }
        catch (Exception) { }
    }

    public void selectSkill(int templateId) => Logged(WithShort(Cmd.SELECT_SKILL, templateId));

    /// <summary>One byte per slot: the skill template id, -1 for an empty slot.</summary>
    public void saveSkillBar(sbyte[] slots)
    {
        try
        {
            var m = new OutgoingMessage(Cmd.SAVE_SKILL_BAR);
            // No count is sent and the position of a byte is its slot, which is why empty slots
            // must be written as -1 and not skipped.
            foreach (sbyte s in slots) m.writer.writeByte(s);
            send(m);
        }
        catch (Exception) { }
    }

    public void skillNotify(int kind) => Logged(WithByte(Cmd.SKILL_NOTIFY, kind));

    public void skillNotifyAimed(int value, int direction, int targetX, int targetY)
    {
        try
        {
            Character me = Character.myCharacter;
            var m = new OutgoingMessage(Cmd.SKILL_NOTIFY);
            MessageWriter w = m.writer;
            // Takes the place of the kind that skillNotify writes under the same command. The
            // value, own position, direction and target follow, eleven bytes in all.
            w.writeByte(20);
            w.writeByte(value);
            w.writeShort(me.x);
            w.writeShort(me.y);
            w.writeByte(direction);
            w.writeShort(targetX);
            w.writeShort(targetY);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void reportMoveTiming(int seconds)
    {
        try { send(WithInt(Cmd.REPORT_MOVE_TIMING, seconds)); }
        catch (Exception) { }
    }

    public void requestBeans()
    {
        try { send(new OutgoingMessage(Cmd.REQUEST_BEANS)); }
        catch (Exception) { }
    }

    public void requestMagicTree(int action)
    {
        try { send(WithByte(Cmd.REQUEST_MAGIC_TREE, action)); }
        catch (Exception) { }
    }

    public void magicTreeAction(int action)
    {
        try { send(WithByte(Cmd.MAGIC_TREE, action)); }
        catch (Exception) { }
    }

    /// <summary>
    /// Sends the same bytes as magicTreeAction; the difference is that a failure is traced here and
    /// dropped there.
    /// </summary>
    public void magicTreeRefresh(int action) => Logged(WithByte(Cmd.MAGIC_TREE, action));

    public void getGems(int index) => Logged(WithByte(Cmd.GET_GEMS, index));

    public void requestEmblem(int emblemId) => Logged(WithByte(Cmd.REQUEST_EMBLEM, emblemId));

    public void requestEmblemImage(int emblemId) => Logged(WithByte(Cmd.REQUEST_EMBLEM_IMAGE, emblemId));

    // Small builders for the one-field requests; the caller catches what they throw.
    private static OutgoingMessage WithByte(int command, int v)
    {
        var m = new OutgoingMessage(command);
        m.writer.writeByte(v);
        return m;
    }

    private static OutgoingMessage WithShort(int command, int v)
    {
        var m = new OutgoingMessage(command);
        m.writer.writeShort(v);
        return m;
    }

    private static OutgoingMessage WithInt(int command, int v)
    {
        var m = new OutgoingMessage(command);
        m.writer.writeInt(v);
        return m;
    }

    private static OutgoingMessage WithText(int command, string text)
    {
        var m = new OutgoingMessage(command);
        m.writer.writeUTF(text);
        return m;
    }

    /// <summary>A request without payload whose failure is traced.</summary>
    private void Plain(int command) => Logged(Bare(command));

    /// <summary>The payload-less message of each command, built once: its bytes never change, so it is queued again.</summary>
    private readonly OutgoingMessage?[] bareMessages = new OutgoingMessage?[256];

    /// <summary>
    /// The cast maps negative commands into the array: -30 uses slot 226. The message is built on
    /// first use and the same instance is returned afterwards, so a caller that wrote to it would
    /// change every later request with that command.
    /// </summary>
    private OutgoingMessage Bare(int command) => bareMessages[(byte)command] ??= new OutgoingMessage(command);

    private void Logged(OutgoingMessage m)
    {
        try { send(m); }
        catch (Exception e) { traceFailure(e); }
    }

    /// <summary>
    /// Takes a builder instead of a message, so an exception thrown while the payload is written is
    /// traced just like one from send.
    /// </summary>
    private void Logged(Func<OutgoingMessage> build)
    {
        try { send(build()); }
        catch (Exception e) { traceFailure(e); }
    }
}
