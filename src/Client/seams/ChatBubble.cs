namespace Oriel;

/// <summary>Stand-in: a speech bubble.</summary>
public class ChatBubble
{
}
