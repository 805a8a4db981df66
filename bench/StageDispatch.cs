/*
 * Times one shared MessageController handling three prebuilt messages in turn; Setup builds them
 * once, so the measured method allocates no messages itself.
 */
using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>The dispatcher's three stage tables on messages that read their payload and touch nothing else.</summary>
[MemoryDiagnoser]
public class StageDispatch
{
    private readonly MessageController controller = new();
    private IncomingMessage unhandled = null!, preStage = null!, secondStage = null!;

    [GlobalSetup]
    public void Setup()
    {
        unhandled = new IncomingMessage(0, [1, 2, 3, 4]);
        preStage = new IncomingMessage(Cmd.SERVER_VALUE, [0, 0, 0, 7]);
        secondStage = new IncomingMessage(Cmd.ME_COUNTS, [0, 1, 0, 2]);
    }

    [Benchmark]
    public int DispatchThreeMessages()
    {
        // The same message objects serve every invocation, so their readers are reset before
        // dispatch; otherwise later runs would start from already consumed payloads.
        unhandled.reader.reset();
        preStage.reader.reset();
        secondStage.reader.reset();
        controller.onMessage(unhandled);
        controller.onMessage(preStage);
        controller.onMessage(secondStage);
        // Returning a value derived from the readers gives BenchmarkDotNet a result to consume;
        // the unhandled message's reader is not counted.
        return preStage.reader.available() + secondStage.reader.available();
    }
}
