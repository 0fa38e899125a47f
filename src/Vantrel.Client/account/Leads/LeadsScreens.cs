using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Account;

/// <summary>The lottery lead form and the TV-quiz sign-up; built in every client, opened by nothing in the normal game.</summary>
public static class LeadsScreens
{
    /// <summary>The lead form and the TV-quiz sign-up.</summary>
    public static ScreenFeature Feature { get; } = new(
        "leads",
        [
            LeadsView.BuildLayout,
            TVQuizParticipationView.BuildLayout,
        ]);
}
