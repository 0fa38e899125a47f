using System.Globalization;
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>The number of opponents still in; after an answer it shows the new number and, half a second later, says the elimination has been shown.</summary>
public sealed class RemainingOpponentsItem : Component
{
    /// <summary>Seconds the elimination is shown before the next step.</summary>
    public const float _ELIMINATION_ANIMATION_DURATION = 0.5f;

    /// <summary>"ValueText": the number of opponents left.</summary>
    public const string VALUE_TEXT = "ValueText";

    /// <summary>"LabelText": the words under the number.</summary>
    public const string LABEL_TEXT = "LabelText";

    /// <summary>Size of the widget.</summary>
    public static readonly Vector2 SIZE = new(420, 168);

    private const string _GROUPS_ICON = "\uf0c0";

    private Text? _valueText;

    /// <summary>A callback without arguments.</summary>
    public delegate void AnimationEvent();

    /// <summary>Raised when the elimination has been shown for its half second.</summary>
    public event AnimationEvent? OnEliminationAnimationCompleted;

    /// <summary>The number shown.</summary>
    public string valueText => _valueText?.Content ?? string.Empty;

    /// <summary>Finds the value text.</summary>
    public void Init() => _valueText = Node.Find(VALUE_TEXT)?.GetComponent<Text>();

    /// <summary>Shows the opponents left in the current game.</summary>
    public void PrepareForShow() => _ShowCount();

    /// <summary>Shows the new number of opponents left with a short pulse, and raises the completion event half a second later.</summary>
    public void StartEliminationAnimation()
    {
        _ShowCount();
        CancelInvoke(_CompleteEliminationAnimation);
        Engine.Tweens.Cancel(Node);
        Engine.Tweens.Value(Node, 0, 1, _ELIMINATION_ANIMATION_DURATION)
            .OnUpdate(v => Node.RectTransform.LocalScale = new Vector2(1 + (0.12f * MathF.Sin(v * MathF.PI))))
            .OnComplete(() => Node.RectTransform.LocalScale = Vector2.One);
        Invoke(_CompleteEliminationAnimation, _ELIMINATION_ANIMATION_DURATION);
    }

    /// <summary>Does nothing: the widget shows with its screen.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the widget hides with its screen.</summary>
    public void Hide()
    {
    }

    /// <summary>Drops a pending completion, so a hidden screen hears nothing more.</summary>
    public void HandleHideAnimationCompleted()
    {
        CancelInvoke(_CompleteEliminationAnimation);
        Node.RectTransform.LocalScale = Vector2.One;
    }

    /// <summary>The widget: a translucent pill with a people icon, the number and its label.</summary>
    public static Node BuildLayout(string name = "RemainingOpponentsItem")
    {
        var node = Ui.Placed(name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, SIZE);
        Ui.AddImage(node, new Color(1, 1, 1, 0.14f), SIZE.Y / 2, raycastTarget: false);
        var icon = Ui.IconChild(_GROUPS_ICON, 64, FrameworkStyle.PRIMARY);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(48, 0), new Vector2(96));
        node.Add(icon);
        var value = Ui.TextChild("50", FrameworkStyle.HEADER_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: VALUE_TEXT);
        value.RectTransform.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(160, 16), new Vector2(230, 90));
        node.Add(value);
        var label = Ui.TextChild(SoloTexts.OPPONENTS_LEFT, FrameworkStyle.SMALL_SIZE - 4, FrameworkStyle.LIGHT_TEXT, name: LABEL_TEXT);
        label.RectTransform.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(160, 104), new Vector2(230, 44));
        node.Add(label);
        node.AddComponent<RemainingOpponentsItem>();
        return node;
    }

    private void _ShowCount() => _valueText?.Content = QuizManager.Instance.opponentsLeftAmount.ToString(CultureInfo.InvariantCulture);

    private void _CompleteEliminationAnimation() => OnEliminationAnimationCompleted?.Invoke();
}
