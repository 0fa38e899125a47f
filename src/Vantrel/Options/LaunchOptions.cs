namespace Vantrel.Options;

/// <summary>The command-line options of the desktop executable.</summary>
public sealed record LaunchOptions
{
    /// <summary>The initial window size in pixels.</summary>
    public (int Width, int Height) Window { get; init; } = (540, 960);

    /// <summary>Where to write a PNG of the first fully laid-out frame before exiting, or null to keep running.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The loopback port of the automation driver (0 picks a free one), or null when it is off.</summary>
    public int? AutomationPort { get; init; }

    /// <summary>Whether to show the component showcase instead of the game.</summary>
    public bool Showcase { get; init; }

    /// <summary>Whether to show the screen framework's showcase (top bar, popups, loading indicator) instead of the game.</summary>
    public bool FrameworkShowcase { get; init; }

    /// <summary>A simulated safe area in window pixels (x, y, width, height), or null for the whole window.</summary>
    public (int X, int Y, int Width, int Height)? SafeArea { get; init; }

    /// <summary>The persistent data folder, or null for the default one.</summary>
    public string? DataDir { get; init; }

    /// <summary>The game server base address, or null to start the embedded server.</summary>
    public string? Server { get; init; }

    /// <summary>Whether help was asked for.</summary>
    public bool Help { get; init; }

    /// <summary>The usage text printed for --help and after an error.</summary>
    public const string Usage =
        """
        Usage: Vantrel [options]
          --window WxH           window size in pixels (default 540x960)
          --screenshot FILE      write a PNG of the first laid-out frame and exit
          --automation PORT      accept automation commands on 127.0.0.1:PORT (0: any free port)
          --showcase             show the component showcase
          --framework-showcase   show the screen framework's showcase
          --safe-area x,y,w,h    pretend only this part of the window is safe (pixels)
          --data-dir DIR         persistent data folder (default ~/.local/share/Vantrel)
          --server URL           use this game server instead of the embedded one
          --help                 show this text
        """;
}
