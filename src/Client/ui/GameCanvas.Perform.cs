using System.Globalization;

namespace Oriel;

/// <summary>The canvas's own actions: the buttons of its message boxes and of server-built menus and inputs.</summary>
public partial class GameCanvas
{
    private static string inputText => inputDlg?.textField.text ?? "";

    private static int intArg(object? argument) => Convert.ToInt32(argument, CultureInfo.InvariantCulture);

    private static int readInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static GameService service => GameService.instance();

    public void perform(int action, object? argument)
    {
        switch (action)
        {
            case 999: endDlg(); break;
            case 8881:
                try { GameMidlet.platformRequest(argument as string ?? ""); }
                catch (Exception) { /* the dialog closes all the same */ }
                currentDialog = null;
                break;
            case 8882:
                WaitIndicator.hide();
                currentDialog = null;
                break;
            case 8884:
                endDlg();
                getLoginScreen().show();
                break;
            case 8885: GameMidlet.quitGame(); break;
            case 8886: endDlg(); service.sendText53(argument as string ?? ""); break;
            case 8887: endDlg(); service.sendValue76(intArg(argument)); break;
            case 8888: service.sendValue77(intArg(argument)); endDlg(); break;
            case 8889: endDlg(); service.sendText17(argument as string ?? ""); break;
            case 9000: dataInstalled(); break;
            case 9999:
                endDlg();
                connectGame();
                service.sendClientInfo();
                getLoginScreen().loginWithSaved();
                break;
            case 88810: endDlg(); service.sendValue37(intArg(argument)); break;
            case 88811: endDlg(); service.sendAction50(); break;
            case 88814: endDlg(); service.sendItemList(argument as Item?[] ?? Array.Empty<Item?>()); break;
            case 88817:
            case 88822:
                npcMenuChoice(menu.selectedIndex, 0);
                break;
            case 88818: service.answerServerInput((short)intArg(argument), inputText); endDlg(); break;
            case 88819: service.answerServerMenu((short)intArg(argument)); break;
            case 88820: openNpcSubMenu(argument as string[] ?? Array.Empty<string>()); break;
            case 88821: npcMenuChoice(intArg(argument), menu.selectedIndex); break;
            case 88823: startOKDlg(TextResources.textSmsSentWait); break;
            case 88824: startOKDlg(TextResources.textSmsCannotSend); break;
            case 88825: startWaitDlg(TextResources.textSmsSent); break;
            case 88826: startWaitDlg(TextResources.textSmsFailed); break;
            case 88827: startOKDlg(TextResources.textSmsPredictionSent); break;
            case 88828: startOKDlg(TextResources.textSmsNotSent); break;
            case 88829:
                if (inputText != "")
                {
                    service.sendTextWithValue(inputText, intArg(argument));
                    WaitIndicator.show();
                }
                break;
            case 88836: openProtectionInput(); break;
            case 88837:
                endDlg();
                try { service.sendNumber(readInt(inputText.Trim())); }
                catch (Exception e) { Log.logTrace("Loi tai 88837 " + e.Message); }
                break;
            case 88839: askCancelProtection(); break;
            case 101023: Main.numberQuit = 0; break;
            case 101024: CommonUtil.log("output 101024"); endDlg(); break;
            case 101025: CommonUtil.log("output 101025"); break;
            case 888361: sendProtectionCode(); break;
            case 888391: endDlg(); service.cancelAccountProtection(readInt(argument as string ?? "")); break;
            case 888392: service.chooseMenu(4, menu.selectedIndex, 0); break;
            case 888393:
                getLoginScreen().loginWithSaved();
                Main.closeKeyBoard();
                break;
            case 888394:
            case LostConnectionAction:
            case 888396:
            case 888397:
                endDlg();
                break;
        }
    }

    private static void dataInstalled()
    {
        endDlg();
        LogoScreen.dropLogo();
        SmallImage.loadSheets();
        GC.Collect();
        LoginMenuScreen.downloadFinished = true;
        LoginMenuScreen.dataReady = true;
        GameScreen.initPaintData();
        if (currentScreen is not LoginScreen) serverListScreen?.show();
    }

    /// <summary>Answers the focused NPC's menu; without a focused NPC there is no one to answer.</summary>
    private static void npcMenuChoice(int menuId, int option)
    {
        Npc? npc = Character.myCharacter.npcFocus;
        if (npc?.npcTemplate == null) return;
        MessagePopup.show("", 100000, npc);
        service.chooseMenu(npc.npcTemplate.templateId, menuId, option);
    }

    private void openNpcSubMenu(string[] texts)
    {
        if (Character.myCharacter.npcFocus == null) return;
        int selected = menu.selectedIndex;
        if (texts.Length < 2)
        {
            npcMenuChoice(selected, 0);
            return;
        }
        var commands = new ObjectVector();
        for (int i = 1; i < texts.Length; i++) commands.addElement(new Command(texts[i], this, 88821, selected));
        menu.open(commands);
    }

    private void openProtectionInput()
    {
        InputDialog dialog = inputDlg ??= new InputDialog();
        dialog.show(TextResources.textEnterProtectPassword, new Command(TextResources.textAgree, this, 888361, null), TextField.NUMERIC);
        // Opening resets the field's limit, so the six-digit limit is set once it is open.
        dialog.textField.maxTextLength = 6;
    }

    private static void askCancelProtection()
    {
        endDlg();
        string text = inputText;
        if (text.Length < 6)
        {
            startOKDlg(TextResources.textPasswordLength);
            return;
        }
        try { startYesNoDlg(TextResources.textCancelProtectQuestion, 888391, text, 8882, null); }
        catch (Exception) { startOKDlg(TextResources.textProtectDigitsOnly); }
    }

    private static void sendProtectionCode()
    {
        endDlg();
        string text = inputText;
        if (text.Length <= 5)
        {
            startOKDlg(TextResources.textPasswordLength);
            return;
        }
        try { service.sendProtectionCode(readInt(text)); }
        catch (Exception e)
        {
            startOKDlg(TextResources.textProtectDigitsOnly);
            Log.logTrace("Loi tai 888361 Gamescavas " + e.Message);
        }
    }
}
