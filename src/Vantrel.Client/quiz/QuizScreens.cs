using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Quiz;

/// <summary>The question and duel-round screens and their row templates, ready for the views container and the resources.</summary>
public static class QuizScreens
{
    /// <summary>The duel intro, the duel and the legacy solo question screens, and the duel's information.</summary>
    public static ScreenFeature Feature { get; } = new(
        "quiz",
        [
            Versus1IntroView.BuildLayout,
            Versus1QuizView.BuildLayout,
            MobrixQuizView.BuildLayout,
            Versus1InformationView.BuildLayout,
        ],
        RegisterTemplates);

    /// <summary>Registers the quiz row templates by path.</summary>
    public static void RegisterTemplates(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Services.Resources.Register(CategorySelectionItem.CATEGORY_ITEM_PATH, CategoryItem.BuildLayout);
    }
}
