namespace Oriel;

// Identity, position and motion.
public partial class Character
{
    /// <summary>The character id; the player's pupil carries minus the player's id.</summary>
    public int charId;
    public string name = "";
    public int race;
    public int x = 24, y = 24;
    public int vx, vy;
    /// <summary>Facing: 1 right, −1 left.</summary>
    public int dir = 1;
    public int speed = 4;
    /// <summary>The state code (<see cref="StateStand"/> …).</summary>
    public int state = StateIdle;
    public int stateTick;
    /// <summary>Glide target of the dying and server-glide states.</summary>
    public int stateArgX, stateArgY;
    public int stateBeforeMove;
    public int frame;
    public int cycle100;
    public int animTick;
    public int idleTicks;
    public bool bobUp;
    public int bobStep, bobOffset;
    public int hoverTicks;
    public int fallFromY;
    public int knockVy;
    public int bodyWidth = 22, bodyHeight = 32;
    public int wallProbeX = 11, wallProbeY = 16;
    public int headTopY = 32;
    public int shadowX, shadowY;
    public bool castsShadow = true;
    /// <summary>Steps received from the server for another character.</summary>
    public ObjectVector moveQueue;
    /// <summary>The step being walked to; for the own character the tapped target.</summary>
    public MovePoint? moveTarget;
    public bool moveLocked;
    /// <summary>The position last reported to the server.</summary>
    public int lastSentX, lastSentY, lastSentDirection, lastSentStatus;
    public short[]? blinkStep;
    public bool blinkPending;
    public int blinkWait;
    public short blinkX, blinkY;
    public sbyte blinkKind;
    public bool riseToTop;
    public int flightStartX, flightDistance;
    public short pendingDeathX, pendingDeathY;
    public bool cameraFollow;
    public bool isMe;
    public bool hidden, offStage, invisible, updateHalt;
    /// <summary>The afterimage point and its frames left.</summary>
    public int lastPositionX, lastPositionY, lastPositionFrames;

    /// <summary>The map entry put the character within 100 px of the bottom.</summary>
    public bool nearBottom;
    /// <summary>A map is being waited for: its grid was asked of the server.</summary>
    public static bool waitingForMap;

    /// <summary>The map entry's further positions: where the character stood when the map was entered.</summary>
    public int savedX1, savedY1, savedX2, savedY2, startX, startY;

    public void setLastPosition(int x, int y, int frames)
    {
        lastPositionX = x;
        lastPositionY = y;
        lastPositionFrames = frames;
    }

    /// <summary>
    /// A position set by the server: a different height glides there (state 16); the same height moves there at once
    /// and ends a pending map change.
    /// </summary>
    public void serverGlide(int x, int y)
    {
        // the wait box goes; a timed notice such as the map's name keeps its frames
        if (WaitIndicator.spinner) WaitIndicator.hide();
        moveTarget = null;
        if (y != this.y)
        {
            stateTick = 0;
            stateArgX = x;
            stateArgY = y;
            state = StateServerGlide;
            if (isMe)
            {
                lastSentX = x;
                lastSentY = y;
            }
            return;
        }
        this.x = x;
        regionJumpSent = false;
        inTransit = false;
    }
}
