using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Oriel.Bench;

// Runs the log-call benchmark, then the frame-decoding one, and prints each decode figure beside the plain copy
// of the same bytes.
BenchmarkRunner.Run<LogCalls>(args: args);
Summary summary = BenchmarkRunner.Run<FrameDecoding>(args: args);
foreach (var group in summary.Reports.GroupBy(r => r.BenchmarkCase.Parameters.PrintInfo))
{
    double? copy = group.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(FrameDecoding.PlainCopy))?.ResultStatistics?.Mean;
    double? decode = group.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(FrameDecoding.DecodeAndRead))?.ResultStatistics?.Mean;
    if (copy is > 0 && decode is > 0)
        Console.WriteLine($"{group.Key}: decode {decode / 1000:F1} us, plain copy {copy / 1000:F1} us, ratio {decode / copy:F2}");
}
return 0;
