using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Sdk;

namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>The built game executable started as a real process with its own data folder, killed when disposed.</summary>
/// <remarks>
/// A game that dies while a test waits on it fails that wait at once with its exit code and the end of its error
/// output. Every game still running when the test process ends is killed, so none outlives its test run.
/// </remarks>
public sealed partial class GameProcess : IDisposable
{
    /// <summary>How many lines of the game's error output a failure shows.</summary>
    public const int ERROR_TAIL_LINES = 20;

    private static readonly HashSet<GameProcess> _running = [];

    private readonly Process _process;
    private readonly TaskCompletionSource<int> _automationPort = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<int> _exited = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> _output = [];
    private readonly List<string> _errors = [];
    private readonly bool _ownsDataFolder;

    static GameProcess() => AppDomain.CurrentDomain.ProcessExit += (_, _) => KillAll();

    private GameProcess(Process process, string dataFolder, bool ownsDataFolder)
    {
        _process = process;
        DataFolder = dataFolder;
        _ownsDataFolder = ownsDataFolder;
        process.OutputDataReceived += (_, e) => OnLine(e.Data, error: false);
        process.ErrorDataReceived += (_, e) => OnLine(e.Data, error: true);
        process.Exited += (_, _) => OnExited();
        process.EnableRaisingEvents = true;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (process.HasExited)
        {
            OnExited();
        }
    }

    /// <summary>The data folder the game was given.</summary>
    public string DataFolder { get; }

    /// <summary>The game's process id.</summary>
    public int Id => _process.Id;

    /// <summary>Completes with the exit code once the game has ended and all its output is read.</summary>
    public Task<int> Exited => _exited.Task;

