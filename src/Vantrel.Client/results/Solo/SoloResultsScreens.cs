using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Results;

/// <summary>The results of the solo game against 50 and of the older game against the hundred.</summary>
public static class SoloResultsScreens
{
    /// <summary>The solo result sentences, the older game's end screen and its detailed results with their row template.</summary>
    public static ScreenFeature Feature { get; } = new(
        "results/Solo",
        [
            NewMobrixResultsView.BuildLayout,
            MobrixEndView.BuildLayout,
            MobrixResultsView.BuildLayout,
        ],
        MobrixResultsView.RegisterTemplates);
}
