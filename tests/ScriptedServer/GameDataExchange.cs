namespace Oriel.Scripted;

/// <summary>
/// One consistent set of game data as a server holds it: four versions, level thresholds, map, NPC and monster
/// templates, three classes with their skills, item options, items, a group table and the six data blobs.
/// </summary>
public sealed class GameDataSet
{
    public const int NotMapCommand = -28, DataCommand = -87, ReadyCommand = -38;
    public const int VersionsSub = 4, MapSub = 6, SkillSub = 7, ItemSub = 8, DataReadySub = 13;

    public int DataVersion { get; set; } = 3;
    public int MapVersion { get; set; } = 4;
    public int SkillVersion { get; set; } = 5;
    public int ItemVersion { get; set; } = 6;
    public long[] Thresholds { get; set; } = [0, 1000];

    /// <summary>Skills per class template and templates per class; skills are numbered 0 … k − 1 over all classes.</summary>
    public int TemplatesPerClass { get; set; } = 2;
    public int LevelsPerTemplate { get; set; } = 2;
    public const int ClassCount = 3;
    public int SkillCount => ClassCount * TemplatesPerClass * LevelsPerTemplate + (FightSkills ? FightClass.SkillCount : 0);

    /// <summary>A fourth class whose skills fight: see <see cref="FightClass"/>.</summary>
    public bool FightSkills { get; init; }

    /// <summary>The bag round's item options and items: see <see cref="BagExchange"/>.</summary>
    public bool BagItems { get; init; }

    /// <summary>Steps of every skill animation. The attack goes out when the world's update finds the animation on its
    /// last step, and each paint moves it one step on: a one-step animation fired after the world's update of its frame
    /// (by a tap, or by the repeating attack) is painted past its end before any update sees it, and sends nothing.</summary>
    public int SkillSteps { get; init; } = 1;

    public const int PartCount = 65, EffectCount = 80, FirstLooseImage = 500, LooseImageCount = 60;

    public string[] MapNames { get; }
    public byte[] ImageBlob { get; }

    /// <summary>Small-image ids the server announces.</summary>
    public const int IconCount = 11121;

    /// <summary>One checksum byte per announced id: the rows of small_image_checks.tsv, 0 elsewhere.</summary>
    public int[] IconChecks { get; }

    public GameDataSet(string resDir)
    {
        var names = new List<string>();
        foreach (string line in File.ReadAllLines(Path.Combine(resDir, "server", "maps.tsv")))
        {
            if (line.StartsWith('#') || line.Length == 0) continue;
            int map = int.Parse(line.Split('\t')[0], System.Globalization.CultureInfo.InvariantCulture);
            while (names.Count <= map) names.Add("");
            names[map] = "Bản đồ " + map;
        }
        MapNames = names.ToArray();
        ImageBlob = File.ReadAllBytes(Path.Combine(resDir, "server", "QX_image.bin"));
        IconChecks = new int[IconCount];
        foreach (string line in File.ReadLines(Path.Combine(resDir, "server", "small_image_checks.tsv")))
        {
            string[] cells = line.Split('\t');
            if (!line.StartsWith('#') && cells.Length == 2 && int.TryParse(cells[0], out int id)
                && int.TryParse(cells[1], out int check) && id >= 0 && id < IconCount)
                IconChecks[id] = check;
        }
    }

