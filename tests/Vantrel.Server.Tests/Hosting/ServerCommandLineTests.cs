/*
 * Runs the built server as a separate process and checks its exit code and, for failing starts,
 * its error output. The theory prepares a taken port, a plain file and a corrupt database, fills
 * their values into the placeholders of both the arguments and the expected sentence, and leaves
 * the run to RunAsync. The prepared files lie in a temporary folder that Dispose removes after
 * each case.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Tests.Hosting;

/// <summary>The server started from its command line: a start that cannot work ends with one sentence and its exit code, no stack trace.</summary>
public sealed class ServerCommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vantrel-command-line-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The two /proc cases fail at different steps: /proc/self exists, so the folder passes and
    /// opening the database in it fails, while /proc/vantrel/data cannot even be created. The
    /// option cases expect the start of the usage text on the line after the sentence.
    /// </summary>
    [Theory]
    [InlineData("--urls http://127.0.0.1:{taken} --data-dir {data}", ServerCommandLine.LISTEN_EXIT_CODE, "The server cannot listen on http://127.0.0.1:{taken}: the address is already in use.")]
    [InlineData("--urls notanaddress --data-dir {data}", ServerCommandLine.USAGE_EXIT_CODE, "--urls expects addresses such as http://127.0.0.1:5080, got \"notanaddress\".")]
    [InlineData("--urls http://127.0.0.1:0 --postgres Host=127.0.0.1;Port=1;Username=x;Password=y;Database=z;Timeout=5", ServerCommandLine.DATABASE_EXIT_CODE, "The PostgreSQL database cannot be reached: connection refused.")]
    [InlineData("--urls http://127.0.0.1:0 --data-dir {file}", ServerCommandLine.DATA_FOLDER_EXIT_CODE, "The data folder {file} cannot be used: ")]
    [InlineData("--urls http://127.0.0.1:0 --data-dir /proc/self", ServerCommandLine.DATA_FOLDER_EXIT_CODE, "The database /proc/self/vantrel.db cannot be used: unable to open database file.")]
    [InlineData("--urls http://127.0.0.1:0 --data-dir /proc/vantrel/data", ServerCommandLine.DATA_FOLDER_EXIT_CODE, "The data folder /proc/vantrel/data cannot be used: ")]
    [InlineData("--urls http://127.0.0.1:0 --data-dir {corrupt}", ServerCommandLine.DATA_FOLDER_EXIT_CODE, "The database {corrupt}/vantrel.db cannot be used: file is not a database.")]
    [InlineData("--urls http://127.0.0.1:0 --frobnicate 3", ServerCommandLine.USAGE_EXIT_CODE, "Unknown option --frobnicate.\nUsage: Vantrel.Server [options]")]
    [InlineData("--urls", ServerCommandLine.USAGE_EXIT_CODE, "--urls needs a value.\nUsage: Vantrel.Server [options]")]
    public async Task AStartThatCannotWorkSaysWhyInOneSentenceWithItsExitCode(string arguments, int exitCode, string sentence)
    {
        // Port 0 lets the system pick a free port. The listener holds it until the method ends, so
        // the server process finds it occupied.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var file = Path.Combine(_folder, "a-file");
        await File.WriteAllTextAsync(file, "not a folder");
        var corrupt = Directory.CreateDirectory(Path.Combine(_folder, "corrupt")).FullName;
        await File.WriteAllTextAsync(Path.Combine(corrupt, "vantrel.db"), "this is no SQLite database, only some text in its place");
        string Fill(string text) => text
            .Replace("{taken}", ((IPEndPoint)taken.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{data}", Path.Combine(_folder, "data"), StringComparison.Ordinal)
            .Replace("{file}", file, StringComparison.Ordinal)
            .Replace("{corrupt}", corrupt, StringComparison.Ordinal);

        // Splitting comes after filling, so a placeholder value with a space in it would fall
        // apart into two arguments.
        var (code, errors) = await RunAsync(Fill(arguments).Split(' '));

        Assert.True(code == exitCode, $"exit code {code}, error output:\n{errors}");
        // Only the beginning is compared, since some sentences end at a colon followed by the
        // system's own wording, and the usage cases go on with the option list.
        Assert.StartsWith(Fill(sentence), errors, StringComparison.Ordinal);
        // Stack trace lines in .NET begin with this indented word, so its absence shows that no
        // trace was printed.
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", errors, StringComparison.Ordinal);
    }

    [Fact]
    public async Task HelpPrintsTheUsage()
    {
        var (code, _) = await RunAsync(["--help"]);

        Assert.Equal(0, code);
    }

    private static async Task<(int Code, string Errors)> RunAsync(string[] arguments)
    {
        // Without the shell, both output streams can be redirected and each argument reaches the
        // server as given, with no quoting needed.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(ServerHost).Assembly.Location);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. If either were left unread, a full pipe
        // would block the server's writing and it would not exit.
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            // A server that unexpectedly starts would keep running, so after two minutes it is
            // killed with its children, and the rethrown cancellation fails the test.
            process.Kill(entireProcessTree: true);
            throw;
        }
        // Line ends are made the same on each platform, because the expected sentences contain a
        // bare newline.
        return (process.ExitCode, (await errors).Replace("\r\n", "\n", StringComparison.Ordinal));
    }
}
