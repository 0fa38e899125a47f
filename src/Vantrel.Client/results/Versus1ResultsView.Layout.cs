using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Results;

public sealed partial class Versus1ResultsView
{
    /// <summary>"ResultText": the outcome between the two players.</summary>
    public const string RESULT_TEXT = "ResultText";

    /// <summary>"VictoryParticles": the confetti of a win.</summary>
    public const string VICTORY_PARTICLES = "VictoryParticles";

    /// <summary>Node and click name of the close button.</summary>
    public const string CLOSE_BUTTON = "CloseButton";

    /// <summary>Node and click name of the rematch button.</summary>
    public const string REMATCH_BUTTON = "RematchButton";

    /// <summary>Node and click name of the add-as-friend button.</summary>
    public const string ADD_AS_FRIEND_BUTTON = "AddAsFriendButton";

    /// <summary>Builds the screen: the shared results layout with the outcome between the players, rematch and add-as-friend side by side, close under them, and the confetti over everything.</summary>
    public static Node BuildLayout()
    {
        var bottom = (2 * BUTTON_HEIGHT) + FrameworkStyle.SPACING + (2 * FrameworkStyle.MARGIN);
        var (root, view) = _BuildResultsScreen<Versus1ResultsView>(ViewNames.VERSUS_1_RESULTS_VIEW, bottom);
        var result = Ui.Placed(RESULT_TEXT, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, HEADER_MIDDLE), new Vector2(400, 100));
        Ui.AddText(result, string.Empty, FrameworkStyle.TITLE_SIZE, FrameworkStyle.PRIMARY, heavy: true);
        root.Add(result);

        var half = (CONTENT_WIDTH - FrameworkStyle.SPACING) / 2;
        var rematch = _SecondaryButton(REMATCH_BUTTON, ResultsTexts.REMATCH, view.HandleRematchButtonClicked, half);
        var friend = _SecondaryButton(ADD_AS_FRIEND_BUTTON, ResultsTexts.ADD_AS_FRIEND, view.HandleAddAsFriendButtonClicked, half);
        friend.Find("Text")?.GetComponent<Text>()?.FontSize = FrameworkStyle.BODY_SIZE;
        var rowTop = -FrameworkStyle.MARGIN - BUTTON_HEIGHT - FrameworkStyle.SPACING;
        rematch.RectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(FrameworkStyle.MARGIN, rowTop), new Vector2(half, BUTTON_HEIGHT));
        friend.RectTransform.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-FrameworkStyle.MARGIN, rowTop), new Vector2(half, BUTTON_HEIGHT));
        root.Add(rematch);
        root.Add(friend);
        var close = _PrimaryButton(CLOSE_BUTTON, ResultsTexts.CLOSE_RESULTS, view.HandleCloseButtonClicked);
        close.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -FrameworkStyle.MARGIN), close.RectTransform.SizeDelta);
        root.Add(close);

        var particles = Ui.Stretched(VICTORY_PARTICLES);
        particles.AddComponent<ConfettiEffect>(c => c.RaycastTarget = false);
        root.Add(particles);
        return root;
    }
}
