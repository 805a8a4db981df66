namespace Oriel;

// The animation over the combining character once the server answers: the placed items' icons circle, the circle
// breathes, then they merge into the result or fly apart.
public partial class Panel
{
    /// <summary>The shape of the animation, 0 to 4; -1 before the first.</summary>
    public int effectKind = -1;
    /// <summary>Template of the combining character, and its place on the screen (the screen centre for kind 3).</summary>
    public int effectNpcId, effectCentreX, effectCentreY;
    public int effectRadius, effectCount, effectStep, effectAngle, effectBaseAngle, effectSpeed, effectLoops;
    public int effectDelay, effectPause, effectCountdown;
    public bool effectShrinking, effectStarted, effectIconsShown = true;
    /// <summary>Icon ids to draw: the first, the second and the result (-1 none).</summary>
    public int effectIcon = -1, effectIcon2 = -1, effectResultIcon = -1;
    /// <summary>Kind 4's icon per ring position.</summary>
    public int[] effectIcons = [];
    public int[] effectCosOffsets = [], effectSinOffsets = [], effectXs = [], effectYs = [];

    public const int CombineRadius = 90, CombineFlareEffect = 21;

    public void startCombineAnimation(int kind)
    {
        (int count, int angle, int loops) = kind switch
        {
            0 => (5, 90, 2),
            1 => (2, 0, 1),
            2 => (7, 25, 1),
            3 => (1, 1, 4),
            4 => (combineItems.Count, 25, 1),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no combine animation of that kind"),
        };
        effectKind = kind;
        takeCombineIcons(kind);
        if (kind == 3) (effectCentreX, effectCentreY) = (GameCanvas.width / 2, GameCanvas.height / 2);
        effectCount = count;
        effectStep = count == 0 ? 0 : 360 / count;
        effectAngle = effectBaseAngle = angle;
        effectLoops = loops;
        (effectCosOffsets, effectSinOffsets, effectXs, effectYs) = (new int[count], new int[count], new int[count], new int[count]);
        effectRadius = CombineRadius;
        effectSpeed = 1;
        effectDelay = 10;
        effectPause = 30;
        effectCountdown = 10;
        effectShrinking = effectIconsShown = true;
        effectStarted = false;
        inputEnabled = false;
        layoutCombineRing();
        npcSay(effectNpcId, TextResources.text27);
    }

    /// <summary>The icons of the placed items as the kind draws them; the last of each wins.</summary>
    private void takeCombineIcons(int kind)
    {
        effectIcon = effectIcon2 = -1;
        if (kind == 4)
        {
            effectIcons = [.. combineItems.Select(i => i.template?.iconID ?? -1)];
            return;
        }
        for (int i = 0; i < combineItems.Count; i++)
        {
            ItemTemplate? t = combineItems[i].template;
            int icon = t?.iconID ?? -1;
            bool second = kind switch { 0 => t?.type == 14, 1 => i > 0, _ => false };
            if (second) effectIcon2 = icon;
            else effectIcon = icon;
        }
    }

    public void layoutCombineRing()
    {
        for (int i = 0; i < effectCount; i++)
        {
            if (effectAngle > 359) effectAngle -= 360;
            else if (effectAngle < 0) effectAngle += 360;
            int s = effectSinOffsets[i] = CommonUtil.absValue(effectRadius * CommonUtil.sinDeg(effectAngle) / 1024);
            int c = effectCosOffsets[i] = CommonUtil.absValue(effectRadius * CommonUtil.cosDeg(effectAngle) / 1024);
            (effectXs[i], effectYs[i]) = effectAngle switch
            {
                < 90 => (effectCentreX + c, effectCentreY - s),
                < 180 => (effectCentreX - c, effectCentreY - s),
                < 270 => (effectCentreX - c, effectCentreY + s),
                _ => (effectCentreX + c, effectCentreY + s),
            };
            effectAngle -= effectStep;
        }
    }

    /// <summary>The character of that template says the text, for the kinds that show the character.</summary>
    public void npcSay(int templateId, string text)
    {
        if (effectKind is not (0 or 1 or 2)) return;
        ObjectVector npcs = MapScene.current.npcsInMap;
        for (int i = 0; i < npcs.size(); i++)
            if (npcs.elementAt(i) is Npc { npcTemplate: { } t } npc && t.templateId == templateId) npc.say(text);
    }

