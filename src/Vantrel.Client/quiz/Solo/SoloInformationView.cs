using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>Base of the two solo information screens: a title over a scrolling explanation, opened from the results by the information button and left back to them.</summary>
/// <param name="scrollName">The name of the scrolling node, as each screen's layout calls it.</param>
/// <param name="backViewName">The results screen the back leads to.</param>
public abstract class SoloInformationView(string scrollName, string backViewName) : ScreenView
{
    /// <summary>"Content": the column that scrolls.</summary>
    public const string SCROLL_CONTENT = "Content";

    /// <summary>"InformationText": the explanation.</summary>
    public const string INFORMATION_TEXT = "InformationText";

    private readonly string _scrollName = scrollName;
    private ScrollRect? _scroll;

    /// <summary>The scrolling explanation.</summary>
    public ScrollRect? scroll => _scroll;

    /// <summary>The explanation shown.</summary>
    public string informationText => Node.Find(_scrollName + "/" + SCROLL_CONTENT + "/" + INFORMATION_TEXT)?.GetComponent<Text>()?.Content ?? string.Empty;

    /// <summary>Scrolls to the top and completes at once.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _scroll?.ScrollOffset = 0;
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the results, keeping the back history; they recognise the return and show at once.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(backViewName, false);

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _scroll = Node.Find(_scrollName)?.GetComponent<ScrollRect>();
        // The paragraph takes the height its wrapped lines need at the column's width, so all of it scrolls into view.
        if (Node.Find(_scrollName + "/" + SCROLL_CONTENT + "/" + INFORMATION_TEXT) is { } row && row.GetComponent<Text>() is { } text
            && row.GetComponent<LayoutElement>() is { } element)
        {
            element.PreferredHeight = MathF.Ceiling(text.GetPreferredSize(CONTENT_WIDTH).Y);
        }
    }

    /// <summary>The screen's root: a title and the explanation in the scrolling column the screen names.</summary>
    protected static Node _BuildInformation<T>(string viewName, string title, string information)
        where T : SoloInformationView, new()
    {
        var (root, view) = _CreateRoot<T>(viewName);
        root.Add(_Title(title));
        var (scroll, content) = ScrollArea.Column(view._scrollName, SCROLL_CONTENT, BELOW_TITLE, 2 * FrameworkStyle.MARGIN);
        var text = Ui.TextChild(information, FrameworkStyle.BODY_SIZE, FrameworkStyle.LIGHT_TEXT, Alignment.UpperLeft, wrap: true, name: INFORMATION_TEXT);
        text.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH, FrameworkStyle.BODY_SIZE * 3);
        text.AddComponent<LayoutElement>();
        content.Add(text);
        root.Add(scroll);
        return root;
    }
}
