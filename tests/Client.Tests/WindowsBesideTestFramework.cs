using System.Reflection;
using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Oriel.Tests.WindowsBesideTestFramework", "Oriel.Client.Tests")]

namespace Oriel.Tests;

/// <summary>
/// xunit as it is, except that the window test classes (named "…WindowTests") start at once and run beside every
/// other collection, the class-wide one included. They touch no state of this process (each drives a window host in a
/// child process of its own), so the class-wide tests stay one at a time among themselves while the windows, which
/// mostly wait for their frames, fill the time.
/// </summary>
public sealed class WindowsBesideTestFramework : XunitTestFramework
{
    public WindowsBesideTestFramework(IMessageSink messageSink) : base(messageSink) { }

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    internal static bool IsWindow(ITestCollection collection, IEnumerable<IXunitTestCase> cases) =>
        collection.CollectionDefinition == null
        && cases.All(c => c.TestMethod.TestClass.Class.Name.EndsWith("WindowTests", StringComparison.Ordinal));

    private sealed class Executor : XunitTestFrameworkExecutor
    {
        public Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
            : base(assemblyName, sourceInformationProvider, diagnosticMessageSink) { }

        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new Runner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class Runner : XunitTestAssemblyRunner
    {
        public Runner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
            IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
            : base(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions) { }

        protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
        {
            var all = OrderTestCollections();
            bool parallel = ExecutionOptions.DisableParallelizationOrDefault() == false;
            var windows = parallel ? all.Where(g => IsWindow(g.Item1, g.Item2)).ToList() : [];
            // the base runs the rest as it runs every collection
            var windowCases = windows.SelectMany(g => g.Item2).ToHashSet();
            TestCases = [.. TestCases.Where(c => !windowCases.Contains(c))];
            var started = windows
                .Select(g => Task.Run(() => RunTestCollectionAsync(messageBus, g.Item1, g.Item2, cancellationTokenSource)))
                .ToList();
            RunSummary summary = await base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);
            foreach (RunSummary window in await Task.WhenAll(started)) summary.Aggregate(window);
            return summary;
        }
    }
}
