/*
 * Turns the action id of a pressed command into its effect: changing dialogs, logging in again, or
 * sending an answer through GameService. Commands built here name the canvas as their listener, so
 * a press comes back to perform with the id and argument they were built with. Longer exchanges
 * are chains of ids: openProtectionInput leads to sendProtectionCode, askCancelProtection to
 * CANCEL_PROTECTION, openNpcSubMenu to NPC_SUB_MENU_CHOICE. Between steps, state stays in the
 * shared inputDlg and menu or travels in the command's argument.
 */
using System.Globalization;

namespace Oriel;

/// <summary>The canvas's own actions: the buttons of its message boxes and of server-built menus and inputs.</summary>
public partial class GameCanvas
{
    /// <summary>
    /// Comes from inputDlg rather than currentDialog, so the text does not depend on which dialog
    /// is showing; before any input dialog exists it is empty.
    /// </summary>
    private static string inputText => inputDlg?.textField.text ?? "";

    /// <summary>
    /// A null argument converts to 0; text that is no integer throws.
    /// </summary>
    private static int intArg(object? argument) => Convert.ToInt32(argument, CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts surrounding spaces and a leading sign; letters, empty text or a value beyond the int
    /// range throw.
    /// </summary>
    private static int readInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static GameService service => GameService.instance();

    /// <summary>
    /// An id without a case is ignored. Where endDlg comes before the argument is converted, the
    /// dialog closes even if the conversion throws; where it comes last, a throw leaves it open.
    /// </summary>
    public void perform(int action, object? argument)
    {
        switch (action)
        {
            case ActionId.CLOSE_DIALOG: endDlg(); break;
            case ActionId.OPEN_ADDRESS:
                try { GameMidlet.platformRequest(argument as string ?? ""); }
                catch (Exception) { /* the dialog closes all the same */ }
                currentDialog = null;
                break;
            case ActionId.HIDE_WAIT:
                WaitIndicator.hide();
                currentDialog = null;
                break;
            case ActionId.SHOW_LOGIN:
                endDlg();
                getLoginScreen().show();
                break;
            case ActionId.QUIT_GAME: GameMidlet.quitGame(); break;
            case ActionId.SEND_DIALOG_TEXT: endDlg(); service.sendDialogText(argument as string ?? ""); break;
            case ActionId.SEND_DIALOG_VALUE: endDlg(); service.sendDialogValue(intArg(argument)); break;
            case ActionId.SEND_PROMPT_VALUE: service.sendPromptValue(intArg(argument)); endDlg(); break;
            case ActionId.SEND_PROMPT_TEXT: endDlg(); service.sendPromptText(argument as string ?? ""); break;
            case ActionId.DATA_INSTALLED: dataInstalled(); break;
            case ActionId.LOGIN_AGAIN:
                endDlg();
                // The client info is meant for the connection started here, so it is sent after
                // this call and ahead of the login.
                connectGame();
                service.sendClientInfo();
                getLoginScreen().loginWithSaved();
                break;
            case ActionId.SEND_CHOICE_VALUE: endDlg(); service.sendChoiceValue(intArg(argument)); break;
            case ActionId.SEND_DIALOG_CONFIRM: endDlg(); service.sendDialogConfirm(); break;
            case ActionId.SEND_ITEM_LIST: endDlg(); service.sendItemList(argument as Item?[] ?? Array.Empty<Item?>()); break;
            case ActionId.TEXT_MENU_CHOICE:
            case ActionId.NPC_MENU_CHOICE:
                npcMenuChoice(menu.selectedIndex, 0);
                break;
            case ActionId.ANSWER_SERVER_INPUT: service.answerServerInput((short)intArg(argument), inputText); endDlg(); break;
            case ActionId.ANSWER_SERVER_MENU: service.answerServerMenu((short)intArg(argument)); break;
            case ActionId.OPEN_NPC_SUB_MENU: openNpcSubMenu(argument as string[] ?? Array.Empty<string>()); break;
            // The argument is the row picked in the first menu, put there by openNpcSubMenu;
            // selectedIndex is now the row of the sub menu.
            case ActionId.NPC_SUB_MENU_CHOICE: npcMenuChoice(intArg(argument), menu.selectedIndex); break;
            case ActionId.SMS_SENT_WAIT: startOKDlg(TextResources.textSmsSentWait); break;
            case ActionId.SMS_CANNOT_SEND: startOKDlg(TextResources.textSmsCannotSend); break;
            case ActionId.SMS_SENT: startWaitDlg(TextResources.textSmsSent); break;
            case ActionId.SMS_FAILED: startWaitDlg(TextResources.textSmsFailed); break;
            case ActionId.SMS_PREDICTION_SENT: startOKDlg(TextResources.textSmsPredictionSent); break;
            case ActionId.SMS_NOT_SENT: startOKDlg(TextResources.textSmsNotSent); break;
            case ActionId.SEND_TEXT_WITH_VALUE:
                if (inputText != "")
                {
                    service.sendTextWithValue(inputText, intArg(argument));
                    WaitIndicator.show();
                }
                break;
            case ActionId.OPEN_PROTECTION_INPUT: openProtectionInput(); break;
            case ActionId.SEND_NUMBER:
                endDlg();
                try { service.sendNumber(readInt(inputText.Trim())); }
                catch (Exception e) { Log.logTrace("Loi tai 88837 " + e.Message); }
                break;
            case ActionId.ASK_CANCEL_PROTECTION: askCancelProtection(); break;
            case ActionId.RESET_QUIT_COUNT: Main.numberQuit = 0; break;
            case ActionId.OUTPUT_AND_CLOSE: CommonUtil.log("output 101024"); endDlg(); break;
            case ActionId.OUTPUT: CommonUtil.log("output 101025"); break;
            case ActionId.SEND_PROTECTION_CODE: sendProtectionCode(); break;
            // The argument is the text that askCancelProtection checked for length and passed
            // through the yes/no question.
            case ActionId.CANCEL_PROTECTION: endDlg(); service.cancelAccountProtection(readInt(argument as string ?? "")); break;
            // The fixed 4 goes where npcMenuChoice passes the focused NPC's template id, so this
            // choice needs no focused NPC.
            case ActionId.BEAN_TREE_MENU_CHOICE: service.chooseMenu(4, menu.selectedIndex, 0); break;
            case ActionId.LOGIN_WITH_SAVED:
                getLoginScreen().loginWithSaved();
                Main.closeKeyBoard();
                break;
            case ActionId.CLOSE_NOTICE:
            case ActionId.LOST_CONNECTION_OK:
            case ActionId.SERVER_QUESTION_NO:
            case ActionId.SERVER_QUESTION_YES:
                endDlg();
                break;
        }
    }

    /// <summary>
    /// Both LoginMenuScreen flags are set before the server list is shown. A player already on the
    /// login screen stays there, and if no server list exists yet, no screen is shown.
    /// </summary>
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

    /// <summary>
    /// Offers the texts from index 1 on as rows. With three texts and selectedIndex 2 in the first
    /// menu, two commands are made, each carrying 2, because selectedIndex is read again for the
    /// sub menu; choosing the second row (index 1) sends menu 2, option 1. With fewer than two
    /// texts there is no row to offer, so the first choice is sent at once with option 0.
    /// </summary>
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
        for (int i = 1; i < texts.Length; i++) commands.addElement(new Command(texts[i], this, ActionId.NPC_SUB_MENU_CHOICE, selected));
        menu.open(commands);
    }

    private void openProtectionInput()
    {
        InputDialog dialog = inputDlg ??= new InputDialog();
        dialog.show(TextResources.textEnterProtectPassword, new Command(TextResources.textAgree, this, ActionId.SEND_PROTECTION_CODE, null), TextField.NUMERIC);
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
        // The text travels as the argument of the yes action, so later changes to the input field
        // do not alter it; the no action hides the wait indicator and clears the dialog.
        try { startYesNoDlg(TextResources.textCancelProtectQuestion, ActionId.CANCEL_PROTECTION, text, ActionId.HIDE_WAIT, null); }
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
        // Parsing sits inside the try: "12a456" passes the length check but throws here, so
        // nothing is sent and the player is told to use digits.
        try { service.sendProtectionCode(readInt(text)); }
        catch (Exception e)
        {
            startOKDlg(TextResources.textProtectDigitsOnly);
            Log.logTrace("Loi tai 888361 Gamescavas " + e.Message);
        }
    }
}
