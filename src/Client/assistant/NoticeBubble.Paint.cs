/*
 * Draws the bubble at the position and blink frame that update has worked out, after a check of
 * the screen's state that skips the drawing but leaves queue and position alone.
 */
namespace Oriel;

// Painting the bubble: the popup at the bubble's place, and for a notice the blinking avatar beside it.
public partial class NoticeBubble
{
    public void paint(Graphics g)
    {
        if (!shownNow()) return;
        GameCanvas.resetTranslate(g);
        popup.paint(g, x, y, facing);
        if (popup.queue.size() > 0 && popup.currentMessage is { sender: null })
        {
            int race = Character.myCharacter.race;
            // A race outside the table falls back to row 0 instead of failing on the index.
            int[] row = avatars[race >= 0 && race < avatars.Length ? race : 0];
            // Ticks 6 to 9 of every ten draw the avatar one pixel lower, so it bobs.
            int lift = GameCanvas.gameTick % 10 > 5 ? 1 : 0;
            SmallImage.drawSmallImage(g, row[blink], x, y + 3 + lift,
                facing == -1 ? Graphics.TRANSFORM_FLIP_H : Graphics.TRANSFORM_NONE, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        }
        g.translate(-g.getTranslateX(), -g.getTranslateY());
    }

    private bool shownNow()
    {
        bool chat = isChatBubble;
        if (chat && (GameScreen.chatHidden || GameScreen.overlayShown)) return false;
        if (!GameScreen.bubblesAllowed || GameCanvas.currentScreen is not GameScreen) return false;
        if (GameScreen.currentNpcPopup != null || !enabled || Character.regionJumpSent) return false;
        return !(chat && GameCanvas.panel is { isShown: true });
    }
}
