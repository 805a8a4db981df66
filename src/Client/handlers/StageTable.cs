namespace Oriel;

/// <summary>One entry of a dispatch stage: the handler of a command.</summary>
public abstract class Route
{
    /// <summary>The handler itself, as registered.</summary>
    public abstract Delegate handler { get; }

    /// <summary>Runs the handler on the message; true lets the next stage run.</summary>
    public abstract bool run(IncomingMessage m);
}

/// <summary>A handler after which the next stage always runs.</summary>
public sealed class Handler : Route
{
    private readonly Delegate target;

    public Handler(Action<MessageReader> h) => target = h;

    public Handler(Action<IncomingMessage> h) => target = h;

    /// <summary>A handler of a command without payload.</summary>
    public Handler(Action h) => target = h;

    public override Delegate handler => target;

    public override bool run(IncomingMessage m)
    {
        switch (target)
        {
            case Action<MessageReader> reads: reads(m.reader); break;
            case Action<IncomingMessage> whole: whole(m); break;
            case Action plain: plain(); break;
        }
        return true;
    }
}

/// <summary>A handler whose answer decides whether the next stage runs (false when it ended early).</summary>
public sealed class Gate : Route
{
    private readonly Delegate target;

    public Gate(Func<MessageReader, bool> h) => target = h;

    public Gate(Func<IncomingMessage, bool> h) => target = h;

    public override Delegate handler => target;

    public override bool run(IncomingMessage m) => target switch
    {
        Func<MessageReader, bool> reads => reads(m.reader),
        Func<IncomingMessage, bool> whole => whole(m),
        _ => true,
    };
}

/// <summary>A dispatch stage: at most one route per command.</summary>
public sealed class StageTable
{
    private readonly Route?[] routes = new Route?[256];

    /// <summary>Adds the route of a command; a second route for the same command is refused.</summary>
    public void add(sbyte command, Route route)
    {
        ref Route? slot = ref routes[command + 128];
        if (slot != null) throw new InvalidOperationException("two routes for command " + command);
        slot = route;
    }

    /// <summary>The route of the command, or none when this stage does not handle it.</summary>
    public Route? find(sbyte command) => routes[command + 128];
}
