/*
 * Routes painting and selection of the main panel by its current tab, and holds the task tab and
 * the function list. The number of main tab labels decides the layout: with five, tab 3 is the
 * clan and tab 4 the functions; with four, tab 3 is the functions. Painting the task tab also
 * measures it: the line count it leaves behind sizes the scroll view and limits the key scrolling
 * in handleTaskTab. The function list finds its action by the text of the selected label, so
 * labels and cases must stay identical.
 */
namespace Oriel;

// The main panel's tabs: the routing by tab, the task tab and the function list with what its entries do.
public partial class Panel
{
    public const string ExhaustedText = "Không thể thực hiện khi đang kiệt sức";
    private const string NoTaskHint = "Sau khi gia nhập vào lớp học, thì có thể nhận nhiệm vụ từ hiệu trưởng";
    private const string ModEntry = "<color=red>Chức năng Mod</color>";

    /// <summary>
    /// Written while the task tab is painted; taskTextY is the moving pen position, and
    /// taskLineCount is read later by handleTaskTab.
    /// </summary>
    public int taskTextX, taskTextTop, taskTextY, taskLineCount;

    /// <summary>How a task step line looks: done, finished (its count reached) or still pending.</summary>
    public enum StepLook { Done, Finished, Pending }

    /// <summary>The progress text after a step's name and its look, for step <paramref name="j"/> of a task at
    /// <paramref name="stepIndex"/>; a need of -1 means no count, a need of 1 shows no count.</summary>
    public static (string text, StepLook look) taskStepProgress(int j, int stepIndex, int need, int count)
    {
        if (need == -1) return ("", j < stepIndex ? StepLook.Done : StepLook.Pending);
        bool shown = need != 1;
        // Only the current step can be Finished. With a need of 10 and a count of 3 it reads "
        // (3/10)".
        if (j == stepIndex) return (shown ? " (" + count + "/" + need + ")" : "", count == need ? StepLook.Finished : StepLook.Pending);
        // A later step has no progress yet, so it shows " 0/10" whatever the count is.
        if (j > stepIndex) return (shown ? " 0/" + need : "", StepLook.Pending);
        // An earlier step shows its full need, " (10/10)", because the count belongs to the
        // current step only.
        return (shown ? " (" + need + "/" + need + ")" : "", StepLook.Done);
    }

    /// <summary>The look of a step as <see cref="taskStepProgress"/> gives it, without making its text.</summary>
    private static StepLook taskStepLook(int j, int stepIndex, int need, int count)
    {
        // These branches must stay in line with taskStepProgress, or a line's font would disagree
        // with its text. Keeping them apart lets painting find the look without building a string.
        if (need == -1) return j < stepIndex ? StepLook.Done : StepLook.Pending;
        if (j == stepIndex) return count == need ? StepLook.Finished : StepLook.Pending;
        return j > stepIndex ? StepLook.Pending : StepLook.Done;
    }

    /// <summary>The select handler of type 0: each tab is tested against the current tab read afresh.</summary>
    public void selectMainEntry()
    {
        bool clanTab = mainTabLabels.Length == 5;
        for (int tab = 0; tab <= 4; tab++)
        {
            // Because currentTab is read again each round, a handler that raises it has the new
            // tab served within the same call.
            if (tab != currentTab) continue;
            switch (tab)
            {
                case 0: openWorldMap(); break;
                case 1: selectBagItem(); break;
                case 2: selectSkillEntry(); break;
                case 3 when clanTab: selectClanEntry(); break;
                case 3:
                case 4: selectFunction(); break;
            }
        }
    }

    /// <summary>The painter of the main panel's current tab, by the count of the main tab labels.</summary>
    public void paintMainTab(Graphics g)
    {
        switch (currentTab)
        {
            case 0: paintTaskTab(g); break;
            case 1: paintBagList(g); break;
            case 2: paintSkillTab(g); break;
            // The same five-label test as in selectMainEntry; the two must agree, or the tab would
            // show one list and select in another.
            case 3 when mainTabLabels.Length == 5: paintClanTab(g); break;
            case 3:
            case 4: paintFunctionList(g); break;
        }
    }

