using System.Globalization;
using System.Numerics;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>One duel question on a results screen: the player's answer, the question's number and the opponent's answer side by side; a target of the question picker.</summary>
public sealed class Versus1QuestionResultItem : PartsComponent
{
    /// <summary>"ResultItemPlayer".</summary>
    public const string RESULT_ITEM_PLAYER = "ResultItemPlayer";

    /// <summary>"ResultItemOpponent".</summary>
    public const string RESULT_ITEM_OPPONENT = "ResultItemOpponent";

    /// <summary>"QuestionNumberText".</summary>
    public const string QUESTION_NUMBER_TEXT = "QuestionNumberText";

    private Versus1QuestionPlayerResultItem? _questionPlayerResultItemPlayer;
    private Versus1QuestionPlayerResultItem? _questionPlayerResultItemOpponent;
    private Text? _questionNumberText;

    /// <summary>The player's half.</summary>
    public Versus1QuestionPlayerResultItem? player => _questionPlayerResultItemPlayer;

    /// <summary>The opponent's half.</summary>
    public Versus1QuestionPlayerResultItem? opponent => _questionPlayerResultItemOpponent;

    /// <summary>The question's number within its round.</summary>
    public string questionNumberText => _questionNumberText?.Content ?? string.Empty;

    /// <summary>The row's place under the question picker.</summary>
    public QuestionDropTarget? dropTarget => Node.GetComponent<QuestionDropTarget>();

    /// <summary>Shows the question's number (1 to 5) and both players' moves.</summary>
    public void PrepareForShow(int questionNumber, UserMove? userMovePlayer, UserMove? userMoveOpponent)
    {
        _FindPartsOnce();
        _questionNumberText?.Content = questionNumber.ToString(CultureInfo.InvariantCulture);
        _questionPlayerResultItemPlayer?.PrepareForShow(userMovePlayer);
        _questionPlayerResultItemOpponent?.PrepareForShow(userMoveOpponent);
    }

    /// <summary>The row template: the two halves with the number in a circle between them, over a background that lights up when the row is picked.</summary>
    public static Node BuildLayout()
    {
        var width = Versus1RoundResultsItem.WIDTH - 32;
        var row = new Node("Versus1QuestionResultItem");
        row.RectTransform.SizeDelta = new Vector2(width, Versus1QuestionPlayerResultItem.HEIGHT);
        var background = Ui.Stretched(QuestionDropTarget.BACKGROUND);
        Ui.AddImage(background, FrameworkStyle.CARD, 12);
        row.Add(background);
        var player = Versus1QuestionPlayerResultItem.BuildLayout(RESULT_ITEM_PLAYER, mirrored: false);
        player.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, player.RectTransform.SizeDelta);
        row.Add(player);
        var opponent = Versus1QuestionPlayerResultItem.BuildLayout(RESULT_ITEM_OPPONENT, mirrored: true);
        opponent.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, opponent.RectTransform.SizeDelta);
        row.Add(opponent);
        var disc = Ui.Placed("NumberDisc", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(60));
        Ui.AddImage(disc, FrameworkStyle.BACKGROUND_BOTTOM, 30, raycastTarget: false);
        row.Add(disc);
        var number = Ui.Placed(QUESTION_NUMBER_TEXT, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(60));
        Ui.AddText(number, string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true);
        row.Add(number);
        row.AddComponent<QuestionDropTarget>();
        row.AddComponent<Versus1QuestionResultItem>();
        return row;
    }

    /// <inheritdoc/>
    protected override void _FindParts()
    {
        _questionPlayerResultItemPlayer = Node.Find(RESULT_ITEM_PLAYER)?.GetComponent<Versus1QuestionPlayerResultItem>();
        _questionPlayerResultItemOpponent = Node.Find(RESULT_ITEM_OPPONENT)?.GetComponent<Versus1QuestionPlayerResultItem>();
        _questionNumberText = Node.Find(QUESTION_NUMBER_TEXT)?.GetComponent<Text>();
    }
}
