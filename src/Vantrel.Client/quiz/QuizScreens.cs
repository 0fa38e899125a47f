using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>The question and duel-round screens and their row templates, ready for the views container and the resources.</summary>
public static class QuizScreens
{
    /// <summary>Builds the quiz screens, each named after its view and inactive.</summary>
    public static IReadOnlyList<Node> BuildViews() =>
    [
        Versus1QuizView.BuildLayout(),
        MobrixQuizView.BuildLayout(),
    ];

    /// <summary>Registers the quiz row templates by path.</summary>
    public static void RegisterTemplates(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
    }
}
