namespace Vantrel.Client;

/// <summary>The groups of managers the start-up initialises; a harness starts only the parts it drives.</summary>
[Flags]
public enum ClientParts
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>Resources, views, popups, languages, audio, analytics, the popup pools and the error handling.</summary>
    Framework = 1 << 0,

    /// <summary>The session, the social sign-ins, the picture gallery and its permission, the form checks.</summary>
    Account = 1 << 1,

    /// <summary>The game lists and the matchmaking.</summary>
    Games = 1 << 2,

    /// <summary>The quiz.</summary>
    Quiz = 1 << 3,

    /// <summary>The friends.</summary>
    Social = 1 << 4,

    /// <summary>Everything the game starts.</summary>
    All = Framework | Account | Games | Quiz | Social,
}
