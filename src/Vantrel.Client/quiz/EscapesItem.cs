using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>The three escapes of a solo game, used in order: none on the game's first question, then only the next unused one.</summary>
public sealed class EscapesItem : Component
{
    /// <summary>Escapes per game.</summary>
    public const int MAX_ESCAPES_AMOUNT = 3;

    /// <summary>Side of one escape button.</summary>
    public const float BUTTON_SIDE = 120;

    private List<EscapeButton> _escapeButtons = [];

    /// <summary>The escape buttons in child order.</summary>
    public IReadOnlyList<EscapeButton> escapeButtons => _escapeButtons;

    /// <summary>Takes the escape button of every direct child that has one, in child order, and initialises it.</summary>
    public void Init()
    {
        _escapeButtons = [];
        foreach (var child in Node.Children)
        {
            var button = child.GetComponent<EscapeButton>();
            if (button == null)
            {
                continue;
            }

            button.Init();
            _escapeButtons.Add(button);
        }
    }

    /// <summary>Before the game's first answer every escape is for later; otherwise escape <paramref name="usedEscapesAmount"/> is available, the earlier ones used and the later ones for later (3 disables all).</summary>
    public void UpdateForEscapeAmount(int usedEscapesAmount)
    {
        var firstQuestion = QuizManager.Instance.GetAnsweredQuestionsAmount(false) == 0;
        for (var i = 0; i < _escapeButtons.Count; i++)
        {
            var button = _escapeButtons[i];
            if (firstQuestion || i > usedEscapesAmount)
            {
                button.ShowAvailableInFuture();
            }
            else if (i == usedEscapesAmount)
            {
                button.ShowAvailable();
            }
            else
            {
                button.ShowUsed();
            }
        }
    }

    /// <summary>Three round escape buttons in a row, each calling <paramref name="onClick"/>, in an input group of their own.</summary>
    public static Node BuildLayout(Action onClick, string name = "EscapesItem")
    {
        ArgumentNullException.ThrowIfNull(onClick);
        var width = (MAX_ESCAPES_AMOUNT * BUTTON_SIDE) + ((MAX_ESCAPES_AMOUNT - 1) * FrameworkStyle.SPACING);
        var row = Ui.Placed(name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(width, BUTTON_SIDE));
        row.AddComponent<CanvasGroup>();
        for (var i = 0; i < MAX_ESCAPES_AMOUNT; i++)
        {
            var node = Ui.Placed("EscapeButton" + (i + 1), Vector2.Zero, Vector2.Zero, new Vector2(i * (BUTTON_SIDE + FrameworkStyle.SPACING), 0), new Vector2(BUTTON_SIDE));
            var image = Ui.AddImage(node, FrameworkStyle.LIGHT_TEXT, BUTTON_SIDE / 2);
            node.Add(Ui.IconChild(QuizStyle.ICON_ESCAPE, BUTTON_SIDE * 0.45f, FrameworkStyle.BACKGROUND_BOTTOM));
            node.AddComponent<Button>(b => b.TargetGraphic = image).OnClick += onClick;
            node.AddComponent<EscapeButton>();
            row.Add(node);
        }

        row.AddComponent<EscapesItem>();
        return row;
    }
}
