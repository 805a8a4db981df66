namespace Oriel;

// Movement, map and combat requests.
public sealed partial class GameService
{
    public void charMove()
    {
        try
        {
            Character me = Character.myCharacter;
            if (Character.regionJumpSent || (me.x == me.lastSentX && me.y == me.lastSentY) || GameCanvas.loadingMap
                || me.arriving || me.y <= 0 || me.skillLock)
                return;
            bool yChanged = me.y != me.lastSentY;
            var m = new Message(-7);
            me.lastSentX = me.x;
            me.lastSentY = me.y;
            me.lastSentDirection = me.dir;
            me.lastSentStatus = me.state;
            int size = TileMap.tileSize;
            int column = size == 0 ? 0 : me.x / size;
            int row = size == 0 ? 0 : me.y / size;
            if (TileMap.flagsAt(column, row) != 0)
            {
                m.writer!.writeByte(0);
            }
            else
            {
                m.writer!.writeByte(1);
                // flying (not rising or falling) costs a hundredth of the full KI a move
                if (me.state == Character.StateFly) me.mp = Math.Max(0, me.mp - me.maxMp / 100);
            }
            m.writer.writeShort(me.x);
            if (yChanged) m.writer.writeShort(me.y);
            send(m);
            GameScreen.moveCount++;
        }
        catch (Exception e) { Log.logError("LOI CHAR MOVE " + e.Message); }
    }

    public void changeZone(int zone, int second)
    {
        try { send(WithByte(21, zone)); }
        catch (Exception) { }
    }

    public void openZoneList() => Plain(29);

    public void transportNow()
    {
        try { send(new Message(-105)); }
        catch (Exception) { }
    }

    /// <summary>The one request whose failure reaches its caller.</summary>
    public void enterWaypoint() => send(new Message(-23));

    public void enterWaypointSpecial() => Plain(-33);

    public void mapEntered() => Plain(-39);

    public void reviveWithGems() => Plain(-16);

    public void returnHome() => Plain(-15);

    /// <summary>Attacks the listed monsters and players; focus 1 is a monster, 2 a player, 0 sends nothing.</summary>
    public void attack(IReadOnlyList<Monster?>? monsters, IReadOnlyList<Character?>? players, int focus)
    {
        int monsterCount = monsters?.Count ?? 0, playerCount = players?.Count ?? 0;
        try
        {
            if (focus == 0) return;
            Message m;
            if (monsterCount > 0 && playerCount > 0)
            {
                if (focus != 1 && focus != 2) return;
                m = new Message(focus == 1 ? -4 : 67);
                m.writer!.writeByte(monsterCount);
                foreach (Monster? mob in monsters!) m.writer.writeByte(mob!.mobId);
                foreach (Character? c in players!) m.writer.writeInt(c == null ? -1 : c.charId);
            }
            else if (playerCount > 0)
            {
                m = new Message(-60);
                foreach (Character? c in players!) m.writer!.writeInt(c!.charId);
            }
            else if (monsterCount > 0)
            {
                m = new Message(54);
                foreach (Monster? mob in monsters!)
                {
                    if (mob!.ownedByChar)
                    {
                        m.writer!.writeByte(-1);
                        m.writer.writeInt(mob.mobId);
                    }
                    else
                    {
                        m.writer!.writeByte(mob.mobId);
                    }
                }
            }
            else
            {
                return;
            }
            m.writer!.writeByte(Character.myCharacter.dir);
            send(m);
        }
        catch (Exception)
        {
            Log.logError(">>err ATTACT  vMob=" + monsterCount + "  vChar=" + playerCount);
        }
    }

    public void pickItem(int itemId) => Logged(WithShort(-20, itemId));

    public void teleportToPlayer(int playerId)
    {
        try { send(WithInt(18, playerId)); }
        catch (Exception) { }
    }

    public void requestPlayerInfo(int playerId)
    {
        try { send(WithInt(-79, playerId)); }
        catch (Exception) { }
    }

