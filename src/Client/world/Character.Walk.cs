/*
 * Moves characters toward points and stores placements that are carried out later. For the own
 * character, tapToMove() sets state and speed anew each frame from moveTarget and fires the
 * pending command on arrival. For another character, moveTo() places it at once or queues a step,
 * and followServer() takes steps from the queue into moveTarget and eases toward it. Both ways
 * share moveTarget, so whatever places a character directly has to clear it. setInstantMove() and
 * setPendingDeath() only store a point, which update() and mainLine() act on in a later step.
 */
namespace Oriel;

// Walking toward a tapped point, following the server's steps, and the placing operations.
public partial class Character
{
    /// <summary>The tapped point is shown on the map while the own character walks to it.</summary>
    public static bool tapMarkerShown;

    private static int sign(int v) => v > 0 ? 1 : v < 0 ? -1 : 0;

    /// <summary>A step from the server: far or forced places at once, else it is queued by its kind.</summary>
    public void moveTo(int toX, int toY, int force)
    {
        int dx = toX - x, dy = toY - y;
        // More than 100 pixels across or 300 up or down is too far to walk. The old position is
        // recorded before x and y change, and the queue is emptied so that older steps can't pull
        // the character back.
        if (force == 1 || Math.Abs(dx) > 100 || Math.Abs(dy) > 300)
        {
            setLastPosition(x, y, 10);
            moveQueue.removeAllElements();
            moveTarget = null;
            (x, y) = (toX, toY);
            stateArgY = 0;
            state = StateIdle;
            frame = 25;
            return;
        }
        // 1 is no movement, 2 level, 3 up and 4 down, as y grows downward: 40 across and 0 down
        // gives 2, 40 across and -30 gives 3. It is measured from where the character is now, not
        // from the last queued point.
        int kind = dx == 0 && dy == 0 ? 1 : dy == 0 ? 2 : dy > 0 ? 4 : 3;
        if (kind == 1) stateArgY = 0;
        moveQueue.addElement(new MovePoint(toX, toY, kind, sign(dx)));
        // Steps that arrive while the character is already idle must not overwrite the remembered
        // state, since followServer() uses it to cut flights short.
        if (state != StateIdle) stateBeforeMove = state;
        stateArgY = 0;
        state = StateIdle;
    }

    public void setInstantMove(int toX, int toY, int kind)
    {
        // The point is kept in shorts, so it must lie within -32768 to 32767.
        blinkX = (short)toX;
        blinkY = (short)toY;
        blinkKind = (sbyte)kind;
        blinkWait = 0;
        blinkPending = true;
        if (!isOwn) return;
        GameCanvas.panel?.hidePanelNow();
        GameCanvas.panel2?.hidePanelNow();
    }

    public void setPendingDeath(int toX, int toY)
    {
        pendingDeathX = (short)toX;
        pendingDeathY = (short)toY;
    }

    private void runPendingCommand()
    {
        Command? c = pendingCommand;
        // Cleared before it fires, so a command runs once and one that stores a new pending
        // command keeps it.
        pendingCommand = null;
        c?.fire();
    }

    private void standStill()
    {
        state = StateStand;
        vx = vy = 0;
    }

    /// <summary>The own character walks, hops and flies to <c>moveTarget</c>; false when the frame ends here.</summary>
    private bool tapToMove()
    {
        var scene = MapScene.current;
        if (moveLocked) moveTarget = null;
        MovePoint? t = moveTarget;
        if (t == null)
        {
            autoFocus();
            return true;
        }
        // Within 17 pixels on both axes counts as arrived. y takes the target's value but x only
        // the midpoint, so 100 with a target at 110 becomes 105.
        if (Math.Abs(x - t.x) < 17 && Math.Abs(y - t.y) < 17)
        {
            x = (x + t.x) / 2;
            y = t.y;
            moveTarget = null;
            tapMarkerShown = false;
            // The target is cleared first, so a command may set a new one. Speed and state are set
            // after the command and override what it did to them.
            runPendingCommand();
            vx = vy = 0;
            if (scene.floorAt(x, y)) state = StateStand;
            else startHover();
            GameService.instance().charMove();
            autoFocus();
            return true;
        }
        dir = t.x < x ? -1 : 1;
        int dx = Math.Abs(t.x - x);
        if (scene.floorAt(x, y))
        {
            state = StateRun;
            vx = speed * dir;
            vy = 0;
            // Nearly under or over the target: a target at or above this height starts a straight
            // rise from its column.
            if (dx < 11)
            {
                if (t.y <= y)
                {
                    SoundManager.instance.playSound1();
                    x = t.x;
                    state = StateFly;
                    vx = 0;
                    vy = -5;
                }
                else if (scene.floorAt(t.x + wallProbeX * dir, y) || scene.floorAt(t.x + wallProbeX * dir, y + wallProbeY))
                {
                    standStill();
                    tapMarkerShown = false;
                    runPendingCommand();
                }
                else
                {
                    SoundManager.instance.playSound1();
                    x = t.x;
                    state = StateFly;
                    vx = 0;
                    vy = -5;
                }
            }
            // Still running with a wall in front: it takes off with its forward speed kept, to get
            // over the wall.
            if (state == StateRun && wallAhead(0))
            {
                state = StateFly;
                vx = speed * dir;
                vy = -5;
            }
        }
        else if (t.y - y >= 10)
        {
            if (scene.floorAt(x, y))
            {
                standStill();
                runPendingCommand();
            }
            else
            {
                // A run or flight turns into a fall from rest, while a fall already under way
                // keeps its speed.
                if (state is StateRun or StateFly) vy = 0;
                state = StateFall;
            }
        }
        else
        {
            state = StateFly;
            // Within 10 pixels of the target's height y snaps to it and the flight goes level; a
            // higher target is climbed to at 5 pixels a frame.
            if (Math.Abs(t.y - y) < 11)
            {
                vy = 0;
                y = t.y;
            }
            else vy = -5;
            vx = dx < 11 ? 0 : speed * dir;
            if (t.y > y && wallAhead(0))
            {
                vx = vy = 0;
                state = StateFall;
                moveTarget = null;
                tapMarkerShown = false;
                runPendingCommand();
            }
        }
        autoFocus();
        return true;
    }

