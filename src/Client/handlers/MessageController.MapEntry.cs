namespace Oriel;

// Entering a map, and the small map messages: leaving a map, the position reset, the death options, the zone list
// and the account-deletion switch.
public partial class MessageController
{
    /// <summary>Set while the own character arrives by teleport; the game screen clears it when its frames run out.</summary>
    public static bool selfTeleporting;

    private static void onScreenListData(IncomingMessage m) => GameScreen.instance.openZoneList(m);

    private static void onDeleteAccountOption(MessageReader r) => SoundManager.showDeleteAccount = r.readByte() != 0;

    private static void onMapLeave()
    {
        Character.regionJumpSent = true;
        Character.inTransit = true;
        GameScreen screen = GameScreen.instance;
        screen.mapCounterB = 0;
        screen.mapCounterA = 0;
        Character me = Character.myCharacter;
        me.clearFocus();
        me.focusCandidates.removeAllElements();
        me.duelId = -9999;
        me.enemyId = -9999;
        GameScreen.resetScreenState();
        screen.centerCommand = null;
    }

    private static void onResetPoint(MessageReader r)
    {
        short x = r.readShort(), y = r.readShort();
        Log.logTrace("Controler RESET_POINT  " + (Character.regionJumpSent ? "True" : "False"));
        Character.inTransit = false;
        Character.myCharacter.serverGlide(x, y);
    }

    /// <summary>Puts the game screen in order for the map just read and makes it current.</summary>
    public static void enterMapScreen(int entryKind)
    {
        var scene = MapScene.current;
        Log.logTrace("is loading map = " + GameScreen.dataFromStore);
        GameScreen screen = GameScreen.instance;
        GameScreen.autoFightPaused = false;
        CharacterCreateScreen.dropInstance();
        GameScreen.infoLine.enabled = GameScreen.chatLine.enabled = true;
        screen.stepCounter = 0;
        GameCanvas.panel?.hidePanelNow();
        SoundManager.instance.stopAll();
        if (!CharacterCreateScreen.openedByServer) GameScreen.readPart();
        if (!GameScreen.gameEntered)
        {
            SmallImage.initSmallImage();
            GameScreen.initPaintData();
        }

        Character me = Character.myCharacter;
        GameScreen.setupViewport(false, entryKind == 1 ? me.x : -1, entryKind == 0 ? -1 : 0);
        scene.loadTileImagesIfChanged();
        if (!scene.applyTileFlags(scene.tileSetId)) return;
        Log.logTrace("LOAD GAMESCR 2");

        me.moveQueue.removeAllElements();
        me.state = Character.StateFall;
        me.pendingCommand = null;
        me.clearFocus();
        me.skillPaint = me.skillPaintUsed = null;
        me.attackSent = false;
        me.pointerX = me.pointerY = 0;

        if (me.y >= scene.pixelHeight - 100)
        {
            me.nearBottom = true;
            me.x += CommonUtil.random(80);
            GameService.instance().charMove();
        }

        GameCanvas.loadBg(scene.backgroundId);
        GameCanvas.clearKeyPress();
        GameCanvas.clearKeyHold();
        screen.hpShown = me.hp;
        screen.manaShown = me.mp;
        screen.show();

        if (entryKind != 2 && me.y <= 10) ArrivalCraft.startOwn(entryKind);
        if (screen.isSummonShown() && screen.summonMapId == scene.mapId && screen.summonZoneId == scene.zoneId) screen.reshowSummon();

        WaitIndicator.hide();
        GameCanvas.endDlg();
        // ending the dialog hides the wait box, so the map's name is shown in it afterwards
        WaitIndicator.setText(scene.mapName, "Khu vực " + scene.zoneId, 30);
        GameCanvas.loadingMap = false;
        // the map's decorations were hidden while it loaded
        scene.decorHidden = false;
        TaskGuide.pointAtMonster();
        TaskGuide.pointAtTaskNpc();
    }
}