    /// <summary>
    /// The button is drawn before the clip and the scroll shift are set, so it stays fixed below
    /// the text.
    /// </summary>
    public void paintTaskTab(Graphics g)
    {
        int d = GameCanvas.height < 301 ? -15 : -20;
        int centreX = listX + listWidth / 2;
        if (hasTask && MapScene.current.mapId < 53)
        {
            Image? button = taskButtonHover == 1 ? GameScreen.leftButtonImagePressed : GameScreen.leftButtonImage;
            if (button != null) g.drawImage(button, centreX, listY + listHeight + d, SharedConstants.ANCHOR_CENTER);
            BitmapFont.fontBoldBrown.drawString(g, "Bản đồ", centreX, listY + listHeight + d - 5 - BitmapFont.fontBoldBrown.getHeight() / 2, BitmapFont.ALIGN_CENTER);
        }
        taskTextX = listX + 5;
        taskTextTop = taskTextY = listY + 14;
        // Leaves the bottom 35 pixels to the button.
        g.setClip(listX, listY, listWidth, listHeight - 35);
        // Counted up by paintTaskText in this same pass, so it must restart at 0 for each
        // painting.
        taskLineCount = 0;
        int shift = 0;
        if (taskTextView is { } view)
        {
            if (Monster.hpBarImage is Image mark)
            {
                int markX = listX + listWidth - 12;
                // The marks show that there is more text above or below. They are drawn before the
                // translation, so they do not scroll along.
                if (view.viewY > 0) g.drawRegion(mark, 0, 0, 9, 6, Graphics.TRANSFORM_FLIP_V, markX, listY + 3, SharedConstants.ANCHOR_TOP_LEFT);
                if (view.viewY < view.limitY) g.drawRegion(mark, 0, 0, 9, 6, Graphics.TRANSFORM_NONE, markX, listY + listHeight - 45, SharedConstants.ANCHOR_TOP_LEFT);
            }
            // Kept in a local so that the translation is undone by exactly the same amount after
            // the text.
            shift = view.viewY;
            g.translate(0, -shift);
        }
        Character me = Character.myCharacter;
        bool reachedEnd = true;
        if (me.task is { } task) paintTaskText(g, task);
        else if (me.mainTaskId == 9 && me.skillClass?.classId == 0)
        {
            string[] lines = BitmapFont.fontRegularWhite.splitLinesToArray(NoTaskHint, 150);
            for (int k = 0; k < lines.Length; k++)
                BitmapFont.fontRegularWhite.drawString(g, lines[k], taskTextX + 5, taskTextTop + 12 * k, BitmapFont.ALIGN_LEFT);
        }
        else reachedEnd = false;
        g.translate(0, shift);
        // The view can be made only after a painting has counted the lines, so the first painting
        // is unscrolled. With neither task nor hint, no view is made.
        if (reachedEnd && taskTextView == null)
        {
            taskTextView = new TouchScroll();
            taskTextView.setStyle(taskLineCount, 12, listX, listY, listWidth, listHeight + d - 40, true, 1);
        }
    }

    /// <summary>The task's step lines as last painted, made again when a step's name or figures change.</summary>
    private readonly List<CachedText> taskStepTexts = [], taskRepeatTexts = [];

