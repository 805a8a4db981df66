namespace Oriel;

/// <summary>A projectile that steers towards a character, leaving a trail, and hits it on arrival.</summary>
public class HomingProjectile : LayerEffect
{
    /// <summary>One particle of the trail.</summary>
    public sealed class TrailParticle
    {
        public int frame, x, y;
    }

    public static readonly int[] directionBounds = { 0, 15, 37, 52, 75, 105, 127, 142, 165, 195, 217, 232, 255, 285, 307, 322, 345, 370 };
    public static readonly int[] spriteByDirection = Enumerable.Range(0, 25).Select(i => new[] { 0, 1, 2, 1 }[i % 4]).ToArray();
    public static readonly int[] transformByDirection = { 0, 0, 0, 7, 6, 6, 6, 2, 2, 3, 3, 4, 5, 5, 5, 1 };
    public static RandomSource random = new();

    public int speed;
    public ProjectileTemplate template;
    public int angle;
    public int vx, vy;
    public int x, y;
    public int aimX, aimY;
    public int steps;
    public bool noAcceleration;
    public long damage;
    public long hitValue;
    public Character? target;
    public bool flag;
    public ObjectVector trail = new();
    public int distX, distY;
    private bool arrived;

    private HomingProjectile(int x, int y, bool flag, long damage, long hitValue, Character target, int templateIndex, ProjectileTemplate template)
    {
        this.template = template;
        this.target = target;
        this.x = x;
        this.y = y;
        this.flag = flag;
        this.damage = damage;
        this.hitValue = hitValue;
        speed = template.startSpeed;
        angle = CommonUtil.angleOf(target.x - x, target.y - y);
        SetVelocity();
        if (InViewSpan(x)) SoundManager.instance.playSound14Or16(templateIndex);
    }

    /// <summary>Launches a projectile into layer 1; without a target nothing is launched.</summary>
    public static HomingProjectile? launch(int x, int y, bool flag, long damage, long hitValue, Character? target, int templateIndex)
    {
        if (target == null)
        {
            Log.logWarning("homing projectile " + templateIndex + " launched without a target");
            return null;
        }
        var table = GameScreen.projectileTemplates;
        var template = templateIndex >= 0 && templateIndex < table.Length ? table[templateIndex] : null;
        if (template == null)
        {
            Log.logWarning("no projectile template at " + templateIndex);
            return null;
        }
        var p = new HomingProjectile(x, y, flag, damage, hitValue, target, templateIndex, template);
        layer1.addElement(p);
        return p;
    }

    private static bool InViewSpan(int px) => MapScene.current.cameraX <= px && px <= MapScene.current.cameraX + GameCanvas.width;

    private static int StepLimit => MapScene.current.mapId == 0 ? 600 : 60;

    private void SetVelocity()
    {
        vx = speed * CommonUtil.cosDeg(angle) >> 10;
        vy = speed * CommonUtil.sinDeg(angle) >> 10;
    }

    public override void update()
    {
        for (int n = 0; n < template.stepsPerUpdate && !arrived; n++) Step();
        ageTrail(trail, template.trailImages.Length);
    }

    private void Step()
    {
        if (template.trailImages.Length > 0) trail.addElement(trailPoint(x, y));
        int ax = target?.x ?? aimX, ay = target?.y ?? aimY;
        distX = ax - x;
        distY = ay - y - 10;
        steps++;
        if (target == null || target.state == Character.StateDead || target.state == Character.StateDying)
        {
            x += (ax - x) / 2;
            y += (ay - y) / 2;
        }
        if ((Math.Abs(distX) <= 15 && Math.Abs(distY) < 16) || steps > StepLimit)
        {
            Arrive();
            return;
        }
        angle = turnToward(angle, distX, distY);
        if (!noAcceleration) speed = accelerate(speed);
        SetVelocity();
        distX = shiftedStep(ref x, distX, vx);
        distY = shiftedStep(ref y, distY, vy);
    }

    /// <summary>
    /// The heading after one step toward the offset (dx, dy): straight at it within 14°, else 15° the shorter way
    /// round; an aim behind (90° or more off) and within 64 px leaves the heading as it is.
    /// </summary>
    public static int turnToward(int angle, int dx, int dy)
    {
        int a = CommonUtil.angleOf(dx, dy);
        int diff = a - angle;
        if (Math.Abs(diff) >= 90 && (long)dx * dx + (long)dy * dy <= 4096) return angle;
        if (Math.Abs(diff) <= 14) return a;
        return CommonUtil.wrapAngle(angle + ((diff >= 0 && diff <= 179) || diff <= -181 ? 15 : -15));
    }

