namespace Oriel;

/// <summary>The tabbed panel. Its members live in one file per topic (Panel.Topic.cs).</summary>
public partial class Panel
{
}
