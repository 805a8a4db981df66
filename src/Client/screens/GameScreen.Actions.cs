/*
 * Runs the world screen's numbered commands and builds the small menus that issue them. perform
 * starts a worker for the two outfit actions and looks other numbers up in a table that is built
 * once for the class. A row receives the screen and the command's argument, and may close a
 * dialog, send a request through the game service or flip an assistant switch. Rows take their
 * player from the argument or from the current focus, and WithFocus and WithCharacter drop the
 * work when there is none. openMenu closes the circle by turning caption and action pairs into
 * commands that carry these numbers.
 */
using Oriel.Engine;

namespace Oriel;

// The screen's action handler: every command without a listener of its own lands here, and the small menus whose
// entries carry these actions.
public partial class GameScreen
{
    public const string TextSameZone = "Bạn đang ở khu vực này";

    /// <summary>
    /// Static, so one table serves the class; a row that needs the screen must use the instance
    /// handed to it by perform.
    /// </summary>
    private static readonly Dictionary<int, Action<GameScreen, object?>> actions = BuildActions();

    /// <summary>Answers an action number with its argument; an action without a row does nothing.</summary>
    public void perform(int action, object? argument)
    {
        Log.logTrace("PERFORM WITH ID = " + action);
        // The two outfit actions return before the lookup, so a table row added for either number
        // would not be reached.
        if (action == ActionId.WEAR_SET_ONE)
        {
            AutoAssistant.startWorker(nameof(AutoAssistant.wearSetOneWorker), AutoAssistant.wearSetOneWorker);
            return;
        }
        if (action == ActionId.WEAR_SET_TWO)
        {
            AutoAssistant.startWorker(nameof(AutoAssistant.wearSetTwoWorker), AutoAssistant.wearSetTwoWorker);
            return;
        }
        // The argument goes on unchecked as a plain object, so each row tests its type before
        // using it.
        if (actions.TryGetValue(action, out var row)) row(this, argument);
    }

    /// <summary>
    /// A property rather than a stored field, so a row asks for the service when it runs and not
    /// while the table is being built.
    /// </summary>
    private static GameService service => GameService.instance();

    /// <summary>
    /// Read when the action runs, so it is the focus of that moment, which may differ from the one
    /// at the time the menu was opened.
    /// </summary>
    private static Character? focus => Character.myCharacter.charFocus;

