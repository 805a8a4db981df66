namespace Oriel;

/// <summary>
/// The large projectile of a skill: flies from its owner toward the owner's focused monster, else its focused
/// character, turning and speeding up as the homing projectile does, and on arrival makes the owner's attack count.
/// The owner keeps it in <see cref="Character.skillEffect"/> and updates and paints it with itself.
/// </summary>
public class HomingEffect
{
    public Character owner;
    public ProjectileTemplate template;
    public ObjectVector trail = new();
    public int angle;
    public int vx, vy;
    public int speed;
    public int x, y;
    public int steps;
    public int dx, dy;
    public bool active = true;
    public bool steady;
    public SkillAnimation? skillPaint;

    /// <summary>An effect of dart template <paramref name="kind"/> at (x, y), headed for the owner's target.</summary>
    public HomingEffect(Character owner, int kind, SkillAnimation? skillPaint, int x, int y)
    {
        this.owner = owner;
        template = templateOf(kind) ?? throw new ArgumentOutOfRangeException(nameof(kind), "no dart template " + kind);
        this.skillPaint = skillPaint;
        speed = template.startSpeed;
        (this.x, this.y) = (x, y);
        MapObject? target = targetOf(owner);
        setAngle(target == null ? 0 : CommonUtil.angleOf(target.getX() - x, target.getY() - y));
    }

    /// <summary>The dart template of a kind; none when the table lacks it.</summary>
    public static ProjectileTemplate? templateOf(int kind)
    {
        var table = GameScreen.projectileTemplates;
        return kind >= 0 && kind < table.Length ? table[kind] : null;
    }

    private static MapObject? targetOf(Character c) => (MapObject?)c.mobFocus ?? c.charFocus;

    public void setAngle(int a)
    {
        angle = a;
        vx = speed * CommonUtil.cosDeg(a) >> 10;
        vy = speed * CommonUtil.sinDeg(a) >> 10;
    }

    public void update()
    {
        if (!active) return;
        MapObject? target = targetOf(owner);
        if (target == null)
        {
            finish();
            return;
        }
        for (int n = 0; n < template.stepsPerUpdate; n++)
        {
            if (template.trailImages.Length > 0) trail.addElement(HomingProjectile.trailPoint(x, y));
            int aimX = target.getX() < owner.x ? target.getX() + 10 : target.getX() - 10;
            int aimY = target.getY() - target.getHeight() / 2;
            dx = aimX - x;
            dy = aimY - y;
            steps++;
            if (Math.Abs(dx) <= 19 && Math.Abs(dy) <= 19)
            {
                if (owner.charFocus is { isMe: true } me) me.applyDamage(me.pendingDamage, 0, me.lastHitCritical, me.lastHitForced);
                finish();
                return;
            }
            angle = HomingProjectile.turnToward(angle, dx, dy);
            if (!steady) speed = HomingProjectile.accelerate(speed);
            setAngle(angle);
            dx = HomingProjectile.shiftedStep(ref x, dx, vx);
            dy = HomingProjectile.shiftedStep(ref y, dy, vy);
        }
        HomingProjectile.ageTrail(trail, template.trailImages.Length);
    }

    public void paint(Graphics g)
    {
        if (!active) return;
        HomingProjectile.paintFlight(g, template, trail, angle, x, y);
        g.setColor(0xFF0000);
    }

    /// <summary>The arrival or the loss of the target: the owner attacks and lets the effect go.</summary>
    public void finish()
    {
        var scene = MapScene.current;
        active = false;
        HomingProjectile.releaseTrail(trail);
        if (!owner.chargeReleased && scene.cameraX <= x && x <= scene.cameraX + GameCanvas.width)
            SoundManager.instance.playSound17();
        owner.doAttack();
        if (owner.chargeReleased)
        {
            owner.chargeReleased = false;
            if (owner.isMe && owner.moveLocked && owner.state is not (Character.StateDying or Character.StateDead))
                owner.moveLocked = false;
            GameScreen.instance.startBurst(x, y);
        }
        owner.skillEffect = null;
        owner.skillPaint = null;
        owner.skillPaintUsed = null;
        owner.chargeFired = false;
    }
}
