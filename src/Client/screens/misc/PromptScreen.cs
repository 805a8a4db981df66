namespace Oriel;

/// <summary>Asks the player for a text or number on behalf of a panel entry, and as a screen only runs the chat line.</summary>
public class PromptScreen : Screen, ActionListener, ChatListener
{
    private static PromptScreen? shared;

    public static PromptScreen instance => shared ??= new PromptScreen();

    /// <summary>The argument is the prompt's title and hint; anything else is a failed conversion.</summary>
    public void perform(int action, object? argument)
    {
        switch (action)
        {
            case 1 or 2 or 3 or 4 or 6:
            {
                var (title, hint) = texts(argument);
                ChatPopup.instance.openTitledInput(this, title, hint);
                break;
            }
            case 5:
            {
                var (title, hint) = texts(argument);
                Panel? panel = GameCanvas.panel;
                AutoAssistant.bulkBuyItem = panel?.currentItem;
                panel?.openNumberPrompt(title, hint);
                break;
            }
            case >= 7 and <= 11:
            {
                var (title, hint) = texts(argument);
                GameCanvas.panel?.openNumberPrompt(title, hint);
                break;
            }
        }
    }

    private static (string title, string hint) texts(object? argument) =>
        argument is string[] { Length: 2 } pair
            ? (pair[0], pair[1])
            : throw new InvalidCastException("a prompt takes a title and a hint");

    /// <summary>The typed text is dropped; the chat line goes back to the world's chat.</summary>
    public void onChatSubmitted(string text, string? targetLabel)
    {
        ChatPopup chat = ChatPopup.instance;
        chat.isShowing = false;
        chat.textField.setInputType(TextField.ANY);
        chat.listener = GameScreen.instance;
        chat.title = "Chat ";
        chat.textField.placeholder = "chat ";
    }

    public void onChatCancelled() => ChatPopup.instance.centerCommand = null;

    public override void tick() => ChatPopup.instance.tick();

    public override void paint(Graphics g) => ChatPopup.instance.paint(g);
}
