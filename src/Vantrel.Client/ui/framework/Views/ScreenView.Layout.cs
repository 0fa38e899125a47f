using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

public abstract partial class ScreenView
{
    /// <summary>Where screen content starts: below the top bar and one margin.</summary>
    public const float CONTENT_TOP = FrameworkStyle.TOP_BAR_HEIGHT + FrameworkStyle.MARGIN;

    /// <summary>Width of full-width content: the canvas minus both margins.</summary>
    public const float CONTENT_WIDTH = 1080 - (2 * FrameworkStyle.MARGIN);

    /// <summary>Height of a form field.</summary>
    public const float FIELD_HEIGHT = 120;

    /// <summary>Height of a primary or secondary button.</summary>
    public const float BUTTON_HEIGHT = 136;

    /// <summary>Inner padding of cards.</summary>
    public const float CARD_PADDING = 48;

    /// <summary>Where a screen's title starts, the same on every screen.</summary>
    public const float TITLE_TOP = CONTENT_TOP + FrameworkStyle.SPACING;

    /// <summary>Height of a screen's title row.</summary>
    public const float TITLE_HEIGHT = 96;

    /// <summary>Where content under a screen's title starts.</summary>
    public const float BELOW_TITLE = TITLE_TOP + TITLE_HEIGHT + FrameworkStyle.SPACING;

    /// <summary>The view's root: stretched over the views container, with a canvas group for the fade, inactive until shown.</summary>
    protected static (Node Root, T View) _CreateRoot<T>(string viewName)
        where T : ScreenView, new()
    {
        var root = Ui.Stretched(viewName);
        root.AddComponent<CanvasGroup>();
        var view = root.AddComponent<T>();
        root.SetActive(false);
        return (root, view);
    }

    /// <summary>A node of the content width placed at a distance from the top of its parent.</summary>
    protected static Node _Row(string name, float top, float height, float width = CONTENT_WIDTH)
    {
        return Ui.Placed(name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(width, height));
    }

    /// <summary>A centred screen title in capitals, at the title height every screen shares unless told otherwise.</summary>
    protected static Node _Title(string text, float top = TITLE_TOP)
    {
        var title = _Row("TitleText", top, TITLE_HEIGHT);
        Ui.AddText(title, text, FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true);
        return title;
    }

    /// <summary>A wrapped paragraph in white on the background, or in dark text on a card.</summary>
    protected static Node _Paragraph(string name, string text, float top, float height, bool onCard = false, float width = CONTENT_WIDTH, Alignment alignment = Alignment.UpperCenter)
    {
        var paragraph = _Row(name, top, height, width);
        Ui.AddText(paragraph, text, FrameworkStyle.BODY_SIZE, onCard ? FrameworkStyle.DARK_TEXT : FrameworkStyle.LIGHT_TEXT, alignment, wrap: true);
        return paragraph;
    }

    /// <summary>A column that stacks its children with the standard spacing; children set their own height.</summary>
    protected static Node _Column(string name, float top, float height)
    {
        var column = _Row(name, top, height);
        column.AddComponent<VerticalLayoutGroup>(g => g.Spacing = FrameworkStyle.SPACING);
        return column;
    }

    /// <summary>A white rounded form field with a placeholder; a password field shows dots.</summary>
    protected static Node _Field(string name, string placeholder, bool password = false)
    {
        var node = new Node(name);
        node.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH, FIELD_HEIGHT);
        Ui.Field(node, placeholder, password);
        return node;
    }

    /// <summary>An amber button with dark capitals, calling <paramref name="onClick"/>.</summary>
    protected static Node _PrimaryButton(string name, string label, Action onClick, float width = CONTENT_WIDTH)
    {
        var node = new Node(name);
        node.RectTransform.SizeDelta = new Vector2(width, BUTTON_HEIGHT);
        Ui.PrimaryButton(node, label).OnClick += onClick;
        return node;
    }

    /// <summary>A white-outlined button on the background, calling <paramref name="onClick"/>.</summary>
    protected static Node _SecondaryButton(string name, string label, Action onClick, float width = CONTENT_WIDTH)
    {
        var node = new Node(name);
        node.RectTransform.SizeDelta = new Vector2(width, BUTTON_HEIGHT);
        Ui.SecondaryButton(node, label).OnClick += onClick;
        return node;
    }

    /// <summary>A text-only button, such as a link to a web page.</summary>
    protected static Node _LinkButton(string name, string label, Action onClick, Color color, float width = CONTENT_WIDTH, float height = 88)
    {
        var node = new Node(name);
        node.RectTransform.SizeDelta = new Vector2(width, height);
        var face = Ui.AddImage(node, Color.Clear);
        node.Add(Ui.TextChild(label, FrameworkStyle.BODY_SIZE, color, heavy: true));
        node.AddComponent<Button>(b =>
        {
            b.TargetGraphic = face;
            b.Transition = Transition.None;
        }).OnClick += onClick;
        return node;
    }

    /// <summary>Places a node built with a size at a distance from the top, centred.</summary>
    protected static Node _At(Node node, float top)
    {
        var size = node.RectTransform.SizeDelta;
        node.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top), size);
        return node;
    }

    /// <summary>A white card of the content width with a soft shadow, placed at a distance from the top.</summary>
    protected static Node _Card(Node parent, string name, float top, float height)
    {
        var holder = _Row(name + "Holder", top, height);
        parent.Add(holder);
        return Ui.Card(holder, name, new Vector2(CONTENT_WIDTH, height));
    }
}
