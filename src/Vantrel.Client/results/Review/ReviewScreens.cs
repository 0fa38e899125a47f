using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Results;

/// <summary>The answer reviews of a duel and of the older solo game.</summary>
public static class ReviewScreens
{
    /// <summary>The duel review and the older game's review.</summary>
    public static ScreenFeature Feature { get; } = new(
        "results/Review",
        [
            Versus1ReviewQuestionView.BuildLayout,
            MobrixReviewQuestionView.BuildLayout,
        ]);
}
