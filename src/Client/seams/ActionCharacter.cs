namespace Oriel;

/// <summary>Stand-in: a character the server drives as an action figure; it behaves as a character.</summary>
public class ActionCharacter : Character
{
}
