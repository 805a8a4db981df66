/*
 * Pins the byte-exact payloads of the messages GameService builds. Each table row holds a name, a
 * call on the service and the expected text: the command number, a colon, then the payload bytes
 * in hex. xUnit creates the class anew for each row, so the constructor prepares a recording
 * session and a known character, the theory hands the row to Check, and Dispose undoes both. The
 * character is static state, so the class sits in a shared collection whose tests do not run in
 * parallel with each other.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Exact payloads of the requests, family by family ("command: payload bytes").</summary>
[Collection(ClassWideCollection.Name)]
public sealed class RequestPayloadTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the recording is in place by the time
    /// the constructor marks it connected.
    /// </summary>
    private readonly RecordingSession.Installed requests = RecordingSession.Install();

    /// <summary>
    /// Gives the character a known position, because some payloads carry it: the aimed skill row
    /// finds x 10 and y 20 again as 00 0A 00 14.
    /// </summary>
    public RequestPayloadTests()
    {
        requests.game.connected = true;
        // Drops a character left by an earlier test. The property is read straight afterwards and
        // has to yield an object, so a new one comes into being on demand.
        Character.clearMyCharacter();
        Character me = Character.myCharacter;
        (me.x, me.y, me.dir) = (10, 20, -1);
    }

    /// <summary>
    /// Runs after each row, also after a failed one, so neither the recording nor the positioned
    /// character reaches the next test.
    /// </summary>
    public void Dispose()
    {
        requests.Dispose();
        Character.clearMyCharacter();
    }

    /// <summary>
    /// The slot is the one field the combine and item list rows depend on: slots 3 and 5 come back
    /// as 03 05.
    /// </summary>
    private static Item At(int slot) => new() { slot = slot };

    /// <summary>
    /// Runs one request and compares everything recorded with the expected text. An empty
    /// expectation means that nothing may be sent; otherwise exactly one message must exist, so an
    /// extra message fails the row as well as a wrong byte.
    /// </summary>
    private void Check(Action<GameService> call, string expected)
    {
        call(requests.service);
        // Joins the messages of both sessions, so a row passes whichever of the two carried its
        // message; the choice of session is not checked here.
        Assert.Equal(expected == "" ? [] : new[] { expected }, requests.game.Texts.Concat(requests.second.Texts));
    }

    /// <summary>
    /// Texts carry a two-byte big-endian length, so "ab" is 00 02 61 62. An empty or null guest
    /// name ends the register payload after the second text. The one-byte map id keeps the low
    /// byte: 300 is 0x012C and goes out as 2C, while the icon id takes four bytes. Resource ids are
    /// parsed from decimal text and sent for action 2 alone; one that does not parse stops the
    /// whole message. Stored data adds its value for action 1, and a length and bytes when the
    /// array is not null.
    /// </summary>
    public static TheoryData<string, Action<GameService>, string> LoginAndData => new()
    {
        { "login", s => s.login("ab", "cd", "2.3.7", 0), "-29: 00 00 02 61 62 00 02 63 64 00 05 32 2E 33 2E 37 00" },
        { "guest login", s => s.login("g", "", "2.3.7", 1), "-29: 00 00 01 67 00 00 00 05 32 2E 33 2E 37 01" },
        { "register, no guest", s => s.registerAccount("ab", "cd", "", "pp", "2.3.7"), "-29: 01 00 02 61 62 00 02 63 64" },
        { "register, null guest", s => s.registerAccount("ab", "cd", null, null, null), "-29: 01 00 02 61 62 00 02 63 64" },
        { "register, guest", s => s.registerAccount("ab", "cd", "gg", "pp", "2.3.7"), "-29: 01 00 02 61 62 00 02 63 64 00 02 67 67 00 01 61" },
        { "guest account", s => s.createGuestAccount(""), "-101: 00 00 01" },
        { "character", s => s.createCharacter("hero", 1, 28), "-28: 02 00 04 68 65 72 6F 01 1C" },
        { "login form shown", s => s.loginFormShown(), "-38:" },
        { "ping", s => s.replyPing(), "-121:" },
        { "ping alt", s => s.replyPingAlt(), "-120:" },
        { "tag unset", s => s.sendClientTag(), "" },
        { "tag unset, second", s => s.sendClientTagToSecondServer(), "" },
        { "data update", s => s.requestDataUpdate(), "-87:" },
        { "map data update", s => s.requestMapDataUpdate(), "-28: 06" },
        { "skill data update", s => s.requestSkillDataUpdate(), "-28: 07" },
        { "item data update", s => s.requestItemDataUpdate(), "-28: 08" },
        { "data ready", s => s.reportDataReady(), "-28: 0D" },
        { "map data", s => s.requestMapData(5), "-28: 0A 05" },
        { "map data, one byte", s => s.requestMapData(300), "-28: 0A 2C" },
        { "map background", s => s.requestMapBackground(300), "-32: 01 2C" },
        { "icon", s => s.requestIcon(70000), "-67: 00 01 11 70" },
        { "effect data", s => s.requestEffectData(7), "-66: 00 07" },
        { "monster data", s => s.requestMonsterData(200), "11: C8" },
        { "image by name", s => s.requestImageByName("a"), "66: 00 01 61" },
        { "image sources", s => s.requestImageSources(["x", "yz"]), "-111: 00 02 00 01 78 00 02 79 7A" },
        { "resource list", s => s.requestResource(2, ["12", "40"]), "-74: 02 00 02 00 0C 00 28" },
        { "resource action only", s => s.requestResource(1, null), "-74: 01" },
        { "resource 2 without list", s => s.requestResource(2, null), "-74: 02" },
        { "resource 3 ignores list", s => s.requestResource(3, ["1"]), "-74: 03" },
        { "resource bad id", s => s.requestResource(2, ["x"]), "" },
        { "stored data missing", s => s.sendStoredData(1, -1, null), "-110: 01 FF FF FF FF" },
        { "stored data", s => s.sendStoredData(1, 5, [7, 8]), "-110: 01 00 00 00 05 00 02 07 08" },
        { "stored data other action", s => s.sendStoredData(0, 5, null), "-110: 00" },
    };

    /// <summary>
    /// One test case per table row; the table is found by name through nameof, so renaming the
    /// property stays checked by the compiler.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoginAndData))]
    public void LoginAccountAndDataRequests(string what, Action<GameService> call, string expected)
    {
        // The row name takes no part in the check; it labels the case in the test report, and this
        // line is the one place that reads it.
        Assert.NotNull(what);
        Check(call, expected);
    }

    /// <summary>
    /// Numbers are big-endian and negative ones two's complement, so player -2 becomes FF FF FF FE
    /// and zone -1 becomes FF. Widths differ by request: item 513 takes two bytes (02 01), a player
    /// id four. The zone row passes 9 as second argument and expects no trace of it in the payload.
    /// Requests under command -30 begin with a sub-action byte, such as 10 for potential and 11 for
    /// pet potential. The skill bar writes its twelve entries as single bytes without a count, so
    /// an empty slot of -1 shows as FF.
    /// </summary>
    public static TheoryData<string, Action<GameService>, string> MovementAndCombat => new()
    {
        { "zone", s => s.changeZone(3, 9), "21: 03" },
        { "zone -1", s => s.changeZone(-1, -1), "21: FF" },
        { "zone list", s => s.openZoneList(), "29:" },
        { "transport", s => s.transportNow(), "-105:" },
        { "waypoint", s => s.enterWaypoint(), "-23:" },
        { "special waypoint", s => s.enterWaypointSpecial(), "-33:" },
        { "map entered", s => s.mapEntered(), "-39:" },
        { "revive", s => s.reviveWithGems(), "-16:" },
        { "home", s => s.returnHome(), "-15:" },
        { "pick", s => s.pickItem(513), "-20: 02 01" },
        { "teleport", s => s.teleportToPlayer(-2), "18: FF FF FF FE" },
        { "player info", s => s.requestPlayerInfo(7), "-79: 00 00 00 07" },
        { "player extra", s => s.requestPlayerExtraInfo(7), "-30: 3F 00 00 00 07" },
        { "focused player", s => s.focusedPlayerRequest(7, 258), "-30: 40 00 00 00 07 01 02" },
        { "potential", s => s.addPotential(2, 100), "-30: 10 02 00 64" },
        { "pet potential", s => s.addPetPotential(1, 10), "-30: 11 01 00 0A" },
        { "pet info", s => s.requestPetInfo(), "-107:" },
        { "pet status", s => s.requestPetStatus(), "-109:" },
        { "pet order", s => s.petCommand(5), "-108: 05" },
        { "fusion", s => s.requestFusion(4), "125: 04" },
        { "intrinsic", s => s.requestIntrinsic(0), "112: 00" },
        { "select skill", s => s.selectSkill(300), "34: 01 2C" },
        { "skill bar", s => s.saveSkillBar([0, 1, -1, -1, -1, -1, -1, -1, -1, -1, -1, 5]), "-113: 00 01 FF FF FF FF FF FF FF FF FF 05" },
        { "skill notice", s => s.skillNotify(7), "-45: 07" },
        { "aimed skill", s => s.skillNotifyAimed(3, -1, 100, 200), "-45: 14 03 00 0A 00 14 FF 00 64 00 C8" },
        { "move timing", s => s.reportMoveTiming(12), "-78: 00 00 00 0C" },
        { "beans", s => s.requestBeans(), "-114:" },
        { "magic tree", s => s.requestMagicTree(1), "-91: 01" },
        { "magic tree action", s => s.magicTreeAction(1), "-34: 01" },
        { "magic tree refresh", s => s.magicTreeRefresh(2), "-34: 02" },
        { "gems", s => s.getGems(3), "-76: 03" },
        { "emblem", s => s.requestEmblem(9), "-63: 09" },
        { "emblem image", s => s.requestEmblemImage(9), "-62: 09" },
    };

    /// <summary>
    /// Also covers requests with no payload at all, whose expected text ends at the colon.
    /// </summary>
    [Theory]
    [MemberData(nameof(MovementAndCombat))]
    public void MovementMapAndCombatRequests(string what, Action<GameService> call, string expected)
    {
        Assert.NotNull(what);
        Check(call, expected);
    }

    /// <summary>
    /// Several requests change shape with their action. An item index of -1 or 255 both give FF and
    /// append the template id, 521 as 02 09; a real index such as 3 leaves the template out. Buying
    /// appends the quantity when it is not zero. Trade sends a player id for actions 0 and 1, slot
    /// and amount for 2, the slot for 4, and the bare action for 3 and 7. Combining writes count
    /// and slots for action 1, and a null list then sends nothing. The item list skips null entries
    /// and writes no count.
    /// </summary>
    public static TheoryData<string, Action<GameService>, string> ItemsAndTrade => new()
    {
        { "use by template", s => s.useItem(0, 1, -1, 521), "-43: 00 01 FF 02 09" },
        { "use by template, 255", s => s.useItem(0, 1, 255, 521), "-43: 00 01 FF 02 09" },
        { "use by index", s => s.useItem(0, 1, 3, -1), "-43: 00 01 03" },
        { "move", s => s.moveItem(4, 2), "-40: 04 02" },
        { "sell", s => s.sellItem(1, 0, 300), "7: 01 00 01 2C" },
        { "buy one", s => s.buyItem(0, 12, 0), "6: 00 00 0C" },
        { "buy two", s => s.buyItem(1, 12, 2), "6: 01 00 0C 00 02" },
        { "combine other action", s => s.combineItems(0, [At(3)]), "-81: 00" },
        { "combine", s => s.combineItems(1, [At(3), At(5)]), "-81: 01 02 03 05" },
        { "combine null list", s => s.combineItems(1, null), "" },
        { "trade invite", s => s.trade(0, 7, -1, -1), "-86: 00 00 00 00 07" },
        { "trade accept", s => s.trade(1, 7, -1, -1), "-86: 01 00 00 00 07" },
        { "trade offer", s => s.trade(2, -1, 3, 1000), "-86: 02 03 00 00 03 E8" },
        { "trade cancel", s => s.trade(3, -1, -1, -1), "-86: 03" },
        { "trade take back", s => s.trade(4, -1, 3, -1), "-86: 04 03" },
        { "trade confirm", s => s.trade(7, 9, 9, 9), "-86: 07" },
        { "consign sell", s => s.consignment(0, 300, 1, 5000, 2), "-100: 00 01 2C 01 00 00 13 88 00 00 00 02" },
        { "consign act", s => s.consignment(2, 300, 1, 5000, 2), "-100: 02 01 2C" },
        { "consign buy", s => s.consignment(3, 300, 0, 5000, 2), "-100: 03 01 2C 00 00 00 13 88" },
        { "consign page", s => s.consignment(4, -1, 2, 5), "-100: 04 02 05" },
        { "item list", s => s.sendItemList([null, At(4), null]), "13: 04" },
        { "empty item list", s => s.sendItemList([null, null]), "13:" },
        { "inventory lock", s => s.setInventoryLock(123456), "-104: 00 01 E2 40" },
    };

    /// <summary>
    /// Arguments a given action does not use are filled with odd values on purpose of the check:
    /// trade 7 gets three nines and must still send one byte.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemsAndTrade))]
    public void ItemShopAndTradeRequests(string what, Action<GameService> call, string expected)
    {
        Assert.NotNull(what);
        Check(call, expected);
    }

    /// <summary>
    /// The action byte decides which arguments follow. Clan message 0 carries the text, 2 the
    /// four-byte id, and 1 neither, although its row passes both. An invite with action 0 sends the
    /// second argument, 7, while 1 and 2 send the third and fourth instead. Friend, enemy and flag
    /// action 0 stand alone; the enemy row passes 7 to show that it is dropped. Empty text is still
    /// written, as the length 00 00, so an empty chat line produces a message.
    /// </summary>
    public static TheoryData<string, Action<GameService>, string> ClanFriendsAndChat => new()
    {
        { "clan action only", s => s.clanAction(1, -1, null), "-46: 01" },
        { "clan found", s => s.clanAction(2, 7, "abc"), "-46: 02 07 00 03 61 62 63" },
        { "clan slogan", s => s.clanAction(4, 7, ""), "-46: 04 07 00 00" },
        { "search clan", s => s.searchClan(""), "-47: 00 00" },
        { "clan message ask", s => s.clanMessage(1, "x", 5), "-51: 01" },
        { "clan chat", s => s.clanMessage(0, "hi", 5), "-51: 00 00 02 68 69" },
        { "clan join", s => s.clanMessage(2, null, 5), "-51: 02 00 00 00 05" },
        { "member role", s => s.setMemberRole(9, -1), "-56: 00 00 00 09 FF" },
        { "invite", s => s.clanInvite(0, 7, 1, 2), "-57: 00 00 00 00 07" },
        { "invite answer", s => s.clanInvite(1, 7, 1, 2), "-57: 01 00 00 00 01 00 00 00 02" },
        { "invite refuse", s => s.clanInvite(2, 7, 3, 4), "-57: 02 00 00 00 03 00 00 00 04" },
        { "donate", s => s.donateForClanMessage(3), "-54: 00 00 00 03" },
        { "join answer", s => s.answerJoinApplication(3, 1), "-49: 00 00 00 03 01" },
        { "clan panel", s => s.clanPanelRequest(), "-55:" },
        { "friend list", s => s.friendAction(0, -1), "-80: 00" },
        { "friend add", s => s.friendAction(1, 7), "-80: 01 00 00 00 07" },
        { "enemy list", s => s.enemyAction(0, 7), "-99: 00" },
        { "enemy act", s => s.enemyAction(2, 7), "-99: 02 00 00 00 07" },
        { "chat", s => s.chat("hi"), "44: 00 02 68 69" },
        { "empty chat", s => s.chat(""), "44: 00 00" },
        { "chat to player", s => s.chatToPlayer("hi", 7), "-72: 00 00 00 07 00 02 68 69" },
        { "world chat", s => s.chatToWorld("hi"), "-71: 00 02 68 69" },
        { "flag list", s => s.flagAction(0, -1), "-103: 00" },
        { "flag change", s => s.flagAction(1, 8), "-103: 01 08" },
        { "duel", s => s.duel(0, 3, 7), "-59: 00 03 00 00 00 07" },
        { "challenge", s => s.sendChallenge(-1), "-118: FF FF FF FF" },
    };

    /// <summary>
    /// Null texts appear in rows whose action ignores the text, so those calls must not touch it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClanFriendsAndChat))]
    public void ClanFriendAndChatRequests(string what, Action<GameService> call, string expected)
    {
        Assert.NotNull(what);
        Check(call, expected);
    }

    /// <summary>
    /// Argument order and wire order can differ: the text with value row passes "a" first but
    /// expects the value 5 before it. The form starts with a one-byte count, so an empty form is
    /// 00, whereas the identity request writes its nine texts in argument order with no count. The
    /// captcha character takes two bytes, 'K' being 00 4B. A lucky draw with 0 as second argument
    /// sends the first alone, and a radar action 0 sends no id.
    /// </summary>
    public static TheoryData<string, Action<GameService>, string> NpcMenusAndForms => new()
    {
        { "npc menu", s => s.openNpcMenu(54), "33: 00 36" },
        { "npc option", s => s.confirmNpcMenu(19, 2), "32: 00 13 02" },
        { "choose menu", s => s.chooseMenu(4, 1, 0), "22: 04 01 00" },
        { "server menu", s => s.answerServerMenu(300), "27: 01 2C" },
        { "server input", s => s.answerServerInput(2, "ok"), "88: 00 02 00 02 6F 6B" },
        { "empty form", s => s.sendInputForm([]), "-125: 00" },
        { "form", s => s.sendInputForm(["a", "b"]), "-125: 02 00 01 61 00 01 62" },
        { "identity", s => s.sendIdentity("1", "2", "3", "4", "5", "6", "7", "8", "9"),
            "42: 00 01 31 00 01 32 00 01 33 00 01 34 00 01 35 00 01 36 00 01 37 00 01 38 00 01 39" },
        { "two texts", s => s.sendTwoTexts("a", "b"), "-28: 10 00 01 61 00 01 62" },
        { "text with value", s => s.sendTextWithValue("a", 5), "-28: 12 00 00 00 05 00 01 61" },
        { "protection code", s => s.sendProtectionCode(123456), "-28: 25 00 01 E2 40" },
        { "number", s => s.sendNumber(7), "-28: 27 00 00 00 07" },
        { "cancel protection", s => s.cancelAccountProtection(7), "-28: 29 00 00 00 07" },
        { "text 17", s => s.sendPromptText("a"), "17: 00 01 61" },
        { "text 53", s => s.sendDialogText("a"), "53: 00 01 61" },
        { "value 37", s => s.sendChoiceValue(7), "37: 00 00 00 07" },
        { "action 50", s => s.sendDialogConfirm(), "50:" },
        { "value 76", s => s.sendDialogValue(7), "76: 00 00 00 07" },
        { "value 77", s => s.sendPromptValue(7), "77: 00 00 00 07" },
        { "captcha", s => s.sendCaptchaChar('K'), "-85: 00 4B" },
        { "draw pick", s => s.luckyDraw(5, 0), "-127: 05" },
        { "draw sum", s => s.luckyDraw(2, 7), "-127: 02 07" },
        { "radar list", s => s.radarRequest(0, -1), "127: 00" },
        { "radar use", s => s.radarRequest(1, 300), "127: 01 01 2C" },
        { "panel text", s => s.panelTextRequest("a", 2), "-96: 00 01 61 02" },
        { "panel last", s => s.panelLastEntry(), "69:" },
        { "panel entry", s => s.panelEntryRequest(7), "-50: 00 00 00 07" },
        { "player value", s => s.answerPlayerValue(3), "-41: 03" },
    };

    /// <summary>
    /// Requests sharing command -28 are told apart by their first payload byte, so a change to that
    /// byte turns one request into another.
    /// </summary>
    [Theory]
    [MemberData(nameof(NpcMenusAndForms))]
    public void NpcMenuDialogAndFormRequests(string what, Action<GameService> call, string expected)
    {
        Assert.NotNull(what);
        Check(call, expected);
    }
}
