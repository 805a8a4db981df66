namespace Oriel.Scripted;

/// <summary>The radar collection, and the server's notices, chat lines, menus, question, input prompt and timed texts.</summary>
public static class NoticeMessages
{
    public const int RadarCommand = 127, NoticeCommand = -25, NoticeAltCommand = 94, ChatCommand = 92, TextMenuCommand = 57,
        ValueMenuCommand = 27, PanelQuestionCommand = 7, InputPromptCommand = 88, StatusTextCommand = 65;

    /// <summary>One radar entry: a character figure (head, body, leg, back) or a monster template, and its options.</summary>
    public sealed record RadarItem(int Id, int IconId, string Name, string Description, int Level = 0, int Active = 0,
        int Fill = 0, int FillMax = 10, int FrameStyle = 0, int[]? Figure = null, int MonsterTemplate = 0,
        (int id, int param, int level)[]? Options = null);

    /// <summary>127 sub 0: the whole collection.</summary>
    public static byte[] RadarList(params RadarItem[] items)
    {
        var b = new PayloadBuilder().Byte(0).Short(items.Length);
        foreach (RadarItem e in items)
        {
            b.Short(e.Id).Short(e.IconId).Byte(e.FrameStyle).Byte(e.Fill).Byte(e.FillMax).Byte(e.Figure == null ? 0 : 1);
            if (e.Figure != null) foreach (int part in e.Figure) b.Short(part);
            else b.Short(e.MonsterTemplate);
            b.Utf(e.Name).Utf(e.Description).Byte(e.Level).Byte(e.Active);
            (int id, int param, int level)[] options = e.Options ?? [];
            b.Byte(options.Length);
            foreach (var (id, param, level) in options) b.Byte(id).Int(param).Byte(level);
        }
        return b.ToArray();
    }

    /// <summary>127 sub 1: an entry's active mark.</summary>
    public static byte[] RadarActive(int id, int active) => new PayloadBuilder().Byte(1).Short(id).Byte(active).ToArray();

    /// <summary>127 sub 2: an entry's level.</summary>
    public static byte[] RadarLevel(int id, int level) => new PayloadBuilder().Byte(2).Short(id).Byte(level).ToArray();

    /// <summary>127 sub 3: an entry's fill and the fill at which it is full.</summary>
    public static byte[] RadarFill(int id, int fill, int fillMax) => new PayloadBuilder().Byte(3).Short(id).Byte(fill).Byte(fillMax).ToArray();

    /// <summary>127 sub 4: a character's aura and set effect.</summary>
    public static byte[] RadarAura(int charId, int auraId, int setEffectId) =>
        new PayloadBuilder().Byte(4).Int(charId).Short(auraId).Byte(setEffectId).ToArray();

    public static byte[] Notice(string text) => new PayloadBuilder().Utf(text).ToArray();

    /// <summary>92 without a speaker: the empty name and the text only.</summary>
    public static byte[] ChatNotice(string text) => new PayloadBuilder().Utf("").Utf(text).ToArray();

    /// <summary>92 with a speaker: name, text, id, head, head icon, body, back, leg and the chat kind.</summary>
    public static byte[] Chat(string name, string text, int id, int head, int headIcon, int body, int back, int leg, int kind) =>
        new PayloadBuilder().Utf(name).Utf(text).Int(id).Short(head).Short(headIcon).Short(body).Short(back).Short(leg).Byte(kind).ToArray();

    public static byte[] TextMenu(string caption) => new PayloadBuilder().Utf(caption).ToArray();

    /// <summary>27: a title, then the captions with their values.</summary>
    public static byte[] ValueMenu(string title, params (string caption, int value)[] entries)
    {
        var b = new PayloadBuilder().Utf(title).Byte(entries.Length);
        foreach (var (caption, value) in entries) b.Utf(caption).Short(value);
        return b.ToArray();
    }

    public static byte[] PanelQuestion(int kind, int value, string question) => new PayloadBuilder().Byte(kind).Short(value).Utf(question).ToArray();

    public static byte[] InputPrompt(string text, int value) => new PayloadBuilder().Utf(text).Short(value).ToArray();

    /// <summary>65: a timed text; seconds −1 has no end, 0 removes the text of that id.</summary>
    public static byte[] StatusText(int id, string text, int seconds) => new PayloadBuilder().Byte(id).Utf(text).Short(seconds).ToArray();

    public const string RoundNotice = "Máy chủ sẽ bảo trì", RoundNoticeAlt = "Sự kiện mới bắt đầu", RoundChatNotice = "Chúc mừng bạn", RoundChat = "Xin chào",
        RoundSpeaker = "Bunma", RoundMenu = "Nhận thưởng", RoundQuestion = "Bạn có muốn bán không?", RoundPrompt = "Nhập mã quà",
        RoundStatus = "Sự kiện";
    public const int RoundPromptValue = 321, RoundStatusId = 3;

    /// <summary>The collection sent in the round: a character figure, a monster and an active, full entry.</summary>
    public static readonly RadarItem[] RoundRadar =
    [
        new(11, 500, "Bunma", "Cô gái", Figure: [1, 2, 3, -1], Options: [(6, 100, 0)]),
        new(12, 501, "Sói", "Sói rừng", Level: 1, Active: 1, MonsterTemplate: 0, Options: [(6, 100, 0), (7, 200, 1)]),
        new(13, 502, "Rồng", "Rồng thần", Level: 2, Active: 1, Fill: 10, FillMax: 10, MonsterTemplate: 1),
    ];

    /// <summary>The radar collection, then one change of each kind.</summary>
    public static void SendRadarRound(this ServerConnection c, int ownId)
    {
        c.Send(RadarCommand, RadarList(RoundRadar));
        c.Send(RadarCommand, RadarActive(11, 1));
        c.Send(RadarCommand, RadarLevel(11, 1));
        c.Send(RadarCommand, RadarFill(12, 4, 10));
        c.Send(RadarCommand, RadarAura(ownId, 7, 2));
    }

    /// <summary>Notices, chat with and without a speaker, a one-text menu, a value menu, the panel's question and timed texts.</summary>
    public static void SendNoticeRound(this ServerConnection c)
    {
        c.Send(NoticeCommand, Notice(RoundNotice));
        c.Send(NoticeAltCommand, Notice(RoundNoticeAlt));
        c.Send(ChatCommand, ChatNotice(RoundChatNotice));
        c.Send(ChatCommand, Chat(RoundSpeaker, RoundChat, 77, 30, 31, 32, -1, 33, 0));
        c.Send(StatusTextCommand, StatusText(RoundStatusId, RoundStatus, 60));
        c.Send(StatusTextCommand, StatusText(RoundStatusId + 1, RoundStatus, -1));
        c.Send(StatusTextCommand, StatusText(RoundStatusId + 1, "", 0));
        c.Send(TextMenuCommand, TextMenu(RoundMenu));
    }
}
