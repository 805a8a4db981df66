using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ClanMessages;

namespace Oriel.Tests;

public partial class TourWindowTests
{
    private const string ClanSearchBytes = "D1 00 02 00 00", EmblemListBytes = "D2 00 01 01";

    // founding "Rong Do" with emblem 7: the sub-action, the emblem's id, the name
    private const string FoundBytes = "D2 00 0B 02 07 00 07 52 6F 6E 67 20 44 6F";

    // the emblems offered, each drawn from a small image of its own, with a gold or a gem price
    private static readonly (int id, string name, int gold, int gems)[] TourEmblems = [(5, "Lửa", 100, 0), (6, "Gió", 0, 2), (7, "Sóng", 300, 0)];

    private static short EmblemPicture(int id) => (short)(2300 + id - 5);

    // Window pixels at zoom 2: the clan tab's header buttons (row 0) 94 wide, centred on the list; the name prompt's
    // field and its OK; the chooser's box (its border columns), its rows 48 apart and its "Chọn"
    private const int HeaderY = 183, ListCentreX = 239, HeaderPitch = 94, NameFieldClickX = 360, NameFieldClickY = 503,
        NameOkX = 440, NameOkY = 562, ChooserLeft = 342, ChooserRight = 678, ChooserFirstRowY = 238, ChooserRowPitch = 48,
        ChooseX = 416, ChooseY = 502;

    private static int HeaderButtonX(int button, int count) => ListCentreX - HeaderPitch * count / 2 + button * HeaderPitch + HeaderPitch / 2;

    // a header button's own fill, read inside its label's margins
    private static bool HeaderButton(Png p, int button, int count) =>
        p.Share(HeaderButtonX(button, count) - 40, 162, HeaderButtonX(button, count) + 40, 204, BagRow) > 0.5;

    private static bool IconCell((int r, int g, int b) c) => Math.Abs(c.r - 0x97) <= 3 && Math.Abs(c.g - 0x7B) <= 3 && Math.Abs(c.b - 0x55) <= 3;

    // the icon cell at the left of a list row, behind a clan's icon or a member's head
    private static double RowIcon(Png p, int row) => p.Share(6, RowY(row) - 20, 50, RowY(row) + 18, IconCell);

    private static bool ChooserBorder((int r, int g, int b) c) => Math.Abs(c.r - 0x6B) <= 3 && Math.Abs(c.g - 0x42) <= 3 && Math.Abs(c.b - 0x26) <= 3;

    /// <summary>The chooser's box standing in its place: both side borders where the slide ends.</summary>
    private static bool ChooserStands(Png p) =>
        p.Share(ChooserLeft, 150, ChooserLeft + 3, 440, ChooserBorder) > 0.9 && p.Share(ChooserRight, 150, ChooserRight + 3, 440, ChooserBorder) > 0.9;

    private static bool ChooserGone(Png p) => p.Share(ChooserRight, 150, ChooserRight + 3, 440, ChooserBorder) < 0.2;

    private static bool FontBlue((int r, int g, int b) c) => c.r < 0x30 && c.g is > 0x70 and < 0x98 && c.b > 0xE8;

    // the blue of the highlighted row's name and price
    private static int RowBlue(Png p, int row) => p.Crop(396, ChooserFirstRowY + row * ChooserRowPitch - 10, 268, 20).Count(FontBlue);

    // "Chọn biểu tượng bang" in the menu font's brown over the box's top
    private static int ChooserTitle(Png p) =>
        p.Crop(420, 114, 180, 20).Count(c => Math.Abs(c.r - 0x53) <= 3 && Math.Abs(c.g - 0x29) <= 3 && Math.Abs(c.b - 0x05) <= 3);

    // the grey of a row that is not highlighted
    private static int RowGrey(Png p, int row) =>
        p.Crop(396, ChooserFirstRowY + row * ChooserRowPitch - 10, 268, 20).Count(c => c.r is > 0x50 and < 0x5A && c.r == c.g && c.g == c.b);

