/*
 * Measures the path of received messages from enqueueReceived through dispatchPending to the
 * listener's onMessage. Setup builds the messages once, and each pass queues those same objects
 * again.
 */
using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>One GUI pass handing a full pass of received messages to a listener that only reads them.</summary>
[MemoryDiagnoser]
public class ReceivedDispatch
{
    private Session_ME session = null!;
    private IncomingMessage[] messages = [];
    private readonly ReadingListener listener = new();

    [GlobalSetup]
    public void Setup()
    {
        session = new Session_ME(false);
        session.setHandler(listener);
        // One message for each place in a pass, so a single dispatchPending can take them all;
        // four bytes are just enough for one readInt.
        messages = Enumerable.Range(0, Session_ME.MaxDispatchPerPass).Select(i => new IncomingMessage(44, [(sbyte)i, 0, 0, 0])).ToArray();
    }

    [Benchmark]
    public int DispatchOnePass()
    {
        foreach (IncomingMessage m in messages)
        {
            // The last pass read the payload to its end, so the reader must be rewound before
            // reuse.
            m.reader.reset();
            session.enqueueReceived(m);
        }
        session.dispatchPending();
        return listener.sum;
    }

    private sealed class ReadingListener : IMessageHandler
    {
        public int sum;
        public void onMessage(IncomingMessage message) => sum += message.reader.readInt();
        public void onConnectionFail(bool isMain) { }
        public void onDisconnected(bool isMain) { }
        public void onConnectOK(bool isMain) { }
    }
}