    private void paintTaskText(Graphics g, TaskInfo task)
    {
        for (int i = 0; i < task.nameLines.Length; i++)
        {
            BitmapFont.fontRegularGrey.drawString(g, task.nameLines[i], listX + listWidth / 2, taskTextY - 5 + 12 * i, BitmapFont.ALIGN_CENTER);
            taskLineCount++;
        }
        // Leaves the pen on the last name line, since each step moves down 12 before drawing: one
        // line adds 0, two lines add 12.
        taskTextY += 12 * task.nameLines.Length - 12;
        bool pendingShown = false;
        int remembered = 0;
        // Shakes the current line for ticks 11 to 19 of every 20, alternating between 0 and 1
        // pixel every two ticks.
        int jiggle = GameCanvas.gameTick % 20 >= 11 ? GameCanvas.gameTick % 4 / 2 : 0;
        for (int j = 0; j < task.subNames.Length; j++)
        {
            string? name = task.subNames[j];
            if (name == null)
            {
                // A step without a name repeats the last named step's text, and is left out once
                // the task has passed it.
                if (j < task.step) continue;
                taskTextY += 12;
                BitmapFont repeat = pendingShown ? BitmapFont.fontRegularGrey : BitmapFont.fontRegularBlue;
                // The text depends only on the name, so the two cache figures stay 0.
                string repeated = CachedText.Row(taskRepeatTexts, j).Of(task.subNames[remembered] ?? "", 0, 0, static (n, _, _) => "- " + n);
                repeat.drawString(g, repeated, taskTextX + 5 + (pendingShown ? 0 : jiggle), taskTextY, BitmapFont.ALIGN_LEFT);
                pendingShown = true;
                continue;
            }
            // Steps beyond the counts array have no count, which is what -1 means below.
            int need = j < task.counts.Length ? task.counts[j] : -1;
            StepLook look = taskStepLook(j, task.step, need, task.count);
            // the line reads only whether the step is before, at or after the current one
            long place = ((long)need << 2) | (uint)(Math.Sign(j - task.step) + 1);
            // The key packs need above two low bits holding 0, 1 or 2 for before, at or after the
            // current step. A need of 10 at the current step is 41: 41 & 3 gives 1, minus 1 is 0,
            // and 41 >> 2 gives 10. The shift keeps the sign, so -1 survives too. The static
            // lambda can read only these arguments, so whatever affects the text must be in the
            // key.
            string text = CachedText.Row(taskStepTexts, j).Of(name, place, task.count,
                static (n, p, count) => "- " + n + taskStepProgress((int)(p & 3) - 1, 0, (int)(p >> 2), (int)count).text);
            BitmapFont font = BitmapFont.fontRegularWhite;
            int dx = 0;
            if (look == StepLook.Finished) font = BitmapFont.fontRegular;
            else if (look == StepLook.Pending)
            {
                // Only the first pending step shows its name, in blue; later ones are masked as "-
                // ...".
                if (pendingShown)
                {
                    text = "- ...";
                    font = BitmapFont.fontRegularGrey;
                }
                else
                {
                    font = BitmapFont.fontRegularBlue;
                    dx = jiggle;
                }
                pendingShown = true;
            }
            taskTextY += 12;
            font.drawString(g, text, taskTextX + 5 + dx, taskTextY, BitmapFont.ALIGN_LEFT);
            taskLineCount++;
            // Remembered for a following step without a name.
            remembered = j;
        }
        taskTextY += 5;
        foreach (string line in task.detailLines)
        {
            taskTextY += 12;
            BitmapFont.fontRegularGreen2.drawString(g, line, taskTextX + 5, taskTextY, BitmapFont.ALIGN_LEFT);
            taskLineCount++;
        }
    }

    public void paintFunctionList(Graphics g) =>
        paintVisibleRows(g, functionItems.Length, static (p, g, i, y) => p.paintFunctionRow(g, i, y));

    private void paintFunctionRow(Graphics g, int i, int y)
    {
        g.setColor(i == selected ? 0xF9FF4A : 0xE7DFD2);
        g.fillRect(listX, y, listWidth - 1, rowHeight - 1);
        BitmapFont.fontBoldBrown.drawString(g, functionItems[i], listX + listWidth / 2, y + 6, BitmapFont.ALIGN_CENTER);
        if (functionItems[i] != "Thông báo") return;
        // One unread notice is enough for the mark, which blinks on for ticks 11 to 19 of every
        // 20.
        foreach (NoticeEntry notice in notices)
        {
            if (notice.read) continue;
            if (GameCanvas.gameTick % 20 >= 11 && newImage != null) g.drawImage(newImage, listX + 10, y + 10, SharedConstants.ANCHOR_CENTER);
            break;
        }
    }

