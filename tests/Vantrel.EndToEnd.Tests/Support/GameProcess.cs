using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>The built game executable started as a real process with its own data folder, killed when disposed.</summary>
public sealed partial class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly TaskCompletionSource<int> _automationPort = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> _output = [];
    private readonly bool _ownsDataFolder;

    private GameProcess(Process process, string dataFolder, bool ownsDataFolder)
    {
        _process = process;
        DataFolder = dataFolder;
        _ownsDataFolder = ownsDataFolder;
        process.OutputDataReceived += (_, e) => OnLine(e.Data);
        process.ErrorDataReceived += (_, e) => OnLine(e.Data);
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => OnExited();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The data folder the game was given.</summary>
    public string DataFolder { get; }

    /// <summary>Starts the game with the arguments (a fresh --data-dir is added, removed again when disposed).</summary>
    public static GameProcess Start(params string[] arguments) => Start(new Dictionary<string, string>(), arguments);

    /// <summary>Starts the game with extra environment variables and the arguments (a fresh --data-dir is added, removed again when disposed).</summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string> environment, params string[] arguments) =>
        StartIn(Path.Combine(Path.GetTempPath(), "vantrel-e2e-" + Guid.NewGuid().ToString("N")), environment, arguments, ownsDataFolder: true);

    /// <summary>Starts the game with the arguments on an existing data folder, which outlives the process: a restart of the same install.</summary>
    public static GameProcess StartIn(string dataFolder, params string[] arguments) =>
        StartIn(dataFolder, new Dictionary<string, string>(), arguments, ownsDataFolder: false);

    private static GameProcess StartIn(string dataFolder, IReadOnlyDictionary<string, string> environment, string[] arguments, bool ownsDataFolder)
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
            info.Environment[name] = value;
        }
        return new GameProcess(Process.Start(info) ?? throw new InvalidOperationException("the game did not start"), dataFolder, ownsDataFolder);
    }

    /// <summary>Waits for the process to end and returns its exit code.</summary>
    public async Task<int> WaitForExitAsync(TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        await _process.WaitForExitAsync(cancel.Token);
        return _process.ExitCode;
    }

    /// <summary>The automation port the game reported.</summary>
    public Task<int> AutomationPortAsync(TimeSpan timeout) => _automationPort.Task.WaitAsync(timeout);

    /// <summary>Everything the process printed so far, for failure messages.</summary>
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

    private void OnLine(string? line)
    {
        if (line == null)
        {
            return;
        }
        lock (_output)
        {
            _output.Add(line);
        }
        if (PortLine().Match(line) is { Success: true } match)
        {
            _automationPort.TrySetResult(int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    // A game that ends before it reports its port never will: the wait ends at once, with what the game printed.
    private void OnExited()
    {
        if (_automationPort.Task.IsCompleted)
        {
            return;
        }

        string ending;
        try
        {
            // The output is read to its end first, so a port reported just before the end still counts.
            _process.WaitForExit();
            ending = "exit code " + _process.ExitCode;
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            // Disposed while ending: the test is over and nobody waits for the port any more.
            ending = "the process disposed";
        }

        _automationPort.TrySetException(new InvalidOperationException(
            $"The game ended ({ending}) before it reported its automation port:\n{Output}"));
    }

    [GeneratedRegex(@"Automation listening on 127\.0\.0\.1:(\d+)")]
    private static partial Regex PortLine();

    /// <summary>Kills the process if it still runs and removes its data folder when it made it.</summary>
    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }
        _process.Dispose();
        if (_ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
