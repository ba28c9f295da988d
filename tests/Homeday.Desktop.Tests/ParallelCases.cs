using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Homeday.Desktop.Tests.ParallelCases", "Homeday.Desktop.Tests")]

namespace Homeday.Desktop.Tests;

/// <summary>
/// Runs every test case of this assembly side by side, the cases of one class and of one theory too,
/// at most <see cref="Width"/> at once: each desktop test has a display of its own, and a walk through
/// one level must not wait for the walks through the others. HOMEDAY_TEST_PARALLEL sets the width.
/// </summary>
public sealed class ParallelCases(IMessageSink sink) : XunitTestFramework(sink)
{
    /// <summary>
    /// How many cases run at once: half the cores, as each window's software renderer takes about
    /// two of them at full frame rate, and at least two.
    /// </summary>
    public static int Width { get; } =
        int.TryParse(Environment.GetEnvironmentVariable("HOMEDAY_TEST_PARALLEL"), out int n) && n > 0 ? n : Math.Max(2, Environment.ProcessorCount / 2);

    private static readonly SemaphoreSlim Slots = new(Width, Width);

    /// <inheritdoc />
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, source, sink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(ITestAssembly assembly, IEnumerable<IXunitTestCase> cases, IMessageSink diagnostics, IMessageSink execution, ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, cases, diagnostics, execution, options)
    {
        protected override Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource) =>
            new CollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
    }

    private sealed class CollectionRunner(ITestCollection collection, IEnumerable<IXunitTestCase> cases, IMessageSink diagnostics, IMessageBus bus, ITestCaseOrderer orderer, ExceptionAggregator aggregator, CancellationTokenSource cancel)
        : XunitTestCollectionRunner(collection, cases, diagnostics, bus, orderer, aggregator, cancel)
    {
        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();
    }

    private sealed class ClassRunner(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> cases, IMessageSink diagnostics, IMessageBus bus, ITestCaseOrderer orderer, ExceptionAggregator aggregator, CancellationTokenSource cancel, IDictionary<Type, object> fixtures)
        : XunitTestClassRunner(testClass, @class, cases, diagnostics, bus, orderer, aggregator, cancel, fixtures)
    {
        // The methods side by side; their cases get constructor arguments of their own, as a test's output helper serves one test at a time.
        protected override async Task<RunSummary> RunTestMethodsAsync()
        {
            var methods = TestCaseOrderer.OrderTestCases(TestCases).GroupBy(c => c.TestMethod.Method.Name).Select(m =>
                new MethodRunner(m.First().TestMethod, Class, (IReflectionMethodInfo)m.First().TestMethod.Method, m, DiagnosticMessageSink, MessageBus, new ExceptionAggregator(Aggregator), CancellationTokenSource, CreateTestClassConstructorArguments).RunAsync());
            return Sum(await Task.WhenAll(methods.ToList()));
        }
    }

    private sealed class MethodRunner : XunitTestMethodRunner
    {
        private readonly IMessageSink diagnostics;
        private readonly Func<object[]> arguments;

        public MethodRunner(ITestMethod method, IReflectionTypeInfo @class, IReflectionMethodInfo info, IEnumerable<IXunitTestCase> cases, IMessageSink diagnostics, IMessageBus bus, ExceptionAggregator aggregator, CancellationTokenSource cancel, Func<object[]> arguments)
            : base(method, @class, info, cases, diagnostics, bus, aggregator, cancel, [])
        {
            this.diagnostics = diagnostics;
            this.arguments = arguments;
        }

        protected override async Task<RunSummary> RunTestCasesAsync()
        {
            var runs = TestCases.Select(async testCase =>
            {
                await Slots.WaitAsync(CancellationTokenSource.Token);
                try
                {
                    return await Task.Run(() => testCase.RunAsync(diagnostics, MessageBus, arguments(), new ExceptionAggregator(Aggregator), CancellationTokenSource));
                }
                finally
                {
                    Slots.Release();
                }
            });
            return Sum(await Task.WhenAll(runs.ToList()));
        }
    }

    private static RunSummary Sum(IEnumerable<RunSummary> runs)
    {
        var summary = new RunSummary();
        foreach (var run in runs)
        {
            summary.Aggregate(run);
        }

        return summary;
    }
}
