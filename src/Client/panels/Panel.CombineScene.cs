/*
 * Draws one frame from the state that startCombineAnimation and updateCombineAnimation keep, and
 * changes none of it. paintCombineScene lays down the backdrop, then the stage, then the icons on
 * top. While effectIconsShown is true the circling icons follow effectXs and effectYs; once
 * stepCombineSuccess clears it, kinds 1 to 4 show the result icon at the centre. After a failure
 * the flag stays true, and the growing radius carries the ring's icons outwards.
 */
namespace Oriel;

// What the main panel paints while a combine animation plays: the darkened world, the combining character with its
// words, the flickering glow, the running animations and the icons that circle, merge or fly apart.
public partial class Panel
{
    private const int IconAnchor = Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y;

    public void paintCombineScene(Graphics g)
    {
        if (!GameCanvas.lowGraphic) g.drawImageScaled(GameScreen.transImage, 0, 0, GameCanvas.width, GameCanvas.height);
        paintCombineStage(g);
        switch (effectKind)
        {
            case 0:
                // The first icon stays at the centre throughout; the ring of the second icon
                // vanishes on success, and this kind draws no result icon.
                paintCombineIcon(g, effectIcon, effectCentreX, effectCentreY);
                if (effectIconsShown) paintCombineRing(g, _ => effectIcon2);
                break;
            case 1:
                if (!effectIconsShown) paintCombineIcon(g, effectResultIcon, effectCentreX, effectCentreY);
                else if (effectCount >= 2)
                {
                    // Kind 1 has two ring places half a turn apart, one for each icon.
                    paintCombineIcon(g, effectIcon, effectXs[0], effectYs[0]);
                    paintCombineIcon(g, effectIcon2, effectXs[1], effectYs[1]);
                }
                break;
            case 2:
                if (effectIconsShown) paintCombineRing(g, _ => effectIcon);
                else paintCombineIcon(g, effectResultIcon, effectCentreX, effectCentreY);
                break;
            case 3:
                paintCombineIcon(g, effectIconsShown ? effectIcon : effectResultIcon, effectCentreX, effectCentreY);
                break;
            case 4:
                if (effectIconsShown) paintCombineRing(g, i => i < effectIcons.Length ? effectIcons[i] : -1);
                else paintCombineIcon(g, effectResultIcon, effectCentreX, effectCentreY);
                break;
        }
    }

    /// <summary>The combining character and its words in the world's place, then the glow and the animations on the screen.</summary>
    public void paintCombineStage(Graphics g)
    {
        var scene = MapScene.current;
        // The characters are placed in map coordinates, so drawing is shifted by the camera; the
        // glow and animations further down use screen coordinates, hence the reset before them.
        g.translate(-scene.cameraX, -scene.cameraY);
        if (effectKind is 0 or 1 or 2)
        {
            ObjectVector npcs = scene.npcsInMap;
            for (int i = 0; i < npcs.size(); i++)
            {
                if (npcs.elementAt(i) is not Npc { npcTemplate: { } t } npc || t.templateId != effectNpcId) continue;
                npc.paint(g);
                npc.chatBubble?.paint(g, npc.x, npc.y - npc.bodyHeight - GameCanvas.objectYOffset, npc.dir);
            }
        }
        GameCanvas.resetTranslate(g);
        // Drawing on one tick in four, such as 0, 4 and 8, makes the glow flicker.
        if ((GameCanvas.gameTick & 3) == 0)
            foreach (int dx in flareOffsets)
                g.drawImage(ItemMap.flareImage, effectCentreX + dx, effectCentreY + 15, SharedConstants.ANCHOR_BOTTOM_CENTER);
        ObjectVector animations = LayerEffect.layer0;
        for (int i = 0; i < animations.size(); i++) (animations.elementAt(i) as LayerEffect)?.paint(g);
    }

    private static readonly int[] flareOffsets = [-5, 5, 0];

    private void paintCombineRing(Graphics g, Func<int, int> iconAt)
    {
        // The second bound keeps the loop inside the arrays, which are empty until an animation
        // starts.
        for (int i = 0; i < effectCount && i < effectXs.Length; i++) paintCombineIcon(g, iconAt(i), effectXs[i], effectYs[i]);
    }

    private static void paintCombineIcon(Graphics g, int icon, int x, int y) => SmallImage.drawSmallImage(g, icon, x, y, 0, IconAnchor);
}
