namespace Oriel;

/// <summary>One protocol message: a signed command byte and its payload.</summary>
public sealed class Message
{
    public sbyte command;

    /// <summary>The payload of a received message; none on a message being built.</summary>
    public MessageReader? reader;

    /// <summary>The payload of a message being built for sending; none on a received message.</summary>
    public MessageWriter? writer;

    /// <summary>A message for sending; the command is taken modulo 256 as a signed byte.</summary>
    public Message(int command)
    {
        this.command = unchecked((sbyte)command);
        writer = new MessageWriter();
    }

    /// <summary>A received message reading <paramref name="data"/> in place.</summary>
    public Message(int command, sbyte[] data)
    {
        this.command = unchecked((sbyte)command);
        reader = new MessageReader(data);
    }

    /// <summary>The bytes written so far, or none when nothing was written.</summary>
    public sbyte[]? getData() => writer?.toByteArray();

    public long readLong() => reader!.readLong();

    /// <summary>Called by the dispatcher when it is done with a message; nothing to release.</summary>
    public void cleanup() { }
}
