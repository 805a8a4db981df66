/*
 * Moves a character by one step per call: updateState picks the handler of the current state,
 * which changes the position, sets the frame and may choose the next state. The usual path is
 * stand, run, jump, hover in the fly state, fall and stand again. The own character is stopped by
 * walls and floors and reports its position with charMove, while others head for moveTarget and go
 * to the idle state when a move ends. stateTick, stateArgX and stateArgY are shared and mean
 * something different in each state, so a transition has to leave them fit for the next handler.
 */
namespace Oriel;

// The state handlers: standing, running, jumping, falling, flying and the glides.
public partial class Character
{
    /// <summary>
    /// Separate bits, so one tile can carry several. The wall flags are named for the direction of
    /// movement they block: facing right tests FlagWallRight.
    /// </summary>
    public const int FlagWallRight = 4, FlagWallLeft = 8, FlagWater = 64, FlagGiveWay = 1024,
        FlagGivenWay = 512, FlagCeiling = 8192;

    private bool isOwn => this == myCharacter;


    /// <summary>The run's wall probe ahead of the character, <paramref name="lift"/> px higher.</summary>
    private bool wallAhead(int lift) => dir == 1
        ? MapScene.current.hasAllFlagsAt(x + wallProbeX, y - wallProbeY - lift, FlagWallRight)
        : MapScene.current.hasAllFlagsAt(x - wallProbeX - 1, y - wallProbeY - lift, FlagWallLeft);

    private bool ceilingAbove() => MapScene.current.hasAllFlagsAt(x, y - bodyHeight + 24, FlagCeiling);

    /// <summary>Runs the handler of the current state.</summary>
    public void updateState()
    {
        // A state chosen inside a handler takes effect at the next call. A state without a case
        // leaves the character as it is.
        switch (state)
        {
            case StateStand: updateStand(); break;
            case StateRun: updateRun(); break;
            case StateJump: updateJump(); break;
            case StateFall: updateFall(); break;
            case StateDying: updateDying(); break;
            case StateIdle: updateIdle(); break;
            case StateKnocked: updateKnocked(); break;
            case StateFly: updateFly(); break;
            case StateDrift: updateDrift(); break;
            case StateDead: updateDead(); break;
            case StateServerGlide: updateServerGlide(); break;
        }
    }

    private void zeroMotion()
    {
        vx = vy = 0;
        stateTick = stateArgX = stateArgY = 0;
    }

    /// <summary>
    /// The usual end of another character's move. moveTarget is kept here; updateIdle drops it
    /// later if nothing new starts.
    /// </summary>
    private void stopIdle()
    {
        zeroMotion();
        state = StateIdle;
    }

    /// <summary>Sends the position when it differs from the last one sent.</summary>
    private void sendIfMoved()
    {
        if (x != lastSentX || y != lastSentY) GameService.instance().charMove();
    }

    /// <summary>
    /// Limits the messages during flight: 96 px across is not yet enough but 97 is, and 24 px in
    /// height is not but 25 is.
    /// </summary>
    private void sendIfFar()
    {
        if (Math.Abs(x - lastSentX) > 96 || Math.Abs(y - lastSentY) >= 25) GameService.instance().charMove();
    }

    public void landingPuffs()
    {
        GameCanvas.startDust(1, x + 8, y);
        GameCanvas.startDust(-1, x - 8, y);
    }

    /// <summary>
    /// The top of the own jump. vx 4 fades by one per flight step, so without new input the
    /// character drifts 4 + 3 + 2 + 1 = 10 px and then falls. fallFromY takes the height before y
    /// is aligned, and updateFall uses it to ignore floors above that point.
    /// </summary>
    public void startHover()
    {
        vy = 0;
        stateTick = stateArgX = 0;
        fallFromY = y;
        vx = 4 * dir;
        state = StateFly;
        y = MapScene.current.snapToTile(y) + 12;
        if (isOwn) sendIfFar();
    }

    /// <summary>
    /// Probes seven points from the feet down to 144 px. A floor or the map's bottom among them
    /// means a plain fall; otherwise updateFall first hovers for 40 steps.
    /// </summary>
    public void checkHover()
    {
        var scene = MapScene.current;
        for (int n = 0; n <= 144; n += 24)
        {
            if (y + n > scene.tileRows * scene.tileSize - 24 || scene.floorAt(x, y + n)) return;
        }
        hoverTicks = 40;
    }