    public void selectFunction()
    {
        if (selected < 0 || selected >= functionItems.Length) return;
        // With account deletion shown, the last entry is recognised by position and not by label,
        // so this test must come before the switch.
        if (SoundManager.showDeleteAccount && selected == functionItems.Length - 1)
        {
            service.panelLastEntry();
            return;
        }
        // Matches the label text exactly; a label without a case does nothing.
        switch (functionItems[selected])
        {
            case ModEntry: chooseAssistantMenu(); break;
            case "Sổ sưu tầm": openCollectionBook(); break;
            case "Mini game":
                hidePanel();
                service.openNpcMenu(54);
                break;
            case "Thông báo": openNoticeList(); break;
            case "Đệ tử": openPupilWithBag(); break;
            case "Đổi cờ":
                service.flagAction(0, 255);
                WaitIndicator.show();
                break;
            case "Đổi khu vực":
                // A dead character gets the message only, and no zone list is opened.
                if (Character.myCharacter.state == Character.StateDead)
                {
                    GameCanvas.startOKDlg(ExhaustedText);
                    break;
                }
                service.openZoneList();
                mainPanel?.openZoneList();
                mainPanel?.showPanel();
                break;
            case "Chat thế giới": openWorldChat(); break;
            case "Tài khoản": openAccountList(); break;
            case "Cấu hình": openSettingsList(); break;
            case "Đổi tài khoản": GameCanvas.getLoginScreen().changeAccount(); break;
            case "Đăng kí để bảo vệ tài khoản": registerAccount(); break;
        }
    }

    private void openWorldChat()
    {
        GameCanvas.endDlg();
        // A total of exactly 5 is enough; below that the prompt is not opened.
        if (Character.myCharacter.totalValue() < 5)
        {
            GameCanvas.startOKDlg("Bạn không đủ ngọc để chat kênh thế giới");
            return;
        }
        ChatPopup p = openPrompt(TextResources.text353, "Chat", TextField.ANY, 0, touchKeyboard);
        p.textField.isFocus = true;
        // The on-screen keyboard is asked for explicitly only on a touch device where
        // touchKeyboard is off.
        if (!touchKeyboard && GameCanvas.isTouch) p.textField.setFocusWithKeyboard(true);
    }

    private static void registerAccount()
    {
        // Applies to quick-play sessions only. The connection is closed before the login screen
        // opens in register mode.
        if (!LoginScreen.isQuickPlay) return;
        Session_ME.getInstance().close();
        mainPanel?.hidePanel();
        LoginScreen login = GameCanvas.getLoginScreen();
        login.startRegisterMode();
        login.show();
    }

    public void chooseAssistantMenu()
    {
        WaitIndicator.show();
        // Set on the panel that was clicked, which may not be mainPanel; it keeps that panel from
        // being hidden for the moment. showPanel sets its own count on main and hides the wait
        // indicator.
        openingFrames = 20;
        if (mainPanel is not { } main) return;
        main.tabLabelsByType[TYPE_ASSISTANT] = TextResources.text110;
        main.openAssistantPanel();
        main.showPanel();
    }

    public void openAssistantPanel()
    {
        type = TYPE_ASSISTANT;
        tabLabelsByType[TYPE_ASSISTANT] = TextResources.text110;
        // Type and labels must be in place first, because setupPanel reads both. Side 2 matches
        // neither of its layouts, so the panel keeps the position it already has.
        setupPanel(2);
        sizeTab();
    }

    public void openCollectionBook()
    {
        hidePanel();
        // The entries are requested only while none are loaded; the screen opens in either case.
        if (RadarScreen.allItems == null || RadarScreen.allItems.size() == 0) service.radarRequest(0, -1);
        RadarScreen.instance.show();
    }
}
