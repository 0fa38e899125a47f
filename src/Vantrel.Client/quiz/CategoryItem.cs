using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Quiz;

/// <summary>One offered category of a duel round: a card with the category's colour, icon and name; the chosen one lifts and no longer takes clicks.</summary>
public sealed class CategoryItem : Component
{
    /// <summary>"CategoryText": the category's name.</summary>
    public const string CATEGORY_TEXT = "CategoryText";

    /// <summary>"Icon": the category's icon.</summary>
    public const string ICON = "Icon";

    /// <summary>"Face": the card's coloured face.</summary>
    public const string FACE = "Face";

    /// <summary>Height of a category card.</summary>
    public const float HEIGHT = 176;

    private const float _LIFT = 10;
    private const float _FADED_ALPHA = 0.55f;
    private const float _WIDTH = 1080 - (2 * FrameworkStyle.MARGIN);

    private Button? _button;
    private Text? _categoryText;
    private Category? _category;
    private bool _selected;

    /// <summary>The category shown.</summary>
    public Category? category => _category;

    /// <summary>The card's button.</summary>
    public Button? button => _button;

    /// <summary>True when this card shows the choice.</summary>
    public bool selected => _selected;

    /// <summary>Finds the widgets and shows the category: its name, colour and icon; not chosen.</summary>
    public void Init(Category categoryIn)
    {
        ArgumentNullException.ThrowIfNull(categoryIn);
        _button = Node.GetComponent<Button>();
        _categoryText = Node.Find(FACE + "/" + CATEGORY_TEXT)?.GetComponent<Text>();
        _category = categoryIn;
        _categoryText?.Content = categoryIn.Name ?? string.Empty;
        ShowFaded(false);
        Node.Find(FACE)?.GetComponent<Image>()?.Color = CategoryLook.ColorOf(categoryIn.ID);
        Node.Find(FACE + "/" + ICON)?.GetComponent<Text>()?.Content = CategoryLook.GlyphOf(categoryIn.ID);
        ShowSelectionStatus(false);
    }

    /// <summary>The chosen card lifts and takes no clicks; the others lie flat and take clicks.</summary>
    public void ShowSelectionStatus(bool selectedIn)
    {
        _selected = selectedIn;
        _button?.Interactable = !selectedIn;
        var face = Node.Find(FACE);
        face?.RectTransform.SetOffsets(new Vector2(0, selectedIn ? -_LIFT : 0), new Vector2(0, selectedIn ? -_LIFT : 0));
        Node.Find(FACE + "/Check")?.SetActive(selectedIn);
    }

    /// <summary>Fades the card while another one is chosen, or shows it fully.</summary>
    public void ShowFaded(bool faded)
    {
        Node.GetComponent<CanvasGroup>()?.Alpha = faded ? _FADED_ALPHA : 1;
    }

    /// <summary>The card template: a coloured face with the icon and the name, a check when chosen, over a soft shadow.</summary>
    public static Node BuildLayout()
    {
        var card = new Node("CategoryItem");
        card.RectTransform.SizeDelta = new Vector2(_WIDTH, HEIGHT);
        var shadow = Ui.Stretched("Shadow", -2, 8, -2, -12);
        Ui.AddImage(shadow, FrameworkStyle.SHADOW, FrameworkStyle.CARD_RADIUS + 2, raycastTarget: false);
        card.Add(shadow);
        var face = Ui.Stretched(FACE);
        var image = Ui.AddImage(face, FrameworkStyle.BACKGROUND_BOTTOM, FrameworkStyle.CARD_RADIUS);
        var icon = Ui.IconChild(string.Empty, 72, FrameworkStyle.LIGHT_TEXT, ICON);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(48, 0), new Vector2(112));
        face.Add(icon);
        var text = Ui.TextChild(string.Empty, FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, Alignment.MiddleLeft, heavy: true, name: CATEGORY_TEXT);
        text.RectTransform.Stretch(200, 0, 140, 0);
        face.Add(text);
        var check = Ui.IconChild(QuizStyle.ICON_CORRECT, 64, FrameworkStyle.LIGHT_TEXT, "Check");
        check.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-48, 0), new Vector2(96));
        check.SetActive(false);
        face.Add(check);
        card.Add(face);
        card.AddComponent<Button>(b =>
        {
            b.TargetGraphic = image;
            // The chosen card keeps its colour; the lift and the check show the choice.
            b.Colors = b.Colors with { Disabled = Vantrel.Engine.Mathematics.Color.White };
        });
        card.AddComponent<CanvasGroup>();
        card.AddComponent<CategoryItem>();
        return card;
    }
}