    public void giveWay()
    {
        var scene = MapScene.current;
        if (GameCanvas.lowGraphic) return;
        // The tile underfoot is marked as given way, and the loop below clears that mark 24 px to
        // either side, so it moves along with the character.
        if (scene.hasAllFlagsAt(x, y + 1, FlagGiveWay))
        {
            scene.setFlagsAtPixel(x, y + 1, FlagGivenWay);
            scene.setFlagsAtPixel(x, y - 2, FlagGivenWay);
        }
        foreach (int side in stackalloc[] { -24, 24 })
        {
            if (!scene.hasAllFlagsAt(x + side, y + 1, FlagGivenWay)) continue;
            scene.clearFlagsAtPixel(x + side, y + 1, FlagGivenWay);
            scene.clearFlagsAtPixel(x + side, y - 2 * scene.tileSize + 1, FlagGivenWay);
        }
    }

    /// <summary>
    /// Mode 1 serves landings and idle sparks, 2 running, 3 jumps and the end of a flight. Mode 3
    /// uses shadowY, so the effect stays on the ground, and needs the feet within 5 px of it.
    /// </summary>
    public void groundDust(int mode)
    {
        if (GameCanvas.lowGraphic) return;
        if (mode == 1 && level >= 9) worldEffect(19, x - 5, y + 20, 2, 1);
        else if (mode == 2 && sparkle && GameCanvas.gameTick % 5 == 0 && !(isOwn && transformed))
            worldEffect(22, x - 5, y + 35, 2, 1);
        else if (mode == 3 && level >= 9 && shadowY - y <= 5) worldEffect(19, x - 5, shadowY + 20, 2, 1);
    }

    /// <summary>A world effect played once at a map point.</summary>
    public static void worldEffect(int id, int x, int y, int layer, int loops) =>
        DataEffects.addEffect(new Effect(id, x, y, layer, loops, 1));

    private void updateStand()
    {
        vx = vy = 0;
        // Counts 0 to 30 and starts over. Steps 0–4 show frame 0, 5–14 frame 1, 15–19 frame 0
        // again, and so on.
        stateTick = stateTick >= 30 ? 0 : stateTick + 1;
        frame = stateTick % 15 > 4 ? 1 : 0;
        giveWay();
        // On the 51st step of standing, another character forgets its target, so an old one cannot
        // steer a later move.
        if (!isOwn && ++stateArgY > 50)
        {
            stateArgY = 0;
            moveTarget = null;
        }
        levelSparks();
    }

    /// <summary>
    /// Also called by mountStep during a ride. The early returns come before idleTicks++, so an
    /// open panel or a special look pauses the count, while running, jumping and falling reset it.
    /// </summary>
    private void levelSparks()
    {
        if (GameCanvas.panel is { isShown: true } || specialAura || morphing || blinkPending || nameDollar || nameHash
            || transformed)
            return;
        if (auraId >= 0 && !(isOwn && paintAura)) return;
        idleTicks++;
        if (level is >= 9 and <= 13)
        {
            // Two puffs announce the sparks, which then run from count 51 until the character
            // moves.
            if ((idleTicks == 40 || idleTicks == 50) && !GameCanvas.lowGraphic)
            {
                landingPuffs();
                groundDust(1);
            }
            if (idleTicks >= 51) raceSparks();
        }
        if (isOwn && MapScene.current.mapId == 50) leadFollower();
    }

    private void raceSparks()
    {
        int t = GameCanvas.gameTick;
        // The caller admits levels 9 to 13, so this holds at 13 and adds a second effect to the
        // race's own.
        bool high = level > 12;
        switch (race)
        {
            case 0:
                if (t % 25 == 0) AnimEffect.createOn(114, this, 1);
                if (high && t % 4 == 0) AnimEffect.createOn(132, this, 1);
                break;
            case 1:
                if (t % 4 == 0) AnimEffect.createOn(132, this, 1);
                if (high && t % 7 == 0) AnimEffect.createOn(131, this, 1);
                break;
            case 2:
                if (t % 7 == 0) AnimEffect.createOn(131, this, 1);
                if (high && t % 25 == 0) AnimEffect.createOn(114, this, 1);
                break;
        }
    }

