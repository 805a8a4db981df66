using System.Buffers.Binary;
using System.IO.Compression;

namespace Oriel.Scripted;

/// <summary>
/// The server's questions and large messages, the picture challenge, the summoned creature, and the screen, flag,
/// shop and item rows.
/// </summary>
public static class DialogMessages
{
    public const int YesNoCommand = -98, BigMessageCommand = -70, CaptchaCommand = -85, SummonCommand = -83,
        LuckyPickCommand = -127, LuckyNumberCommand = -126, MapEventCommand = -117, ShortcutsCommand = -113,
        ColourFlagsCommand = -103, ShopPageCommand = -100, NewsCommand = 93, ItemUpdateCommand = 100;

    /// <summary>−98 action 0: the question and the argument of its "Có" answer.</summary>
    public static byte[] YesNo(string question, string argument) => new PayloadBuilder().Byte(0).Utf(question).Utf(argument).ToArray();

    /// <summary>−70: the face, the text and kind 0 (one "Đóng"), or kind 1 with the address and its button text.</summary>
    public static byte[] BigMessage(int face, string text, string? address = null, string? button = null)
    {
        var b = new PayloadBuilder().Short(face).Utf(text);
        return address == null ? b.Byte(0).ToArray() : b.Byte(1).Utf(address).Utf(button ?? "").ToArray();
    }

    /// <summary>−85 action 0: the picture as an int-length block, then the letters offered.</summary>
    public static byte[] CaptchaStart(byte[] picture, string letters) => new PayloadBuilder().Byte(0).Block(picture).Utf(letters).ToArray();

    /// <summary>−85 action 1 (the creature dives) or 2 (the challenge ends).</summary>
    public static byte[] CaptchaStep(int action) => [(byte)action];

    /// <summary>−83 action 0: map, value, zone, summoner, an unused text, position and kind.</summary>
    public static byte[] SummonStart(int mapId, int value, int zone, int summonerId, int x, int y, int kind) =>
        new PayloadBuilder().Byte(0).Short(mapId).Short(value).Byte(zone).Int(summonerId).Utf("").Short(x).Short(y).Byte(kind).ToArray();

    public static byte[] SummonEnd() => [1];

    /// <summary>−127 sub 0: the orbs offered, the currency, the price and the ticket item.</summary>
    public static byte[] LuckyPickOffer(short[] ids, int currency, int price, int ticket) =>
        ShortList(new PayloadBuilder().Byte(0), ids).Byte(currency).Int(price).Short(ticket).ToArray();

    /// <summary>−127 sub 1: the prizes.</summary>
    public static byte[] LuckyPickPrizes(short[] ids) => ShortList(new PayloadBuilder().Byte(1), ids).ToArray();

    /// <summary>−126 mode 1 (digits and text) or mode 0 (the caption only).</summary>
    public static byte[] LuckyNumber(string? digits, string text) =>
        digits == null ? new PayloadBuilder().Byte(0).Utf(text).ToArray() : new PayloadBuilder().Byte(1).Byte(0).Utf(digits).Utf(text).ToArray();

    public static byte[] MapEvent(int kind) => [(byte)kind];

    /// <summary>−113: the twelve skill template ids of the shortcuts.</summary>
    public static byte[] Shortcuts(params int[] ids) => ids.Select(i => (byte)i).ToArray();

    /// <summary>−103 sub 0: flag choices; a template −1 is an empty choice, an option count −1 no options.</summary>
    public static byte[] FlagChoices(params (int template, (int id, int param)[]? options)[] items)
    {
        var b = new PayloadBuilder().Byte(0).Byte(items.Length);
        foreach (var (template, options) in items)
        {
            b.Short(template);
            if (template == -1) continue;
            Options(b, options);
        }
        return b.ToArray();
    }

    /// <summary>−103 sub 1: a character's flag type.</summary>
    public static byte[] CharacterFlag(int charId, int flagType) => new PayloadBuilder().Byte(1).Int(charId).Byte(flagType).ToArray();

    /// <summary>−103 sub 2: the image of a flag type.</summary>
    public static byte[] FlagImage(int flagType, int imageId) => new PayloadBuilder().Byte(2).Byte(flagType).Short(imageId).ToArray();

    /// <summary>One shop-page entry: template (−1 empty), prices and marks, options (null sends −1), worn parts.</summary>
    public sealed record ShopEntry(int Template, int ListingId = 0, int Gold = 0, int Gems = 0, int State = 0, int Quantity = 1,
        int Flag = 0, (int id, int param)[]? Options = null, int[]? Parts = null);

    /// <summary>−100: tab, page count, page, then the entries.</summary>
    public static byte[] ShopPage(int tab, int maxPage, int page, params ShopEntry[] entries)
    {
        var b = new PayloadBuilder().Byte(tab).Byte(maxPage).Byte(page).Byte(entries.Length);
        foreach (ShopEntry e in entries)
        {
            b.Short(e.Template);
            if (e.Template == -1) continue;
            b.Short(e.ListingId).Int(e.Gold).Int(e.Gems).Byte(e.State).Int(e.Quantity).Byte(e.Flag);
            Options(b, e.Options);
            if (e.Parts == null) b.Byte(0);
            else
            {
                b.Byte(1);
                foreach (int p in e.Parts) b.Short(p);
            }
        }
        return b.ToArray();
    }

