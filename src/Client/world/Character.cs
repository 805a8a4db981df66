namespace Oriel;

/// <summary>A player character of the world. Its members live in one file per topic (Character.Topic.cs).</summary>
public partial class Character
{
}
