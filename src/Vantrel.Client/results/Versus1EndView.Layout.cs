/*
 * Builds the node tree of the duel's round-end screen; the other half of the class fills it.
 * BuildLayout creates the root with its view component and hangs the card and close button on it,
 * with _Text placing each line of the card. The four changing texts start empty: _Init finds them
 * by the path END_TEXT_PANEL/name, PrepareForShow writes them and hiding clears them. They must
 * therefore stay direct children of the panel under these names.
 */
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Results;

public sealed partial class Versus1EndView
{
    /// <summary>"EndTextPanel": the card with the texts.</summary>
    public const string END_TEXT_PANEL = "EndTextPanel";

    /// <summary>"EndTextTop": which round is done.</summary>
    public const string END_TEXT_TOP = "EndTextTop";

    /// <summary>"EndTextBottom": what comes next.</summary>
    public const string END_TEXT_BOTTOM = "EndTextBottom";

    /// <summary>"AnsweredCorrectlyText": the round's correct answers.</summary>
    public const string ANSWERED_CORRECTLY_TEXT = "AnsweredCorrectlyText";

    /// <summary>"ScoreText": the score.</summary>
    public const string SCORE_TEXT = "ScoreText";

    /// <summary>Node and click name of the close button.</summary>
    public const string CLOSE_BUTTON = "CloseButton";

    /// <summary>
    /// Must hold the lowest text, which ends at 720 + 220 = 940; the close button's position is
    /// derived from it too.
    /// </summary>
    private const float _PANEL_HEIGHT = 980;
    private static readonly Color _MUTED = Color.FromHex("#5B5790");

    /// <summary>Builds the screen: a card with the round done, the correct answers and the score, what comes next, and the close button.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<Versus1EndView>(ViewNames.VERSUS_1_END_VIEW);
        var panel = _Row(END_TEXT_PANEL, CONTENT_TOP + FrameworkStyle.MARGIN, _PANEL_HEIGHT);
        root.Add(Ui.ShadowFor(panel));
        Ui.AddImage(panel, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        panel.Add(_Text(END_TEXT_TOP, 56, 180, FrameworkStyle.TITLE_SIZE, FrameworkStyle.DARK_TEXT, heavy: true));
        // Captions get their content here because no later step writes them. Each value starts
        // where its caption ends, here 276 + 56 = 332.
        panel.Add(_Text("AnsweredCorrectlyCaption", 276, 56, FrameworkStyle.SMALL_SIZE, _MUTED, heavy: true, content: ResultsTexts.ANSWERED_CORRECTLY_CAPTION));
        panel.Add(_Text(ANSWERED_CORRECTLY_TEXT, 332, 130, FrameworkStyle.HEADER_SIZE + 24, FrameworkStyle.POSITIVE, heavy: true));
        panel.Add(_Text("ScoreCaption", 492, 56, FrameworkStyle.SMALL_SIZE, _MUTED, heavy: true, content: ResultsTexts.SCORE_CAPTION));
        panel.Add(_Text(SCORE_TEXT, 548, 130, FrameworkStyle.HEADER_SIZE + 24, FrameworkStyle.BACKGROUND_BOTTOM, heavy: true));
        panel.Add(_Text(END_TEXT_BOTTOM, 720, 220, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT));
        root.Add(panel);
        // Sits two margins below the card's lower edge, so it follows when _PANEL_HEIGHT changes.
        root.Add(_At(_PrimaryButton(CLOSE_BUTTON, ResultsTexts.CLOSE, view.HandleCloseClicked), CONTENT_TOP + FrameworkStyle.MARGIN + _PANEL_HEIGHT + (2 * FrameworkStyle.MARGIN)));
        return root;
    }

    private static Node _Text(string name, float top, float height, float size, Color color, bool heavy = false, string content = "")
    {
        var node = Ui.Stretched(name);
        // Equal vertical anchors make the height fixed, while 0 to 1 horizontally lets the width
        // follow the parent, less CARD_PADDING on both sides.
        node.RectTransform.SetAnchors(new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(1, 0));
        node.RectTransform.SetOffsets(new System.Numerics.Vector2(CARD_PADDING, top), new System.Numerics.Vector2(-CARD_PADDING, top + height));
        Ui.AddText(node, content, size, color, Alignment.MiddleCenter, heavy, wrap: true);
        return node;
    }
}