    /// <summary>
    /// Sends the first character of the map to a spot 45 px beside this one. Once it is within 10
    /// px the side switches, so it walks back and forth.
    /// </summary>
    private void leadFollower()
    {
        var scene = MapScene.current;
        if (scene.charsInMap.size() == 0 || scene.charsInMap.elementAt(0) is not Character c) return;
        int spot = x + (c.followSide == 0 ? -45 : 45);
        if (c.state != StateRun) c.moveTo(spot, y, 0);
        if (Math.Abs(c.x - spot) < 10) c.followSide = c.followSide == 0 ? 1 : 0;
        if (GameCanvas.gameTick % 100 == 0) c.say("Cắc cùm cum");
    }

    /// <summary>
    /// Doubles the movement of other characters while transformed; the own speed is not changed
    /// here.
    /// </summary>
    private int speedFactor => !isOwn && transformed ? 2 : 1;

    private void footstep()
    {
        var scene = MapScene.current;
        if (x < scene.cameraX || x > scene.cameraX + GameCanvas.width) return;
        Character me = myCharacter;
        float volume = isOwn || Math.Abs(x - me.x) < 50 ? 0.1f : 0.05f;
        if (formKind != 0) SoundManager.instance.playSound24Throttled(volume);
        else SoundManager.instance.playSound1Throttled(volume);
    }

    private void updateRun()
    {
        var scene = MapScene.current;
        footstep();
        meditating = false;
        idleTicks = 0;
        stunned = false;
        if (++stateTick > 9)
        {
            stateTick = 0;
            runBeat = 0;
        }
        // stateTick 0 to 9 gives frames 2 to 6, two steps each.
        frame = stateTick / 2 + 2;
        int step = speedFactor * vx, fromX = x;
        // Water halves the step. The shift rounds down, so 5 becomes 2 and −5 becomes −3.
        x += scene.hasAllFlagsAt(x, y - 1, FlagWater) ? step >> 1 : step;
        if (wallAhead(0))
        {
            if (isOwn)
            {
                vx = 0;
                // Puts the own character back so that its probe just touches the wall tile; facing
                // left, the tile's width is added to reach its right edge.
                x = dir == 1
                    ? scene.snapToTile(x + wallProbeX) - wallProbeX
                    : scene.snapToTile(x - wallProbeX - 1) + wallProbeX + scene.tileSize;
            }
            else stopIdle();
        }
        if (isOwn)
        {
            // Speed fades by one per step, so input has to renew it. From vx 5 on dry ground the
            // run covers 5 + 4 + 3 + 2 + 1 = 15 px, then reports its position and stands.
            if (vx > 0) vx--;
            else if (vx < 0) vx++;
            if (vx == 0)
            {
                if (x != lastSentX) GameService.instance().charMove();
                runBeat = 0;
                state = StateStand;
            }
        }
        // Tested after the move and after a possible stop, so a run that ends past an edge still
        // turns into a fall. Clearing hoverTicks makes that fall begin at once.
        if (!scene.floorAt(x, y))
        {
            if (isOwn)
            {
                sendIfMoved();
                hoverTicks = 0;
                frame = 7;
                vx = 3 * dir;
                stateArgX = 0;
                state = StateFall;
            }
            else stopIdle();
        }
        // Ends a walk that has begun to lead away. With the target at 100, a step from 98 to 104
        // grows the distance from 2 to 6 and stops it.
        if (!isOwn && moveTarget != null && state == StateRun && Math.Abs(x - moveTarget.x) > Math.Abs(fromX - moveTarget.x))
            stopIdle();
        GameCanvas.startDust(dir, x - 8 * dir, y);
        giveWay();
        groundDust(2);
    }

    /// <summary>Cuts <c>vx</c> so a character walking to its target does not pass the target's x.</summary>
    private void capToTarget()
    {
        if (isOwn || moveTarget == null) return;
        int left = moveTarget.x - x;
        if (vx > 0 && vx > left) vx = Math.Max(0, left);
        else if (vx < 0 && vx < left) vx = Math.Min(0, left);
    }

    /// <summary>The jump and fall wall probes at the feet; a wall puts the character back and stops <c>vx</c>.</summary>
    private void airWalls()
    {
        var scene = MapScene.current;
        int size = scene.tileSize;
        if (dir == 1 && scene.hasAllFlagsAt(x + wallProbeX, y - 1, FlagWallRight))
        {
            int snapped = scene.snapToTile(x + wallProbeX);
            if (snapped + 12 >= x) x = snapped - wallProbeX;
            vx = 0;
        }
        else if (dir == -1 && scene.hasAllFlagsAt(x - wallProbeX, y - 1, FlagWallLeft))
        {
            if (x >= scene.snapToTile(x - wallProbeX) + 12) x = scene.snapToTile(x - wallProbeX + size) + wallProbeX;
            vx = 0;
        }
    }

