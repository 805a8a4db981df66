namespace Oriel;

/// <summary>
/// The small creature that hovers behind the player during a picture challenge, carrying the picture and a white box
/// with the letters typed so far. There is at most one challenge, so all its state is class-wide; positions are screen
/// positions.
/// </summary>
public static class CaptchaCreature
{
    public const int FrameSize = 40;

    public static Image? sheet;
    public static int goalY, posY, remY;
    public static int goalX, posX, remX;
    /// <summary>The challenge is over: burst and leave.</summary>
    public static bool leaveNow;
    public static int diveSteps;
    public static int animStep;
    public static int animFrame;
    public static int facing = 1;
    /// <summary>The creature dives onto the player for 5 frames.</summary>
    public static bool diving;

    public static void loadSheet() => sheet = GameCanvas.loadImageQuiet("/mainImage/myTexture2dmobCapcha.png");

    /// <summary>Forgets the creature's motion (tests and a new session).</summary>
    public static void reset()
    {
        goalX = goalY = posX = posY = remX = remY = 0;
        leaveNow = diving = false;
        diveSteps = animStep = animFrame = 0;
        facing = 1;
    }

    /// <summary>One frame of the creature beside the player standing at map point (px, py).</summary>
    public static void paintCaptcha(Graphics g, int px, int py)
    {
        var scene = MapScene.current;
        int sx = px - scene.cameraX, sy = py - scene.cameraY;
        if (diving)
        {
            if (diveSteps++ == 4)
            {
                diving = false;
                diveSteps = 0;
            }
            goalX = sx;
            goalY = sy;
        }
        else
        {
            if (GameCanvas.gameTick % 3 == 0) goalX = Character.myCharacter.dir == 1 ? sx - 20 : sx + 20;
            goalY = sy - 40;
        }
        facing = sx < posX ? -1 : 1;
        g.drawImage(GameScreen.captchaImage, posX, posY - 40, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        PopupBubble.paintFrame(g, posX - 25, posY - 70, 50, 20, 0xFFFFFF, false);
        BitmapFont.fontRegular.drawString(g, GameScreen.captchaTyped, posX, posY - 65, BitmapFont.ALIGN_CENTER);
        if (leaveNow) burst();
        int bob = GameCanvas.gameTick % 10 > 5 ? 1 : 0;
        g.drawRegion(sheet, 0, FrameSize * animFrame, FrameSize, FrameSize, facing == 1 ? Graphics.TRANSFORM_NONE : Graphics.TRANSFORM_FLIP_H,
            posX, posY + 3 + bob, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        ease(goalY, ref posY, ref remY);
        ease(goalX, ref posX, ref remX);
        if (animStep++ == 4)
        {
            animStep = 0;
            animFrame = (animFrame + 1) % 3;
        }
    }

    private static void burst()
    {
        var scene = MapScene.current;
        leaveNow = false;
        DataEffects.addEffect(new Effect(18, posX + scene.cameraX, posY + scene.cameraY, 2, 10, -1));
        GameScreen.captchaMonster = null;
        goalX = -scene.cameraX;
        goalY = -scene.cameraY;
    }

    /// <summary>A quarter of the way to the goal, the fraction carried in sixteenths of a pixel.</summary>
    private static void ease(int goal, ref int pos, ref int rem)
    {
        if (pos == goal) return;
        int step = rem + (goal - pos) * 4;
        pos += step >> 4;
        rem = step & 15;
    }
}