    /// <summary>Pixels of the chooser's figure drawn in the colours only <paramref name="id"/>'s picture has among the offered emblems.</summary>
    private static int FigureWears(Png p, int id)
    {
        var own = WorldWindowTests.Colours("x2/SmallImage/Small" + EmblemPicture(id) + ".png");
        foreach (var e in TourEmblems)
            if (e.id != id) own.ExceptWith(WorldWindowTests.Colours("x2/SmallImage/Small" + EmblemPicture(e.id) + ".png"));
        return p.Crop(460, 124, 120, 110).Count(c => own.Contains(c.r << 16 | c.g << 8 | c.b));
    }

    // a row's first line: a member's name right of the head, a board sender's name at the row's left
    private static bool NameIn(Png p, int row, Func<(int r, int g, int b), bool> colour, int left = 60) =>
        p.Share(left, RowY(row) - 22, left + 40, RowY(row) - 8, colour) > 0.1;

    private static bool RoleRed((int r, int g, int b) c) => c.r > 0xF0 && c.g < 0x10 && c.b < 0x10;

    private static bool RoleGreen((int r, int g, int b) c) => c.r < 0x10 && c.g is > 0xC0 and < 0xD8 && c.b < 0x10;

    private static bool MemberGreen((int r, int g, int b) c) => c.r < 0x10 && c.g is > 0x48 and < 0x60 && c.b is > 0x1C and < 0x30;

    /// <summary>The board a new clan's server sends: a chat line and a bean request from the deputy, a join request,
    /// five minutes old.</summary>
    private static BoardEntry[] FreshBoard()
    {
        int sent = (int)(DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 1000000000L - 300);
        return
        [
            new(0, 31, 2001, "ban1", "Chào cả bang", Time: sent),
            new(1, 32, 2001, "ban1", Received: 1, Maximum: 5, Fresh: true, Time: sent),
            new(2, 33, 3001, "khach", Time: sent),
        ];
    }

