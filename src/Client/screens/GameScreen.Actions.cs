using Oriel.Engine;

namespace Oriel;

// The screen's action handler: every command without a listener of its own lands here, and the small menus whose
// entries carry these actions.
public partial class GameScreen
{
    public const string TextSameZone = "Bạn đang ở khu vực này";

    private static readonly Dictionary<int, Action<GameScreen, object?>> actions = BuildActions();

    /// <summary>Answers an action number with its argument; an action without a row does nothing.</summary>
    public void perform(int action, object? argument)
    {
        Log.logTrace("PERFORM WITH ID = " + action);
        if (action == 999901)
        {
            AutoAssistant.startWorker(nameof(AutoAssistant.wearSetOneWorker), AutoAssistant.wearSetOneWorker);
            return;
        }
        if (action == 999902)
        {
            AutoAssistant.startWorker(nameof(AutoAssistant.wearSetTwoWorker), AutoAssistant.wearSetTwoWorker);
            return;
        }
        if (actions.TryGetValue(action, out var row)) row(this, argument);
    }

    private static GameService service => GameService.instance();

    private static Character? focus => Character.myCharacter.charFocus;

    private static Dictionary<int, Action<GameScreen, object?>> BuildActions()
    {
        var t = new Dictionary<int, Action<GameScreen, object?>>();
        void row(Action<GameScreen, object?> body, params int[] ids)
        {
            foreach (int id in ids) t.Add(id, body);
        }

        row((_, _) => GameCanvas.endDlg(), 1, 2001, 12001);
        row((_, _) => GameCanvas.menu.showing = false, 2, 110004);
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
        }, 2000);
        row((_, _) => WithFocus(f =>
        {
            GameCanvas.endDlg();
            WaitIndicator.show();
            service.duel(0, 3, f.charId);
        }), 2003);
        row((_, _) => WithFocus(f =>
        {
            GameCanvas.endDlg();
            service.duel(0, 4, f.charId);
        }), 2004);
        row((_, a) =>
        {
            GameCanvas.endDlg();
            timedNotice = null;
            service.duel(1, 4, (a as Character)?.charId ?? -1);
        }, 2005);
        row((_, _) => WithFocus(f =>
        {
            GameCanvas.endDlg();
            service.duel(2, 4, f.charId);
        }), 2006);
        row((_, _) =>
        {
            GameCanvas.endDlg();
            GameMidlet.quitGame();
        }, 2007);
        row((_, _) => timedNotice = null, 2009);
        row((s, _) =>
        {
            s.fire(false, true);
            GameCanvas.clearKeyHold();
            GameCanvas.clearKeyPress();
        }, 8002);
        row((s, _) => s.openMainPanel(), 11000, 110001);
        row((_, _) => Character.myCharacter.nextFocus(), 11001);
        row((_, _) => GameCanvas.panel?.hidePanel(), 11002);
        row((s, _) => s.showDeathMenu(), 11038);
        row((_, a) => answerNpc(a as Npc), 11057);
        row((s, _) =>
        {
            if (touchedSkillSlot >= 0 && touchedSkillSlot < touchSkills.Length)
                s.useSkillOnFocus(touchSkills[touchedSkillSlot], false);
            s.centerCommand = null;
        }, 11059);
        row((_, _) => changeZone(), 11067);
        row((s, a) => s.placeInSlot(a, false), ActionTouchSlot);
        row((s, a) => s.placeInSlot(a, true), ActionKeySlot);
        row((_, _) => WithFocus(openPlayerPanel), 11111);
        row((_, a) => WithCharacter(a, c => service.friendAction(1, c.charId)), 11112);
        row((_, a) => WithCharacter(a, c => service.trade(0, c.charId, -1, -1)), 11113);
        row((_, a) =>
        {
            timedNotice = null;
            GameCanvas.endDlg();
            WithCharacter(a, c => service.trade(1, c.charId, -1, -1));
        }, 11114);
        row((_, _) => WithFocus(f =>
        {
            WaitIndicator.show();
            service.focusedPlayerRequest(f.charId, f.infoKey);
        }), 11115);
        row((_, _) => service.clanAction(1, -1, null), 12000);
        row((_, a) => answerPair(1, a), 12002);
        row((_, a) => answerPair(2, a), 12003);
        row((s, a) =>
        {
            if (a is Skill skill) s.useSkillOnFocus(skill, true);
        }, 12004);
        row((_, _) =>
        {
            GameCanvas.getServerPickScreen();
            GameCanvas.endDlg();
        }, 12005);
        row((_, _) =>
        {
            GameCanvas.connectNextServer();
            GameCanvas.endDlg();
        }, 12006);
        row((_, _) => service.returnHome(), 110382);
        row((_, _) => service.reviveWithGems(), 110383);
        row((_, _) => WithFocus(f => service.clanInvite(0, f.charId, -1, -1)), 110391);
        row((_, _) => toggle("Tự động đánh quái: ", ref AutoKillConfig.autoKillOn), 800000);
        row((_, _) => toggle("Né siêu quái: ", ref AutoKillConfig.avoidSuperMonsters), 800001);
        row((_, _) => toggle("Dịch chuyển quái: ", ref AutoAssistant.teleportToMonster), 800002);
        row((_, _) => toggle("Vượt địa hình: ", ref AutoKillConfig.crossTerrain), 800003);
        row((_, _) =>
        {
            service.petCommand(5);
            GameCanvas.endDlg();
        }, 888351);
        row((_, _) =>
        {
            service.openZoneList();
            if (GameCanvas.panel is not { } panel) return;
            panel.openZoneList();
            panel.showPanel();
        }, 999800);
        row((_, _) => TravelPilot.showPlanetMenu(), 999802);
        row((s, _) => s.showOutfitMenu(), 999803);
        row((s, _) => s.showSpeedMenu(), 999910);
        for (int speed = 1; speed <= 4; speed++)
        {
            int scale = speed;
            row((_, _) => EngineHost.Current.TimeScale = scale, 999911 + speed);
        }
        row((s, _) => s.showAutoOptionsMenu(), 999921);
        return t;
    }

    private static void WithFocus(Action<Character> body)
    {
        if (focus is { } f) body(f);
    }

    private static void WithCharacter(object? argument, Action<Character> body)
    {
        if (argument is Character c) body(c);
    }

    private static void answerNpc(Npc? npc)
    {
        LayerEffect.layer3.removeAllElements();
        LayerEffect.layer1.removeAllElements();
        if (npc == null) return;
        int entry = GameCanvas.menu.selectedIndex;
        if (npc.pickUpItem != 0)
        {
            if (entry == 0) service.pickItem(npc.pickUpItem);
            return;
        }
        service.confirmNpcMenu(npc.npcTemplate?.templateId ?? 0, entry);
    }

    private static void changeZone()
    {
        if (boxSelected == TileMap.zoneId)
        {
            infoLine.addNotice(TextSameZone, 0);
            return;
        }
        service.changeZone(boxSelected, boxChoice);
        WaitIndicator.show();
    }

    private static void openPlayerPanel(Character f)
    {
        WaitIndicator.show();
        if (GameCanvas.panel is { } panel)
        {
            if (panel.commandList.Count == 0) instance.showPlayerMenu();
            panel.openCommandList(f);
            panel.showPanel();
        }
        service.requestPlayerInfo(f.charId);
        service.requestPlayerExtraInfo(f.charId);
    }

    private static void answerPair(int code, object? argument)
    {
        GameCanvas.endDlg();
        if (argument is IntPair pair) service.clanInvite(code, -1, pair.a, pair.b);
        timedNotice = null;
    }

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

    public void showDeathMenu()
    {
        string[] texts = TextResources.text117;
        openMenu((texts[1], 110381), (texts[2], 110382), (texts[3], 110383));
    }

    public void showAutoOptionsMenu() => openMenu(
        ("Tàn sát\n" + state(AutoKillConfig.autoKillOn), 800000),
        ("Né siêu quái\n" + state(AutoKillConfig.avoidSuperMonsters), 800001),
        ("Dịch chuyển quái\n" + state(AutoAssistant.teleportToMonster), 800002),
        ("Vượt địa hình\n" + state(AutoKillConfig.crossTerrain), 800003));

    public void showSpeedMenu() =>
        openMenu(("Tốc Độ 1", 999912), ("Tốc Độ 2", 999913), ("Tốc Độ 3", 999914), ("Tốc Độ 4", 999915));

    public void showOutfitMenu() => openMenu(("Mặc set 1", 999901), ("Mặc set 2", 999902));

    private static string state(bool on) => on ? "[Bật] " : "[Tắt]";

    private static void openMenu(params (string caption, int action)[] entries)
    {
        var list = new ObjectVector();
        foreach (var (caption, action) in entries) list.addElement(new Command(caption, action));
        GameCanvas.menu.open(list);
    }
}
