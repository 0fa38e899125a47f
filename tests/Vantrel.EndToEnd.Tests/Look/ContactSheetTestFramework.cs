using System.Diagnostics;
using System.Reflection;
using Vantrel.EndToEnd.Tests.Support;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Vantrel.EndToEnd.Tests.Look.ContactSheetTestFramework", "Vantrel.EndToEnd.Tests")]

namespace Vantrel.EndToEnd.Tests.Look;

/// <summary>The usual test framework, which after the last test of the run puts the run's screenshots of each window size on one contact sheet beside them.</summary>
public sealed class ContactSheetTestFramework : XunitTestFramework
{
    /// <summary>Window sizes that get a sheet, with the width of one tile.</summary>
    public static readonly IReadOnlyList<(string Size, int TileWidth)> SHEETS = [("540x960", 135), ("1080x1920", 180)];

    /// <summary>Made by the test runner.</summary>
    public ContactSheetTestFramework(IMessageSink messageSink)
        : base(messageSink)
    {
    }

    /// <summary>Writes the sheet of each size into the artefacts folder when it holds screenshots of that size; says what it wrote.</summary>
    public static void WriteSheets(Action<string> report)
    {
        var folder = Path.GetDirectoryName(Artifacts.PathFor("contact-sheet"))!;
        foreach (var (size, tileWidth) in SHEETS)
        {
            var clock = Stopwatch.StartNew();
            var output = Path.Combine(folder, $"contact-sheet-{size}.png");
            var tiles = ContactSheet.Write(ContactSheet.ScreenshotsOf(folder, size), output, tileWidth, size);
            if (tiles > 0)
            {
                report($"Contact sheet {output}: {tiles} screens in {clock.Elapsed.TotalSeconds:0.0} s");
            }
        }
    }

    /// <inheritdoc/>
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new Runner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class Runner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        // Runs before the run reports its end, so the sheets are written while the host still waits.
        protected override async Task BeforeTestAssemblyFinishedAsync()
        {
            await base.BeforeTestAssemblyFinishedAsync();
            try
            {
                WriteSheets(line => Console.Error.WriteLine(line));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The contact sheets were not written: {e.Message}");
            }
        }
    }
}
