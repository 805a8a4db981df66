using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of the bean tree (its update with the bubble's running time, and its paint with 5 beans and a label) and
/// one frame of the picture challenge's creature easing toward the player, drawn to a renderer that keeps nothing.
/// </summary>
[MemoryDiagnoser]
public class TreeAndCaptchaFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private BeanTree tree = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 2, 512, 300, gameView: true);
        Character.clearMyCharacter();
        (Character.myCharacter.x, Character.myCharacter.y) = (300, 280);
        SmallImage.cacheSize = 600;
        SmallImage.cache = new SmallImageEntry?[600];
        SmallImage.cache[505] = new SmallImageEntry(Image.createImage(32, 96), 505);
        BeanTree.beanImage = Image.createImage(12, 12);
        tree = new BeanTree(0, 0, 260, 280, 4, 0)
        {
            treeImageId = 505, beanCount = 5, beanMax = 8, secondsLeft = 3600, label = "Đậu thần cấp 1",
            beanX = [4, 20, 8, 22, 12], beanY = [20, 28, 44, 56, 70], refreshBubble = true,
        };
        tree.secondTick = tree.nowTick = SystemServices.nowMillis();
        GameScreen.captchaImage = Image.createImage(60, 20);
        GameScreen.captchaTyped = "AB---";
        CaptchaCreature.sheet = Image.createImage(40, 120);
        TreeUpdate();
        TreePaint();
        Creature();
    }

    [Benchmark]
    public int TreeUpdate()
    {
        GameCanvas.gameTick++;
        tree.update();
        return tree.beanCount;
    }

    [Benchmark]
    public int TreePaint()
    {
        g.reset();
        tree.paint(g);
        return renderer.draws;
    }

    [Benchmark]
    public int Creature()
    {
        g.reset();
        GameCanvas.gameTick++;
        CaptchaCreature.paintCaptcha(g, 300 + GameCanvas.gameTick % 40, 280);
        return CaptchaCreature.posX;
    }
}
