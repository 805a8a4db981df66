/*
 * Keeps the player's task and money in step with the server. onTaskGet installs a new task,
 * onTaskNext moves it one step on without reading any data, and onTaskUpdate sets its count and
 * pointer. The last two need a task to be there and throw through ownTask otherwise. A new task or
 * step ends in taskChanged, which refreshes the task and the tab labels.
 */
namespace Oriel;

// The own money and the own task: a new task with its steps, the next step, the count and the pointer.
public partial class MessageController
{
    private static void onTaskNext()
    {
        Character me = Character.myCharacter;
        GameCanvas.taskDelay = 100;
        TaskInfo task = ownTask(me);
        task.step++;
        // The count belongs to the step just left, so the new one starts from 0.
        task.count = 0;
        Npc.clearTaskMarkers();
        taskChanged(task, true);
    }

    private static void onTaskUpdate(MessageReader r)
    {
        Character me = Character.myCharacter;
        GameCanvas.taskDelay = 50;
        ownTask(me).count = r.readShort();
        if (me.npcFocus != null) Npc.clearTaskMarkers();
        me.pointerX = r.readShort();
        me.pointerY = r.readShort();
    }

    private static TaskInfo ownTask(Character me) => me.task ?? throw new InvalidOperationException("no task");

    private static void onMoneyValues(MessageReader r)
    {
        Character me = Character.myCharacter;
        me.gold = r.readLong();
        me.gems = r.readInt();
        me.secondGems = r.readInt();
        // The texts are built here from the new numbers, so code that changes the numbers
        // elsewhere must rebuild them too.
        me.goldText = NumberText.formatThousands(me.gold);
        me.gemsText = SystemServices.formatShortNumber(me.gems);
        me.secondGemsText = SystemServices.formatShortNumber(me.secondGems);
        GameCanvas.endDlg();
    }

    private static void onTaskGet(MessageReader r)
    {
        Character me = Character.myCharacter;
        GameCanvas.taskDelay = 150;
        short id = r.readShort();
        sbyte step = r.readByte();
        string name = r.readUTF(), detail = r.readUTF();
        int n = r.readByte();
        var stepNames = new string[n];
        var stepDetails = new string[n];
        var counts = new short[n];
        GameScreen.taskNpcTemplates = new int[n];
        GameScreen.taskMapIds = new int[n];
        short count = 0;
        // Data that ends early is logged and the task is still installed below with the steps read
        // so far; steps not reached keep null texts.
        try
        {
            for (int i = 0; i < n; i++)
            {
                string stepName = r.readUTF();
                GameScreen.taskNpcTemplates[i] = r.readByte();
                GameScreen.taskMapIds[i] = r.readShort();
                string stepDetail = r.readUTF();
                // Holds -1 until the second loop brings the real count, so a step read before the
                // data broke off keeps -1.
                counts[i] = -1;
                // A step without a name keeps null texts. The check comes after its four fields
                // are read, so that the next step starts at the right byte.
                if (stepName.Length == 0) continue;
                stepNames[i] = stepName;
                stepDetails[i] = stepDetail;
            }
            count = r.readShort();
            for (int i = 0; i < n; i++) counts[i] = r.readShort();
        }
        catch (Exception e)
        {
            Log.logLine("Loi TASK_GET " + e.Message);
        }
        var task = me.task = new TaskInfo(id, step, name, detail, stepNames, counts, count, stepDetails);
        if (me.npcFocus != null) Npc.clearTaskMarkers();
        taskChanged(task, false);
    }

    /// <summary>The task update and the panel's tab labels, which follow the task number.</summary>
    private static void taskChanged(TaskInfo task, bool showHint)
    {
        Character.updateTask(showHint);
        // Without a panel the labels are skipped and the task update still counts.
        GameCanvas.panel?.setMainTabLabels(task.taskId);
    }
}
