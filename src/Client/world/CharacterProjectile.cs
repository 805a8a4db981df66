namespace Oriel;

/// <summary>A character's small missile: homes in on the target's body and ends on it or when its time is up.</summary>
public class CharacterProjectile
{
    public int life;
    public int x, y;
    public int targetX, targetY;
    public int stepX, stepY;
    public int fracX, fracY;
    public Character? owner;
    public ArrowTemplate? look;

    public CharacterProjectile(Character owner, ArrowTemplate look)
    {
        this.owner = owner;
        this.look = look;
    }

    /// <summary>The direction sector of an angle in degrees; the last sector wraps to the first.</summary>

    public void stepProjectile()
    {
        int aimX, aimY, boxX, boxY;
        if (owner?.mobFocus is Monster mob)
            (aimX, aimY, boxX, boxY) = (mob.x, mob.y - mob.height / 4, mob.width / 4, mob.height / 4);
        else if (owner?.charFocus is Character c)
            (aimX, aimY, boxX, boxY) = (c.x, c.y - c.bodyHeight / 4, c.bodyWidth / 4, c.bodyHeight / 4);
        else
        {
            endProjectile();
            return;
        }
        targetX = aimX;
        targetY = aimY;
        int dx = aimX - x, dy = aimY - y;
        int shift = dx + dy < 60 ? 3 : 4;
        x = approach(x, aimX, dx, shift, ref fracX, ref stepX);
        y = approach(y, aimY, dy, shift, ref fracY, ref stepY);
        if (life > 0) life--;
        if (life == 0 || (Math.Abs(x - aimX) <= boxX && Math.Abs(y - aimY) <= boxY)) endProjectile();
    }

    /// <summary>A share of the distance d, keeping the 4-bit remainder; close enough snaps onto the aim.</summary>
    private static int approach(int at, int aim, int d, int shift, ref int frac, ref int step)
    {
        if (d == 0) return at;
        if (Math.Abs(d) <= 4)
        {
            step = d * 4;
            return aim;
        }
        int v = frac + 4 * d;
        frac = v & 15;
        step = (v >> shift) * 4;
        return at + (v >> shift);
    }

    public void paintProjectile(Graphics g)
    {
        if (look == null) return;
        int sector = HomingProjectile.directionIndex(CommonUtil.angleOf(targetX - x, y - targetY));
        SmallImage.drawSmallImage(g, look.images[HomingProjectile.spriteByDirection[sector]], x, y,
            HomingProjectile.transformByDirection[sector], Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
    }

    /// <summary>Leaves the owner, clears the position, aim, step and remainders, and lets the owner's attack count.</summary>
    public void endProjectile()
    {
        if (owner != null && ReferenceEquals(owner.dart, this)) owner.dart = null;
        x = y = targetX = targetY = stepX = stepY = fracX = fracY = 0;
        owner?.doAttack();
    }
}
