namespace Oriel;

/// <summary>Stand-in: the chat-log list the chat bubble opens.</summary>
public partial class Panel
{
    public int messageListOpens;

    public void openMessageList() => messageListOpens++;
}