    /// <summary>Everything the process printed so far (standard output and errors), for failure messages.</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                return string.Join('\n', _output);
            }
        }
    }

    /// <summary>Starts the game with the arguments (a fresh --data-dir is added, removed again when disposed).</summary>
    public static GameProcess Start(params string[] arguments) => Start(new Dictionary<string, string?>(), arguments);

    /// <summary>Starts the game with changed environment variables (null removes one) and the arguments (a fresh --data-dir is added, removed again when disposed).</summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        StartIn(Path.Combine(Path.GetTempPath(), "vantrel-e2e-" + Guid.NewGuid().ToString("N")), environment, arguments, ownsDataFolder: true);

    /// <summary>Starts the game with the arguments on an existing data folder, which outlives the process: a restart of the same install.</summary>
    public static GameProcess StartIn(string dataFolder, params string[] arguments) =>
        StartIn(dataFolder, new Dictionary<string, string?>(), arguments, ownsDataFolder: false);

    private static GameProcess StartIn(string dataFolder, IReadOnlyDictionary<string, string?> environment, string[] arguments, bool ownsDataFolder)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vantrel.dll"));
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataFolder);
        foreach (var (name, value) in environment)
        {
            if (value == null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        var game = new GameProcess(Process.Start(info) ?? throw new InvalidOperationException("the game did not start"), dataFolder, ownsDataFolder);
        lock (_running)
        {
            _running.Add(game);
        }
        return game;
    }

    /// <summary>Waits for the process to end and returns its exit code; fails with its output when it runs longer than <paramref name="timeout"/>.</summary>
    public async Task<int> WaitForExitAsync(TimeSpan timeout)
    {
        if (await Task.WhenAny(Exited, Task.Delay(timeout)) != Exited)
        {
            throw new XunitException($"The game (pid {Id}) still ran after {timeout.TotalSeconds:0} s.\n{Tail(Output)}");
        }
        return await Exited;
    }

    /// <summary>The automation port the game reported; fails at once with the exit code and error output when the game ends first.</summary>
    public Task<int> AutomationPortAsync(TimeSpan timeout) => WhileRunningAsync(_automationPort.Task, timeout, "reporting its automation port");

    /// <summary>Waits for the game's automation port and connects to it; the client's waits also fail at once when the game dies.</summary>
    public async Task<AutomationClient> ConnectAsync(TimeSpan timeout) =>
        await AutomationClient.ConnectAsync(await AutomationPortAsync(timeout), this);

    /// <summary>Waits for <paramref name="work"/>, failing at once with the game's exit code and error output when the game ends first, and with its output after <paramref name="timeout"/>.</summary>
    public async Task<T> WhileRunningAsync<T>(Task<T> work, TimeSpan timeout, string doing)
    {
        var first = await Task.WhenAny(work, Exited, Task.Delay(timeout));
        if (first == work)
        {
            return await work;
        }
        if (first == Exited)
        {
            throw new XunitException(DeathReport(doing));
        }
        throw new XunitException($"The game (pid {Id}) was not done {doing} after {timeout.TotalSeconds:0} s.\n{Tail(Output)}");
    }

    /// <summary>Fails with the death report when the game ends within a few seconds (its connection just broke); returns when it keeps running.</summary>
    public async Task FailIfEndingAsync(string doing)
    {
        if (await Task.WhenAny(Exited, Task.Delay(TimeSpan.FromSeconds(10))) == Exited)
        {
            throw new XunitException(DeathReport(doing));
        }
    }

    /// <summary>What a test reports when the game ended before it was done <paramref name="doing"/>: the exit code and the last lines of the error output.</summary>
    public string DeathReport(string doing)
    {
        var code = Exited.IsCompletedSuccessfully ? Exited.Result : _process.ExitCode;
        string errors;
        lock (_output)
        {
            errors = Tail(string.Join('\n', _errors));
        }
        return $"The game (pid {Id}) exited with code {Describe(code)} before {doing}. The last lines of its error output:\n{errors}";
    }

    /// <summary>An exit code in words: a code above 128 is the signal that killed the process.</summary>
    public static string Describe(int exitCode) => exitCode switch
    {
        > 128 and < 160 => $"{exitCode} (killed by signal {exitCode - 128}{SignalName(exitCode - 128)})",
        _ => exitCode.ToString(CultureInfo.InvariantCulture),
    };

    private static string SignalName(int signal) => signal switch
    {
        6 => ", SIGABRT",
        9 => ", SIGKILL",
        11 => ", SIGSEGV",
        15 => ", SIGTERM",
        _ => "",
    };

    private static string Tail(string text)
    {
        var lines = text.Split('\n');
        var tail = lines.Length <= ERROR_TAIL_LINES ? text : string.Join('\n', lines[^ERROR_TAIL_LINES..]);
        return tail.Length == 0 ? "(nothing)" : tail;
    }

    private void OnLine(string? line, bool error)
    {
        if (line == null)
        {
            return;
        }
        lock (_output)
        {
            _output.Add(line);
            if (error)
            {
                _errors.Add(line);
            }
        }
        if (PortLine().Match(line) is { Success: true } match)
        {
            _automationPort.TrySetResult(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        }
    }

    private void OnExited()
    {
        // The exit can be seen before the last output lines arrive; this waits until both streams are read to the end.
        _process.WaitForExit();
        _exited.TrySetResult(_process.ExitCode);
    }

    [GeneratedRegex(@"Automation listening on 127\.0\.0\.1:(\d+)")]
    private static partial Regex PortLine();

    private static void KillAll()
    {
        GameProcess[] left;
        lock (_running)
        {
            left = [.. _running];
        }
        foreach (var game in left)
        {
            game.Dispose();
        }
    }

    /// <summary>Kills the process (and anything it started) if it still runs, waits for it, and removes its data folder when it made it.</summary>
    public void Dispose()
    {
        lock (_running)
        {
            if (!_running.Remove(this))
            {
                return;
            }
        }
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
            }
            _process.WaitForExit(10000);
        }
        catch (InvalidOperationException)
        {
            // It ended on its own in the meantime.
        }
        _process.Dispose();
        if (_ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
