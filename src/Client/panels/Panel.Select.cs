namespace Oriel;

// The select countdown's end: one handler per panel type, each run inside the failure guard.
public partial class Panel
{
    /// <summary>Select handlers by panel type; a missing entry does nothing. Types 7 and 10 are handled here.</summary>
    public static readonly Action<Panel>?[] selectHandlers = new Action<Panel>?[TypeSlots];

    /// <summary>The bag's own select handler (type 7 beside any panel but the chest).</summary>
    public static Action<Panel>? bagItemHandler;

    private void runSelectHandler() => guarded(selectForType);

    private void selectForType()
    {
        switch (type)
        {
            case TYPE_BODY:
                if (isSecondPanel && GameCanvas.panel?.type == TYPE_BOX) selectHandlers[TYPE_BOX]?.Invoke(this);
                else bagItemHandler?.Invoke(this);
                break;
            case TYPE_COMMAND:
                if (selected != -1)
                {
                    pendingCommand = true;
                    hidePanel();
                }
                break;
            case TYPE_UNUSED5:
            case TYPE_UNUSED6:
            case TYPE_NOTICE:
                break;
            default:
                if (type >= 0 && type < selectHandlers.Length) selectHandlers[type]?.Invoke(this);
                break;
        }
    }

    /// <summary>Runs one select handler or action; a failure is logged and the panel goes on.</summary>
    public static void guarded(Action work)
    {
        try { work(); }
        catch (Exception e) { Log.error("Throw ex " + e.Message + "\n" + e.StackTrace); }
    }
}