    private void updateJump()
    {
        mountCheck();
        idleTicks = 0;
        stunned = false;
        meditating = false;
        groundDust(3);
        // The move comes before the slowing: a jump that starts at vy −10 climbs 10 + 9 + … + 1 =
        // 55 px in ten steps if nothing is in the way.
        x += vx;
        y += vy;
        if (y < 0)
        {
            y = 0;
            vy = 0;
        }
        else if (vy < 0) vy++;
        else vy = 0;
        capToTarget();
        airWalls();
        // The top of the jump. The own character hovers; another goes idle, and updateIdle starts
        // its fall if there is no floor below.
        if (vy == 0)
        {
            if (isOwn) startHover();
            else stopIdle();
        }
        // Once a map change has been requested, regionJumpSent blocks another request until
        // updateServerGlide clears it.
        if (isOwn && !Character.regionJumpSent && exitTest())
        {
            changeMap();
            return;
        }
        // Comes after the test for the top, so a ceiling replaces a hover that has just begun.
        // Held keys are dropped as well.
        if (state != StateServerGlide && (ceilingAbove() || y < 0))
        {
            state = StateFall;
            vy = 1;
            stateTick = stateArgX = hoverTicks = 0;
            if (y < 0) y = 0;
            y = MapScene.current.snapToTile(y + 25);
            GameCanvas.clearKeyHold();
        }
        if (stateArgY < 0) stateArgY++;
        frame = 7;
        // y grows downwards: a target below the character means the climb has gone far enough.
        if (!isOwn && moveTarget != null && moveTarget.y > y) stopIdle();
    }

    private void updateFall()
    {
        var scene = MapScene.current;
        // A linked character keeps its height; not even the landing tests run.
        if (linking) return;
        idleTicks = 0;
        // The map's bottom acts as a floor, from 4 px above it.
        if (y + 4 >= scene.pixelHeight)
        {
            state = StateStand;
            if (isOwn) SoundManager.instance.playSound1Soft();
            vx = vy = 0;
            stateArgY = 0;
            return;
        }
        // Feet exactly on a 24 px row with a floor there land at once, before any hover or
        // movement.
        if (y % 24 == 0 && scene.floorAt(x, y))
        {
            hoverTicks = 0;
            if (isOwn)
            {
                sendIfMoved();
                state = StateStand;
            }
            else
            {
                state = StateIdle;
                frame = 0;
                landingPuffs();
                groundDust(1);
            }
            zeroMotion();
            return;
        }
        // Bobbing before the fall. In each ten steps four go down and six go up, so the full 40
        // steps raise the character by 8 px.
        if (hoverTicks > 0)
        {
            hoverTicks--;
            y += hoverTicks % 10 > 5 ? 1 : -1;
            stateArgY = 0;
            return;
        }
        x += vx;
        frame = vy < -4 ? 7 : 12;
        capToTarget();
        // The fall speeds up by one per step to at most 8. While a skill is being painted the
        // height is held, though vy goes on growing.
        vy = vy >= 7 ? 8 : vy + 1;
        if (skillPaintUsed == null) y += vy;
        airWalls();
        int row = scene.snapToTile(y + 3);
        // Landing needs vy above 3, which from rest is the fourth step. A floor above fallFromY is
        // passed through, and 0 sets no such limit. The feet are then put on the tile's row.
        if (vy > 3 && scene.floorAt(x, y + 3) && (fallFromY == 0 || row >= fallFromY))
        {
            y = row;
            if (isOwn)
            {
                state = StateStand;
                SoundManager.instance.playSound1Soft();
                sendIfMoved();
                fallFromY = 0;
            }
            else
            {
                state = StateIdle;
                frame = 0;
            }
            landingPuffs();
            groundDust(1);
        }
        else
        {
            frame = 12;
            if (!isOwn)
            {
                if (scene.floorAt(x, y + 1)) frame = 0;
                // Another character that has fallen below its target stops here.
                if (moveTarget != null && moveTarget.y < y) stopIdle();
            }
        }
        stateArgY = 0;
    }

