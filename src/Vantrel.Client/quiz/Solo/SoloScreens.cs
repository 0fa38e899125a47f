using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Quiz;

/// <summary>The screens of the solo game against 50 and of the older game's intro and information.</summary>
public static class SoloScreens
{
    /// <summary>The solo intros, the difficulty choice, the solo question screen and both information screens.</summary>
    public static ScreenFeature Feature { get; } = new(
        "quiz/Solo",
        [
            NewMobrixIntroView.BuildLayout,
            NewMobrixDifficultySelectView.BuildLayout,
            NewMobrixQuizView.BuildLayout,
            NewMobrixInformationView.BuildLayout,
            MobrixIntroView.BuildLayout,
            MobrixInformationView.BuildLayout,
        ]);
}
