/*
 * Plays a template's frame sequence tick by tick and draws the current frame. The constructors
 * load a template that is not cached and pick the play mode. From then on update moves frameIndex
 * through the sequence and stores the frame to show; at the last entry atEnd repeats, hides or
 * removes the effect. The template is looked up again on each step and paint, so an effect whose
 * template or image is absent stands still and draws nothing. Ids 42 to 46 bypass the sequence and
 * loop over two fixed frames.
 */
namespace Oriel;

/// <summary>One running animation of an effect-data template, on the map or attached to a character.</summary>
public partial class Effect
{
    public int effectId;
    public int playMode;
    public int loopStart = -1, loopEnd = -1;
    public bool triggered;
    public Character? character;
    public int frameIndex;
    public int frame;
    public int x, y;
    public int loopCount;
    public int loopDelay;
    /// <summary>
    /// Ticks spent at the end of a pass, measured against loopDelay; in mode 2 it runs on every
    /// tick and times the next random flip instead.
    /// </summary>
    public int delayCounter;
    public bool visible;
    public int layer;
    public int tag;
    public int flip;
    public int[] frames42, frames43, frames44, frames45, frames46;
    public bool started;
    public short[] sequence = Array.Empty<short>();

    /// <summary>A world effect at (x, y); a <paramref name="loopDelay"/> of −1 leaves the list at the end.</summary>
    public Effect(int effectId, int x, int y, int layer, int loopCount, int loopDelay)
    {
        visible = true;
        (frames42, frames43, frames44, frames45, frames46) = FixedFrames();
        this.effectId = effectId;
        this.x = x;
        this.y = y;
        this.layer = layer;
        this.loopCount = loopCount;
        this.loopDelay = loopDelay;
        if (findTemplate(effectId) == null)
        {
            loadTemplate(effectId);
            loadedIds.addElement(effectId.ToString());
        }
        playMode = effectId == 78 ? 5 : 1;
        string key = effectId.ToString();
        if (!isMapId(key)) mapIds.addElement(key);
    }

    /// <summary>An effect attached to <paramref name="character"/>, which updates and paints it.</summary>
    public Effect(int effectId, Character character, int layer, int loopCount, int loopDelay, int tag)
    {
        visible = true;
        (frames42, frames43, frames44, frames45, frames46) = FixedFrames();
        this.character = character;
        this.effectId = effectId;
        this.loopCount = loopCount;
        this.loopDelay = loopDelay;
        this.layer = layer;
        // Stored as a signed byte, so 200 becomes −56.
        this.tag = (sbyte)tag;
        if (findTemplate(effectId) == null) loadTemplate(effectId);
        // EffectData.paint draws flip −1 unmirrored and without the layer's lift; mode 5 replaces
        // it with 0 or 1 on each step.
        flip = -1;
        playMode = effectId == 78 ? 5 : 4;
    }

    /// <summary>
    /// Five ticks of one frame, then five of the next. loadTemplate reads the data of 106 for all
    /// five ids, so the lists pick each id's own pair: 42 shows frames 0 and 1, 44 shows 4 and 5,
    /// 46 shows 8 and 9.
    /// </summary>
    private static (int[], int[], int[], int[], int[]) FixedFrames()
    {
        int[] pair(int a) => [a, a, a, a, a, a + 1, a + 1, a + 1, a + 1, a + 1];
        return (pair(0), pair(2), pair(4), pair(6), pair(8));
    }

    private int[] fixedFrames() => effectId switch { 42 => frames42, 43 => frames43, 44 => frames44, 45 => frames45, _ => frames46 };

    public void update()
    {
        if (effectId is >= 42 and <= 46)
        {
            int[] list = fixedFrames();
            if (frameIndex < 0 || frameIndex >= list.Length) frameIndex = 0;
            frame = list[frameIndex];
            if (++frameIndex >= list.Length) frameIndex = 0;
            return;
        }
        try
        {
            step();
        }
        catch (Exception)
        {
            // An exception in a step, such as a missing character in mode 4 or 5, takes the effect
            // off the world list instead of stopping the caller.
            DataEffects.removeEffect(this);
        }
    }

