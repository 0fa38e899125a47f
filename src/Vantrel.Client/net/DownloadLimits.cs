namespace Vantrel.Client.Net;

/// <summary>Bounds on a download from an address the server did not choose itself (a player's picture): the largest body, the longest wait, and how many redirects on the same host are followed.</summary>
/// <param name="MaxBytes">Largest body accepted; a longer one fails the download.</param>
/// <param name="Timeout">Longest time the whole download may take, redirects included.</param>
/// <param name="MaxRedirects">Redirects followed on the address's own scheme, host and port; a redirect elsewhere fails the download.</param>
public sealed record DownloadLimits(long MaxBytes, TimeSpan Timeout, int MaxRedirects)
{
    /// <summary>The limits of a profile picture download: 1 MiB, 10 seconds, 3 redirects on the same host.</summary>
    public static DownloadLimits Picture { get; } = new(1024 * 1024, TimeSpan.FromSeconds(10), 3);
}
