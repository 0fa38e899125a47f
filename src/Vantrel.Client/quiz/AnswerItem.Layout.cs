using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

public sealed partial class AnswerItem
{
    /// <summary>"GraphicsNarrow": the pill that leaves room for the multiplier.</summary>
    public const string GRAPHICS_NARROW = "GraphicsNarrow";

    /// <summary>"GraphicsWide": the full-width pill.</summary>
    public const string GRAPHICS_WIDE = "GraphicsWide";

    /// <summary>"AnswerText": the answer inside either pill.</summary>
    public const string ANSWER_TEXT = AnswerPillLayout.ANSWER_TEXT;

    /// <summary>"MultiplierGraphic": the multiplier beside the narrow pill.</summary>
    public const string MULTIPLIER_GRAPHIC = "MultiplierGraphic";

    /// <summary>"MultiplierButtonClickArea": the multiplier's button inside a click area.</summary>
    public const string MULTIPLIER_CLICK_AREA = "MultiplierButtonClickArea";

    /// <summary>"LetterBadge": the round badge with the answer's letter.</summary>
    public const string LETTER_BADGE = AnswerPillLayout.LETTER_BADGE;

    /// <summary>"LetterText": the letter inside the badge.</summary>
    public const string LETTER_TEXT = "LetterText";

    /// <summary>"Mark": the outcome mark at the pill's right end.</summary>
    public const string MARK = AnswerPillLayout.MARK;

    /// <summary>An answer row of the given width: both pills, the multiplier and the component, each pill with its letter badge, text and mark.</summary>
    public static Node BuildLayout(string name, float width)
    {
        var row = new Node(name);
        row.RectTransform.SizeDelta = new Vector2(width, QuizStyle.ANSWER_HEIGHT);
        row.Add(_Pill(GRAPHICS_WIDE, 0));
        var narrow = _Pill(GRAPHICS_NARROW, QuizStyle.MULTIPLIER_WIDTH + FrameworkStyle.SPACING);
        narrow.SetActive(false);
        row.Add(narrow);
        var (multiplier, _) = AnswerPillLayout.Multiplier(MULTIPLIER_GRAPHIC, QuizTexts.MULTIPLIER, raycastTarget: false);
        multiplier.SetActive(false);
        row.Add(multiplier);
        row.AddComponent<AnswerItem>();
        return row;
    }

    private static Node _Pill(string name, float rightInset)
    {
        var pill = Ui.Stretched(name, 0, 0, rightInset, 0);
        AnswerPillLayout.AddFace(pill, pill, LETTER_TEXT, letterOverBadge: false, raycastTarget: false);
        return pill;
    }
}
