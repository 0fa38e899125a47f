using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Net;

public sealed partial class UpdateRequiredView
{
    /// <summary>The button that opens the store page.</summary>
    public const string UPDATE_BUTTON = "UpdateButton";

    /// <summary>The title.</summary>
    public const string TITLE = "Header/Title";

    /// <summary>The explanation.</summary>
    public const string EXPLANATION = "ExplanationTextPanel/ExplanationText";

    /// <summary>The title shown.</summary>
    public static string TITLE_TEXT => NetTexts.TITLE_TEXT;

    /// <summary>The explanation shown.</summary>
    public static string EXPLANATION_TEXT_CONTENT => NetTexts.EXPLANATION_TEXT_CONTENT;

    /// <summary>"Picture": the illustration between the explanation and the button.</summary>
    public const string PICTURE = "Picture";

    private const float _PANEL_HEIGHT = 280;

    // A download arrow: the new version is waiting in the store.
    private const string _GLYPH = "\uf019";

    /// <summary>Builds the update screen under the top bar: title, explanation card, a picture and the update button; inactive until shown.</summary>
    public static Node BuildLayout()
    {
        var view = Ui.Stretched(ViewNames.UPDATE_REQUIRED_VIEW, FrameworkStyle.MARGIN, ScreenView.CONTENT_TOP, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN);
        var panelTop = NetScreenLayout.AddHeader(view, _PANEL_HEIGHT);
        view.Find(TITLE)!.GetComponent<Text>()!.Content = NetScreenLayout.Capitals(TITLE_TEXT);
        view.Find(EXPLANATION)!.GetComponent<Text>()!.Content = EXPLANATION_TEXT_CONTENT;

        var update = Ui.Placed(UPDATE_BUTTON, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(ScreenView.CONTENT_WIDTH, ScreenView.BUTTON_HEIGHT));
        Ui.PrimaryButton(update, NetTexts.UPDATE);
        view.Add(update);

        view.Add(Illustration.Build(PICTURE, _GLYPH, top: panelTop + _PANEL_HEIGHT + FrameworkStyle.SPACE_L, bottom: ScreenView.BUTTON_HEIGHT + FrameworkStyle.SPACE_L));

        view.AddComponent<UpdateRequiredView>();
        view.SetActive(false);
        return view;
    }
}
