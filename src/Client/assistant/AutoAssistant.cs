namespace Oriel;

/// <summary>The automation assistant. Its members live in one file per topic (AutoAssistant.Topic.cs).</summary>
public partial class AutoAssistant
{
}
