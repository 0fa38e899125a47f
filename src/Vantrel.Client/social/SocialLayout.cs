using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Social;

/// <summary>The layout pieces the social screens share: the scrolling column under the top bar, its lists and its headings.</summary>
public static class SocialLayout
{
    /// <summary>"ScrollContainer": the scrolling part of a screen.</summary>
    public const string SCROLL_CONTAINER = "ScrollContainer";

    /// <summary>"ScrollContentList": the column that scrolls.</summary>
    public const string SCROLL_CONTENT_LIST = "ScrollContentList";

    /// <summary>Space between rows.</summary>
    public const float ROW_SPACING = 20;

    /// <summary>Height of a heading.</summary>
    public const float HEADING_HEIGHT = 96;

    /// <summary>Adds the scroll area from <paramref name="top"/> to <paramref name="bottom"/> units above the screen's foot, and returns its column.</summary>
    public static Node AddScrollColumn(Node root, float top, float bottom = FrameworkStyle.MARGIN)
    {
        ArgumentNullException.ThrowIfNull(root);
        var (scroll, column) = ScrollArea.Column(SCROLL_CONTAINER, SCROLL_CONTENT_LIST, top, bottom);
        root.Add(scroll);
        return column;
    }

    /// <summary>A list that stacks its rows and grows with them; rows added to it appear one after another.</summary>
    public static Node List(string name)
    {
        var list = new Node(name);
        list.RectTransform.SizeDelta = new Vector2(ScreenView.CONTENT_WIDTH, 0);
        list.AddComponent(new VerticalLayoutGroup { Spacing = ROW_SPACING });
        list.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        list.AddComponent<RowStagger>();
        return list;
    }

    /// <summary>An amber heading in capitals over a list.</summary>
    public static Node Heading(string name, string text)
    {
        var heading = new Node(name);
        heading.RectTransform.SizeDelta = new Vector2(ScreenView.CONTENT_WIDTH, HEADING_HEIGHT);
        var label = Ui.TextChild(text, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.PRIMARY, Alignment.LowerLeft, heavy: true);
        label.RectTransform.Stretch(8, 0, 0, 12);
        heading.Add(label);
        return heading;
    }

    /// <summary>A screen title as a row of the column; a column that starts at the title height puts it where every screen has its title.</summary>
    public static Node Title(string text)
    {
        var title = new Node("TitleText");
        title.RectTransform.SizeDelta = new Vector2(ScreenView.CONTENT_WIDTH, ScreenView.TITLE_HEIGHT);
        Ui.AddText(title, text, FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true);
        return title;
    }

    /// <summary>Scrolls the screen's column back to its top.</summary>
    public static void ScrollToTop(ScrollRect? scroll)
    {
        if (scroll != null)
        {
            scroll.StopMovement();
            scroll.VerticalNormalizedPosition = 1;
        }
    }

    /// <summary>A position pulled past the top (1 or more) is set back to exactly 1.</summary>
    public static void ClampToTop(ScrollRect? scroll, float position)
    {
        if (scroll != null && position > 1)
        {
            scroll.VerticalNormalizedPosition = 1;
        }
    }
}
