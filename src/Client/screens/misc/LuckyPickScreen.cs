/*
 * Holds the state of one lucky pick and sets it up. start resets the fields, builds the circle,
 * places one orb per id and shows the screen; pick gives an orb a landing height if tickets or
 * money allow; setPrizes stores the result and moves the state on. The frame step and the painting
 * read and change the same fields, so whatever start does not reset carries over into the next
 * round of the shared instance.
 */
namespace Oriel;

/// <summary>The lucky pick over the world: prize orbs circle above the player, the player picks them with tickets or
/// money, throws, and sees the prizes in a strip.</summary>
public partial class LuckyPickScreen : Screen
{
    private static LuckyPickScreen? shared;
    public static LuckyPickScreen instance => shared ??= new LuckyPickScreen();

    public static int buttonY => GameCanvas.height - 41;
    private static readonly int[] buttonXs = [16, 0];

    /// <summary>The two buttons' x; the right one follows the canvas width (one array, read every frame).</summary>
    public static int[] buttonX
    {
        get
        {
            buttonXs[1] = GameCanvas.width - 40;
            return buttonXs;
        }
    }
    public static FrameStrip? beamStrip, burstStrip, ringStrip;
    public static Image? throwIcon, leaveIcon;

    public PrizeOrb[] orbs = Array.Empty<PrizeOrb>();
    /// <summary>0 circling, 1 picking, 2 throwing, 3 opening, 4 handing out, 5 result shown.</summary>
    public byte state;
    /// <summary>0: picks cost gold, else gems.</summary>
    public byte currency;
    /// <summary>
    /// The path has 175 points of 2 degrees each, 350 degrees in all. pathLength must not exceed
    /// the length of the path arrays below, which are indexed up to it.
    /// </summary>
    public int radius, centerX, centerY, angle, angleStep = 2, pathLength = 175;
    public int pickTargetY, lastPicked = -1, selectedButton = -1, tickets;
    public int boxX, boxY, boxW = 230, boxH = 40;
    public int pickPrice, totalCost;
    public int throwFrame, flashIndex, flashFrame, boxSpeed;
    public int[] pathSin = new int[175], pathCos = new int[175], pathX = new int[175], pathY = new int[175];
    public short[] prizes = Array.Empty<short>();
    public long circleUntil, throwUntil;
    public bool showFlash, anyPicked, requestSent;
    public short ticketItemId;
    /// <summary>
    /// Indexed by throwFrame, one entry a frame; the array's length therefore sets how long the
    /// pose runs before the flash and the request.
    /// </summary>
    public readonly byte[] throwFrames = [19, 19, 19, 19, 19, 19, 19, 19, 19, 19, 19, 19, 19, 19, 19, 19, 19, 19, 19, 19, 20];
    /// <summary>
    /// Indices 0 to 5 loop during the throw, and 6 to 11 play once while opening.
    /// </summary>
    public readonly byte[] flashFrames = [0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3];

    public LuckyPickScreen()
    {
        beamStrip = new FrameStrip(GameCanvas.loadImage("/e/e_1.png"), 30, 30);
        burstStrip = new FrameStrip(GameCanvas.loadImage("/e/e_0.png"), 68, 65);
        ringStrip = new FrameStrip(GameCanvas.loadImage("/e/e_2.png"), 66, 70);
        throwIcon = GameCanvas.loadImage("/e/nut2.png");
        leaveIcon = GameCanvas.loadImage("/e/nut3.png");
    }

    private static Character me => Character.myCharacter;
    private static SoundManager sound => SoundManager.instance;

    public void start(short[]? ids, sbyte currency, int price, short ticketItemId)
    {
        AutoAssistant.drawShown = true;
        // Without ids the previous round's fields stay as they are and the screen is not shown,
        // though drawShown is already set.
        if (ids == null || ids.Length == 0) return;
        pickTargetY = me.y - 10;
        buildPath();
        orbs = new PrizeOrb[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            // Starting points lie 25 entries, or 50 degrees, apart. The -999 in targetY tells
            // dropPicked to leave the orb alone until pick sets a height.
            var o = new PrizeOrb { targetX = -999, targetY = -999, pathIndex = 25 * i, itemId = ids[i] };
            o.vx = CommonUtil.randomBetween(2, 5);
            o.dirX = CommonUtil.randomBetween(-1, 2);
            o.init();
            orbs[i] = o;
        }
        showFlash = anyPicked = requestSent = false;
        circleUntil = GameCanvas.cachedTime + CommonUtil.randomBetween(1000, 2000);
        state = 0;
        this.currency = (byte)currency;
        lastPicked = -1;
        selectedButton = -1;
        pickPrice = price;
        totalCost = 0;
        // the player stands still facing the orbs
        me.moveTo(470, 408, 1);
        me.dir = -1;
        me.state = 1;
        this.ticketItemId = ticketItemId;
        throwFrame = flashIndex = flashFrame = boxSpeed = 0;
        boxX = GameCanvas.halfWidth - 115;
        // The strip starts just above the canvas; resultStep lowers it.
        boxY = -boxH;
        // refreshTickets leaves the count alone when the bag has no such item, so the previous
        // round's number must be cleared first.
        tickets = 0;
        refreshTickets();
        show();
        sound.playSound8();
    }

