namespace Oriel;

/// <summary>A received message: its signed command byte and a reader over its payload.</summary>
public sealed class IncomingMessage
{
    public readonly sbyte command;

    /// <summary>Reads the received payload in place.</summary>
    public readonly MessageReader reader;

    /// <summary>A received message reading <paramref name="data"/> in place; the command is taken as a signed byte.</summary>
    public IncomingMessage(int command, sbyte[] data)
    {
        this.command = unchecked((sbyte)command);
        reader = new MessageReader(data);
    }

    public long readLong() => reader.readLong();

    /// <summary>Called by the dispatcher when it is done with a message; nothing to release.</summary>
    public void cleanup() { }
}