    [SkippableFact]
    public void TheClanTabFoundsAClanThroughTheNamePromptAndTheEmblemChooserThenShowsItsBoardAndMembers()
    {
        var served = new NewPlayerWorld { GivesTask = true };
        Tour(served, player =>
        {
            EnterWithTheTask(player, served, "tour-66-world");
            PressMenuUntilThePanelShows(player, "tour-67-main-panel");
            ShootWhen(player, "tour-67-main-panel", PanelShown, "the main panel");

            // the clan tab without a clan: it searches all clans; "Tìm bang" and "Lập bang" over the clans found
            player.Click(FirstTabX + 3 * TabPitch, TabY);
            Assert.True(served.Heard(ClanSearchBytes, Wait), "the clans were not searched:\n" + served.HeardSoFar);
            served.Send(c => c.Send(ClanSearchCommand, ClanSearch(ClanTabMessages.SearchedClans)));
            Png tab = ShootWhen(player, "tour-68-clan-tab",
                p => HeaderButton(p, 0, 2) && HeaderButton(p, 1, 2) && RowIcon(p, 2) > 0.8 && RowIcon(p, 3) > 0.8 && RowIcon(p, 4) < 0.1,
                "the clan tab's two buttons over the two clans found");

            // "Lập bang" asks for the emblems; the server's list (with each emblem's pictures) comes, and the name prompt
            player.Click(HeaderButtonX(1, 2), HeaderY);
            Assert.True(served.Heard(EmblemListBytes, Wait), "the emblems were not asked for:\n" + served.HeardSoFar);
            served.Send(c =>
            {
                c.Send(EmblemListCommand, EmblemList(1, TourEmblems));
                foreach (var e in TourEmblems) c.Send(ListedEmblemFramesCommand, EmblemFrames(e.id, EmblemPicture(e.id), EmblemPicture(e.id)));
            });
            Assert.True(served.Heard("C2 00 01 07", Wait), "the last emblem's pictures were not asked for:\n" + served.HeardSoFar);
            Png prompt = ShootWhen(player, "tour-69-clan-name-prompt", p => p.Share(270, 490, 700, 516, FieldInside) > 0.6, "the clan name prompt");
            Assert.False(Changed(prompt, tab, 6, 256, 460, 100), "the clan list changed under the prompt");

            // the name typed into the field; OK opens the chooser, which slides in from the left and stands
            player.Click(NameFieldClickX, NameFieldClickY);
            player.Type("Rong Do");
            ShootWhen(player, "tour-70-clan-name-typed", p => Changed(p, prompt, 268, 490, 120, 26), "the typed clan name");
            player.Click(NameOkX, NameOkY);
            Png first = ShootWhen(player, "tour-71-emblem-chooser",
                p => ChooserStands(p) && p.Share(270, 490, 700, 516, FieldInside) < 0.1 && RowBlue(p, 0) > 30 && FigureWears(p, 5) > 40,
                "the chooser standing with the first emblem highlighted and worn");
            Assert.True(ChooserTitle(first) > 150, "the chooser's title is missing");
            Assert.True(RowBlue(first, 1) < 5 && RowBlue(first, 2) < 5, "more than one row is highlighted");
            Assert.True(RowGrey(first, 1) > 20 && RowGrey(first, 2) > 20, "the other emblems' rows are missing");
            Assert.True(FigureWears(first, 6) < 10 && FigureWears(first, 7) < 10, "the figure wears another emblem");

            // a click on the second row highlights it and the figure wears its emblem
            player.Click(512, ChooserFirstRowY + ChooserRowPitch);
            ShootWhen(player, "tour-72-emblem-clicked",
                p => ChooserStands(p) && RowBlue(p, 1) > 30 && RowBlue(p, 0) < 5 && FigureWears(p, 6) > 40 && FigureWears(p, 5) < 10,
                "the second emblem highlighted and worn");

            // the down key moves on to the third, and the highlight stays there in the frames after
            player.Press("Down");
            Png third = ShootWhen(player, "tour-73-emblem-down-key",
                p => RowBlue(p, 2) > 30 && RowBlue(p, 1) < 5 && FigureWears(p, 7) > 40 && FigureWears(p, 6) < 10,
                "the third emblem highlighted and worn");
            Thread.Sleep(500);
            Png after = player.Shoot("tour-73-emblem-down-key");
            Assert.True(RowBlue(after, 2) > 30 && FigureWears(after, 7) > 40, "the highlight went back from the third emblem");

            // "Chọn" founds the clan with that emblem and the typed name; the chooser slides out
            player.Click(ChooseX, ChooseY);
            Assert.True(served.Heard(FoundBytes, Wait), "the clan was not founded:\n" + served.HeardSoFar);
            ShootWhen(player, "tour-74-chooser-gone", ChooserGone, "the chooser sliding out");

            // the server's new clan: its board under "Chat bang", "Xin đậu", "Thành viên", the answer buttons in its rows
            served.Send(c => c.Send(MyClanCommand, MyClan(new FoundClan(88, "Rong Do", "", 7, "0", "hero1", 4, 20), 0, 12, 1,
                ClanTabMessages.FourMembers(WorldSet.OwnId), FreshBoard())));
            Png board = ShootWhen(player, "tour-75-clan-board",
                p => HeaderButton(p, 0, 3) && HeaderButton(p, 2, 3) && ButtonBlue(p, RowY(3)) && ButtonBlue(p, RowY(4)) && RowIcon(p, 2) < 0.1,
                "the new clan's board");
            Assert.True(NameIn(board, 2, MemberGreen, 8) && NameIn(board, 4, MemberGreen, 8), "the board's senders are missing");

            // "Thành viên": the four members, the leader's name red, the deputy's green, the members' dark green
            player.Click(HeaderButtonX(2, 3), HeaderY);
            ShootWhen(player, "tour-76-clan-members",
                p => HeaderButton(p, 0, 4) && HeaderButton(p, 3, 4) && Enumerable.Range(2, 4).All(r => RowIcon(p, r) > 0.2) && RowIcon(p, 6) < 0.1
                    && NameIn(p, 2, RoleRed) && NameIn(p, 3, RoleGreen) && NameIn(p, 4, MemberGreen) && NameIn(p, 5, MemberGreen)
                    && !ButtonBlue(p, RowY(3)),
                "the clan's members");
        });
    }
}
