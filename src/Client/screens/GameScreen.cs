namespace Oriel;

/// <summary>The in-world screen. Its members live in one file per topic (GameScreen.Topic.cs).</summary>
public partial class GameScreen : Screen
{
}
