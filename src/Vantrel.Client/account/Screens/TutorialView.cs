using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

/// <summary>"TutorialView": shown once after the first sign-in on a device; explains the duel and the solo game in a scrolling text.</summary>
public sealed partial class TutorialView : ScreenView
{
    private ScrollRect? _scrollRect;

    /// <summary>The scrolling text.</summary>
    public ScrollRect? scrollRect => _scrollRect;

    /// <summary>Scrolls the explanation back to its top.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        if (_scrollRect != null)
        {
            _scrollRect.StopMovement();
            _scrollRect.VerticalNormalizedPosition = 1;
        }

        _HandlePrepareForShowCompleted();
    }

    /// <summary>On to the main menu, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);

    /// <summary>On to the main menu.</summary>
    public void HandlePlayButtonClicked()
    {
        _SendClick(PLAY_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _scrollRect = Node.Find(SCROLL_CONTAINER)?.GetComponent<ScrollRect>();

        // A column stacks its rows by their set heights, so each paragraph gets the height its
        // wrapped lines need at the column's fixed width.
        var content = Node.Find(SCROLL_CONTAINER + "/" + SCROLL_CONTENT);
        if (content == null)
        {
            return;
        }

        foreach (var row in content.Children)
        {
            if (row.GetComponent<LayoutElement>() is { } element && row.GetComponent<Text>() is { } text)
            {
                element.PreferredHeight = MathF.Ceiling(text.GetPreferredSize(_TEXT_WIDTH).Y);
            }
        }
    }
}
