using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Net;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.Social;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;

namespace Vantrel.Client;

/// <summary>Every screen of the game, one feature's list per line; the game scene and the test harnesses build their screens from it.</summary>
public static class ScreenCatalogue
{
    /// <summary>The features in the order their screens are built.</summary>
    public static IReadOnlyList<ScreenFeature> Features { get; } =
    [
        AccountScreens.Feature,
        GamesScreens.Feature,
        QuizScreens.Feature,
        ResultsScreens.Feature,
        SoloScreens.Feature,
        SoloResultsScreens.Feature,
        ReviewScreens.Feature,
        SocialScreens.Feature,
        NetScreens.Feature,
        SettingsScreens.Feature,
        LeadsScreens.Feature,
    ];

    /// <summary>Registers the templates and builds every feature's screens under the views container of the engine's screen canvas.</summary>
    public static void Build(GameEngine engine) => ScreenFeature.AddAll(engine, Features);

    /// <summary>Registers the templates and builds the screens of exactly the listed features (a harness's share of the game); a feature the catalogue does not list is refused.</summary>
    public static void Build(GameEngine engine, params IReadOnlyList<ScreenFeature> features)
    {
        ArgumentNullException.ThrowIfNull(features);
        if (features.FirstOrDefault(f => !Features.Contains(f)) is { } unlisted)
        {
            throw new ArgumentException($"The feature '{unlisted.Name}' is not in the catalogue.", nameof(features));
        }

        ScreenFeature.AddAll(engine, features);
    }
}
