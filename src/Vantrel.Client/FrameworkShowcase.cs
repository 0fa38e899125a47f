using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Client;

/// <summary>A scene that shows the screen framework at work: the top bar in each header, the countdown, the level bar, an expanding list, an alert and a confirm popup over the overlay, and the loading indicator.</summary>
public static class FrameworkShowcase
{
    /// <summary>The showcase view's name.</summary>
    public const string VIEW_NAME = FrameworkShowcaseView.VIEW_NAME;

    /// <summary>Experience shown in the level bar (level 2, half way).</summary>
    public const int SHOWCASE_XP = 3100;

    /// <summary>The showcase's one screen.</summary>
    public static ScreenFeature Feature { get; } = new("showcase", [FrameworkShowcaseView.BuildLayout, FrameworkWidgetsView.BuildLayout, FrameworkFormsView.BuildLayout, FrameworkRowsView.BuildLayout]);

    /// <summary>Builds the screen canvas with the showcase view, starts the framework's managers and settles the first 0.8 s, so the first drawn frame already shows the popups and the loading indicator.</summary>
    public static Node Build(GameEngine engine) => Build(engine, VIEW_NAME);

    /// <summary>The widget sheets in order: buttons and a card; fields and switches; list rows and the message box.</summary>
    public static readonly IReadOnlyList<string> WIDGET_SHEETS = [FrameworkWidgetsView.VIEW_NAME, FrameworkFormsView.VIEW_NAME, FrameworkRowsView.VIEW_NAME];

    /// <summary>Builds the showcase canvas showing a widget sheet (the first unless named): every shared widget in each of its states, settled.</summary>
    public static Node BuildWidgetSheet(GameEngine engine, string sheet = FrameworkWidgetsView.VIEW_NAME) => Build(engine, sheet);

    private static Node Build(GameEngine engine, string viewName)
    {
        var canvas = ScreenLayout.Build(engine);
        ClientContext.Instance.Session = new FixedPlayerSession(false, SHOWCASE_XP);
        ScreenLayout.RegisterTemplates(engine);
        ScreenFeature.AddAll(engine, [Feature]);

        ClientStartup.Init(ClientParts.Framework);
        LanguageManager.Instance.SetCurrentLanguage(InitLanguagesCommand.DUTCH, true);

        ViewsManager.Instance.ShowView(viewName, true);
        for (var i = 0; i < 48; i++)
        {
            engine.Step(1.0 / 60);
        }

        return canvas;
    }
}
