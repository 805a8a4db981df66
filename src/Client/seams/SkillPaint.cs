namespace Oriel;

/// <summary>Stand-in: a skill animation, its frames on the ground and in the air.</summary>
public class SkillPaint
{
    public int id;
    public SkillFrame[] groundFrames = Array.Empty<SkillFrame>(), airFrames = Array.Empty<SkillFrame>();
}

/// <summary>Stand-in: one frame of a skill animation; only the body frame it shows.</summary>
public class SkillFrame
{
    public int bodyFrame;
}

/// <summary>Stand-in: the hit record of an attack on a monster or a character.</summary>
public class SkillHit
{
    public Monster? mob;
    public Character? target;
    public int imageId = -1;

    public int currentImage() => imageId;
}