    /// <summary>The repository's res folder, found upwards from the running test.</summary>
    public static string FindResDir()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Oriel.slnx"))) return Path.Combine(dir.FullName, "res");
        throw new DirectoryNotFoundException("no Oriel.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>−28/4: the versions, an ignored byte and the thresholds.</summary>
    public byte[] Versions()
    {
        var b = new PayloadBuilder().Byte(VersionsSub).Byte(DataVersion).Byte(MapVersion).Byte(SkillVersion).Byte(ItemVersion).Byte(0);
        b.Byte(Thresholds.Length);
        foreach (long t in Thresholds) b.Long(t);
        return b.ToArray();
    }

    /// <summary>Monster templates 0 … 21 unless given: the package holds the sprites of a few, the others are asked for.</summary>
    public int MonsterTemplateCount { get; init; } = 22;

    /// <summary>−28/6: map names, NPC templates (two figures, a third, a sign of kind 3) and monster templates.</summary>
    public byte[] MapTemplates()
    {
        var b = new PayloadBuilder().Byte(MapSub).Byte(MapVersion).Byte(MapNames.Length);
        foreach (string n in MapNames) b.Utf(n);
        b.Byte(4);
        b.Utf("Ông Gôhan").Short(64).Short(2).Short(1).Byte(1).Byte(2).Utf("Nói chuyện").Utf("Nhiệm vụ");
        b.Utf("Bunma").Short(30).Short(13).Short(12).Byte(0);
        b.Utf("Dende").Short(64).Short(2).Short(1).Byte(0);
        b.Utf("Bảng tin").Short(0).Short(0).Short(0).Byte(0);
        b.Byte(MonsterTemplateCount);
        b.Byte(1).Utf("Khủng long").Long(100).Byte(40).Byte(2).Byte(0);
        b.Byte(4).Utf("Heo rừng").Long(250).Byte(60).Byte(3).Byte(1);
        for (int i = 2; i < MonsterTemplateCount; i++) b.Byte(i % 6).Utf("Quái " + i).Long(100L * i).Byte(30).Byte(2).Byte(i % 3);
        return b.ToArray();
    }

    /// <summary>−28/7: skill options and three classes whose skills are numbered 0 … k − 1.</summary>
    public byte[] SkillTemplates()
    {
        var b = new PayloadBuilder().Byte(SkillSub).Byte(SkillVersion).Byte(2).Utf("Sát thương").Utf("Hồi phục");
        b.Byte(ClassCount + (FightSkills ? 1 : 0));
        int skill = 0;
        for (int c = 0; c < ClassCount; c++)
        {
            b.Utf("Lớp " + c).Byte(TemplatesPerClass);
            for (int t = 0; t < TemplatesPerClass; t++)
            {
                b.Byte(c * TemplatesPerClass + t).Utf("Chiêu " + c + "." + t).Byte(LevelsPerTemplate).Byte(0).Byte(1).Short(FirstLooseImage + t)
                    .Utf("sát thương").Utf("Một chiêu thức").Byte(LevelsPerTemplate);
                for (int l = 0; l < LevelsPerTemplate; l++, skill++)
                    b.Short(skill).Byte(l + 1).Long(1000L * l).Short(5).Int(500).Short(40).Short(30).Byte(0).Short(0).Short(0).Utf("Cấp " + (l + 1));
            }
        }
        if (FightSkills) FightClass.Templates(b, skill);
        return b.ToArray();
    }

    public const int FirstItemCount = 4, LastItem = 6;

    /// <summary>The four item answers, kinds 0, 1, 100 and 2, each carrying the item version.</summary>
    public byte[][] ItemAnswers()
    {
        var options = new PayloadBuilder().Byte(ItemSub).Byte(ItemVersion).Byte(0).Byte(BagItems ? BagExchange.OptionCount : 2)
            .Utf("Tấn công +#").Byte(0).Utf("HP +#%").Byte(1);
        if (BagItems) BagExchange.MoreOptions(options);
        var first = new PayloadBuilder().Byte(ItemSub).Byte(ItemVersion).Byte(1).Short(FirstItemCount);
        for (int i = 0; i < FirstItemCount; i++) Item(first, i);
        var groups = new PayloadBuilder().Byte(ItemSub).Byte(ItemVersion).Byte(100).Short(2).Byte(2).Short(0).Short(1).Byte(3).Short(2).Short(3).Short(4);
        int last = BagItems ? BagExchange.LastItem : LastItem;
        var range = new PayloadBuilder().Byte(ItemSub).Byte(ItemVersion).Byte(2).Short(FirstItemCount).Short(last);
        for (int i = FirstItemCount; i < last; i++) Item(range, i);
        return [options.ToArray(), first.ToArray(), groups.ToArray(), range.ToArray()];
    }

    /// <summary>Item 4 is gold (type 9) and item 5 lies with an aura (type 22); the others are of types 0 to 2.</summary>
    public const int GoldItem = 4, AuraItem = 5;

    public static int ItemType(int i) => i switch { GoldItem => 9, AuraItem => 22, _ => BagExchange.ItemType(i) ?? i % 3 };

    private static void Item(PayloadBuilder b, int i) =>
        b.Byte(ItemType(i)).Byte(3).Utf("Vật phẩm " + i).Utf("Mô tả " + i).Byte(1).Int(10 * i).Short(ItemIcon(i)).Short(i).Bool(i % 2 == 0);

    /// <summary>The packaged icons by item type (res/server/item_icons.tsv); the last row is the kind without a type.</summary>
    private static readonly Lazy<(Dictionary<int, int> ByType, int Other)> ItemIcons = new(() =>
    {
        var icons = new Dictionary<int, int>();
        int other = 0;
        foreach (string line in File.ReadLines(Path.Combine(FindResDir(), "server", "item_icons.tsv")))
        {
            string[] cells = line.Split('\t');
            if (line.StartsWith('#') || cells.Length != 3) continue;
            int type = int.Parse(cells[0], System.Globalization.CultureInfo.InvariantCulture), icon = int.Parse(cells[1], System.Globalization.CultureInfo.InvariantCulture);
            if (type < 0) other = icon;
            else icons[type] = icon;
        }
        return (icons, other);
    });

    /// <summary>The icon of item <paramref name="i"/>: the packaged picture of its item kind.</summary>
    public static int ItemIcon(int i) => ItemIcons.Value.ByType.TryGetValue(ItemType(i), out int icon) ? icon : ItemIcons.Value.Other;

    /// <summary>−87: the data version and the six blobs.</summary>
    public byte[] DataBlobs() =>
        new PayloadBuilder().Byte(DataVersion).Block(DartBlob()).Block(ArrowBlob()).Block(EffectBlob()).Block(ImageBlob)
            .Block(PartBlob()).Block(SkillBlob()).ToArray();

    /// <summary>The figure parts the package draws: part id → type and image ids in pose order (res/server/parts.tsv).</summary>
    private static readonly Lazy<Dictionary<int, (int Type, int[] Images)>> FigureParts = new(() =>
    {
        var parts = new Dictionary<int, (int, int[])>();
        foreach (string line in File.ReadLines(Path.Combine(FindResDir(), "server", "parts.tsv")))
        {
            string[] cells = line.Split('\t');
            if (line.StartsWith('#') || cells.Length != 3) continue;
            parts[int.Parse(cells[0], System.Globalization.CultureInfo.InvariantCulture)] =
                (int.Parse(cells[1], System.Globalization.CultureInfo.InvariantCulture),
                 cells[2].Split(',').Select(v => int.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray());
        }
        return parts;
    });

    public static int PartType(int part) => FigureParts.Value.TryGetValue(part, out var figure) ? figure.Type : 3;

    public static int PartImage(int part) => FirstLooseImage + 3 * part % LooseImageCount;

    /// <summary>Every figure part with its packaged images; the other ids are two-image pieces.</summary>
    public static byte[] PartBlob()
    {
        var b = new PayloadBuilder().Short(PartCount);
        for (int p = 0; p < PartCount; p++)
        {
            int type = PartType(p);
            b.Byte(type);
            int count = new[] { 3, 17, 14, 2 }[type];
            int[]? images = FigureParts.Value.TryGetValue(p, out var figure) ? figure.Images : null;
            for (int k = 0; k < count; k++) b.Short(images != null && k < images.Length ? images[k] : PartImage(p)).Byte(0).Byte(0);
        }
        return b.ToArray();
    }

    /// <summary>Effects 1 … 80, one frame each; 80 is the default hit effect.</summary>
    public static byte[] EffectBlob()
    {
        var b = new PayloadBuilder().Short(EffectCount);
        for (int e = 1; e <= EffectCount; e++) b.Short(e).Byte(1).Short(FirstLooseImage + e % LooseImageCount).Byte(0).Byte(-10);
        return b.ToArray();
    }

    public static byte[] ArrowBlob() => new PayloadBuilder().Short(1).Short(1).Short(500).Short(501).Short(502).ToArray();

    public static byte[] DartBlob() =>
        new PayloadBuilder().Short(1).Short(0).Short(1).Short(4).Short(10)
            .Short(2).Short(503).Short(504).Short(1).Short(505).Short(1).Short(506).Short(1).Short(507)
            .Short(1).Short(3).Short(508).Short(509).Short(510)
            .Short(1).Short(3).Short(511).Short(512).Short(513).ToArray();

    /// <summary>One skill animation per skill, on the ground and in the air <see cref="SkillSteps"/> steps, the first
    /// showing effect 1.</summary>
    public byte[] SkillBlob()
    {
        var b = new PayloadBuilder().Short(SkillCount);
        for (int s = 0; s < SkillCount; s++)
        {
            if (FightSkills && FightClass.Animation(b, s, s - (SkillCount - FightClass.SkillCount), SkillSteps)) continue;
            b.Short(s).Short(0).Byte(0);
            for (int kind = 0; kind < 2; kind++)
            {
                b.Byte(SkillSteps);
                for (int step = 0; step < SkillSteps; step++)
                {
                    b.Byte(1).Short(step == 0 ? 1 : 0).Short(0).Short(0);
                    for (int k = 0; k < 9; k++) b.Short(0);
                }
            }
        }
        return b.ToArray();
    }
}

/// <summary>The server's side of the data handshake after a login.</summary>
public static class GameDataExchange
{
    /// <summary>
    /// Sends −28/4, answers every data request from <paramref name="set"/> until the client reports its data ready,
    /// and returns every frame the client sent meanwhile, in order. <paramref name="midway"/>, when given, runs once
    /// after the first data answer went out, while later answers are still to come.
    /// </summary>
    public static List<ReceivedFrame> RunGameData(this ServerConnection c, GameDataSet set, TimeSpan? wait = null,
        Action<ServerConnection>? midway = null)
    {
        var frames = new List<ReceivedFrame>();
        c.Send(GameDataSet.NotMapCommand, set.Versions());
        while (true)
        {
            ReceivedFrame f = c.Expect(wait);
            if (frames.Count == 1) midway?.Invoke(c);
            frames.Add(f);
            if (f.Command == GameDataSet.DataCommand) c.Send(GameDataSet.DataCommand, set.DataBlobs());
            else if (f.Command == GameDataSet.NotMapCommand && f.Payload.Length == 1)
            {
                switch (f.Payload[0])
                {
                    case GameDataSet.MapSub: c.Send(GameDataSet.NotMapCommand, set.MapTemplates()); break;
                    case GameDataSet.SkillSub: c.Send(GameDataSet.NotMapCommand, set.SkillTemplates()); break;
                    case GameDataSet.ItemSub:
                        foreach (byte[] answer in set.ItemAnswers()) c.Send(GameDataSet.NotMapCommand, answer);
                        break;
                    case GameDataSet.DataReadySub:
                        SendImageData(c, set);
                        return frames;
                }
            }
        }
    }

    /// <summary>
    /// After the data answers: the small-image versions, one small image, one image by name. The resource check
    /// (−74) belongs before a login and the image-source list (−111) makes the client ask again, so neither is sent
    /// here; their tests send them on their own.
    /// </summary>
    private static void SendImageData(ServerConnection c, GameDataSet set)
    {
        c.Send(ImageDataMessages.IconVersionsCommand, ImageDataMessages.IconVersions(set.IconChecks));
        c.Send(ImageDataMessages.IconImageCommand, ImageDataMessages.IconImage(500, TinyPng));
        c.Send(ImageDataMessages.ImageByNameCommand, ImageDataMessages.ImageByName("scripted", 1, TinyPng));
    }

    /// <summary>A whole PNG picture of one white pixel: signature, header, data and end chunks.</summary>
    private static readonly byte[] TinyPng =
    [
        0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0x00, 0x00, 0x0D, 0x49, 0x48, 0x44, 0x52, 0x00, 0x00, 0x00,
        0x01, 0x00, 0x00, 0x00, 0x01, 0x08, 0x06, 0x00, 0x00, 0x00, 0x1F, 0x15, 0xC4, 0x89, 0x00, 0x00, 0x00, 0x0B, 0x49,
        0x44, 0x41, 0x54, 0x78, 0xDA, 0x63, 0xF8, 0x0F, 0x04, 0x00, 0x09, 0xFB, 0x03, 0xFD, 0x68, 0xFA, 0x1C, 0xCC, 0x00,
        0x00, 0x00, 0x00, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82,
    ];

    /// <summary>A client frame as the client wrote it before the key stream: command, length, payload.</summary>
    public static byte[] Plain(ReceivedFrame f) =>
        [(byte)f.Command, (byte)(f.Payload.Length >> 8), (byte)f.Payload.Length, .. f.Payload];
}
