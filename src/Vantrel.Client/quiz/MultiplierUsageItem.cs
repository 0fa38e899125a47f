using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>A small "x2" badge that shows the multiplier was used on a question.</summary>
public sealed class MultiplierUsageItem : Component
{
    /// <summary>"MultiplierText": the badge's text.</summary>
    public const string MULTIPLIER_TEXT = "MultiplierText";

    private Text? _multiplierText;

    /// <summary>True when the badge shows.</summary>
    public bool shown => Node.ActiveSelf;

    /// <summary>Finds the text.</summary>
    public void Init() => _multiplierText = Node.Find(MULTIPLIER_TEXT)?.GetComponent<Text>();

    /// <summary>Shows the badge exactly when the multiplier was used.</summary>
    public void PrepareForShow(bool jokerUsed) => Node.SetActive(jokerUsed);

    /// <summary>Tints the badge and its text: a disabled row's faded white fades them, opaque white gives back their own look.</summary>
    public void DisplayDisabled(Color disabledColor) => UsageBadge.DisplayDisabled(Node, _multiplierText, disabledColor);

    /// <summary>An amber "x2" badge of the given size, hidden.</summary>
    public static Node BuildLayout(Vector2 size, string name = nameof(MultiplierUsageItem)) =>
        UsageBadge.BuildLayout<MultiplierUsageItem>(name, size, QuizTexts.MULTIPLIER, MULTIPLIER_TEXT);
}
