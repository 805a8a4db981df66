/*
 * Animates a trip and reports its end to the server. show prepares the images, the hurry command
 * and the arrival flag; tick then advances progress, from elapsed seconds for a ship or by a fixed
 * step for a submarine, and calls transportNow once the craft is far enough. perform handles the
 * hurry dialogue, and paint draws the craft at shipX plus progress. kind must be set before show,
 * which uses it to decide on the command; show leaves elapsed and duration untouched.
 */
namespace Oriel;

/// <summary>The trip the server starts: a ship over a night sky or a submarine under the sea, over two layers of
/// streaks; the arrival goes back to the server once, and a ship's trip can be hurried for a gem.</summary>
public class TravelScreen : Screen, ActionListener
{
    private static TravelScreen? single;
    public static TravelScreen instance() => single ??= new TravelScreen();

    public static Image? shipImage, submarineImage;

    /// <summary>0 ship, 1 submarine.</summary>
    public sbyte kind;
    /// <summary>
    /// streakCount indexes the four arrays below and must not exceed their length of 20.
    /// </summary>
    public int speed = 5, streakCount = 20, shipX, progress;
    public readonly int[] streakX = new int[20], streakY = new int[20], dotX = new int[20], dotY = new int[20];
    public short elapsed, duration;
    public long lastSecond, now;
    public bool hurry, arrivalSent;

    public TravelScreen()
    {
        for (int i = 0; i < streakCount; i++)
        {
            streakX[i] = CommonUtil.randomBetween(0, GameCanvas.width);
            streakY[i] = GameCanvas.height / 20 * i;
            dotX[i] = CommonUtil.randomBetween(0, GameCanvas.width);
            dotY[i] = GameCanvas.height / 20 * i;
        }
    }

    public override void show()
    {
        shipImage ??= GameCanvas.loadImage("/mainImage/myTexture2dfutherShip.png");
        submarineImage ??= GameCanvas.loadImage("/mainImage/taungam.png");
        hurry = arrivalSent = false;
        centerCommand = kind == 0 && Character.myCharacter.totalValue() >= 1 ? new Command(TextResources.text432, this, 1, null) : null;
        progress = 0;
        base.show();
    }

    public override void tick()
    {
        int w = GameCanvas.width;
        // A ship's progress follows the clock, multiplying before dividing to keep precision:
        // width 320, duration 20 and elapsed 5 give 5 * 160 / 20 = 40. A zero duration gives 0
        // instead of a division error. Hurrying stops this formula, so the steps added below are
        // not overwritten.
        if (kind != 0) progress += 2;
        else if (!hurry) progress = duration == 0 ? 0 : elapsed * (w / 2) / duration;
        MessageController.selfEventFlag = false;
        // Closes about an eighth of the gap to mid-screen per tick: with width 320 it goes from 0
        // to 20, and rounding down settles it at 153 rather than 160.
        shipX = kind == 1 ? 0 : (shipX + (shipX + (shipX + w / 2) / 2) / 2) / 2;
        for (int i = 0; i < streakCount; i++)
        {
            // Half speed here against full speed for the other layer gives depth. A streak wraps
            // to the right edge once it is at least 21 pixels past the left.
            streakX[i] -= speed / 2;
            if (streakX[i] <= -21) streakX[i] = w;
            dotX[i] -= speed;
            if (dotX[i] <= -21) dotX[i] = w;
        }
        if (GameCanvas.gameTick % 3 == 0) speed = Math.Min(speed + (hurry ? 2 : 1), hurry ? 80 : 25);
        now = SystemServices.nowMillis();
        if (now - lastSecond > 999)
        {
            lastSecond = now;
            elapsed++;
        }
        if (hurry) progress += 3;
        // The extra 30 carries the craft beyond half a width, so a ship that is not hurried
        // arrives after its duration: at width 320 and duration 20, progress reaches 190 when
        // elapsed is 24. The flag keeps later ticks from sending again.
        if (progress >= w / 2 + 30 && !arrivalSent)
        {
            arrivalSent = true;
            Log.logTrace("------------transportNow  ");
            GameService.instance().transportNow();
        }
    }

    public void perform(int action, object? argument)
    {
        switch (action)
        {
            case 1:
                GameCanvas.startDlg(TextResources.text433, new Command("Có", this, 2, null), new Command("Không", this, 3, null));
                break;
            case 2:
                // Checked again because the value may have fallen since show offered the command.
                if (Character.myCharacter.totalValue() < 1) return;
                hurry = true;
                GameCanvas.endDlg();
                centerCommand = null;
                break;
            case 3:
                GameCanvas.endDlg();
                break;
        }
    }

    public override void paint(Graphics g)
    {
        bool sea = kind != 0;
        int w = GameCanvas.width, h = GameCanvas.height;
        g.setColor(sea ? 0x2EA4FF : 0x000000);
        g.fillRect(0, 0, w, h);
        g.setColor(sea ? 0xA9FEFF : 0xE1DEDE);
        // The slow layer is painted before the craft and the fast one after it, so the craft
        // appears between them.
        for (int i = 0; i < streakCount; i++) g.fillRect(streakX[i], streakY[i], 10, 2);
        if (sea) g.drawRegion(submarineImage, 0, 0, 144, 79, 2, shipX + progress, h / 2, 3);
        else g.drawRegion(shipImage, 0, 0, 72, 95, 7, shipX + progress, h / 2, 3);
        g.setColor(sea ? 0x72FDFF : 0xE3E3E3);
        for (int i = 0; i < streakCount; i++) g.fillRect(dotX[i], dotY[i], 18, 3);
        base.paint(g);
    }
}
