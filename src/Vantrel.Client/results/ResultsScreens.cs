using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Results;

/// <summary>The duel's end, standings and results screens and their row templates.</summary>
public static class ResultsScreens
{
    /// <summary>The duel's end of round, standings between rounds and final results.</summary>
    public static ScreenFeature Feature { get; } = new(
        "results",
        [
            Versus1EndView.BuildLayout,
            Versus1SubResultsView.BuildLayout,
            Versus1ResultsView.BuildLayout,
        ],
        RegisterTemplates);

    /// <summary>Registers the round and question row templates by path.</summary>
    public static void RegisterTemplates(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Services.Resources.Register(ResourcePaths.VERSUS_1_ROUND_RESULTS_ITEM, Versus1RoundResultsItem.BuildLayout);
        engine.Services.Resources.Register(ResourcePaths.VERSUS_1_QUESTION_RESULT_ITEM, Versus1QuestionResultItem.BuildLayout);
    }
}
