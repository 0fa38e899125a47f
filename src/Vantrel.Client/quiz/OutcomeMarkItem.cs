using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>A round badge with a check, a cross or a clock, so an outcome reads without its colour.</summary>
public sealed class OutcomeMarkItem : Component
{
    /// <summary>"Glyph": the icon inside the badge.</summary>
    public const string GLYPH = "Glyph";

    private OutcomeMark _mark;

    /// <summary>The mark shown now.</summary>
    public OutcomeMark mark => _mark;

    /// <summary>Shows the mark, or hides the badge for <see cref="OutcomeMark.None"/>.</summary>
    public void Show(OutcomeMark markIn)
    {
        _mark = markIn;
        Node.SetActive(markIn != OutcomeMark.None);
        if (markIn == OutcomeMark.None)
        {
            return;
        }

        Node.GetComponent<Image>()?.Color = QuizStyle.Backing(markIn);
        Node.Find(GLYPH)?.GetComponent<Text>()?.Content = QuizStyle.Glyph(markIn);
    }

    /// <summary>Tints the shown mark's own colours: a faded white fades it, opaque white gives its own look back.</summary>
    public void Tint(Engine.Mathematics.Color tint)
    {
        if (_mark == OutcomeMark.None)
        {
            return;
        }

        Node.GetComponent<Image>()?.Color = QuizStyle.Backing(_mark) * tint;
        Node.Find(GLYPH)?.GetComponent<Text>()?.Color = UI.Framework.FrameworkStyle.LIGHT_TEXT * tint;
    }

    /// <summary>A badge of the given side, hidden until a mark is shown.</summary>
    public static Node Build(string name, float side)
    {
        var node = UI.Framework.Ui.Placed(name, new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(side));
        UI.Framework.Ui.AddImage(node, QuizStyle.MARK_LATE, side / 2, raycastTarget: false);
        node.Add(UI.Framework.Ui.IconChild(string.Empty, side * 0.55f, UI.Framework.FrameworkStyle.LIGHT_TEXT, GLYPH));
        node.AddComponent<OutcomeMarkItem>();
        node.SetActive(false);
        return node;
    }
}