    /// <summary>One frame of the animation; an idle panel does nothing.</summary>
    public void updateCombineAnimation()
    {
        if (effectMode == -1) return;
        bool waiting = effectDelay > 1;
        effectDelay = Math.Max(0, effectDelay - 1);
        effectPause = Math.Max(0, effectPause - 1);
        if (waiting) return;
        int tick = GameCanvas.gameTick;
        if (!effectStarted) spinCombineRing(tick);
        else if (effectMode == 0) stepCombineSuccess();
        else if (effectMode == 1) stepCombineFailure(tick);
    }

    private void spinCombineRing(int tick)
    {
        if (effectLoops < 1)
        {
            if (tick % 20 == 0) effectStarted = true;
        }
        else if (effectKind != 3) breatheCombineRing(tick);
        else if (tick % 10 == 0)
        {
            addCombineEffect(CombineFlareEffect, effectCentreX - 10, effectCentreY + 25, 1);
            effectLoops--;
        }
        if (tick % 20 != 0) return;
        if (effectKind != 3) PanelAnimEffect.createAt(132, effectCentreX, effectCentreY, 2);
        PanelAnimEffect.createAt(114, effectCentreX, effectCentreY + 20, 2);
    }

    /// <summary>The circle speeds up while it shrinks to the centre and slows while it grows back, pausing at each end.</summary>
    private void breatheCombineRing(int tick)
    {
        if (tick % 2 == 0)
        {
            if (effectShrinking && effectSpeed <= 39) effectSpeed += 2;
            else if (!effectShrinking && effectSpeed > 10) effectSpeed -= 2;
        }
        if (effectPause == 0)
        {
            if (effectShrinking)
            {
                if (effectRadius > 0) effectRadius -= 5;
                else if (tick % 10 == 0)
                {
                    effectShrinking = false;
                    effectPause = 5;
                    effectCountdown = 10;
                    effectLoops--;
                }
            }
            else if (effectRadius < CombineRadius) effectRadius += 5;
            else if (tick % 10 == 0)
            {
                effectShrinking = true;
                effectPause = 10;
            }
        }
        int angle = effectBaseAngle - effectSpeed;
        effectAngle = effectBaseAngle = angle > 359 ? angle - 360 : angle < 0 ? angle + 360 : angle;
        layoutCombineRing();
    }

    private void stepCombineSuccess()
    {
        if (effectCountdown == 10)
        {
            if (effectKind == 2) addCombineEffect(20, effectCentreX - 3, effectCentreY + 15, 2);
            else addCombineEffect(CombineFlareEffect, effectCentreX - 10, effectCentreY + 25, 1);
            npcSay(effectNpcId, TextResources.text29);
            effectIconsShown = false;
        }
        else if (effectIconsShown) return;
        if (--effectCountdown != -51) return;
        effectCountdown = -50;
        endCombineAnimation(effectKind <= 2);
    }

    private void stepCombineFailure(int tick)
    {
        if (effectCountdown == 10) addCombineEffect(22, effectCentreX - 3, effectCentreY + 25, 1);
        effectCountdown = Math.Max(0, effectCountdown - 1);
        if (effectRadius < 300)
        {
            effectRadius = CommonUtil.absValue(effectRadius + 10);
            if (effectRadius == 20) npcSay(effectNpcId, TextResources.text28);
        }
        layoutCombineRing();
        if (effectRadius >= 300 && tick % 20 == 0) endCombineAnimation(true);
    }

    private static void addCombineEffect(int id, int x, int y, int loops) =>
        DataEffects.addEffect(new Effect(id, x, y, 4, loops, 1));

    /// <summary>The panel is usable again; the bag stands beside it again on a wide screen; kind 4 closes the panel.</summary>
    private void endCombineAnimation(bool bagBeside)
    {
        if (bagBeside && wideScreen) showBagBeside();
        effectMode = -1;
        inputEnabled = true;
        if (effectKind == 4) hidePanelNow();
    }
}
