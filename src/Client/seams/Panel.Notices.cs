namespace Oriel;

/// <summary>Stand-in members of the panel that the chat lines and the server's yes/no question use.</summary>
public partial class Panel : ActionListener
{
    public int messageListSizings;

    public void sizeMessageList() => messageListSizings++;

    /// <summary>The canvas's yes/no box: "Có" answers this panel with the kind and the value, "Không" closes.</summary>
    public void askConfirm(sbyte kind, string text, short value) =>
        GameCanvas.startDlg(text, new Command(TextResources.textYes, this, 3003, new ConfirmChoice(kind, value)),
            new Command(TextResources.textNo, this, 4005, null));
}

/// <summary>What the "Có" of the panel's yes/no question carries.</summary>
public sealed record ConfirmChoice(sbyte kind, short value);
