namespace Oriel;

/// <summary>The class-wide hub of the canvas: current screen, dialogs, key and pointer state. Its members live in one file per topic (GameCanvas.Topic.cs).</summary>
public partial class GameCanvas
{
}
