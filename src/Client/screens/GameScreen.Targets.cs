namespace Oriel;

// Map objects as targets: the object under a point, the tap that acts on one, its marker, and who may be attacked.
public partial class GameScreen
{
    /// <summary>The tile flag of a ceiling the player cannot strike through.</summary>
    public const int CeilingFlag = 8192;
    public const int MarkerAttack = 135, MarkerTalk = 136;

    /// <summary>Frames before another target marker may show.</summary>
    public static int markerCooldown;
    /// <summary>The point of the last tapped object, kept for the tap marker.</summary>
    public static int tapMoveX, tapMoveY, tapMoveTopY, tapMoveMarkFrames;
    public static bool tapMovePending, tapMoveFound;

    /// <summary>The player tapped <paramref name="o"/>: it is marked and fired at.</summary>
    public void attackObject(MapObject? o)
    {
        Character me = Character.myCharacter;
        if (o == null || captchaMonster != null && !ReferenceEquals(o, me.npcFocus) || isBlockedAbove(o)) return;
        showTargetMarker(o);
        me.moveTarget = null;
        me.vx = me.vy = 0;
        o.stopMoving();
        autoAttackCountdown = 10;
        fire(false, true);
        (tapMoveX, tapMoveY) = (o.getX(), o.getY());
        (tapMovePending, tapMoveFound) = (true, false);
        (tapMoveTopY, tapMoveMarkFrames) = (30, 20);
    }

    /// <summary>Plays the marker over a focused object, more times the farther it is.</summary>
    public static void showTargetMarker(MapObject? o)
    {
        if (o == null || markerCooldown >= 1) return;
        markerCooldown = 10;
        Character me = Character.myCharacter;
        int effect;
        if (ReferenceEquals(o, me.mobFocus) || ReferenceEquals(o, me.charFocus) && me.canAttack(me.charFocus))
            effect = MarkerAttack;
        else if (ReferenceEquals(o, me.npcFocus) || ReferenceEquals(o, me.itemFocus) || ReferenceEquals(o, me.charFocus))
            effect = MarkerTalk;
        else return;
        AnimEffect.createAt(effect, o.getX(), o.getY(), markerRepeats(Math.Abs(me.x - o.getX())));
    }

    /// <summary>How many times the marker plays at a horizontal distance <paramref name="d"/>.</summary>
    public static int markerRepeats(int d) => d <= 80 ? 1 : d <= 200 ? 2 : d <= 400 ? 3 : 4;

    /// <summary>The selectable object nearest to (x, y) within 30 px of its box; an NPC found first wins at once.</summary>
    public static MapObject? findObjectAt(int x, int y)
    {
        var scene = MapScene.current;
        Monster? pet = Character.myCharacter.petMob;
        MapObject? kept = null;
        int best = 0;
        foreach (ObjectVector list in new[] { scene.monstersInMap, scene.npcsInMap, scene.itemsInMap, scene.charsInMap })
        {
            for (int i = 0; i < list.size(); i++)
            {
                if (list.elementAt(i) is not MapObject o || o.isUnselectable()) continue;
                if (o is Monster { ownedByChar: true } m && m == pet) continue;
                int ox = o.getX(), oy = o.getY(), w = o.getWidth(), h = o.getHeight();
                int left = ox - w / 2 - 30;
                if (x < left || x > left + w + 60 || y < oy - h - 30 || y > oy + 30) continue;
                int score = Math.Abs(x - ox) + Math.Abs(y - oy);
                if (kept == null && list == scene.npcsInMap) return o;
                if (kept != null && score >= best) continue;
                (kept, best) = (o, score);
            }
        }
        return kept;
    }

    /// <summary>Whether the player may attack <paramref name="m"/>; a pet is judged by the rules for its owner.</summary>
    public static bool canAttackMonster(Monster? m)
    {
        if (m == null) return false;
        Character me = Character.myCharacter;
        if (me.pkType == 5) return true;
        if (me.pkType is 3 or 4 && !m.ownedByChar || m == me.petMob) return false;
        Character? owner = findCharacter(m.mobId);
        return owner == null || owner.pkType == 5 || me.canAttack(owner);
    }

    /// <summary>A ceiling tile between the player and an object above it stops the attack and the walk.</summary>
    public static bool isBlockedAbove(MapObject? o)
    {
        if (o == null) return false;
        Character me = Character.myCharacter;
        for (int probe = me.y - 5; probe > o.getY(); probe -= 5)
        {
            if (!MapScene.current.hasAllFlagsAt(me.x, probe, CeilingFlag)) continue;
            autoAttackCountdown = 0;
            me.moveTarget = null;
            return true;
        }
        return false;
    }

    /// <summary>The first NPC of the map whose template is the task's NPC.</summary>
    public static Npc? findTaskNpc()
    {
        var scene = MapScene.current;
        int template = taskNpcTemplate();
        for (int i = 0; i < scene.npcsInMap.size(); i++)
            if (scene.npcsInMap.elementAt(i) is Npc n && n.npcTemplate?.templateId == template) return n;
        return null;
    }
}
