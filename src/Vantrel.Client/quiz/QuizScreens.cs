using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Quiz;

/// <summary>The question and duel-round screens and their row templates, ready for the views container and the resources.</summary>
public static class QuizScreens
{
    /// <summary>The duel and the legacy solo question screens.</summary>
    public static ScreenFeature Feature { get; } = new(
        "quiz",
        [
            Versus1QuizView.BuildLayout,
            MobrixQuizView.BuildLayout,
        ],
        RegisterTemplates);

    /// <summary>Registers the quiz row templates by path.</summary>
    public static void RegisterTemplates(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
    }
}
