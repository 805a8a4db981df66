namespace Oriel;

/// <summary>One image of a part: a small-image number and its offset.</summary>
public class PartImage
{
    public short imageId;
    public sbyte dx, dy;
}

/// <summary>The images of one head (type 0), body (1), legs (2) or other piece (3) of a character sprite.</summary>
public class PartTemplate
{
    public int type;
    public PartImage?[]? images;

    public PartTemplate(int type)
    {
        this.type = type;
        int n = type switch { 0 => 3, 1 => 17, 2 => 14, 3 => 2, _ => -1 };
        if (n > 0) images = new PartImage?[n];
    }
}

/// <summary>A straight-flying projectile: three images by direction of flight.</summary>
public class ArrowTemplate
{
    public int id;
    public int[] images = new int[3];
}

/// <summary>One step of a skill animation: the caster's pose, up to three effects and a projectile.</summary>
public class SkillAnimationStep
{
    public int pose;
    public int effect1Id, effect1Dx, effect1Dy, effect2Id, effect2Dx, effect2Dy, effect3Id, effect3Dx, effect3Dy;
    public int projectileId, projectileDx, projectileDy;
}

/// <summary>What a character shows while casting a skill, on a standing surface or in the air.</summary>
public class SkillAnimation
{
    public int id;
    public int hitEffectId;
    public int extra;
    public SkillAnimationStep[] groundSteps = Array.Empty<SkillAnimationStep>();
    public SkillAnimationStep[] airSteps = Array.Empty<SkillAnimationStep>();
}
