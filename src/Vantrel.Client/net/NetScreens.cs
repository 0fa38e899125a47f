using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Net;

/// <summary>The screens the error handling leads to.</summary>
public static class NetScreens
{
    /// <summary>The error screen with its retry, and the update-required screen.</summary>
    public static ScreenFeature Feature { get; } = new(
        "net",
        [
            ErrorRedirectView.BuildLayout,
            UpdateRequiredView.BuildLayout,
        ]);
}
