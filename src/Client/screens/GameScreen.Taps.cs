namespace Oriel;

// Taps on the map: a single tap walks there 300 ms after its release, a second release within that time acts on
// the object under it; the walking target is found on the ground near the tapped point and marked.
public partial class GameScreen
{
    public const int TapMillis = 300;
    public const int TapMarkEffect = 134;

    public static bool tapHitObject;
    /// <summary>When the last tap on the map was released; 0 while none waits.</summary>
    public static long tapTime;
    public static int tapCameraX, tapCameraY;

    public void updateTap()
    {
        var scene = MapScene.current;
        if (isSkillLocked()) return;
        if (timedNotice is { acceptCommand: Command accept } notice && tapped(notice.x, notice.y, notice.width, notice.height))
        {
            consume();
            accept.fire();
            return;
        }
        if (isCaptchaBarHit()) return;
        long now = SystemServices.nowMillis();
        if (tapTime != 0 && now - tapTime > TapMillis)
        {
            tapTime = 0;
            GameCanvas.pointerTouched = false;
            if (!tapHitObject)
            {
                tapAtStoredPoint();
                GameCanvas.pointerUp = false;
            }
        }
        if (!GameCanvas.pointerUp) return;
        tapHitObject = tapObjectAtPointer();
        if (now - tapTime < TapMillis)
        {
            tapTime = 0;
            tapAt();
        }
        else
        {
            tapTime = now;
            (tapCameraX, tapCameraY) = (scene.cameraX, scene.cameraY);
        }
        GameCanvas.pointerUp = false;
    }

    /// <summary>In a duel or a fight to the death, another player outside such fights is walked to, not acted on.</summary>
    private static bool isDuelBystander(MapObject o)
    {
        Character me = Character.myCharacter;
        return me.pkType is 3 or 4 && me.charFocus != null && o is Character c && !ReferenceEquals(c, me.charFocus)
            && c.pkType is not (5 or 3 or 4);
    }

    private static bool isFocusedNpcOnMap51(MapObject o) => MapScene.current.mapId == 51 && ReferenceEquals(o, Character.myCharacter.npcFocus);

    /// <summary>Acts on the object under the released pointer; true when it was attacked.</summary>
    public bool tapObjectAtPointer()
    {
        var scene = MapScene.current;
        int x = GameCanvas.pointerX + scene.cameraX, y = GameCanvas.pointerY + scene.cameraY;
        MapObject? o = findObjectAt(x, y);
        if (o == null) return false;
        Character me = Character.myCharacter;
        if (isDuelBystander(o))
        {
            tapToMove(x, y);
            return false;
        }
        if (!Main.isPC && (ReferenceEquals(o, me.mobFocus) || ReferenceEquals(o, me.itemFocus)))
        {
            attackObject(o);
            return true;
        }
        if (isFocusedNpcOnMap51(o)) tapToMove(x, y);
        else me.setFocus(o);
        return false;
    }

    /// <summary>The second tap: acts on the object there, else walks, but never on empty ground on the desktop.</summary>
    public void tapAt()
    {
        if (mapScreenLocked) return;
        Character me = Character.myCharacter;
        int x = tapCameraX + GameCanvas.pointerX, y = tapCameraY + GameCanvas.pointerY;
        MapObject? o = findObjectAt(x, y);
        if (o != null && (o is not Monster m || canAttackMonster(m)))
        {
            if (isBlockedAbove(o) || captchaMonster != null && !ReferenceEquals(o, me.npcFocus)) return;
            if (!isDuelBystander(o) && !isFocusedNpcOnMap51(o))
            {
                attackObject(o);
                return;
            }
        }
        else if (o == null && (tapOnPopup(x, y) || tapOnInfoLine(x, y) || Main.isPC)) return;
        tapToMove(x, y);
    }

    /// <summary>The single tap, 300 ms after its release, at the point under it with that release's camera.</summary>
    public void tapAtStoredPoint()
    {
        if (mapScreenLocked) return;
        int x = tapCameraX + GameCanvas.pointerX, y = tapCameraY + GameCanvas.pointerY;
        if (!tapOnPopup(x, y) && !tapOnInfoLine(x, y)) tapToMove(x, y);
    }

