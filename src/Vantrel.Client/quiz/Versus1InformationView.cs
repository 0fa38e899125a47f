using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>"Versus1InformationView": how a duel works, scrolled to the top when opened; back returns to the screen that opened it.</summary>
public sealed class Versus1InformationView : ScreenView
{
    /// <summary>"ScrollContainer": the scrolling explanation.</summary>
    public const string SCROLL_CONTAINER = "ScrollContainer";

    private ScrollRect? _scrollContainer;

    /// <summary>Builds the screen: a title over a scrolling card with the explanation.</summary>
    public static Node BuildLayout()
    {
        var (root, _) = _CreateRoot<Versus1InformationView>(ViewNames.VERSUS_1_INFORMATION_VIEW);
        root.Add(_Title(QuizTexts.INFORMATION_TITLE, CONTENT_TOP));
        var top = CONTENT_TOP + 96 + FrameworkStyle.SPACING;
        var scroll = ScrollArea.Frame(SCROLL_CONTAINER, top, FrameworkStyle.MARGIN, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        var content = new Node("Content");
        content.AddComponent(new VerticalLayoutGroup { Padding = new Padding(CARD_PADDING, CARD_PADDING, CARD_PADDING, CARD_PADDING) });
        ScrollArea.SetContent(scroll, content);
        var text = new Node("InformationText");
        Ui.AddText(text, QuizTexts.INFORMATION_TEXT, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.UpperLeft, wrap: true);
        content.Add(text);
        root.Add(scroll);
        return root;
    }

    /// <summary>Scrolls to the top.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        if (_scrollContainer != null)
        {
            _scrollContainer.StopMovement();
            _scrollContainer.VerticalNormalizedPosition = 1;
        }

        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the screen that opened the information.</summary>
    public override void GoBack() =>
        ViewsManager.Instance.ShowView(ViewsManager.Instance.GetBackViewForView(ViewNames.VERSUS_1_INFORMATION_VIEW), false);

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _scrollContainer = Node.Find(SCROLL_CONTAINER)?.GetComponent<ScrollRect>();
    }
}