    private void step()
    {
        EffectData? t = findTemplate(effectId);
        // Returning before started is set means that the passes and delays begin only once the
        // image is there.
        if (t?.image == null) return;
        sequence = playMode == 5 ? t.sequenceFor(character!.state) : t.defaultSequence;
        int length = sequence.Length;
        if (!started)
        {
            started = true;
            // A random start keeps effects created together from moving in step; mode 1 plays from
            // its beginning.
            if (length > 1 && playMode != 1)
            {
                frameIndex = CommonUtil.randomBetween(0, length - 1);
                if (playMode == 0) frameIndex = CommonUtil.randomBetween(loopStart, loopEnd);
            }
        }
        switch (playMode)
        {
            case 0:
                Character me = Character.myCharacter;
                // Mode 0 circles between loopStart and loopEnd until the player is within 50
                // pixels on both axes, then jumps to loopEnd and plays the rest of the sequence
                // once.
                if (Math.Abs(me.x - x) <= 50 && Math.Abs(me.y - y) <= 50 && loopStart < frameIndex && frameIndex < loopEnd)
                {
                    frameIndex = loopEnd;
                    triggered = true;
                }
                if (triggered) advance(length);
                else if (++frameIndex >= loopEnd) frameIndex = loopStart;
                break;
            case 2:
                advance(length);
                if (++delayCounter >= loopDelay)
                {
                    delayCounter = 0;
                    flip = CommonUtil.randomBetween(0, 2);
                }
                break;
            case 4:
                x = character!.x;
                y = character.y;
                advance(length);
                break;
            case 5:
                Character owner = character!;
                if (owner.dir == 1)
                {
                    x = owner.x - 15;
                    flip = 0;
                }
                else
                {
                    x = owner.x + 15;
                    flip = 1;
                }
                // The effect keeps 15 pixels to the side opposite the owner's facing, and higher
                // when formKind is not 0.
                y = owner.y - (owner.formKind == 0 ? 25 : 35);
                advance(length);
                break;
            default:
                advance(length);
                break;
        }
        // Sounds as the pass reaches its middle: index 4 of 9 entries.
        if (effectId is >= 62 and <= 65 && frameIndex == length / 2) SoundManager.playAt(x, y, 30, SoundManager.cueVolume);
        // advance can leave frameIndex equal to length while a delay runs; the check then keeps
        // the last frame on show.
        if (frameIndex >= 0 && frameIndex < length) frame = sequence[frameIndex];
        if (frameIndex >= length - 1) atEnd();
        else visible = true;
    }

    private void advance(int length)
    {
        if (frameIndex < length) frameIndex++;
    }

    private void atEnd()
    {
        if (playMode is 0 or 3) visible = false;
        if (loopDelay == -1) DataEffects.removeEffect(this);
        if (playMode is 4 or 5)
        {
            // An endless attached effect restarts at once, without waiting for loopDelay.
            if (loopCount == -1)
            {
                frameIndex = 0;
                return;
            }
            if (++delayCounter >= loopDelay)
            {
                delayCounter = 0;
                frameIndex = 0;
                if (loopCount-- == 1) character?.removeEffect(0, effectId);
            }
            return;
        }
        if (playMode == 2)
        {
            frameIndex = 0;
            return;
        }
        if (playMode == 1 && loopCount == 1)
        {
            visible = false;
            triggered = false;
            repeat();
            return;
        }
        triggered = false;
        if (loopCount != -1)
        {
            repeat();
            return;
        }
        // Endless world effects wait out the delay here, and turn to a new random flip only if
        // that delay is longer than one tick.
        if (++delayCounter >= loopDelay)
        {
            delayCounter = 0;
            frameIndex = 0;
            if (loopDelay > 1) flip = CommonUtil.randomBetween(0, 2);
        }
    }

    /// <summary>
    /// Called once per tick at the end of a pass. With loopCount 3 and loopDelay 10, the tenth call
    /// restarts the sequence and leaves 2; the third pass ends in removal.
    /// </summary>
    private void repeat()
    {
        if (++delayCounter < loopDelay) return;
        delayCounter = 0;
        frameIndex = 0;
        if (loopCount-- == 1) DataEffects.removeEffect(this);
    }

    public void paint(Graphics g) => paintAt(g, 0, 0);

    /// <summary>
    /// The layer doubles as the paint mode, where 1 to 3 lift the picture.
    /// </summary>
    public void paintAt(Graphics g, int dx, int dy)
    {
        if (!visible) return;
        EffectData? t = findTemplate(effectId);
        if (t?.image == null) return;
        try
        {
            t.paint(g, frame, x + dx, y + dy, flip, layer);
        }
        catch (Exception)
        {
            // A frame the template does not hold draws nothing.
        }
    }
}