    /// <summary>A pop-up with a command at the map point takes the tap and fires 10 frames later; on the maps 45,
    /// 46 and 48 a player in a fight mode gets nothing from the labels along the top.</summary>
    public static bool tapOnPopup(int x, int y)
    {
        for (int i = 0; i < PopupBubble.popups.size(); i++)
        {
            if (PopupBubble.popups.elementAt(i) is not PopupBubble p) continue;
            if (x < p.x || x > p.x + p.width || y < p.y || y > p.y + p.height) continue;
            if (MapScene.current.isMapGroup45() && p.y <= 24 && Character.myCharacter.pkType != 0) return false;
            if (p.command == null) continue;
            p.fireCountdown = 10;
            return true;
        }
        return false;
    }

    /// <summary>A chat line from another player takes a tap near its box and opens the chat log 10 frames later;
    /// a line without a sender takes none.</summary>
    public static bool tapOnInfoLine(int x, int y)
    {
        var scene = MapScene.current;
        ChatBubble b = chatLine.popup;
        if (b.currentMessage?.sender == null) return false;
        // the box is drawn relative to the bubble's place on the screen
        int sx = x - scene.cameraX, sy = y - scene.cameraY, left = chatLine.x + b.boxX, top = chatLine.y + b.boxY;
        if (sx < left - 40 || sx > left + 160 || sy < top || sy > top + b.boxHeight) return false;
        chatLine.openPanelDelay = 10;
        return true;
    }

    /// <summary>Sends the player walking to the map point: off an edge near one, else to ground near it.</summary>
    public void tapToMove(int x, int y)
    {
        if (pad?.isActive() == true) return;
        Character me = Character.myCharacter;
        int w = MapScene.current.pixelWidth;
        if (w - 48 < x && x < w)
        {
            me.moveTarget = new MovePoint(w, y);
            return;
        }
        if (x >= 1 && x <= 47)
        {
            me.moveTarget = new MovePoint(0, y);
            return;
        }
        (tapMoveX, tapMoveY, tapMoveFound) = (x, y, false);
        int reach = me.canFly && me.mp > 0 ? 0 : 1000;
        if (me.y < y && Math.Abs(x - me.x) < 12) return;
        findGround(y, reach);
        autoAttackCountdown = 0;
        tapMoveMarkFrames = 30;
        me.moveTarget = new MovePoint(tapMoveX, tapMoveY);
        me.dir = me.x - tapMoveX < 1 ? 1 : -1;
        autoFightOn = false;
    }

    private static int tileTop(int y) => y / MapScene.current.tileSize * MapScene.current.tileSize;

    /// <summary>Looks for ground below the tapped point, then above it, in steps of 24 px.</summary>
    private static void findGround(int y, int reach)
    {
        var scene = MapScene.current;
        for (int d = 0; d < reach + 60; d += 24)
        {
            if (tapMoveY + d >= scene.pixelHeight - 24) break;
            if (!scene.floorAt(tapMoveX, tapMoveY + d)) continue;
            (tapMoveY, tapMoveFound) = (tileTop(tapMoveY + d), true);
            break;
        }
        bool foundBelow = tapMoveFound;
        tapMovePending = true;
        for (int d = 0; d < reach + 40; d += 24)
        {
            if (!scene.floorAt(tapMoveX, tapMoveY - d)) continue;
            (tapMoveY, tapMoveFound) = (tileTop(tapMoveY - d), true);
            tapMoveTopY = Math.Min(tapMoveY, y);
            return;
        }
        tapMoveTopY = foundBelow ? Math.Min(tapMoveY, y) : 30;
    }

    /// <summary>Once a frame: the target marker's cooldown runs down, and a new walking target gets its marker.</summary>
    public static void showTapMarker()
    {
        if (markerCooldown > 0) markerCooldown--;
        if (!tapMovePending) return;
        tapMovePending = false;
        MapObject? o = findObjectAt(tapMoveX, tapMoveY);
        if (o == null || isFocusedNpcOnMap51(o)) AnimEffect.createAt(TapMarkEffect, tapMoveX, tapMoveY, 3);
    }
}
