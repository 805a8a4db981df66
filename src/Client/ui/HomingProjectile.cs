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

    private static bool InViewSpan(int px) => GameScreen.cameraX <= px && px <= GameScreen.cameraX + GameCanvas.width;

    private static int StepLimit => TileMap.mapId == 0 ? 600 : 60;

    private void SetVelocity()
    {
        vx = speed * CommonUtil.cosDeg(angle) >> 10;
        vy = speed * CommonUtil.sinDeg(angle) >> 10;
    }

    public override void update()
    {
        for (int n = 0; n < template.stepsPerUpdate && !arrived; n++) Step();
        for (int i = 0; i < trail.size(); i++)
        {
            var p = (TrailParticle)trail.elementAt(i)!;
            p.frame++;
            // The particle after a removed one is skipped for this frame.
            if (p.frame >= template.trailImages.Length) trail.removeElementAt(i);
        }
    }

    private void Step()
    {
        if (template.trailImages.Length > 0) trail.addElement(new TrailParticle { frame = 0, x = x, y = y });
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
        int a = CommonUtil.angleOf(distX, distY);
        int diff = a - angle;
        if (Math.Abs(diff) < 90 || (long)distX * distX + (long)distY * distY > 4096)
        {
            if (Math.Abs(diff) > 14)
            {
                angle += (diff >= 0 && diff <= 179) || diff <= -181 ? 15 : -15;
                angle = CommonUtil.wrapAngle(angle);
            }
            else angle = a;
        }
        if (!noAcceleration && speed < 8192) speed += 1024;
        SetVelocity();
        int sumX = distX + vx, sumY = distY + vy;
        x += sumX >> 10;
        y += sumY >> 10;
        distX = sumX & 1023;
        distY = sumY & 1023;
    }

    private void Arrive()
    {
        arrived = true;
        if (target != null && target.typeNumber >= 0)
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

    public override void paint(Graphics g)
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