    public static byte[] News(string text) => new PayloadBuilder().Utf(text).ToArray();

    /// <summary>100: one slot of the bag (list 0) or of the worn items (list 1); template −1 sends nothing more.</summary>
    public static byte[] ItemUpdate(int list, int index, int template, int quantity = 0, string info = "", string content = "",
        params (int id, int param)[] options)
    {
        var b = new PayloadBuilder().Byte(list).Byte(index).Short(template);
        if (template == -1) return b.ToArray();
        b.Int(quantity).Utf(info).Utf(content).Byte(options.Length);
        foreach (var (id, param) in options) b.Byte(id).Int(param);
        return b.ToArray();
    }

    private static PayloadBuilder ShortList(PayloadBuilder b, short[] ids)
    {
        b.Byte(ids.Length);
        foreach (short id in ids) b.Short(id);
        return b;
    }

    private static void Options(PayloadBuilder b, (int id, int param)[]? options)
    {
        if (options == null)
        {
            b.Byte(-1);
            return;
        }
        b.Byte(options.Length);
        foreach (var (id, param) in options) b.Byte(id).Int(param);
    }

    /// <summary>The challenge's picture: a small PNG of dark bars on a pale ground, or of the pixels
    /// <paramref name="dark"/> marks.</summary>
    public static byte[] ChallengePicture(int width = 40, int height = 16, Func<int, int, bool>? dark = null)
    {
        var raw = new byte[height * (1 + width * 3)];
        for (int y = 0; y < height; y++)
        {
            int row = y * (1 + width * 3);
            for (int x = 0; x < width; x++)
            {
                bool bar = dark?.Invoke(x, y) ?? ((x / 4) % 2 == 0 && y > 2 && y < height - 3);
                byte v = bar ? (byte)40 : (byte)230;
                raw[row + 1 + x * 3] = v;
                raw[row + 2 + x * 3] = bar ? (byte)60 : v;
                raw[row + 3 + x * 3] = bar ? (byte)160 : v;
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 2; // truecolour
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        s.Write(word);
    }

    private static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// The whole round, in order: a question, both large messages, the challenge shown, dived and ended, a creature
    /// summoned and sent off on map <paramref name="mapId"/>, and the screen rows, the news last. Shop pages follow a
    /// shop's opening and are sent with it.
    /// </summary>
    /// <summary>The round's messages; <paramref name="afterSummon"/> runs once the summon's end is sent.</summary>
    public static void SendDialogRound(this ServerConnection c, int mapId, int ownId, Action? afterSummon = null)
    {
        c.Send(YesNoCommand, YesNo(RoundQuestion, "qua1"));
        c.Send(BigMessageCommand, BigMessage(3, "Chào mừng đến với thế giới mới"));
        c.Send(BigMessageCommand, BigMessage(3, RoundBigMessage, RoundAddress, "Xem"));
        c.Send(CaptchaCommand, CaptchaStart(ChallengePicture(), RoundLetters));
        c.Send(CaptchaCommand, CaptchaStep(1));
        c.Send(CaptchaCommand, CaptchaStep(2));
        c.Send(SummonCommand, SummonStart(mapId, 7, 0, ownId + 1, 120, 200, 1));
        c.Send(SummonCommand, SummonEnd());
        afterSummon?.Invoke();
        c.Send(LuckyPickCommand, LuckyPickOffer([11, 12, 13], 1, 50, 400));
        c.Send(LuckyPickCommand, LuckyPickPrizes([12]));
        c.Send(LuckyNumberCommand, LuckyNumber("123", "Số may mắn"));
        c.Send(LuckyNumberCommand, LuckyNumber(null, "Chờ kết quả"));
        c.Send(MapEventCommand, MapEvent(101));
        c.Send(ShortcutsCommand, Shortcuts(0, 1, 2, -1, -1, -1, -1, -1, -1, -1, -1, -1));
        c.Send(ColourFlagsCommand, FlagChoices((1, null), (-1, null), (2, [(6, 10)])));
        c.Send(ColourFlagsCommand, CharacterFlag(ownId, 3));
        c.Send(ColourFlagsCommand, FlagImage(3, RoundFlagImage));
        c.Send(ItemUpdateCommand, ItemUpdate(0, 0, -1));
        c.Send(NewsCommand, News(RoundNews));
    }

    public const string RoundQuestion = "Cậu có muốn nhận quà không?", RoundBigMessage = "Trang chủ của trò chơi",
        RoundAddress = "https://example.org/", RoundLetters = "ABCD", RoundNews = "Máy chủ bảo trì lúc 22 giờ";
    public const int RoundFlagImage = 55;
}
