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
    public const string ANSWER_TEXT = "AnswerText";

    /// <summary>"MultiplierGraphic": the multiplier beside the narrow pill.</summary>
    public const string MULTIPLIER_GRAPHIC = "MultiplierGraphic";

    /// <summary>"MultiplierButtonClickArea": the multiplier's button inside a click area.</summary>
    public const string MULTIPLIER_CLICK_AREA = "MultiplierButtonClickArea";

    /// <summary>"LetterBadge": the round badge with the answer's letter.</summary>
    public const string LETTER_BADGE = "LetterBadge";

    /// <summary>"LetterText": the letter inside the badge.</summary>
    public const string LETTER_TEXT = "LetterText";

    /// <summary>"Mark": the outcome mark at the pill's right end.</summary>
    public const string MARK = "Mark";

    private const float _BADGE_SIDE = 96;
    private const float _INSET = 27;

    /// <summary>An answer row of the given width: both pills, the multiplier and the component, each pill with its letter badge, text and mark.</summary>
    public static Node BuildLayout(string name, float width)
    {
        var row = new Node(name);
        row.RectTransform.SizeDelta = new Vector2(width, QuizStyle.ANSWER_HEIGHT);
        row.Add(_Pill(GRAPHICS_WIDE, 0));
        var narrow = _Pill(GRAPHICS_NARROW, QuizStyle.MULTIPLIER_WIDTH + FrameworkStyle.SPACING);
        narrow.SetActive(false);
        row.Add(narrow);

        var multiplier = Ui.Placed(MULTIPLIER_GRAPHIC, new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(QuizStyle.MULTIPLIER_WIDTH, QuizStyle.ANSWER_HEIGHT));
        Ui.AddImage(multiplier, QuizStyle.MULTIPLIER_OFF, QuizStyle.ANSWER_HEIGHT / 2, raycastTarget: false);
        var label = Ui.TextChild(QuizTexts.MULTIPLIER, FrameworkStyle.TITLE_SIZE, FrameworkStyle.DARK_TEXT, heavy: true);
        label.RectTransform.Stretch(0, 0, 0, 36);
        multiplier.Add(label);
        var key = Ui.TextChild(QuizTexts.MULTIPLIER_KEY, FrameworkStyle.SMALL_SIZE - 4, FrameworkStyle.DARK_TEXT, Alignment.LowerCenter, name: "KeyText");
        key.RectTransform.Stretch(0, 0, 0, 16);
        multiplier.Add(key);
        multiplier.SetActive(false);
        row.Add(multiplier);
        row.AddComponent<AnswerItem>();
        return row;
    }

    private static Node _Pill(string name, float rightInset)
    {
        var pill = Ui.Stretched(name, 0, 0, rightInset, 0);
        pill.AddComponent<Image>(i =>
        {
            i.Texture = QuizStyle.PillPicture();
            i.CornerRadius = QuizStyle.ANSWER_HEIGHT / 2;
            i.RaycastTarget = false;
        });
        var badge = Ui.Placed(LETTER_BADGE, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(_INSET, 0), new Vector2(_BADGE_SIDE));
        Ui.AddImage(badge, FrameworkStyle.BACKGROUND_BOTTOM, _BADGE_SIDE / 2, raycastTarget: false);
        badge.Add(Ui.TextChild(string.Empty, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: LETTER_TEXT));
        pill.Add(badge);
        var text = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleLeft, heavy: true, wrap: true, name: ANSWER_TEXT);
        text.RectTransform.Stretch(_INSET + _BADGE_SIDE + FrameworkStyle.SPACING, 8, _INSET + _BADGE_SIDE, 8);
        pill.Add(text);
        var mark = OutcomeMarkItem.Build(MARK, 80);
        mark.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-_INSET - 8, 0), new Vector2(80));
        pill.Add(mark);
        return pill;
    }
}
