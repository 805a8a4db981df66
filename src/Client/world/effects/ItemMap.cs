namespace Oriel;

/// <summary>
/// An item lying on the map: it hops and falls to its spot when dropped, lies still, and flies to the picker before it
/// leaves the in-world screen's list. Items of template type 22 wear an aura and a sparkle circles them. Main thread only.
/// </summary>
public class ItemMap : MapObject
{
    public const int OrbitingType = 22;
    public const int OrbitPointCount = 120;

    public int x, y;
    public int xTo, yTo;
    public int vx, vy;
    public int playerId;
    public int itemMapId;
    /// <summary>Pick requests the kill mode has sent for this item.</summary>
    public int pickAttempts;
    public ItemTemplate? template;
    public sbyte status;
    public int orbitRadius;
    public int orbitCenterX, orbitCenterY;
    public int orbitAngle;
    public int orbitStep;
    public int orbitPoints;
    public int[]? orbitDX, orbitDY, orbitX, orbitY;
    public int orbitIndex;
    public int auraCounter;

    public static Image? auraImage1, auraImage2, auraImage3;
    private static Image? flare;
    private static bool imagesLoaded, flareLoaded;

    /// <summary>The flare under an item; the interface draws it too. Loaded on first use.</summary>
    public static Image? flareImage
    {
        get
        {
            if (flareLoaded) return flare;
            flareLoaded = true;
            return flare = GameCanvas.loadImage("/mainImage/myTexture2dflare.png");
        }
        set => (flare, flareLoaded) = (value, true);
    }

    private const int BottomCentre = Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X;
    private const int Centre = Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y;

    /// <summary>A drop: the item starts at the spot's x at the dropper's height and falls to (x, y).</summary>
    public ItemMap(int itemId, int templateId, int fromX, int fromY, int x, int y)
    {
        loadImages();
        itemMapId = (short)itemId;
        template = ItemTemplates.find((short)templateId);
        this.x = x;
        this.y = fromY;
        xTo = x;
        yTo = y;
        vx = (x - fromX) >> 2;
        vy = 5;
        status = 0;
    }

    /// <summary>An item that lies at (x, y) at once; a type-22 item circles with the radius.</summary>
    public ItemMap(int playerId, short itemId, short templateId, int x, int y, short radius)
    {
        loadImages();
        itemMapId = itemId;
        template = ItemTemplates.find(templateId);
        this.x = xTo = x;
        this.y = yTo = y;
        status = 1;
        this.playerId = playerId;
        if (type == OrbitingType)
        {
            orbitRadius = radius;
            setUpOrbit();
        }
    }

    /// <summary>Loads the shared images once; the interface also draws the flare.</summary>
    public static void loadImages()
    {
        if (imagesLoaded) return;
        imagesLoaded = true;
        auraImage1 = GameCanvas.loadImage("/mainImage/myTexture2ditemaura1.png");
        auraImage2 = GameCanvas.loadImage("/mainImage/myTexture2ditemaura2.png");
        auraImage3 = GameCanvas.loadImage("/mainImage/myTexture2ditemaura3.png");
    }

    public static void resetShared()
    {
        imagesLoaded = flareLoaded = false;
        flare = auraImage1 = auraImage2 = auraImage3 = null;
    }

    /// <summary>The template's type; −1 for a template the table does not hold.</summary>
    public int type => template?.type ?? -1;

    private void setUpOrbit()
    {
        orbitPoints = OrbitPointCount;
        orbitCenterX = x;
        orbitCenterY = y;
        orbitAngle = 0;
        if (GameCanvas.lowGraphic) return;
        orbitStep = 3;
        orbitDX = new int[OrbitPointCount];
        orbitDY = new int[OrbitPointCount];
        orbitX = new int[OrbitPointCount];
        orbitY = new int[OrbitPointCount];
        for (int i = 0; i < OrbitPointCount; i++)
        {
            int dy = Math.Abs(orbitRadius * CommonUtil.sinDeg(orbitAngle) / 1024);
            int dx = Math.Abs(orbitRadius * CommonUtil.cosDeg(orbitAngle) / 1024);
            orbitDX[i] = dx;
            orbitDY[i] = dy;
            (orbitX[i], orbitY[i]) = orbitAngle switch
            {
                < 90 => (orbitCenterX + dx, orbitCenterY - dy),
                < 180 => (orbitCenterX - dx, orbitCenterY - dy),
                < 270 => (orbitCenterX - dx, orbitCenterY + dy),
                _ => (orbitCenterX + dx, orbitCenterY + dy),
            };
            orbitAngle += orbitStep;
        }
    }