    /// <summary>Another character takes the server's steps one by one.</summary>
    private void followServer()
    {
        MovePoint? t = moveTarget;
        // Close enough, the character is put exactly on the point, so rounding in the easing
        // doesn't add up over many steps. The next step is taken in the same frame and may replace
        // the state set here.
        if (t != null && Math.Abs(x - t.x) < 17 && Math.Abs(y - t.y) < 25)
        {
            (x, y) = (t.x, t.y);
            moveTarget = null;
            if (MapScene.current.floorAt(x, y))
            {
                state = StateStand;
                stateArgY = 0;
                landingPuffs();
            }
            else
            {
                state = StateFall;
                vy = stateTick = 0;
            }
            takeNextStep();
            return;
        }
        // A flying character with more steps waiting drops the current point before reaching it,
        // so it doesn't slow down at each one.
        if (t == null || ((stateBeforeMove == StateFly || frame == 8) && moveQueue.size() > 0))
        {
            takeNextStep();
            return;
        }
        easeToward(t);
    }

    private void takeNextStep()
    {
        var scene = MapScene.current;
        if (moveQueue.size() == 0 || moveQueue.elementAt(0) is not MovePoint p) return;
        moveQueue.removeElementAt(0);
        moveTarget = p;
        int dx = p.x - x, dy = p.y - y;
        // The kind was fixed when the step was queued, but the distances are measured now. Kinds 2
        // and 3 need floor close below; without it they fall to the default and fly.
        switch (p.kind)
        {
            case 4:
                state = StateFall;
                // Facing comes first because the speed takes its sign from dir: 45 pixels to the
                // left gives -1 times 5.
                faceToward(p);
                vx = dir * (Math.Abs(dx) / 9);
                vy = 0;
                return;
            case 3 when scene.floorAt(x, y + 23):
                state = StateJump;
                landingPuffs();
                faceToward(p);
                vx = dir * (Math.Abs(dx) / 10);
                vy = -10;
                return;
            case 2 when scene.floorAt(x, y + 12):
                state = StateRun;
                if (dx < 0) dir = -1;
                else if (dx > 0) dir = 1;
                vx = dir * speed;
                vy = 0;
                return;
            case 0 or 1:
                (x, y) = (p.x, p.y);
                moveTarget = null;
                return;
            default:
                stateTick = stateArgX = 0;
                state = StateFly;
                // A tenth of the way per frame: 60 across and 30 up give speeds of 6 and -3.
                vx = dx / 10;
                vy = dy / 10;
                faceToward(p);
                return;
        }
    }

    private void faceToward(MovePoint p)
    {
        if (p.x < x) dir = -1;
        else if (p.x > x) dir = 1;
    }

    private void easeToward(MovePoint t)
    {
        int dx = t.x - x;
        if (t.y == y)
        {
            x += dx / 2;
            frame = 2 + GameCanvas.gameTick % 5;
        }
        else if (t.y > y)
        {
            x += dx / 2;
            frame = 12;
            // Any upward speed is dropped, then the fall gains 1 per frame. From 16 on, half the
            // remaining height is added too: at y 100 with a target at 200, a step of 16 reaches
            // 116 and then 158.
            vy = Math.Max(vy, 0) + 1;
            y += vy;
            if (MapScene.current.floorAt(x, y)) landingPuffs();
            if (vy >= 16) y += (t.y - y) / 2;
        }
        else
        {
            x += dx / 2;
            y += (t.y - y) / 2;
            frame = 7;
        }
    }

    /// <summary>The instant move in steps: ten frames unseen, then the character is at the stored point.</summary>
    private void stepInstantMove()
    {
        short[] b = blinkStep!;
        // The first call shows the effect and sets the count to 1, the next nine raise it to 10,
        // and the eleventh moves the character.
        if (blinkStepCount == 0)
        {
            blinkStepCount = 1;
            AnimEffect.createOn(60, this, 1);
            return;
        }
        if (blinkStepCount < 10)
        {
            blinkStepCount++;
            return;
        }
        // counter, destination x, destination y
        if (b.Length >= 3) (x, y) = (b[1], b[2]);
        // Clearing blinkStep stops mainLine() from calling this again, and the zero count readies
        // the next move.
        blinkStep = null;
        blinkStepCount = 0;
        AnimEffect.createOn(60, this, 1);
        if (!isOwn) return;
        bool floor = MapScene.current.floorAt(x, y);
        if (floor) GameService.instance().charMove();
        else state = StateFall;
        setSkillPaint(skillAnimation(38), !floor);
    }
}
