using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Oriel.Bench;

// Runs the benchmarks (all, or those chosen by --filter) and prints each decode figure beside the plain copy of the
// same bytes.
string[] run = args.Contains("--filter") ? args : ["--filter", "*", .. args];
IEnumerable<Summary> summaries = BenchmarkSwitcher.FromTypes([typeof(LogCalls), typeof(FrameDecoding), typeof(SmallImageDrawing), typeof(ServerForms)]).Run(run);
Summary? summary = summaries.FirstOrDefault(s => s.BenchmarksCases.Any(b => b.Descriptor.Type == typeof(FrameDecoding)));
if (summary == null) return 0;
foreach (var group in summary.Reports.GroupBy(r => r.BenchmarkCase.Parameters.PrintInfo))
{
    double? copy = group.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(FrameDecoding.PlainCopy))?.ResultStatistics?.Mean;
    double? decode = group.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(FrameDecoding.DecodeAndRead))?.ResultStatistics?.Mean;
    if (copy is > 0 && decode is > 0)
        Console.WriteLine($"{group.Key}: decode {decode / 1000:F1} us, plain copy {copy / 1000:F1} us, ratio {decode / copy:F2}");
}
return 0;
