using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>Receives Raylib's log: prints what VANTREL_RAYLIB_LOG asks for, and ends the process with a clear sentence when the window's platform cannot start.</summary>
/// <remarks>
/// Raylib's InitWindow carries on into GL set-up after its platform layer failed (no X connection, no usable GL
/// configuration) and then calls a GL entry point that was never loaded. Its own warnings are the only sign of
/// that failure before the crash, so they are watched while the window opens, and the process ends there with
/// the window library's reason instead of a segmentation fault.
/// </remarks>
public static unsafe class RaylibLog
{
    /// <summary>The environment variable that chooses what of Raylib's log is printed: all, info, warning, error (the default) or none.</summary>
    public const string LEVEL_VARIABLE = "VANTREL_RAYLIB_LOG";

    // The beginnings of Raylib's reports that its platform layer or GL loader did not come up.
    private static readonly string[] FailurePrefixes =
        ["GLFW: Failed to initialize", "PLATFORM: Failed", "GLAD: Cannot load", "SYSTEM: Failed to initialize"];

    // GLFW errors after which no window will come: out of memory, no OpenGL, too old an OpenGL, no pixel format,
    // a window without context, no platform (display). Others (a feature the platform lacks) are harmless.
    private static readonly int[] FatalErrorCodes = [0x10005, 0x10006, 0x10007, 0x10009, 0x1000A, 0x1000E];

    private static TraceLogLevel _printed = TraceLogLevel.Error;
    private static int _failureExitCode;
    private static bool _opening;
    private static string? _lastPlatformError;

    /// <summary>The Raylib log level for a VANTREL_RAYLIB_LOG value; errors only when unset or unknown.</summary>
    public static TraceLogLevel LevelFrom(string? name) => name?.Trim().ToLowerInvariant() switch
    {
        "all" or "trace" or "debug" => TraceLogLevel.All,
        "info" => TraceLogLevel.Info,
        "warning" or "warn" => TraceLogLevel.Warning,
        "none" or "off" => TraceLogLevel.None,
        _ => TraceLogLevel.Error,
    };

    /// <summary>True for a Raylib report that its window platform or GL loader failed to start.</summary>
    public static bool IsPlatformFailure(string message) =>
        FailurePrefixes.Any(prefix => message.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The sentence printed when the window cannot open, from the window library's last error (if any).</summary>
    public static string FailureSentence(string? platformError) =>
        string.IsNullOrWhiteSpace(platformError)
            ? "No window could be opened: the window library could not start (no display or no usable OpenGL)."
            : $"No window could be opened: {platformError.Trim().TrimEnd('.')}.";

    /// <summary>Runs Raylib's window opening with the log watched; a platform failure ends the process with <paramref name="failureExitCode"/>.</summary>
    public static void OpenWindow(int width, int height, string title, int failureExitCode)
    {
        _printed = LevelFrom(Environment.GetEnvironmentVariable(LEVEL_VARIABLE));
        _failureExitCode = failureExitCode;
        // Warnings always reach the callback (that is where failures show); it prints only what was asked for.
        Rl.SetTraceLogLevel(_printed < TraceLogLevel.Warning ? _printed : TraceLogLevel.Warning);
        Rl.SetTraceLogCallback(&OnLog);
        _opening = true;
        _lastPlatformError = null;
        try
        {
            Rl.InitWindow(width, height, title);
        }
        finally
        {
            _opening = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        var logLevel = (TraceLogLevel)level;
        var print = logLevel >= _printed && _printed != TraceLogLevel.None;
        if (!print && !_opening)
        {
            return;
        }
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (print)
        {
            Console.Error.WriteLine($"{Name(logLevel)}: {message}");
        }
        if (!_opening)
        {
            return;
        }
        if (PlatformError(message) is var (code, description))
        {
            _lastPlatformError = description;
            if (FatalErrorCodes.Contains(code))
            {
                // Raylib would go on with no window (and crash in its own code).
                Fail();
            }
        }
        else if (IsPlatformFailure(message))
        {
            // Returning would let Raylib call GL functions that were never loaded.
            Fail();
        }
    }

    /// <summary>The code and description of a GLFW error report ("GLFW: Error: 65543 Description: ..."), or null for other messages.</summary>
    public static (int Code, string Description)? PlatformError(string message)
    {
        const string prefix = "GLFW: Error: ";
        const string separator = " Description: ";
        if (!message.StartsWith(prefix, StringComparison.Ordinal))
        {
            return null;
        }
        var split = message.IndexOf(separator, StringComparison.Ordinal);
        var codeText = split < 0 ? message[prefix.Length..] : message[prefix.Length..split];
        var description = split < 0 ? "" : message[(split + separator.Length)..];
        return int.TryParse(codeText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var code)
            ? (code, description)
            : null;
    }

    private static void Fail()
    {
        Console.Error.WriteLine(FailureSentence(_lastPlatformError));
        Console.Error.Flush();
        Environment.Exit(_failureExitCode);
    }

    private static string Name(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace or TraceLogLevel.Debug => "DEBUG",
        TraceLogLevel.Info => "INFO",
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        _ => "FATAL",
    };
}
