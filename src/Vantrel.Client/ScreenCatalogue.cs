using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Net;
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
        NetScreens.Feature,
    ];

    /// <summary>Registers the templates and builds the screens of <paramref name="only"/> (every feature when none is named) under the views container of the engine's screen canvas.</summary>
    public static void Build(GameEngine engine, params ScreenFeature[] only)
    {
        ArgumentNullException.ThrowIfNull(only);
        if (only.FirstOrDefault(f => !Features.Contains(f)) is { } unlisted)
        {
            throw new ArgumentException($"The feature '{unlisted.Name}' is not in the catalogue.", nameof(only));
        }

        ScreenFeature.AddAll(engine, only.Length == 0 ? Features : Features.Where(only.Contains));
    }
}
