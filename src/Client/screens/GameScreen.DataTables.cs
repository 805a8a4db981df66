/*
 * Decodes stored binary blobs into static lookup tables of arrows, body parts, effects, skill
 * animations and darts. The readers share one path: BlobReader opens the blob and yields its
 * record count, the reader puts a fresh table into its field, then fills it record by record.
 * ReadSteps, ReadShorts and ReadShortLists decode the nested lists. Fields carry no tags, so the
 * order of the read calls is the format itself. The public readers catch their own exceptions, so
 * a caller sees a failure only in the table's contents or, for some, in the log.
 */
namespace Oriel;

// The sprite tables built from the stored data blobs. Each reader replaces its table as a whole; a failure ends
// the reader and keeps what was read.
public partial class GameScreen
{
    /// <summary>Arrows; arrow n at position n − 1.</summary>
    public static ArrowTemplate?[] arrowTemplates = Array.Empty<ArrowTemplate?>();

    /// <summary>Character parts; part n at position n.</summary>
    public static PartTemplate?[] partTemplates = Array.Empty<PartTemplate?>();

    /// <summary>Effect animations; effect n at position n − 1.</summary>
    public static AnimTemplate?[] animationTemplates = Array.Empty<AnimTemplate?>();

    /// <summary>Skill animations; skill n at position n.</summary>
    public static SkillAnimation?[] skillAnimations = Array.Empty<SkillAnimation?>();

    /// <summary>Darts; dart n at position n.</summary>
    public static ProjectileTemplate?[] projectileTemplates = Array.Empty<ProjectileTemplate?>();

    /// <summary>The hit effect a skill animation gets when its data names none.</summary>
    public const int DefaultHitEffect = 80;

    /// <summary>The reader over a stored blob and its record count; fails when there is no blob.</summary>
    private static MessageReader BlobReader(string key, out int count, int minRecordSize)
    {
        // The throw lands in the calling reader's catch before that reader has assigned its table,
        // so a missing blob leaves the old table in place.
        sbyte[] data = RecordStore.loadBytes(key) ?? throw new InvalidDataException("no record " + key);
        var r = new DataReader(data).reader;
        count = r.readShort();
        r.fitCount(count, minRecordSize);
        return r;
    }

    /// <summary>
    /// Stores each arrow at its place in the blob and only copies the id into it, so blob order
    /// decides the lookup. A failure leaves no log line.
    /// </summary>
    public static void readArrow()
    {
        try
        {
            // One record takes 8 bytes: an id and three image ids, four shorts in all.
            MessageReader r = BlobReader("QX_arrow", out int n, 8);
            // The field is set before the loop, so a blob that ends early leaves a table of full
            // length whose unread entries are null.
            var table = arrowTemplates = new ArrowTemplate?[n];
            for (int i = 0; i < n; i++)
            {
                var a = table[i] = new ArrowTemplate();
                a.id = r.readShort();
                for (int k = 0; k < 3; k++) a.images[k] = r.readShort();
            }
        }
        catch (Exception) { }
    }

    /// <summary>
    /// The type byte settles how many images follow, through the array the new PartTemplate holds;
    /// the blob stores no image count.
    /// </summary>
    public static void readPart()
    {
        try
        {
            // Nine bytes are the type and two images of four bytes each, 1 + 2 * 4.
            MessageReader r = BlobReader("QX_part", out int n, 9);
            var table = partTemplates = new PartTemplate?[n];
            for (int i = 0; i < n; i++)
            {
                var p = table[i] = new PartTemplate(r.readByte());
                // Without an images array the length of this record is unknown, so the next part
                // could not be located and reading has to end.
                PartImage?[] images = p.images ?? throw new InvalidDataException("part type " + p.type);
                for (int k = 0; k < images.Length; k++)
                    images[k] = new PartImage { imageId = r.readShort(), dx = r.readByte(), dy = r.readByte() };
            }
        }
        catch (Exception e)
        {
            Log.error("LOI TAI readPart " + e.Message);
        }
    }

    public static void readEffect()
    {
        try
        {
            // Three bytes are an effect with no frames: a short id and a byte count. Each frame
            // adds four.
            MessageReader r = BlobReader("QX_effect", out int n, 3);
            var table = animationTemplates = new AnimTemplate?[n];
            for (int i = 0; i < n; i++)
            {
                int id = r.readShort();
                var frames = new AnimFrame[r.fitCount(r.readByte(), 4)];
                table[i] = new AnimTemplate(id, frames);
                for (int k = 0; k < frames.Length; k++)
                {
                    // The blob holds image id, dx, dy, but the constructor takes the image id
                    // last; the locals keep the reads in blob order.
                    int imageId = r.readShort();
                    int dx = r.readByte();
                    frames[k] = new AnimFrame(dx, r.readByte(), imageId);
                }
            }
        }
        catch (Exception) { }
    }