    private static Dictionary<int, Action<GameScreen, object?>> BuildActions()
    {
        var t = new Dictionary<int, Action<GameScreen, object?>>();
        // Registers one body under several numbers. Add throws on a repeated key, and since the
        // table is filled by a static initializer, a duplicate id would make the whole class fail
        // to initialize.
        void row(Action<GameScreen, object?> body, params int[] ids)
        {
            foreach (int id in ids) t.Add(id, body);
        }

        row((_, _) => GameCanvas.endDlg(), ActionId.CLOSE_DIALOG_1, ActionId.CLOSE_DIALOG_2, ActionId.CLOSE_DIALOG_3);
        row((_, _) => GameCanvas.menu.showing = false, ActionId.CLOSE_MENU, ActionId.CLOSE_MENU_2);
        // Accepting answers the challenger by id and then reports the player's position; without a
        // character as argument the answer goes out with -1 and no position follows.
        row((_, a) =>
        {
            timedNotice = null;
            GameCanvas.endDlg();
            if (a is Character c)
            {
                service.duel(1, 3, c.charId);
                service.charMove();
            }
            else service.duel(1, 3, -1);
        }, ActionId.ACCEPT_DUEL);
        // Closing the dialog is inside WithFocus, so with nobody focused the dialog stays open and
        // no wait indicator appears.
        row((_, _) => WithFocus(f =>
        {
            GameCanvas.endDlg();
            WaitIndicator.show();
            service.duel(0, 3, f.charId);
        }), ActionId.CHALLENGE_FOCUS);
        row((_, _) => WithFocus(f =>
        {
            GameCanvas.endDlg();
            service.duel(0, 4, f.charId);
        }), ActionId.PRACTICE_WITH_FOCUS);
        row((_, a) =>
        {
            GameCanvas.endDlg();
            timedNotice = null;
            service.duel(1, 4, (a as Character)?.charId ?? -1);
        }, ActionId.ACCEPT_PRACTICE);
        row((_, _) => WithFocus(f =>
        {
            GameCanvas.endDlg();
            service.duel(2, 4, f.charId);
        }), ActionId.END_PRACTICE);
        row((_, _) =>
        {
            GameCanvas.endDlg();
            GameMidlet.quitGame();
        }, ActionId.CLOSE_AND_QUIT);
        row((_, _) => timedNotice = null, ActionId.DISMISS_QUESTION);
        row((s, _) =>
        {
            s.fire(false, true);
            GameCanvas.clearKeyHold();
            GameCanvas.clearKeyPress();
        }, ActionId.APPROACH_ARRIVED);
        row((s, _) => s.openMainPanel(), ActionId.OPEN_MAIN_PANEL, ActionId.OPEN_MAIN_PANEL_2);
        row((_, _) => Character.myCharacter.nextFocus(), ActionId.NEXT_FOCUS);
        row((_, _) => GameCanvas.panel?.hidePanel(), ActionId.HIDE_PANEL);
        row((s, _) => s.showDeathMenu(), ActionId.SHOW_DEATH_MENU);
        row((_, a) => answerNpc(a as Npc), ActionId.ANSWER_NPC);
        // The slot is checked against both ends of the array because it may hold no valid index.
        // The center command is cleared even when no skill was used.
        row((s, _) =>
        {
            if (touchedSkillSlot >= 0 && touchedSkillSlot < touchSkills.Length)
                s.useSkillOnFocus(touchSkills[touchedSkillSlot], false);
            s.centerCommand = null;
        }, ActionId.USE_TOUCHED_SKILL);
        row((_, _) => changeZone(), ActionId.CHANGE_ZONE);
        row((s, a) => s.placeInSlot(a, false), ActionId.PLACE_IN_TOUCH_SLOT);
        row((s, a) => s.placeInSlot(a, true), ActionId.PLACE_IN_KEY_SLOT);
        row((_, _) => WithFocus(openPlayerPanel), ActionId.OPEN_PLAYER_PANEL);
        row((_, a) => WithCharacter(a, c => service.friendAction(1, c.charId)), ActionId.ADD_FRIEND);
        row((_, a) => WithCharacter(a, c => service.trade(0, c.charId, -1, -1)), ActionId.INVITE_TO_TRADE);
        // The notice and the dialog go away before the argument is tested, so they close even if
        // no trade answer can be sent.
        row((_, a) =>
        {
            timedNotice = null;
            GameCanvas.endDlg();
            WithCharacter(a, c => service.trade(1, c.charId, -1, -1));
        }, ActionId.ACCEPT_TRADE);
        row((_, _) => WithFocus(f =>
        {
            WaitIndicator.show();
            service.focusedPlayerRequest(f.charId, f.infoKey);
        }), ActionId.FOCUSED_PLAYER_REQUEST);
        row((_, _) => service.clanAction(1, -1, null), ActionId.OPEN_LINK);
        row((_, a) => answerPair(1, a), ActionId.ACCEPT_PAIR);
        row((_, a) => answerPair(2, a), ActionId.DECLINE_PAIR);
        row((s, a) =>
        {
            if (a is Skill skill) s.useSkillOnFocus(skill, true);
        }, ActionId.USE_SUPPORT_SKILL);
        row((_, _) =>
        {
            GameCanvas.getServerPickScreen();
            GameCanvas.endDlg();
        }, ActionId.SHOW_SERVER_PICK);
        row((_, _) =>
        {
            GameCanvas.connectNextServer();
            GameCanvas.endDlg();
        }, ActionId.CONNECT_NEXT_SERVER);
        row((_, _) => service.returnHome(), ActionId.RETURN_HOME);
        row((_, _) => service.reviveWithGems(), ActionId.REVIVE_WITH_GEMS);
        row((_, _) => WithFocus(f => service.clanInvite(0, f.charId, -1, -1)), ActionId.INVITE_TO_CLAN);
        row((_, _) => toggle("Tự động đánh quái: ", ref AutoKillConfig.autoKillOn), ActionId.TOGGLE_AUTO_KILL);
        row((_, _) => toggle("Né siêu quái: ", ref AutoKillConfig.avoidSuperMonsters), ActionId.TOGGLE_AVOID_SUPER_MONSTERS);
        row((_, _) => toggle("Dịch chuyển quái: ", ref AutoAssistant.teleportToMonster), ActionId.TOGGLE_TELEPORT_TO_MONSTER);
        row((_, _) => toggle("Vượt địa hình: ", ref AutoKillConfig.crossTerrain), ActionId.TOGGLE_CROSS_TERRAIN);
        row((_, _) =>
        {
            service.petCommand(5);
            GameCanvas.endDlg();
        }, ActionId.PET_ORDER_FIVE);
        // The request is sent before the panel is looked at, so it goes out even when there is no
        // panel to show the list.
        row((_, _) =>
        {
            service.openZoneList();
            if (GameCanvas.panel is not { } panel) return;
            panel.openZoneList();
            panel.showPanel();
        }, ActionId.OPEN_ZONE_LIST);
        row((_, _) => TravelPilot.showPlanetMenu(), ActionId.SHOW_PLANET_MENU);
        row((s, _) => s.showOutfitMenu(), ActionId.SHOW_OUTFIT_MENU);
        row((s, _) => s.showSpeedMenu(), ActionId.SHOW_SPEED_MENU);
        // Relies on the four speed ids being consecutive: speed 3 registers SET_SPEED_1 - 1 + 3,
        // which is SET_SPEED_1 + 2 and must equal SET_SPEED_3.
        for (int speed = 1; speed <= 4; speed++)
        {
            // Each row needs its own copy. A for loop has one shared variable, so rows capturing
            // speed itself would all set 5, its value after the loop.
            int scale = speed;
            row((_, _) => EngineHost.Current.TimeScale = scale, ActionId.SET_SPEED_1 - 1 + speed);
        }
        row((s, _) => s.showAutoOptionsMenu(), ActionId.SHOW_AUTO_OPTIONS_MENU);
        return t;
    }

