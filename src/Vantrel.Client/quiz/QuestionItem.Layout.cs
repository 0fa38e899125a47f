using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

public sealed partial class QuestionItem
{
    /// <summary>"QuestionPanel": the white card with the question.</summary>
    public const string QUESTION_PANEL = "QuestionPanel";

    /// <summary>"QuestionText": the question on its card.</summary>
    public const string QUESTION_TEXT = "QuestionText";

    /// <summary>"AnswersPanel": the expanding list of the three answers.</summary>
    public const string ANSWERS_PANEL = "AnswersPanel";

    /// <summary>"ButtonClickAreasPanel": the buttons lying over the answers.</summary>
    public const string BUTTON_CLICK_AREAS_PANEL = "ButtonClickAreasPanel";

    /// <summary>"ButtonClickArea": the start of a click area's name, followed by A, B or C.</summary>
    public const string BUTTON_CLICK_AREA = "ButtonClickArea";

    /// <summary>Space between the question card and the first answer.</summary>
    public const float ANSWERS_GAP = 40;

    /// <summary>Height of the three answers with their spacing.</summary>
    public const float ANSWERS_HEIGHT = (3 * QuizStyle.ANSWER_HEIGHT) + (2 * QuizStyle.ANSWER_SPACING);

    /// <summary>The question item of the given width, its card <paramref name="questionHeight"/> high: the card, the three answers and their click areas over them, in its own input group.</summary>
    public static Node BuildLayout(float width, float questionHeight, string name = "QuestionItem")
    {
        var item = new Node(name);
        item.RectTransform.SizeDelta = new Vector2(width, questionHeight + ANSWERS_GAP + ANSWERS_HEIGHT);
        item.AddComponent<CanvasGroup>();

        var holder = Ui.Placed(QUESTION_PANEL, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(width, questionHeight));
        item.Add(Ui.ShadowFor(holder));
        Ui.AddImage(holder, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        var text = Ui.TextChild(string.Empty, FrameworkStyle.TITLE_SIZE - 6, FrameworkStyle.DARK_TEXT, Alignment.MiddleCenter, heavy: true, wrap: true, name: QUESTION_TEXT);
        text.RectTransform.Stretch(FrameworkStyle.MARGIN, FrameworkStyle.MARGIN / 2, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN / 2);
        holder.Add(text);
        item.Add(holder);

        var answers = Ui.Placed(ANSWERS_PANEL, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, questionHeight + ANSWERS_GAP), new Vector2(width, ANSWERS_HEIGHT));
        var areas = Ui.Placed(BUTTON_CLICK_AREAS_PANEL, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, questionHeight + ANSWERS_GAP), new Vector2(width, ANSWERS_HEIGHT));
        for (var i = 0; i < 3; i++)
        {
            var top = i * (QuizStyle.ANSWER_HEIGHT + QuizStyle.ANSWER_SPACING);
            var row = AnswerItem.BuildLayout("AnswerItem" + (char)('A' + i), width);
            row.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(width, QuizStyle.ANSWER_HEIGHT));
            answers.Add(row);
            areas.Add(_ClickArea(BUTTON_CLICK_AREA + (char)('A' + i), top, width));
        }

        answers.AddComponent<ExpandingListItem>();
        item.Add(answers);
        item.Add(areas);
        item.AddComponent<QuestionItem>();
        return item;
    }

    private static Node _ClickArea(string name, float top, float width)
    {
        var area = Ui.Placed(name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(width, QuizStyle.ANSWER_HEIGHT));
        Ui.AddImage(area, Color.Clear);
        area.AddComponent<Button>();
        var multiplier = Ui.Placed(AnswerItem.MULTIPLIER_CLICK_AREA, new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(QuizStyle.MULTIPLIER_WIDTH, QuizStyle.ANSWER_HEIGHT));
        Ui.AddImage(multiplier, Color.Clear);
        multiplier.AddComponent<Button>(b => b.Transition = Transition.None);
        multiplier.SetActive(false);
        area.Add(multiplier);
        return area;
    }
}