    /// <summary>Starts the flight to a picker; it takes about four frames.</summary>
    public void flyTo(int tx, int ty)
    {
        xTo = tx;
        yTo = ty;
        vx = (tx - x) >> 2;
        vy = (ty - y) >> 2;
        status = 2;
    }

    public void update()
    {
        if (status == 2 && x == xTo && y == yTo)
        {
            MapScene.current.itemsInMap.removeElement(this);
            Character me = Character.myCharacter;
            if (me.itemFocus == this) me.itemFocus = null;
            return;
        }
        sbyte s = status;
        if (s <= 0)
        {
            status = (sbyte)(s - 4);
            if (s is >= -124 and <= -9)
            {
                status = 1;
                y -= 12;
                // The fall goes toward the spot, up as well as down.
                vy = yTo < y ? -5 : 5;
            }
        }
        else if (s is 1 or 2) step();
        if (type == OrbitingType) advanceOrbit();
    }

    private void step()
    {
        if (vx == 0) x = xTo;
        if (vy == 0) y = yTo;
        if (x != xTo)
        {
            x += vx;
            if ((vx > 0 && x > xTo) || (vx < 0 && x < xTo)) x = xTo;
        }
        if (y != yTo)
        {
            y += vy;
            if ((vy > 0 && y > yTo) || (vy < 0 && y < yTo)) y = yTo;
        }
    }

    private void advanceOrbit()
    {
        orbitIndex++;
        auraCounter = auraCounter >= 39 ? 0 : auraCounter + 1;
        if (orbitIndex >= OrbitPointCount) orbitIndex = 0;
        if (orbitIndex % 10 == 0 && !GameCanvas.lowGraphic) AnimEffect.createAt(114, x - 5, y - 30, 1);
    }

    /// <summary>The lift of the hop while it lasts.</summary>
    private int hop => status < 1 ? status : 0;

    public void paint(Graphics g)
    {
        if (type == OrbitingType)
        {
            g.drawImage(MapScene.current.shadowImage, x + 3, y, Centre);
            g.drawImage(auraCounter < 10 ? auraImage1 : auraImage2, x, y + 3 + hop, BottomCentre);
            return;
        }
        if (GameCanvas.gameTick % 4 == 0) g.drawImage(flareImage, x, y + status + 13, BottomCentre);
        if (template != null) SmallImage.drawSmallImage(g, template.iconID, x, y + 3 + hop, Graphics.TRANSFORM_NONE, BottomCentre);
        if (Character.myCharacter.itemFocus == this && status != 2)
            g.drawRegion(Monster.hpBarImage, 0, 24, 9, 6, Graphics.TRANSFORM_NONE, x, y - 17, Centre);
    }

    /// <summary>The sparkle on the circle of a type-22 item, 3 px below its point.</summary>
    public void paintOrbit(Graphics g)
    {
        if (type != OrbitingType || GameCanvas.lowGraphic || orbitX == null || orbitY == null) return;
        int px = orbitX[orbitIndex], py = orbitY[orbitIndex] + 3;
        if (auraCounter < 21) g.drawImage(auraImage3, px, py, BottomCentre);
        else if (template != null) SmallImage.drawSmallImage(g, template.iconID, px, py, Graphics.TRANSFORM_NONE, BottomCentre);
    }

    /// <summary>Steps every item of the map; an item that leaves the list does not make the next one miss its step.</summary>
    public static void updateAll()
    {
        var list = MapScene.current.itemsInMap;
        for (int i = 0; i < list.size(); i++)
        {
            if (list.elementAt(i) is not ItemMap m) continue;
            m.update();
            if (i >= list.size() || list.elementAt(i) != m) i--;
        }
    }

    public static void paintAll(Graphics g)
    {
        var list = MapScene.current.itemsInMap;
        for (int i = 0; i < list.size(); i++) (list.elementAt(i) as ItemMap)?.paint(g);
    }

    public static void paintOrbits(Graphics g)
    {
        var list = MapScene.current.itemsInMap;
        for (int i = 0; i < list.size(); i++) (list.elementAt(i) as ItemMap)?.paintOrbit(g);
    }

    public int getX() => x;
    public int getY() => y;
    public int getWidth() => 20;
    public int getHeight() => 20;
    public void stopMoving() { }
    public bool isUnselectable() => false;
}
