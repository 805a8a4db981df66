using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// The routines' per-frame steps: the automatic item pass over a full bag of 60 items with three listed kinds whose
/// effects run (so nothing is sent), the inner-power percent read from a typical text, and a bulk purchase waiting
/// for its next 100 ms.
/// </summary>
[MemoryDiagnoser]
public class AssistantRoutineSteps
{
    [GlobalSetup]
    public void Setup()
    {
        Character me = Character.myCharacter;
        me.bag = new Item?[60];
        for (int i = 0; i < me.bag.Length; i++)
            me.bag[i] = new Item { template = new ItemTemplate((short)(100 + i % 10), 0, 0, "i", "", 0, 0, (short)(500 + i % 10), 0, false) };
        AutoAssistant.autoItemList.Clear();
        foreach (int kind in new[] { 101, 104, 107 })
        {
            AutoAssistant.autoItemList.Add(new AutoItemEntry(400 + kind, kind));
            Character.iconEntries.addElement(new CountdownTimer((short)(400 + kind), 600));
        }
        Panel.infoText = "Nội tại: Sức đánh tăng 15% khi đánh quái";
        AutoAssistant.bulkBuyItem = new Item { template = me.bag[0]!.template, goldPrice = 10 };
        AutoAssistant.bulkBuyCount = 1000;
        AutoAssistant.bulkBuyTime = long.MaxValue / 2;
    }

    [Benchmark]
    public int AutoItemPass()
    {
        AutoAssistant.autoItemStep();
        return AutoAssistant.autoItemList.Count;
    }

    [Benchmark]
    public int InnerPowerPercent()
    {
        AutoAssistant.readInnerPowerPercent();
        return AutoAssistant.innerPowerPercent;
    }

    [Benchmark]
    public int BulkBuyWaiting()
    {
        AutoAssistant.bulkBuyStep();
        return AutoAssistant.bulkBuyCount;
    }
}
