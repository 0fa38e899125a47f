using System.Globalization;
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>A small badge that shows an escape was used on a question and what it cost, as a percentage.</summary>
public sealed class EscapeUsageItem : Component
{
    /// <summary>"PercentageText": the badge's text.</summary>
    public const string PERCENTAGE_TEXT = "PercentageText";

    private Text? _percentageText;

    /// <summary>True when the badge shows.</summary>
    public bool shown => Node.ActiveSelf;

    /// <summary>The percentage as shown.</summary>
    public string percentageText => _percentageText?.Content ?? string.Empty;

    /// <summary>Finds the text.</summary>
    public void Init() => _percentageText = Node.Find(PERCENTAGE_TEXT)?.GetComponent<Text>();

    /// <summary>Shows the badge with <paramref name="percentage"/> followed by "%".</summary>
    public void DisplayWithPercentage(int percentage)
    {
        _percentageText?.Content = percentage.ToString(CultureInfo.InvariantCulture) + "%";
        Node.SetActive(true);
    }

    /// <summary>Tints the badge and its text: a disabled row's faded white fades them, opaque white gives back their own look.</summary>
    public void DisplayDisabled(Color disabledColor) => UsageBadge.DisplayDisabled(Node, _percentageText, disabledColor);

    /// <summary>Hides the badge.</summary>
    public void DisplayHidden() => Node.SetActive(false);

    /// <summary>An amber percentage badge of the given size, hidden.</summary>
    public static Node BuildLayout(Vector2 size, string name = nameof(EscapeUsageItem)) =>
        UsageBadge.BuildLayout<EscapeUsageItem>(name, size, string.Empty, PERCENTAGE_TEXT);
}
