namespace Oriel;

/// <summary>Stand-in: the assistant's menu the account list switches to.</summary>
public partial class Panel
{
    public void openAssistantPanel() => type = TYPE_ASSISTANT;
}
