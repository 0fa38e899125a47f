using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

public sealed partial class NewAnswerItem
{
    /// <summary>"DefaultButton": the answer's own button.</summary>
    public const string DEFAULT_BUTTON = "DefaultButton";

    /// <summary>"Graphic": the answer's look inside its button.</summary>
    public const string GRAPHIC = "Graphic";

    /// <summary>"IDText": the display letter.</summary>
    public const string ID_TEXT = "IDText";

    /// <summary>"AnswerText": the answer.</summary>
    public const string ANSWER_TEXT = "AnswerText";

    /// <summary>"BackgroundImage": the pill whose colour shows the state.</summary>
    public const string BACKGROUND_IMAGE = "BackgroundImage";

    /// <summary>"Mark": the outcome mark at the pill's right end.</summary>
    public const string MARK = "Mark";

    /// <summary>"MultiplierButton": the multiplier beside the answer.</summary>
    public const string MULTIPLIER_BUTTON = "MultiplierButton";

    private const float _BADGE_SIDE = 96;
    private const float _INSET = 27;

    /// <summary>An answer row of the given width: the answer's pill button with its letter, text and mark, and the multiplier button beside it; the click handlers are bound here.</summary>
    public static Node BuildLayout(string name, float width)
    {
        var row = new Node(name);
        row.RectTransform.SizeDelta = new Vector2(width, QuizStyle.ANSWER_HEIGHT);
        var item = row.AddComponent<NewAnswerItem>();

        var button = Ui.Stretched(DEFAULT_BUTTON, 0, 0, QuizStyle.MULTIPLIER_WIDTH + FrameworkStyle.SPACING, 0);
        var graphic = Ui.Stretched(GRAPHIC);
        var background = Ui.Stretched(BACKGROUND_IMAGE);
        var image = background.AddComponent<Image>(i =>
        {
            i.Texture = QuizStyle.PillPicture();
            i.CornerRadius = QuizStyle.ANSWER_HEIGHT / 2;
        });
        graphic.Add(background);
        var badge = Ui.Placed("LetterBadge", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(_INSET, 0), new Vector2(_BADGE_SIDE));
        Ui.AddImage(badge, FrameworkStyle.BACKGROUND_BOTTOM, _BADGE_SIDE / 2, raycastTarget: false);
        graphic.Add(badge);
        // The letter lies over the badge as a sibling, at the path "Graphic/IDText" the item looks for.
        var idText = Ui.TextChild(string.Empty, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: ID_TEXT);
        idText.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(_INSET, 0), new Vector2(_BADGE_SIDE));
        graphic.Add(idText);
        var text = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleLeft, heavy: true, wrap: true, name: ANSWER_TEXT);
        text.RectTransform.Stretch(_INSET + _BADGE_SIDE + FrameworkStyle.SPACING, 8, _INSET + _BADGE_SIDE, 8);
        graphic.Add(text);
        var mark = OutcomeMarkItem.Build(MARK, 80);
        mark.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-_INSET - 8, 0), new Vector2(80));
        graphic.Add(mark);
        button.Add(graphic);
        button.AddComponent<Button>(b =>
        {
            b.TargetGraphic = image;
            b.Transition = Transition.None;
        }).OnClick += item.HandleDefaultButtonClicked;
        row.Add(button);

        var multiplier = Ui.Placed(MULTIPLIER_BUTTON, new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(QuizStyle.MULTIPLIER_WIDTH, QuizStyle.ANSWER_HEIGHT));
        var face = Ui.AddImage(multiplier, QuizStyle.MULTIPLIER_OFF, QuizStyle.ANSWER_HEIGHT / 2);
        var label = Ui.TextChild(SoloTexts.MULTIPLIER, FrameworkStyle.TITLE_SIZE, FrameworkStyle.DARK_TEXT, heavy: true);
        label.RectTransform.Stretch(0, 0, 0, 36);
        multiplier.Add(label);
        var key = Ui.TextChild(QuizTexts.MULTIPLIER_KEY, FrameworkStyle.SMALL_SIZE - 4, FrameworkStyle.DARK_TEXT, Alignment.LowerCenter, name: "KeyText");
        key.RectTransform.Stretch(0, 0, 0, 16);
        multiplier.Add(key);
        multiplier.AddComponent<Button>(b => b.TargetGraphic = face).OnClick += item.HandleMultiplierButtonClicked;
        row.Add(multiplier);
        return row;
    }
}
