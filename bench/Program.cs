using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Oriel.Bench;

// Runs the benchmarks asked for (all of them by default) and prints each frame-decoding figure beside the plain copy
// of the same bytes.
string[] run = args.Any(a => a.StartsWith("--filter")) ? args : [.. args, "--filter", "*"];
IEnumerable<Summary> summaries = BenchmarkSwitcher.FromAssembly(typeof(FrameDecoding).Assembly).Run(run);
foreach (var summary in summaries)
    foreach (var group in summary.Reports.GroupBy(r => r.BenchmarkCase.Parameters.PrintInfo))
    {
        double? copy = group.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(FrameDecoding.PlainCopy))?.ResultStatistics?.Mean;
        double? decode = group.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(FrameDecoding.DecodeAndRead))?.ResultStatistics?.Mean;
        if (copy is > 0 && decode is > 0)
            Console.WriteLine($"{group.Key}: decode {decode / 1000:F1} us, plain copy {copy / 1000:F1} us, ratio {decode / copy:F2}");
    }
return 0;
