namespace Oriel;

/// <summary>One frame of an animation template: an offset and a small image.</summary>
public class AnimFrame
{
    public int dx;
    public int dy;
    public int imageId;

    public AnimFrame(int dx, int dy, int imageId)
    {
        this.dx = dx;
        this.dy = dy;
        this.imageId = imageId;
    }
}

/// <summary>An animation template as the server's data gives it.</summary>
public class AnimTemplate
{
    public int id;
    public AnimFrame[] frames;

    public AnimTemplate(int id, AnimFrame[] frames)
    {
        this.id = id;
        this.frames = frames;
    }
}

/// <summary>A homing projectile's template: sprites by animation step, trails, sparks and flight values.</summary>
public class ProjectileTemplate
{
    public short id;
    public short[][] headImages = Array.Empty<short[]>();
    public short[][] underImages = Array.Empty<short[]>();
    public short[] trailImages = Array.Empty<short>();
    public short[] trailFrontImages = Array.Empty<short>();
    public short[] sparkImages = Array.Empty<short>();
    public short[] sparkImagesAlt = Array.Empty<short>();
    public short sparkChance;
    public short stepsPerUpdate;
    public int startSpeed;
}