    /// <summary>Moves a quarter of the way to (<c>stateArgX</c>, <c>stateArgY</c>); true once there.</summary>
    private bool glideStep(bool hop)
    {
        // Integer division shortens the steps: 40 px away moves 10, then 30 px moves 7. With hop,
        // the first seven steps instead lift y by 9, 8, 7, 6, 5, 4 and 3, 42 px in all, so
        // stateTick must start at 0.
        x += (stateArgX - x) / 4;
        if (hop && stateTick < 7) y += stateTick - 9;
        else y += (stateArgY - y) / 4;
        stateTick++;
        frame = 23;
        // 3 px across counts as arrived: a quarter of 3 px is no step, so a stricter test would glide forever
        if (Math.Abs(stateArgX - x) > 3 || Math.Abs(stateArgY - y) >= 9) return false;
        x = stateArgX;
        y = stateArgY;
        return true;
    }

    private void updateDying()
    {
        meditating = false;
        // die has set the glide's end point and zeroed stateTick. The own character reports its
        // position once it lies there.
        if (!glideStep(true)) return;
        state = StateDead;
        if (isOwn)
        {
            GameScreen.resetScreenState();
            GameService.instance().charMove();
        }
    }

    private void updateIdle()
    {
        var scene = MapScene.current;
        // While hurtTicks runs, frames 0 and 1 alternate and another frame is kept; a character
        // hurt out of flight also drifts on with vx.
        if (hurtTicks < 1) frame = 0;
        else
        {
            if (stateBeforeMove == StateFly) x += vx;
            if (frame is 0 or 1)
            {
                frame = stateTick < 6 ? 1 : 0;
                if (++stateTick > 10) stateTick = 0;
            }
        }
        // Frames 7 and 12 are exempt, so a hurt character showing one of them does not start
        // falling here.
        if (frame != 7 && frame != 12 && !scene.floorAt(x, y + 1))
        {
            vx = vy = 0;
            state = StateFall;
            frame = 7;
        }
        if (isOwn) return;
        // From the tenth step, a character left without a floor sinks 5 px per step. At 51 the
        // target is dropped and the count starts again.
        if (++stateArgY >= 10)
        {
            if (scene.floorAt(x, y + 1)) frame = 0;
            else y += 5;
        }
        if (stateArgY >= 51)
        {
            moveTarget = null;
            stateArgY = 0;
        }
    }

    private void updateKnocked()
    {
        meditating = false;
        stunned = false;
        // vx counts along the facing here, so a negative value pushes the character backwards.
        x += vx * dir;
        y += knockVy;
        // The throw ends on the step that begins with knockVy −1, so it has to start at −1 or
        // lower. From −4 it rises 4 + 3 + 2 + 1 = 10 px and shows frames 8, 9, 10 and 11.
        int before = knockVy++;
        frame = stateTick != 0 ? 23 : 7;
        if (before is -4 or -3 or -2) frame = 8 + before + 4;
        if (before != -1) return;
        frame = 11;
        stateArgY = 0;
        state = StateIdle;
        if (moveQueue.size() > 0 && moveQueue.elementAt(0) is MovePoint p) p.kind = 4;
        knockDone = true;
        vy = 1;
        stateTick = 0;
    }

