using System.Globalization;
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Net;

/// <summary>The header both screens of the error handling share: the title in capitals at every screen's title height, and the explanation on a card below it.</summary>
public static class NetScreenLayout
{
    private const string _DUTCH = "nl-NL";

    /// <summary>A title as the screen shows it: in capitals, like every other screen's title.</summary>
    public static string Capitals(string title) => title.ToUpper(CultureInfo.GetCultureInfo(_DUTCH));

    /// <summary>Adds "Header/Title" and "ExplanationTextPanel/ExplanationText" (empty) to a view whose root starts at the content top; returns the card's top.</summary>
    public static float AddHeader(Node view, float panelHeight)
    {
        ArgumentNullException.ThrowIfNull(view);
        const float titleTop = ScreenView.TITLE_TOP - ScreenView.CONTENT_TOP;
        var header = Ui.Placed("Header", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, titleTop), new Vector2(ScreenView.CONTENT_WIDTH, ScreenView.TITLE_HEIGHT));
        header.Add(Ui.TextChild(string.Empty, FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: "Title"));
        view.Add(header);

        const float panelTop = ScreenView.BELOW_TITLE - ScreenView.CONTENT_TOP;
        var panel = Ui.Placed("ExplanationTextPanel", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, panelTop), new Vector2(ScreenView.CONTENT_WIDTH, panelHeight));
        Ui.AddImage(panel, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        var explanation = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, wrap: true, name: "ExplanationText");
        explanation.RectTransform.Stretch(ScreenView.CARD_PADDING, ScreenView.CARD_PADDING, ScreenView.CARD_PADDING, ScreenView.CARD_PADDING);
        panel.Add(explanation);
        view.Add(Ui.ShadowFor(panel));
        view.Add(panel);
        return panelTop;
    }
}
