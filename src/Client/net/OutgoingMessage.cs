namespace Oriel;

/// <summary>A message being built for sending: its signed command byte and a writer for its payload.</summary>
public sealed class OutgoingMessage
{
    public readonly sbyte command;

    /// <summary>Writes the payload.</summary>
    public readonly MessageWriter writer = new();

    /// <summary>A message for sending; the command is taken modulo 256 as a signed byte.</summary>
    public OutgoingMessage(int command) => this.command = unchecked((sbyte)command);

    /// <summary>The bytes written so far, or none when nothing was written.</summary>
    public sbyte[]? getData() => writer.toByteArray();
}