    public static void readSkill()
    {
        try
        {
            // Seven bytes are two shorts, the extra byte and two step counts of zero.
            MessageReader r = BlobReader("QX_skill", out int n, 7);
            // Sized by SkillTable, not by n, because records carry their own number; numbers the
            // blob skips stay null. SkillTable must be filled first, or the first record fails the
            // range check.
            var table = skillAnimations = new SkillAnimation?[SkillTable.size()];
            for (int i = 0; i < n; i++)
            {
                int number = r.readShort();
                Log.logTrace("skill id= " + number);
                // The number 1111 is swapped for the blob's last position: with n = 120 it becomes
                // 119, which must still lie within the table.
                if (number == 1111) number = n - 1;
                if (number < 0 || number >= table.Length) throw new IndexOutOfRangeException("skill animation " + number + " of " + table.Length);
                var s = table[number] = new SkillAnimation { id = number };
                s.hitEffectId = r.readShort();
                if (s.hitEffectId < 1) s.hitEffectId = DefaultHitEffect;
                s.extra = r.readByte();
                s.groundSteps = ReadSteps(r);
                s.airSteps = ReadSteps(r);
            }
        }
        catch (Exception e)
        {
            Log.error("Loi ham readSkill: " + e.Message);
        }
    }

    private static SkillAnimationStep[] ReadSteps(MessageReader r)
    {
        // A step is the pose byte and twelve shorts, 1 + 12 * 2 = 25 bytes.
        var steps = new SkillAnimationStep[r.fitCount(r.readByte(), 25)];
        for (int i = 0; i < steps.Length; i++)
        {
            // Initializers run in written order, so the order of these members is the byte layout;
            // moving one would misread the blob.
            steps[i] = new SkillAnimationStep
            {
                pose = r.readByte(),
                effect1Id = r.readShort(), effect1Dx = r.readShort(), effect1Dy = r.readShort(),
                effect2Id = r.readShort(), effect2Dx = r.readShort(), effect2Dy = r.readShort(),
                effect3Id = r.readShort(), effect3Dx = r.readShort(), effect3Dy = r.readShort(),
                projectileId = r.readShort(), projectileDx = r.readShort(), projectileDy = r.readShort(),
            };
        }
        return steps;
    }

    public static void ReadDart()
    {
        try
        {
            // Twenty bytes are four shorts and the counts of six empty lists, 8 + 12.
            MessageReader r = BlobReader("QX_dart", out int n, 20);
            var table = projectileTemplates = new ProjectileTemplate?[n];
            for (int i = 0; i < n; i++)
            {
                var d = table[i] = new ProjectileTemplate();
                d.id = r.readShort();
                d.stepsPerUpdate = r.readShort();
                // Kept at 256 times the stored value: 5 becomes 1280.
                d.startSpeed = r.readShort() << 8;
                d.sparkChance = r.readShort();
                d.trailImages = ReadShorts(r);
                d.trailFrontImages = ReadShorts(r);
                d.sparkImages = ReadShorts(r);
                d.sparkImagesAlt = ReadShorts(r);
                d.headImages = ReadShortLists(r);
                d.underImages = ReadShortLists(r);
            }
        }
        catch (Exception e)
        {
            Log.error("Loi ham ReadDart: " + e.Message);
        }
    }

    private static short[] ReadShorts(MessageReader r)
    {
        var list = new short[r.fitCount(r.readShort(), 2)];
        for (int i = 0; i < list.Length; i++) list[i] = r.readShort();
        return list;
    }

    /// <summary>
    /// Reads an outer count, then lists that each start with their own count: the shorts 2, 1, 7, 0
    /// give one list holding 7 and one empty list.
    /// </summary>
    private static short[][] ReadShortLists(MessageReader r)
    {
        var lists = new short[r.fitCount(r.readShort(), 2)][];
        for (int i = 0; i < lists.Length; i++) lists[i] = ReadShorts(r);
        return lists;
    }

    /// <summary>The four tables the data handshake reads once the data is current: darts, effects, arrows, skills.</summary>
    public static void readDataTables()
    {
        // A reader that fails does not stop the ones after it, since none lets its exception out.
        ReadDart();
        readEffect();
        readArrow();
        readSkill();
    }
}
