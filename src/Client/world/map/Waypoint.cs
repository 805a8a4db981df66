/*
 * Turns a waypoint's bubble into walking or a change of map. The constructor decides whether the
 * waypoint exists for this player, then picks the bubble's anchor and an action number, which the
 * bubble's command passes back to perform. Action 1 walks to the rectangle; action 2 asks the
 * server to enter if the character already stands in a waypoint, and otherwise walks there with
 * action 2 left as the pending command. The scene's map id and the character's race must be set
 * before a waypoint is built.
 */
namespace Oriel;

/// <summary>
/// A rectangle of the map through which the player leaves for another map, or a named spot to walk to. It shows its
/// name as a pop-up bubble whose command it listens to, and registers itself in <see cref="TileMap.waypoints"/>.
/// </summary>
public class Waypoint : ActionListener
{
    public short minX, minY, maxX, maxY;
    public bool enterable, specialGate;
    /// <summary>
    /// Stays null for a dropped waypoint.
    /// </summary>
    public PopupBubble? popup;

    public Waypoint(short minX, short minY, short maxX, short maxY, bool enterable, bool specialGate, string name)
    {
        var scene = MapScene.current;
        this.minX = minX;
        this.minY = minY;
        this.maxX = maxX;
        this.maxY = maxY;
        this.enterable = enterable;
        this.specialGate = specialGate;
        // The fields are assigned first because isDropped reads them. A dropped waypoint gets no
        // bubble and never enters the scene's list.
        if (isDropped()) return;
        int centreX = minX + (maxX - minX) / 2;
        int anchorX, anchorY, action;
        // Tested first, so on these maps even an enterable waypoint only gets the walking action.
        if (scene.mapId is 45 or 46 or 47 or 48)
        {
            anchorX = centreX;
            anchorY = minX < 101 ? maxY - 48 : maxY - 24;
            action = 1;
        }
        else if ((enterable || specialGate) && scene.isMapGroup39())
        {
            anchorX = minX;
            anchorY = minY - 16;
            action = 2;
        }
        else if (enterable || specialGate)
        {
            anchorX = centreX;
            // At the top of the map, 16 pixels above the edge would be -16 and out of sight, so
            // the bubble goes to 32 instead.
            anchorY = minY == 0 ? minY + 32 : minY - 16;
            action = 2;
        }
        else
        {
            anchorX = minX;
            anchorY = minY - 24;
            action = 1;
        }
        popup = new PopupBubble(name, anchorX, anchorY)
        {
            command = new Command(null, this, action, this),
            delayedShow = true,
            visible = false,
        };
        PopupBubble.add(popup);
        scene.waypoints.addElement(this);
    }

    /// <summary>Some waypoints do not exist on their map for this player.</summary>
    private bool isDropped()
    {
        var scene = MapScene.current;
        int map = scene.mapId;
        // The cast turns a negative minX into a large number (-5 becomes 65531), so only 0 to 24
        // is dropped.
        if (map is 21 or 22 or 23 && (ushort)minX < 25) return true;
        int race = Character.myCharacter.race;
        // Maps 0, 7 and 14 keep their special gates only for race 0, 1 and 2 respectively.
        if (specialGate && ((map == 0 && race != 0) || (map == 7 && race != 1) || (map == 14 && race != 2))) return true;
        return scene.isMapGroup45() && minY >= 151;
    }

    /// <summary>
    /// All four edges count as inside.
    /// </summary>
    public bool contains(int x, int y) => minX <= x && x <= maxX && minY <= y && y <= maxY;

    public void perform(int action, object? argument)
    {
        if (action == 1) walkHere();
        else if (action == 2) goThrough();
    }

    private void walkTo(int targetX, int targetY)
    {
        Character me = Character.myCharacter;
        me.moveTarget = new MovePoint(targetX, targetY);
        // Faces right when the target is to the right or at the same x: 100 - 100 = 0 is below 1.
        me.dir = me.x - targetX < 1 ? 1 : -1;
    }

    private void walkHere()
    {
        // Aims at mid-height only when the rectangle is taller than 24 pixels: 100 to 200 gives
        // 150, while 100 to 120 gives the lower edge, 120.
        int targetY = minY + 24 < maxY ? (minY + maxY) / 2 : maxY;
        GameScreen.autoAttackCountdown = 0;
        walkTo((minX + maxX) / 2, targetY);
        GameService.instance().charMove();
    }

    private void goThrough()
    {
        GameScreen.autoAttackCountdown = 0;
        var service = GameService.instance();
        // The special kind is looked up first and so wins over an ordinary one. In both cases
        // charMove is called before the request to enter.
        if (Character.myCharacter.waypointHere(true) != null)
        {
            service.charMove();
            WaitIndicator.show();
            service.enterWaypointSpecial();
            Character.regionJumpSent = true;
        }
        else if (Character.myCharacter.waypointHere(false) != null)
        {
            service.charMove();
            service.enterWaypoint();
            Character.regionJumpSent = true;
            Character.inTransit = true;
            GameCanvas.clearKeyHold();
            GameCanvas.clearKeyPress();
            WaitIndicator.show();
        }
        else
        {
            walkTo((minX + maxX) / 2, maxY);
            // Carries action 2 again, so running it comes back to this method and repeats the
            // lookup.
            Character.myCharacter.pendingCommand = new Command(null, this, 2, null);
        }
    }
}
