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
        // Collections with long cases start first, so the run's end does not wait on one of them alone.
        protected override async Task AfterTestAssemblyStartingAsync()
        {
            await base.AfterTestAssemblyStartingAsync();
            var longCases = TestCases.GroupBy(c => c.TestMethod.TestClass.TestCollection.UniqueID).ToDictionary(g => g.Key, g => g.Count(StartsFirst));
            TestCollectionOrderer = new LongFirst(TestCollectionOrderer, longCases);
        }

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
            var methods = TestCaseOrderer.OrderTestCases(TestCases).OrderByDescending(StartsFirst).GroupBy(c => c.TestMethod.Method.Name).Select(m =>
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
                bool beside = Has<BesideTheWindowsAttribute>(testCase);
                if (!beside)
                {
                    await Slots.WaitAsync(CancellationTokenSource.Token);
                }

                try
                {
                    return await Task.Run(() => testCase.RunAsync(diagnostics, MessageBus, arguments(), new ExceptionAggregator(Aggregator), CancellationTokenSource));
                }
                finally
                {
                    if (!beside)
                    {
                        Slots.Release();
                    }
                }
            });
            return Sum(await Task.WhenAll(runs.ToList()));
        }
    }

    private sealed class LongFirst(ITestCollectionOrderer inner, Dictionary<Guid, int> longCases) : ITestCollectionOrderer
    {
        public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
            inner.OrderTestCollections(testCollections).OrderByDescending(c => longCases.GetValueOrDefault(c.UniqueID));
    }

    private static bool StartsFirst(IXunitTestCase testCase) => Has<StartsFirstAttribute>(testCase) || Has<BesideTheWindowsAttribute>(testCase);

    private static bool Has<T>(IXunitTestCase testCase) => testCase.TestMethod.Method.GetCustomAttributes(typeof(T)).Any();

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

/// <summary>A long test case: started before the others, so the run's end does not wait on it alone.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartsFirstAttribute : Attribute;

/// <summary>
/// A long test case that opens no window and runs its processes at idle priority: it starts first
/// and runs beside the window tests without taking one of their places.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BesideTheWindowsAttribute : Attribute;
