/*
 * Builds the account list and acts on its rows. Opening sets the panel type, then runs the shared
 * setup and sizing. Selecting compares the chosen row's label with the known texts: a match sends
 * a request under the wait indicator, turns this same panel into another list, or leads to a
 * prompt or the top-up path.
 */
using Oriel.Engine;

namespace Oriel;

// The account list (type 20): protection code, friends, enemies, messages, top-up and the assistant's menu.
public partial class Panel
{
    public void openAccountList()
    {
        type = TYPE_ACCOUNT;
        setupPanel(0);
        sizeAccountList();
        slideTarget = slideOffset = 0;
    }

    public void paintAccountList(Graphics g) => paintVisibleRows(g, accountItems.Length, static (p, g, i, y) =>
    {
        p.paintPlainRow(g, i, y);
        BitmapFont.fontBoldBrown.drawString(g, accountItems[i], p.listX + p.listWidth / 2, y + 6, BitmapFont.ALIGN_CENTER);
    });

    /// <summary>Runs the chosen row by its label, so a list without the top-up row still runs the right one.</summary>
    public void selectAccountEntry()
    {
        // The limit of 5 holds even when accountItems is longer; the length test guards the index
        // below when the list is shorter.
        if (selected < 0 || selected > 5 || selected >= accountItems.Length) return;
        string label = accountItems[selected];
        if (label == TextResources.text33) openAccountCodePrompt();
        else if (label == TextResources.text177)
        {
            GameService.instance().friendAction(0, -1);
            WaitIndicator.show();
        }
        else if (label == TextResources.text178)
        {
            GameService.instance().enemyAction(0, -1);
            WaitIndicator.show();
        }
        else if (label == TextResources.text64)
        {
            type = TYPE_MESSAGE;
            setupPanel(0);
            sizeMessageList();
            currentTab = 0;
            promptFor(false);
        }
        else if (label == TextResources.text427) topUp();
        else if (label == TextResources.text16)
        {
            type = TYPE_ASSISTANT;
            setupPanel(0);
            openAssistantPanel();
            slideTarget = slideOffset = 0;
        }
    }

    private void openAccountCodePrompt()
    {
        GameCanvas.endDlg();
        promptFor(false).textField.setText("");
        openProtectionCodePrompt();
        prompt!.textField.isFocus = true;
    }

    private void topUp()
    {
        // The panel is hidden before the branches, so the refusal dialog also appears without it.
        hidePanelNow();
        if (TextResources.language == 2)
        {
            openTopUpPage();
            return;
        }
        // No task counts as the earliest one.
        if ((Character.myCharacter.task?.taskId ?? -1) < 11)
        {
            // Task ids up to 10 stop here; 11 is the first that reaches the top-up screen.
            GameCanvas.startOKDlg("Bạn phải hoàn thành nhiệm vụ tìm ngọc 6 sao mới có thể nạp tiền");
            return;
        }
        TopUpScreen.instance().show();
    }

    /// <summary>The operator's top-up page with the escaped account name; only the page goes to the log.</summary>
    private static void openTopUpPage()
    {
        string page = ClientSettings.Current.topUpPage;
        if (page.Length == 0)
        {
            Log.logWarning("no top-up page is set (topUpPage in settings.json)");
            return;
        }
        // Without a login screen the name is empty and the page opens with nothing appended.
        string account = GameCanvas.loginScreen?.accountField.text ?? "";
        Log.logWarning("PLATFORM REQUEST: " + page);
        try
        {
            // The name is appended directly, so the configured page must end where the value
            // belongs; "a b" is appended as "a%20b".
            string address = page + Uri.EscapeDataString(account);
            if (EngineHost.HasHost) EngineHost.Current.Shell.OpenUrl(address);
            else UrlLauncher.open(address);
        }
        catch (Exception e)
        {
            Log.logWarning("top-up page not opened: " + e.Message);
        }
    }
}
