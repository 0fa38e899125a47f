using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>The action button of a list row: at the row's right edge, hidden until the row's state shows it.</summary>
public static class RowButton
{
    /// <summary>A primary (amber) or secondary (outlined) button named <paramref name="name"/> of <paramref name="size"/>, <paramref name="rightInset"/> from the row's right edge, its label at <paramref name="labelSize"/>, hidden.</summary>
    public static Node Build(string name, string label, bool primary, Vector2 size, float rightInset, float labelSize)
    {
        var node = Ui.Placed(name, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-rightInset, 0), size);
        if (primary)
        {
            Ui.PrimaryButton(node, label);
        }
        else
        {
            Ui.SecondaryButton(node, label);
        }

        node.Find("Text")?.GetComponent<Text>()?.FontSize = labelSize;
        node.SetActive(false);
        return node;
    }
}
