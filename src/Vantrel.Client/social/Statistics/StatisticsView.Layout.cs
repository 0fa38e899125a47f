/*
 * Builds the statistics screen's node tree: a scrolling column holding the title, one card with
 * the player's own record, and the opponents list. The card is laid out by hand, each part at a
 * running offset from the card's top, so the offsets have to add up to the height computed
 * beforehand. Values start empty; the components attached here find their nodes by name and fill
 * them once the statistics have arrived. Node names and nesting must therefore match the paths
 * those components and _Init look up.
 */
using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Social;

public sealed partial class StatisticsView
{
    /// <summary>"GeneralStatisticsItem".</summary>
    public const string GENERAL_STATISTICS_ITEM = "GeneralStatisticsItem";

    /// <summary>"Versus1StatisticsListItem".</summary>
    public const string VERSUS_1_STATISTICS_LIST_ITEM = "Versus1StatisticsListItem";

    private const float _LINE_HEIGHT = 88;
    /// <summary>
    /// The bar covers 0 to 96 and the experience text 108 to 164, which leaves 26 units free above
    /// the first line.
    /// </summary>
    private const float _LEVEL_HEIGHT = 190;
    /// <summary>
    /// Private to this class, so the rows from BadgeWinsAmountItem cannot read it; it only sets the
    /// space reserved for them.
    /// </summary>
    private const float _BADGE_HEIGHT = 96;
    private const float _INNER_WIDTH = CONTENT_WIDTH - (2 * CARD_PADDING);

    /// <summary>Builds the screen: the title, the card with the player's own record, and the opponents below, in one scrolling column.</summary>
    public static Node BuildLayout()
    {
        var (root, _) = _CreateRoot<StatisticsView>(ViewNames.STATISTICS_VIEW);
        var column = SocialLayout.AddScrollColumn(root, TITLE_TOP);
        column.Add(SocialLayout.Title(SocialTexts.STATISTICS_TITLE));
        column.Add(_BuildGeneral());
        column.Add(SocialLayout.Heading("OpponentsHeader", SocialTexts.OPPONENTS_HEADER));
        // Stays empty here: SetContent adds the opponent rows, or the empty-list row, at each
        // showing, and they are destroyed after hiding. _Init finds the list by this name directly
        // under the column.
        var list = SocialLayout.List(VERSUS_1_STATISTICS_LIST_ITEM);
        list.AddComponent<Versus1StatisticsListItem>();
        column.Add(list);
        return root;
    }

    private static Node _BuildGeneral()
    {
        var badges = PlayerIconItem.BADGE_THRESHOLDS.Count;
        // Must mirror the steps of top below: padding, level, three lines, heading, badges,
        // padding. With two badges the level, lines and badge rows take 190 + 264 + 192 = 646
        // units, to which the heading and both paddings are added. A fourth line needs a change
        // here and in the step after the lines.
        var height = (2 * CARD_PADDING) + _LEVEL_HEIGHT + (3 * _LINE_HEIGHT) + SocialLayout.HEADING_HEIGHT + (badges * _BADGE_HEIGHT);
        var item = new Node(GENERAL_STATISTICS_ITEM);
        item.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH, height);
        var card = Ui.Card(item, GeneralStatisticsItem.CARD, new Vector2(CONTENT_WIDTH, height));
        var top = CARD_PADDING;
        card.Add(_Level(top));
        top += _LEVEL_HEIGHT;
        card.Add(_Line(GeneralStatisticsItem.MOBRIX_RANK, SocialTexts.MOBRIX_RANK_LABEL, top));
        card.Add(_Line(GeneralStatisticsItem.MOBRIX_WINS, SocialTexts.MOBRIX_WINS_LABEL, top + _LINE_HEIGHT));
        card.Add(_Line(GeneralStatisticsItem.VERSUS_1_WINS, SocialTexts.VERSUS_1_WINS_LABEL, top + (2 * _LINE_HEIGHT)));
        top += 3 * _LINE_HEIGHT;
        var heading = Ui.Placed("BadgesHeader", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(_INNER_WIDTH, SocialLayout.HEADING_HEIGHT));
        Ui.AddText(heading, SocialTexts.BADGES_HEADER, FrameworkStyle.SMALL_SIZE, FrameworkStyle.BACKGROUND_BOTTOM, Alignment.LowerLeft, heavy: true);
        card.Add(heading);
        top += SocialLayout.HEADING_HEIGHT;
        // Last part of the card, so top is not advanced again; the bottom padding is what remains
        // of height.
        var panel = Ui.Placed(GeneralStatisticsItem.BADGES_PANEL, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(_INNER_WIDTH, badges * _BADGE_HEIGHT));
        panel.AddComponent(new VerticalLayoutGroup { Spacing = 0, ControlChildCrossSize = true });
        for (var k = 0; k < badges; k++)
        {
            panel.Add(BadgeWinsAmountItem.BuildLayout());
        }

        card.Add(panel);
        item.AddComponent<GeneralStatisticsItem>();
        return item;
    }

    private static Node _Level(float top)
    {
        var level = Ui.Placed(GeneralStatisticsItem.LEVEL_ITEM, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(_INNER_WIDTH, _LEVEL_HEIGHT));
        // Has an explicit width because LevelItemStatistics multiplies this SizeDelta.X by the
        // progress to size the fill.
        var bar = Ui.Placed(LevelItemStatistics.INNER_PANEL, new Vector2(0, 0), new Vector2(0, 0), Vector2.Zero, new Vector2(_INNER_WIDTH, 96));
        Ui.AddImage(bar, FrameworkStyle.CARD_TINT, 48, raycastTarget: false);
        // Starts at zero width and is anchored and pivoted on the left, so it grows to the right;
        // UpdateContent changes the width only and keeps the 96.
        var fill = Ui.Placed(LevelItemStatistics.PROGRESS_FILL, new Vector2(0, 0), new Vector2(0, 0), Vector2.Zero, new Vector2(0, 96));
        Ui.AddImage(fill, FrameworkStyle.PRIMARY, 48, raycastTarget: false);
        bar.Add(fill);
        bar.Add(Ui.TextChild(string.Empty, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.DARK_TEXT, heavy: true, name: LevelItemStatistics.LEVEL_TEXT));
        level.Add(bar);
        var xp = Ui.Placed(LevelItemStatistics.EXPERIENCE_TEXT, new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 108), new Vector2(_INNER_WIDTH, 56));
        Ui.AddText(xp, string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.MUTED_TEXT);
        level.Add(xp);
        level.AddComponent<LevelItemStatistics>();
        return level;
    }

    private static Node _Line(string name, string label, float top)
    {
        var line = Ui.Placed(name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(_INNER_WIDTH, _LINE_HEIGHT));
        line.Add(Ui.TextChild(label, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleLeft, name: "StatisticLabelText"));
        // Each line's value has the same name, so it has to be looked up through the line's own
        // name.
        line.Add(Ui.TextChild(string.Empty, FrameworkStyle.LEAD_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleRight, heavy: true, name: GeneralStatisticsItem.VALUE_TEXT));
        return line;
    }
}