    public void requestPlayerExtraInfo(int playerId)
    {
        try
        {
            Message m = playerMessage(63);
            m.writer!.writeInt(playerId);
            send(m);
        }
        catch (Exception) { }
    }

    public void focusedPlayerRequest(int playerId, int value)
    {
        try
        {
            Message m = playerMessage(64);
            m.writer!.writeInt(playerId);
            m.writer.writeShort(value);
            send(m);
        }
        catch (Exception) { }
    }

    public void addPotential(int stat, int amount) => Potential(16, stat, amount);

    public void addPetPotential(int stat, int amount) => Potential(17, stat, amount);

    private void Potential(int sub, int stat, int amount)
    {
        try
        {
            Message m = playerMessage(sub);
            m.writer!.writeByte(stat);
            m.writer.writeShort(amount);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void requestPetInfo()
    {
        try { send(new Message(-107)); }
        catch (Exception) { }
    }

    public void requestPetStatus()
    {
        try { send(new Message(-109)); }
        catch (Exception) { }
    }

    public void petCommand(int order)
    {
        try { send(WithByte(-108, order)); }
        catch (Exception) { }
    }

    public void requestFusion(int kind)
    {
        try { send(WithByte(125, kind)); }
        catch (Exception) { }
    }

    public void requestIntrinsic(int value)
    {
        try { send(WithByte(112, value)); }
        catch (Exception) { }
    }

    public void selectSkill(int templateId) => Logged(WithShort(34, templateId));

    /// <summary>One byte per slot: the skill template id, -1 for an empty slot.</summary>
    public void saveSkillBar(sbyte[] slots)
    {
        try
        {
            var m = new Message(-113);
            foreach (sbyte s in slots) m.writer!.writeByte(s);
            send(m);
        }
        catch (Exception) { }
    }

    public void skillNotify(int kind) => Logged(WithByte(-45, kind));

    public void skillNotifyAimed(int value, int direction, int targetX, int targetY)
    {
        try
        {
            Character me = Character.myCharacter;
            var m = new Message(-45);
            MessageWriter w = m.writer!;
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
        try { send(WithInt(-78, seconds)); }
        catch (Exception) { }
    }

    public void requestBeans()
    {
        try { send(new Message(-114)); }
        catch (Exception) { }
    }

    public void requestMagicTree(int action)
    {
        try { send(WithByte(-91, action)); }
        catch (Exception) { }
    }

    public void magicTreeAction(int action)
    {
        try { send(WithByte(-34, action)); }
        catch (Exception) { }
    }

    public void magicTreeRefresh(int action) => Logged(WithByte(-34, action));

    public void getGems(int index) => Logged(WithByte(-76, index));

    public void requestEmblem(int emblemId) => Logged(WithByte(-63, emblemId));

    public void requestEmblemImage(int emblemId) => Logged(WithByte(-62, emblemId));

    // Small builders for the one-field requests; the caller catches what they throw.
    private static Message WithByte(int command, int v)
    {
        var m = new Message(command);
        m.writer!.writeByte(v);
        return m;
    }

    private static Message WithShort(int command, int v)
    {
        var m = new Message(command);
        m.writer!.writeShort(v);
        return m;
    }

    private static Message WithInt(int command, int v)
    {
        var m = new Message(command);
        m.writer!.writeInt(v);
        return m;
    }

    private static Message WithText(int command, string text)
    {
        var m = new Message(command);
        m.writer!.writeUTF(text);
        return m;
    }

    /// <summary>A request without payload whose failure is traced.</summary>
    private void Plain(int command) => Logged(() => new Message(command));

    private void Logged(Message m)
    {
        try { send(m); }
        catch (Exception e) { traceFailure(e); }
    }

    private void Logged(Func<Message> build)
    {
        try { send(build()); }
        catch (Exception e) { traceFailure(e); }
    }
}