    /// <summary>
    /// The focus is read once and passed on, so the body works on one character even if the focus
    /// changes meanwhile.
    /// </summary>
    private static void WithFocus(Action<Character> body)
    {
        if (focus is { } f) body(f);
    }

    private static void WithCharacter(object? argument, Action<Character> body)
    {
        if (argument is Character c) body(c);
    }

    /// <summary>
    /// Handles the entry chosen in an NPC menu. Both effect layers are emptied first, even when the
    /// argument was no NPC and nothing else happens.
    /// </summary>
    private static void answerNpc(Npc? npc)
    {
        LayerEffect.layer3.removeAllElements();
        LayerEffect.layer1.removeAllElements();
        if (npc == null) return;
        int entry = GameCanvas.menu.selectedIndex;
        // A nonzero pickUpItem marks the question built by confirmSpecialPickUp, whose entries are
        // yes at 0 and no at 1. Only entry 0 sends a pick-up, and the return keeps either answer
        // from being sent as an NPC menu choice.
        if (npc.pickUpItem != 0)
        {
            if (entry == 0) service.pickItem(npc.pickUpItem);
            return;
        }
        service.confirmNpcMenu(npc.npcTemplate?.templateId ?? 0, entry);
    }

    /// <summary>
    /// Asks for the zone selected in the box. Choosing the zone the player is already in only shows
    /// a notice, so no wait indicator is left up for a request that was never sent.
    /// </summary>
    private static void changeZone()
    {
        if (boxSelected == MapScene.current.zoneId)
        {
            infoLine.addNotice(TextSameZone, 0);
            return;
        }
        service.changeZone(boxSelected, boxChoice);
        WaitIndicator.show();
    }

