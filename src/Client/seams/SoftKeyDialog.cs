namespace Oriel;

/// <summary>Stand-in for the base of the canvas's dialogs.</summary>
public class SoftKeyDialog
{
    public Command? leftCommand, centerCommand, rightCommand;
}
