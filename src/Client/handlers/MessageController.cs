namespace Oriel;

/// <summary>The dispatcher of incoming messages. Its members live in one file per topic (MessageController.Topic.cs).</summary>
public partial class MessageController
{
}
