using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of the clan tab's member view (20 members, heads from the part tables), one of a full friend list and one
/// of a full chat-line list, and one of the emblem chooser over eight emblems with the down key pressed (its update,
/// its slide and its painting), painted to a renderer that only counts.
/// </summary>
[MemoryDiagnoser]
public class ClanTabFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly Panel panel = new();
    private readonly ClanEmblemChooser chooser = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, false);
        Character.myCharacter.clan = new Clan { name = "Rồng Xanh" };
        (panel.listX, panel.listY, panel.listWidth, panel.listHeight, panel.tabWidth) = (2, 80, 236, 204, 47);
        panel.ownMemberList = new ObjectVector();
        for (int i = 0; i < 20; i++)
            panel.ownMemberList.addElement(new ClanMember { id = i, name = "thành viên " + i, role = (sbyte)(i % 3), powerText = i + ".000", clanCapsules = i });
        for (int i = 0; i < 20; i++)
            panel.friendList.Add(new ChatMessage("Sức mạnh: " + i + "k") { sender = new Character { name = "bạn " + i, headIcon = -1 }, flag2 = i % 2 == 0 });
        for (int i = 0; i < 20; i++)
            panel.chatHistory.Add(new ChatMessage("|0|lời nhắn số " + i + "|" + i) { sender = new Character { name = "người " + i, headIcon = -1 } });
        panel.clanMembersMode = true;
        panel.sizeClanList();
        panel.selected = 3;
        ClanEmblem.emblems.removeAllElements();
        for (int i = 0; i < 8; i++)
            ClanEmblem.emblems.addElement(new ClanEmblem { id = i, name = "biểu tượng " + i, frames = [(short)(2300 + i)], goldPrice = i % 2 * 1000, gemPrice = 5 });
        ClanEmblem.offered = 8;
        chooser.clanName = "Rồng Xanh";
        chooser.open();
    }

    [Benchmark]
    public void MemberView()
    {
        panel.paintClanTab(g);
        g.reset();
    }

    [Benchmark]
    public void FriendList()
    {
        panel.rowCount = panel.friendList.Count;
        panel.paintFriendList(g);
        g.reset();
    }

    [Benchmark]
    public void MessageList()
    {
        panel.rowCount = panel.chatHistory.Count + 1;
        panel.paintMessageList(g);
        g.reset();
    }

    [Benchmark]
    public void EmblemChooser()
    {
        GameCanvas.keyPress[22] = true;
        chooser.update();
        chooser.tick();
        chooser.paint(g);
        g.reset();
    }
}