    /// <summary>
    /// Shows the command list for a player and requests that player's details, which are asked for
    /// even without a panel.
    /// </summary>
    private static void openPlayerPanel(Character f)
    {
        WaitIndicator.show();
        if (GameCanvas.panel is { } panel)
        {
            // showPlayerMenu fills only an empty list, and it takes its player from the current
            // focus rather than from f, so f should be the focused character, as it is for both
            // callers.
            if (panel.commandList.Count == 0) instance.showPlayerMenu();
            panel.openCommandList(f);
            panel.showPanel();
        }
        service.requestPlayerInfo(f.charId);
        service.requestPlayerExtraInfo(f.charId);
    }

    /// <summary>
    /// Answers a clan invitation with code 1 to accept or 2 to decline. Without a pair nothing is
    /// sent, but the dialog and the notice are still cleared.
    /// </summary>
    private static void answerPair(int code, object? argument)
    {
        GameCanvas.endDlg();
        if (argument is IntPair pair) service.clanInvite(code, -1, pair.a, pair.b);
        timedNotice = null;
    }

    /// <summary>
    /// Takes the switch by reference so that the caller's own field changes; the notice then shows
    /// the state after the flip.
    /// </summary>
    private static void toggle(string label, ref bool flag)
    {
        flag = !flag;
        infoLine.addNotice(label + (flag ? "Bật" : "Tắt"), 0);
    }

    /// <summary>Opens the panel's current tab and shows it.</summary>
    public void openMainPanel()
    {
        if (GameCanvas.panel is not { } panel) return;
        panel.openMainPanel();
        panel.showPanel();
    }

    /// <summary>
    /// Reads entries 1 to 3 of the text array, which must therefore hold at least four.
    /// </summary>
    public void showDeathMenu()
    {
        string[] texts = TextResources.text117;
        openMenu((texts[1], ActionId.WAIT_FOR_REVIVAL), (texts[2], ActionId.RETURN_HOME), (texts[3], ActionId.REVIVE_WITH_GEMS));
    }

    /// <summary>
    /// The states are written into the captions when the menu is built, so a later toggle shows
    /// only after the menu is opened again.
    /// </summary>
    public void showAutoOptionsMenu() => openMenu(
        ("Tàn sát\n" + state(AutoKillConfig.autoKillOn), ActionId.TOGGLE_AUTO_KILL),
        ("Né siêu quái\n" + state(AutoKillConfig.avoidSuperMonsters), ActionId.TOGGLE_AVOID_SUPER_MONSTERS),
        ("Dịch chuyển quái\n" + state(AutoAssistant.teleportToMonster), ActionId.TOGGLE_TELEPORT_TO_MONSTER),
        ("Vượt địa hình\n" + state(AutoKillConfig.crossTerrain), ActionId.TOGGLE_CROSS_TERRAIN));

    public void showSpeedMenu() =>
        openMenu(("Tốc Độ 1", ActionId.SET_SPEED_1), ("Tốc Độ 2", ActionId.SET_SPEED_2), ("Tốc Độ 3", ActionId.SET_SPEED_3), ("Tốc Độ 4", ActionId.SET_SPEED_4));

    public void showOutfitMenu() => openMenu(("Mặc set 1", ActionId.WEAR_SET_ONE), ("Mặc set 2", ActionId.WEAR_SET_TWO));

    private static string state(bool on) => on ? "[Bật] " : "[Tắt]";

    /// <summary>
    /// Entries keep the order in which they are passed, and a caption may contain a line break.
    /// </summary>
    private static void openMenu(params (string caption, int action)[] entries)
    {
        var list = new ObjectVector();
        foreach (var (caption, action) in entries) list.addElement(new Command(caption, action));
        GameCanvas.menu.open(list);
    }
}
