namespace Oriel;

/// <summary>Receives the action number and argument of a fired command.</summary>
public interface ActionListener
{
    void perform(int action, object? argument);
}
