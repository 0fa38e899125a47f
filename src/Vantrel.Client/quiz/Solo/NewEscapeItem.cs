using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>One of the solo game's three escapes: used in order, so only the next unused one takes a click.</summary>
public sealed class NewEscapeItem : Component
{
    /// <summary>Side of an escape button.</summary>
    public const float SIDE = 104;

    private NewMobrixQuizView? _view;
    private Button? _button;
    private Image? _image;
    private int _escapeIndex;

    /// <summary>Position among the escapes, from 0.</summary>
    public int escapeIndex => _escapeIndex;

    /// <summary>The escape's button.</summary>
    public Button? button => _button;

    /// <summary>Remembers the position and the view and finds the button.</summary>
    public void Init(int escapeIndexIn, NewMobrixQuizView viewIn)
    {
        _escapeIndex = escapeIndexIn;
        _view = viewIn;
        _button = Node.GetComponent<Button>();
        _image = Node.GetComponent<Image>();
    }

    /// <summary>Takes a click exactly when it is the next unused escape of the game; a used one is faded, a later one greyed.</summary>
    public void PrepareForShow()
    {
        var used = QuizManager.Instance.usedEscapesAmount;
        _button?.Interactable = _escapeIndex == used;
        _image?.Color = _escapeIndex == used ? FrameworkStyle.LIGHT_TEXT
            : _escapeIndex < used ? new Engine.Mathematics.Color(1, 1, 1, 0.25f)
            : EscapeButton._disabledColor;
    }

    /// <summary>Uses the escape.</summary>
    public void HandleEscapeButtonClicked() => _view?.HandleEscapeItemClicked();

    /// <summary>Does nothing: the escape shows with its screen.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the escape hides with its screen.</summary>
    public void Hide()
    {
    }

    /// <summary>Does nothing.</summary>
    public void HandleHideAnimationCompleted()
    {
    }

    /// <summary>A round escape button with the door icon, its click bound to the item.</summary>
    public static Node BuildLayout(string name, float left)
    {
        var node = Ui.Placed(name, Vector2.Zero, Vector2.Zero, new Vector2(left, 0), new Vector2(SIDE));
        var face = Ui.AddImage(node, FrameworkStyle.LIGHT_TEXT, SIDE / 2);
        node.Add(Ui.IconChild(QuizStyle.ICON_ESCAPE, SIDE * 0.45f, FrameworkStyle.BACKGROUND_BOTTOM));
        var item = node.AddComponent<NewEscapeItem>();
        node.AddComponent<Button>(b => b.TargetGraphic = face).OnClick += item.HandleEscapeButtonClicked;
        return node;
    }
}
