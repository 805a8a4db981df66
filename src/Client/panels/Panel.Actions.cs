namespace Oriel;

// The panel's actions: the close button and the dialog's "Không".
public partial class Panel
{
    public void perform(int action, object? argument) => guarded(() => performAction(action, argument));

    private void performAction(int action, object? argument)
    {
        switch (action)
        {
            case 1003: hidePanel(); break;
            case 4005: GameCanvas.endDlg(); break;
        }
    }
}
