using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>One feature's screens: the layout factory of each screen and the feature's row and popup templates.</summary>
/// <param name="Name">The feature's folder name, for messages and the catalogue's listing.</param>
/// <param name="Layouts">Builds each screen's root, named after its view and inactive, ready for the views container.</param>
/// <param name="RegisterTemplates">Registers the feature's templates with the engine's resources, when it has any.</param>
public sealed record ScreenFeature(string Name, IReadOnlyList<Func<Node>> Layouts, Action<GameEngine>? RegisterTemplates = null)
{
    /// <summary>Registers the templates of every feature, then builds every screen under the views container of the engine's screen canvas; the canvas must be built and the views manager not yet initialised.</summary>
    public static void AddAll(GameEngine engine, IEnumerable<ScreenFeature> features)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(features);
        var container = engine.Find(ViewsManager.CANVAS_PATH + "/" + ScreenLayout.SAFE_AREA + "/" + ScreenLayout.VIEWS_CONTAINER)
            ?? throw new InvalidOperationException("The screen canvas is not built.");
        foreach (var feature in features)
        {
            feature.RegisterTemplates?.Invoke(engine);
            foreach (var layout in feature.Layouts)
            {
                container.Add(layout());
            }
        }
    }
}