    private void updateFly()
    {
        var scene = MapScene.current;
        int a = speedFactor;
        mountCheck();
        // A ceiling ends the flight, and the target goes too so that it does not pull the
        // character on.
        if (state != StateServerGlide && (ceilingAbove() || y < 0))
        {
            if (y - bodyHeight < 0) y = bodyHeight;
            vx = 0;
            frame = 7;
            state = StateFall;
            stateArgX = 0;
            moveTarget = null;
            return;
        }
        if (++stateTick > 8)
        {
            stateTick = 0;
            runBeat = 0;
            // Another character loses its speed on every ninth step; the code below then gives it
            // a slow drift along its facing.
            if (!isOwn) vx = vy = 0;
        }
        frame = 8;
        if (isOwn && Math.Abs(vx) <= 4)
        {
            if (moveTarget != null)
            {
                int dx = Math.Abs(moveTarget.x - x), dy = Math.Abs(moveTarget.y - y);
                // Frame 8 is for mostly level flight. 200 px across and 15 px in height pass the
                // first test (150 < 200), 60 and 40 the second; 40 and 35 pass neither and show 7.
                frame = 10 * dy < dx || (dy < dx && dy > 32 && dx > 48) ? 8 : 7;
            }
            else
            {
                // Without a target the own character does not rise at this low speed.
                vy = Math.Clamp(vy, 0, 16);
                frame = 7;
            }
        }
        if (!isOwn)
        {
            if (Math.Abs(vx) <= 1) vx = 2 * a * dir;
            if (vy != 0) frame = 7;
            // A drift this slow turns into a fall on the 33rd counted step.
            if (Math.Abs(vx) <= 2 && ++stateArgX > 32)
            {
                state = StateFall;
                return;
            }
        }
        if (wallAhead(1))
        {
            vx = 0;
            if (vy == 0) moveTarget = null;
        }
        int oldY = y;
        x += a * vx;
        y += a * vy;
        // Level flight without a mount bobs, and after 20 such steps shows an effect behind the
        // character.
        if (y == oldY && !mountRiding)
        {
            idleTicks++;
            idleBob();
            if (idleTicks > 20)
            {
                hoverTicks = 10;
                if (GameCanvas.gameTick % 3 == 0)
                    AnimEffect.createAt(111, dir == 1 ? x - 17 : x + 27, y + bobOffset + 13, 1, dir == 1 ? 0 : 2);
            }
        }
        if (!isOwn) return;
        if (vx > 0) vx--;
        else if (vx < 0) vx++;
        if (vy > 0) vy--;
        else if (vy < 0) vy++;
        if (vx == 0 && vy == 0)
        {
            // Must come before the fall begins, because it decides whether updateFall hovers
            // first.
            checkHover();
            state = StateFall;
            GameService.instance().charMove();
        }
        // Ground within 40 px ends the flight even at speed. Zeroing fallFromY lets the fall land
        // on whichever floor comes first.
        if (scene.floorAt(x, y + 20) || scene.floorAt(x, y + 40))
        {
            if (vy == 0) hoverTicks = 0;
            fallFromY = vx = vy = stateTick = stateArgX = 0;
            state = StateFall;
            groundDust(3);
        }
        sendIfFar();
    }

    private void updateDrift()
    {
        var scene = MapScene.current;
        idleTicks = 0;
        stateTick++;
        if (wallAhead(0)) vx = 0;
        if (y - bodyHeight > 0 && ceilingAbove())
        {
            if (scene.floorAt(x, y)) y = scene.snapToTile(y);
            else
            {
                state = StateFall;
                stateArgX = 0;
                vy = 1;
                stateTick = 0;
            }
        }
        x += vx;
        y += vy;
        if (y < 0)
        {
            y = 0;
            vy = 0;
        }
        if (vy < 0)
        {
            // Skips 0 between rising and sinking, because the test below treats vy 0 without a
            // floor as the start of a fall.
            vy = vy == -1 ? 1 : vy + 1;
        }
        else if (vy > 0)
        {
            // Sinking settles at a slow pace: below 3 it gains one every fifth step, and above 19
            // it is set back to 3.
            if (vy > 19) vy = 3;
            else if (vy < 3 && stateTick % 5 == 0) vy++;
            int row = scene.snapToTile(y + 3);
            if (scene.floorAt(x, y + 3) && row >= y)
            {
                vx = vy = 0;
                y = row;
            }
        }
        if (vy == 0 && !scene.floorAt(x, y))
        {
            state = StateFall;
            vx = dir * (speed / 2);
        }
        if (vx > 0) vx--;
        else if (vx < 0) vx++;
    }

    /// <summary>
    /// Has the same two-frame rhythm as standing and chooses no next state; revive sets the
    /// standing state.
    /// </summary>
    private void updateDead()
    {
        stateTick = stateTick >= 30 ? 0 : stateTick + 1;
        frame = stateTick % 15 < 5 ? 0 : 1;
    }

    private void updateServerGlide()
    {
        // the wait box goes; a timed notice such as the map's name keeps its frames
        if (WaitIndicator.spinner) WaitIndicator.hide();
        // Cleared on each step, so keys pressed during the glide do not act after it.
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
        moveTarget = null;
        if (!glideStep(true)) return;
        stateArgY = 0;
        state = StateStand;
        // Lets updateJump test for a map exit again; the arrival point is then reported.
        regionJumpSent = false;
        GameService.instance().charMove();
    }
}