    /// <summary>The prizes of the throw; the strip opens.</summary>
    public void setPrizes(short[] ids)
    {
        // openStep hands these out and the painting reads their count, so they must be in place
        // before the state changes and must not be null.
        prizes = ids;
        state = 3;
    }

    private void buildPath()
    {
        var scene = MapScene.current;
        int half = GameCanvas.halfHeight;
        centerX = 360;
        // A half height of 90 gives a radius of 40, and 120 already gives 50, so the two cases
        // meet without a jump.
        radius = half < 123 ? half / 3 + 10 : 50;
        scene.cameraX = scene.cameraMaxX / 2;
        centerY = scene.cameraY + half / 3 + 30;
        angle = 0;
        if (GameCanvas.lowGraphic)
        {
            Array.Clear(pathSin);
            Array.Clear(pathCos);
            Array.Clear(pathX);
            Array.Clear(pathY);
            return;
        }
        for (int i = 0; i < pathLength; i++)
        {
            // The division by 1024 takes out the scale of the integer sine and cosine. The sign is
            // dropped because the quadrant test below puts it back: with radius 50 and centerX
            // 360, angle 0 gives x 410 and 180 gives x 310. y is subtracted in the first half
            // since it grows downward.
            int s = Math.Abs(radius * CommonUtil.sinDeg(angle) / 1024), c = Math.Abs(radius * CommonUtil.cosDeg(angle) / 1024);
            pathSin[i] = s;
            pathCos[i] = c;
            (pathX[i], pathY[i]) = angle < 90 ? (centerX + c, centerY - s)
                : angle < 180 ? (centerX - c, centerY - s)
                : angle < 270 ? (centerX - c, centerY + s)
                : (centerX + c, centerY + s);
            angle += angleStep;
        }
    }

    private int landedCount()
    {
        int n = 0;
        foreach (PrizeOrb o in orbs)
            if (o.picked) n++;
        return n;
    }

    /// <summary>Landed orbs paid with tickets.</summary>
    private int ticketsUsed() => Math.Min(landedCount(), tickets);

    /// <summary>The quantity of the first bag item of the ticket template; unchanged without one.</summary>
    private void refreshTickets()
    {
        Item?[]? bag = me.bag;
        if (bag == null) return;
        foreach (Item? it in bag)
        {
            // An empty slot or an item without a template yields null here, which never equals the
            // id, so it is skipped.
            if (it?.template?.id != ticketItemId) continue;
            tickets = it.quantity;
            return;
        }
    }

    public void pick(int i)
    {
        PrizeOrb o = orbs[i];
        if (o.picked) return;
        sound.playSound0();
        long money = currency != 0 ? me.totalValue() : me.gold;
        // Money is asked for only when landed orbs have used up the tickets. With 2 tickets and 1
        // landed the pick passes at once; with price 10 and 2 landed it needs 10, and with 3
        // landed it needs 20, as totalCost is then 10.
        if (ticketsUsed() >= tickets && money < pickPrice + totalCost)
        {
            GameScreen.infoLine.addNotice("Bạn không đủ" + " " + (currency != 0 ? "ngọc" : "vàng"), 0);
            return;
        }
        lastPicked = i;
        // Setting the height is what starts the drop: dropPicked moves the orb there and marks it
        // picked on landing.
        o.targetY = pickTargetY + CommonUtil.randomBetween(-3, 3);
    }

    public override void show()
    {
        GameScreen.subScreenShown = true;
        // press clears this flag again when the player leaves.
        GameScreen.instance.summonShown = true;
        base.show();
    }
}
