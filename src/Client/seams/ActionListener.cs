namespace Oriel;

/// <summary>Stand-in: receiver of a command's action.</summary>
public interface ActionListener
{
    void perform(int action, object? p);
}