    /// <summary>The speed of the next step: 1024 more up to 8192.</summary>
    public static int accelerate(int speed) => speed < 8192 ? speed + 1024 : speed;

    /// <summary>Moves <paramref name="at"/> by the whole pixels of offset plus velocity (1/1024 px) and returns the low 10 bits.</summary>
    public static int shiftedStep(ref int at, int offset, int velocity)
    {
        int sum = offset + velocity;
        at += sum >> 10;
        return sum & 1023;
    }

    // Trail points that left a trail, handed out again; main thread only.
    private static readonly Stack<TrailParticle> spareTrailPoints = new();

    /// <summary>A trail point of age 0 at (x, y), reusing one that left a trail where it can.</summary>
    public static TrailParticle trailPoint(int x, int y)
    {
        TrailParticle p = spareTrailPoints.Count > 0 ? spareTrailPoints.Pop() : new TrailParticle();
        (p.frame, p.x, p.y) = (0, x, y);
        return p;
    }

    /// <summary>Hands every point of a trail that ends back for reuse and empties it.</summary>
    public static void releaseTrail(ObjectVector trail)
    {
        for (int i = 0; i < trail.size(); i++) spareTrailPoints.Push((TrailParticle)trail.elementAt(i)!);
        trail.removeAllElements();
    }

    /// <summary>Ages every point by one; a point as old as <paramref name="length"/> leaves (the one after it is skipped for this frame).</summary>
    public static void ageTrail(ObjectVector trail, int length)
    {
        for (int i = 0; i < trail.size(); i++)
        {
            var p = (TrailParticle)trail.elementAt(i)!;
            p.frame++;
            if (p.frame < length) continue;
            trail.removeElementAt(i);
            spareTrailPoints.Push(p);
        }
    }

    private void Arrive()
    {
        arrived = true;
        releaseTrail(trail);
        if (target != null)
        {
            if (hitValue == -100) AnimEffect.createOn(80, target, 1);
            else if (hitValue != -1) target.applyDamage(damage, hitValue, false, true);
        }
        layer1.removeElement(this);
        if (hitValue != -100)
        {
            if (target != null) AnimEffect.createOn(81, target, 1);
            if (InViewSpan(x)) SoundManager.instance.playSound17();
        }
    }

    /// <summary>Index 0 to 15 of a heading in the direction table; 0 when it matches none.</summary>
    public static int directionIndex(int value)
    {
        for (int i = 0; i + 1 < directionBounds.Length; i++)
            if (directionBounds[i] <= value && value <= directionBounds[i + 1]) return i < 16 ? i : 0;
        return 0;
    }

    private static void Draw(Graphics g, short[] frames, int index, int px, int py, int transform)
    {
        if (index >= 0 && index < frames.Length)
            SmallImage.drawSmallImage(g, frames[index], px, py, transform, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
    }

    public override void paint(Graphics g) => paintFlight(g, template, trail, angle, x, y);

    /// <summary>
    /// A homing flight in its drawing order: the newer half of the trail's front images, the under body turned to the
    /// heading, every trail point, the head, then random sparks.
    /// </summary>
    public static void paintFlight(Graphics g, ProjectileTemplate template, ObjectVector trail, int angle, int x, int y)
    {
        int d = directionIndex(360 - angle);
        int s = spriteByDirection[d], t = transformByDirection[d];
        int count = trail.size();
        for (int i = count / 2; i < count; i++)
        {
            var p = (TrailParticle)trail.elementAt(i)!;
            Draw(g, template.trailFrontImages, p.frame, p.x, p.y, 0);
        }
        if (template.underImages.Length > 0)
            Draw(g, template.underImages[GameCanvas.gameTick % template.underImages.Length], s, x, y, t);
        for (int i = 0; i < count; i++)
        {
            var p = (TrailParticle)trail.elementAt(i)!;
            Draw(g, template.trailImages, p.frame, p.x, p.y, 0);
        }
        if (template.headImages.Length > 0 && template.underImages.Length > 0)
            Draw(g, template.headImages[GameCanvas.gameTick % template.underImages.Length % template.headImages.Length], s, x, y, t);
        for (int i = 0; i < count; i++)
        {
            var p = (TrailParticle)trail.elementAt(i)!;
            if (Math.Abs(random.nextInt(100)) < template.sparkChance)
                Draw(g, GameCanvas.gameTick % 2 == 1 ? template.sparkImagesAlt : template.sparkImages, p.frame, p.x, p.y, 0);
        }
    }
}
