using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>The look the duel's and the solo game's answer rows share: a pill with the letter in a circle, the answer, the outcome mark, and the multiplier beside it.</summary>
internal static class AnswerPillLayout
{
    /// <summary>"LetterBadge": the round badge with the answer's letter.</summary>
    public const string LETTER_BADGE = "LetterBadge";

    /// <summary>"AnswerText": the answer inside the pill.</summary>
    public const string ANSWER_TEXT = "AnswerText";

    /// <summary>"Mark": the outcome mark at the pill's right end.</summary>
    public const string MARK = "Mark";

    /// <summary>"KeyText": the key that puts the multiplier ready, under its label.</summary>
    public const string KEY_TEXT = "KeyText";

    private const float _BADGE_SIDE = 96;
    private const float _INSET = 27;

    /// <summary>Puts the pill picture on <paramref name="picture"/> and the letter badge, answer and mark on <paramref name="face"/>; the letter text goes into the badge, or with <paramref name="letterOverBadge"/> over it as the face's own child. Returns the pill image.</summary>
    public static Image AddFace(Node face, Node picture, string letterName, bool letterOverBadge, bool raycastTarget)
    {
        var image = picture.AddComponent<Image>(i =>
        {
            i.Texture = QuizStyle.PillPicture();
            i.CornerRadius = QuizStyle.ANSWER_HEIGHT / 2;
            i.RaycastTarget = raycastTarget;
        });
        var badge = _AtBadge(LETTER_BADGE);
        Ui.AddImage(badge, FrameworkStyle.BACKGROUND_BOTTOM, _BADGE_SIDE / 2, raycastTarget: false);
        face.Add(badge);
        var letter = Ui.TextChild(string.Empty, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: letterName);
        if (letterOverBadge)
        {
            letter.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(_INSET, 0), new Vector2(_BADGE_SIDE));
            face.Add(letter);
        }
        else
        {
            badge.Add(letter);
        }

        var text = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleLeft, heavy: true, wrap: true, name: ANSWER_TEXT);
        text.RectTransform.Stretch(_INSET + _BADGE_SIDE + FrameworkStyle.SPACING, 8, _INSET + _BADGE_SIDE, 8);
        face.Add(text);
        var mark = OutcomeMarkItem.Build(MARK, 80);
        mark.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-_INSET - 8, 0), new Vector2(80));
        face.Add(mark);
        return image;
    }

    /// <summary>The multiplier at the row's right end: its amber-off face with <paramref name="label"/> and the key that puts it ready. Returns the node and its face.</summary>
    public static (Node Node, Image Face) Multiplier(string name, string label, bool raycastTarget)
    {
        var multiplier = Ui.Placed(name, new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(QuizStyle.MULTIPLIER_WIDTH, QuizStyle.ANSWER_HEIGHT));
        var face = Ui.AddImage(multiplier, QuizStyle.MULTIPLIER_OFF, QuizStyle.ANSWER_HEIGHT / 2, raycastTarget);
        var text = Ui.TextChild(label, FrameworkStyle.TITLE_SIZE, FrameworkStyle.DARK_TEXT, heavy: true);
        text.RectTransform.Stretch(0, 0, 0, 36);
        multiplier.Add(text);
        var key = Ui.TextChild(QuizTexts.MULTIPLIER_KEY, FrameworkStyle.SMALL_SIZE - 4, FrameworkStyle.DARK_TEXT, Alignment.LowerCenter, name: KEY_TEXT);
        key.RectTransform.Stretch(0, 0, 0, 16);
        multiplier.Add(key);
        return (multiplier, face);
    }

    private static Node _AtBadge(string name) =>
        Ui.Placed(name, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(_INSET, 0), new Vector2(_BADGE_SIDE));
}
