using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>The row of a round's questions: the one being played is highlighted, the earlier ones too when asked, each played one with its outcome mark.</summary>
public sealed class ProgressListItem : Component
{
    /// <summary>Side of one question's dot.</summary>
    public const float ITEM_SIDE = 76;

    private List<ProgressItem> _progressItems = [];

    /// <summary>The questions in child order.</summary>
    public IReadOnlyList<ProgressItem> progressItems => _progressItems;

    /// <summary>Takes the progress item of every child, in child order, numbered from 1.</summary>
    public void Init()
    {
        _progressItems = [];
        foreach (var child in Node.Children)
        {
            var item = child.GetComponent<ProgressItem>();
            if (item == null)
            {
                continue;
            }

            _progressItems.Add(item);
            item.Init(_progressItems.Count);
        }
    }

    /// <summary>Highlights item n (−1: the round's answered count from the quiz manager) and, with <paramref name="highlightPrevious"/>, those before it; every item before n shows the mark of the round's move at its place.</summary>
    public void DisplayProgress(int answeredQuestionsAmount, bool highlightPrevious)
    {
        var quiz = QuizManager.Instance;
        var n = answeredQuestionsAmount == -1 ? quiz.GetAnsweredQuestionsAmount(true) : answeredQuestionsAmount;
        var moves = quiz.earlierUserMoves;
        var first = moves.Count - quiz.GetAnsweredQuestionsAmount(true);
        for (var i = 0; i < _progressItems.Count; i++)
        {
            var item = _progressItems[i];
            if (i == n || (i < n && highlightPrevious))
            {
                item.ShowAnswered();
            }
            else
            {
                item.ShowUnanswered();
            }

            var index = first + i;
            item.ShowMark(i < n && index >= 0 && index < moves.Count
                ? QuizStyle.MarkOf(moves[index].GivenAnswer, moves[index].CorrectAnswer)
                : OutcomeMark.None);
        }
    }

    /// <summary>A row of <paramref name="count"/> numbered dots, centred, <paramref name="spacing"/> apart.</summary>
    public static Node BuildLayout(int count, float spacing, string name = "ProgressListItem")
    {
        var width = (count * ITEM_SIDE) + ((count - 1) * spacing);
        var row = Ui.Placed(name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(width, ITEM_SIDE));
        for (var i = 0; i < count; i++)
        {
            var dot = Ui.Placed("ProgressItem" + (i + 1), Vector2.Zero, Vector2.Zero, new Vector2(i * (ITEM_SIDE + spacing), 0), new Vector2(ITEM_SIDE));
            Ui.AddImage(dot, ProgressItem._unansweredColor, ITEM_SIDE / 2, raycastTarget: false);
            dot.Add(Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE + 4, FrameworkStyle.LIGHT_TEXT, heavy: true, name: ProgressItem.PROGRESS_TEXT));
            var mark = OutcomeMarkItem.Build(ProgressItem.MARK, 40);
            mark.RectTransform.Place(new Vector2(1, 1), new Vector2(0.5f), new Vector2(-8, -8), new Vector2(40));
            dot.Add(mark);
            dot.AddComponent<ProgressItem>();
            row.Add(dot);
        }

        row.AddComponent<ProgressListItem>();
        return row;
    }
}
