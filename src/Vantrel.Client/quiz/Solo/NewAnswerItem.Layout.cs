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
    public const string ANSWER_TEXT = AnswerPillLayout.ANSWER_TEXT;

    /// <summary>"BackgroundImage": the pill whose colour shows the state.</summary>
    public const string BACKGROUND_IMAGE = "BackgroundImage";

    /// <summary>"Mark": the outcome mark at the pill's right end.</summary>
    public const string MARK = AnswerPillLayout.MARK;

    /// <summary>"MultiplierButton": the multiplier beside the answer.</summary>
    public const string MULTIPLIER_BUTTON = "MultiplierButton";

    /// <summary>An answer row of the given width: the answer's pill button with its letter, text and mark, and the multiplier button beside it; the click handlers are bound here.</summary>
    public static Node BuildLayout(string name, float width)
    {
        var row = new Node(name);
        row.RectTransform.SizeDelta = new Vector2(width, QuizStyle.ANSWER_HEIGHT);
        var item = row.AddComponent<NewAnswerItem>();

        var button = Ui.Stretched(DEFAULT_BUTTON, 0, 0, QuizStyle.MULTIPLIER_WIDTH + FrameworkStyle.SPACING, 0);
        var graphic = Ui.Stretched(GRAPHIC);
        var background = Ui.Stretched(BACKGROUND_IMAGE);
        graphic.Add(background);
        // The letter lies over the badge as a sibling, at the path "Graphic/IDText" the item looks for.
        var image = AnswerPillLayout.AddFace(graphic, background, ID_TEXT, letterOverBadge: true, raycastTarget: true);
        button.Add(graphic);
        button.AddComponent<Button>(b =>
        {
            b.TargetGraphic = image;
            b.Transition = Transition.None;
        }).OnClick += item.HandleDefaultButtonClicked;
        row.Add(button);

        var (multiplier, face) = AnswerPillLayout.Multiplier(MULTIPLIER_BUTTON, SoloTexts.MULTIPLIER, raycastTarget: true);
        multiplier.AddComponent<Button>(b => b.TargetGraphic = face).OnClick += item.HandleMultiplierButtonClicked;
        row.Add(multiplier);
        return row;
    }
}
