/*
 * Drives the main menu with a very long list through wheel, drag, Tab and reload, and checks the
 * rows that the VirtualColumn of each sublist holds. Game derives the sublist and the sort
 * position from the id, so the tests can compute which ids to expect at any place. View and TopOf
 * express positions in the space of the scroll content, and AssertHeldRowsCoverTheView uses both
 * to show that no visible row is missing and none is held far outside. After input or a scroll,
 * frames must run before the rows are read.
 */
using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;
using static Vantrel.Client.Tests.MainMenu.MainMenuHarness;

namespace Vantrel.Client.Tests.MainMenu;

/// <summary>A menu of 2,000 games holds rows only for the games in view, and scrolling, Tab, taps and reloads still reach every game.</summary>
public sealed class LongListTests : IDisposable
{
    /// <summary>
    /// A multiple of ten, so the last digit splits the games evenly: 200 solo (0), 1000 duels to
    /// play (1 to 5) and 800 waiting (6 to 9).
    /// </summary>
    private const int GAMES = 2000;
    /// <summary>
    /// Distance from the top of one row to the top of the next: the row plus a gap of 20.
    /// </summary>
    private const float PITCH = RoomItemLayout.ROW_HEIGHT + 20;

    private readonly MainMenuHarness _h = new();

    public void Dispose() => _h.Dispose();

    private ScrollRect Scroll => _h.Menu.scrollContainer!;

    // Game i: every tenth a solo game to play on, half of them duels to play, the rest duels waiting for the
    // opponent; time left grows with the id, so the duel and waiting lists sort by id.
    private static UserRoom Game(int i, string? opponent = null)
    {
        // The time left is i + 1, so game 0 still has a minute and each id has its own place in
        // the order.
        if (i % 10 == 0)
        {
            return Solo(i, RoomType.MobrixSolo, timeLeft: i + 1);
        }

        var duel = Duel(i, opponent ?? "Speler" + i, timeLeft: i + 1);
        if (i % 10 >= 6)
        {
            duel.UserHasOpenQuestions = false;
            duel.OtherUserHasOpenQuestions = true;
        }

        return duel;
    }

    /// <summary>
    /// Every call builds new objects in which the array index equals the id; the reload test relies
    /// on both.
    /// </summary>
    private static UserRoom[] Games() => [.. Enumerable.Range(0, GAMES).Select(i => Game(i))];

    /// <summary>
    /// Needs rows that all carry a RoomItem with a room; a new-game row among them would throw.
    /// </summary>
    private static int[] Ids(IEnumerable<Node> rows) => [.. rows.Select(r => r.GetComponent<RoomItem>()!.userRoom!.RoomOfUser!.ID)];

    private int[] HeldIds(string sublist) => Ids(_h.Rows(sublist));

    /// <summary>
    /// Adds instances in use to those lying idle, so rows made too many and already given back are
    /// counted as well.
    /// </summary>
    private static int PoolSize(string path)
    {
        var pool = ResourcesManager.Instance.resourcePools[path];
        return pool.usedInstances.Count + pool.unusedInstances.Count;
    }

    // The viewport in the content's space: how far down the list the player sees, from where to where.
    private (float Top, float Bottom) View() => (Scroll.ScrollOffset, Scroll.ScrollOffset + Scroll.Node.RectTransform.Rect.Height);

    /// <summary>
    /// Throws if the scroll container has no position for the node, so a row outside the content
    /// fails the test.
    /// </summary>
    private float TopOf(Node node) => Scroll.TopInContent(node)!.Value;

    private void AssertHeldRowsCoverTheView(string sublist)
    {
        var (top, bottom) = View();
        var rows = _h.Rows(sublist);
        foreach (var row in rows)
        {
            // Each row held lies in view or within a row or two of it.
            Assert.InRange(TopOf(row), top - (3 * PITCH), bottom + (2 * PITCH));
        }

        // The other direction: the column says where each row belongs, held or not, and each one
        // that overlaps the view must exist at exactly that place.
        var list = _h.Lists.Node.Find(sublist)!;
        var listTop = TopOf(list);
        var column = list.GetComponent<VirtualColumn>()!;
        for (var i = 0; i < column.Count; i++)
        {
            var rowTop = listTop + column.RowTop(i);
            // Both comparisons are strict, so a row that only touches an edge of the view need not
            // be held.
            if (rowTop < bottom && rowTop + RoomItemLayout.ROW_HEIGHT > top)
            {
                Assert.NotNull(column.RowAt(i));
                Assert.Equal(rowTop, TopOf(column.RowAt(i)!));
            }
        }
    }

    [Fact]
    public void AListOfTwoThousandGamesMakesOnlyAScreenfulOfRowsAndKeepsItsFullHeight()
    {
        _h.ShowMenuWith(Games());

        Assert.Equal(GAMES, _h.Lists.listedGames.Count);
        Assert.Equal((200, 1000, 800), (_h.Lists.mobrixRoomsAmount, _h.Lists.versus1RoomsAmount, _h.Lists.waitingRoomsAmount));
        // Whole pitches in the viewport plus one for the row cut off at the edge: a viewport 6.5
        // pitches high gives 7. The ranges below allow four more for rows held just outside.
        var screenful = (int)(Scroll.Node.RectTransform.Rect.Height / PITCH) + 1;
        Assert.InRange(_h.Lists.roomItems.Count, screenful, screenful + 4);
        Assert.InRange(PoolSize(ResourcePaths.NEW_MOBRIX_ROOM_ITEM) + PoolSize(ResourcePaths.VERSUS_1_ROOM_ITEM), screenful, screenful + 4);
        Assert.Equal(Enumerable.Range(0, _h.Rows(RoomsListItem.MOBRIX_ROOMS_SUBLIST).Count).Select(i => i * 10), HeldIds(RoomsListItem.MOBRIX_ROOMS_SUBLIST));
        Assert.Empty(_h.Rows(RoomsListItem.VERSUS_1_ROOMS_SUBLIST));
        Assert.Empty(_h.Rows(RoomsListItem.WAITING_ROOMS_SUBLIST));

        // Each list is as tall as all its rows, so the captions below stand where every row would push them.
        foreach (var (sublist, count) in new[] { (RoomsListItem.MOBRIX_ROOMS_SUBLIST, 200), (RoomsListItem.VERSUS_1_ROOMS_SUBLIST, 1000), (RoomsListItem.WAITING_ROOMS_SUBLIST, 800) })
        {
            // The gap after the last row counts too, so 200 rows take 200 full pitches.
            Assert.Equal(count * PITCH, _h.Lists.Node.Find(sublist)!.RectTransform.Rect.Height);
        }

        // Coming back to the menu, only the rows held grow in again: not one animation per game.
        _h.Framework.Show(ViewNames.VERSUS_1_INTRO_VIEW, reset: true);
        Assert.Empty(_h.Lists.listedGames);
        RoomsManager.Instance.useOldUserRooms = true;
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
        // Goes frame by frame and stops once the games are listed, because running on would finish
        // the growth before its tweens can be counted. The limit of 120 keeps a failure from
        // looping forever.
        for (var frame = 0; frame < 120 && _h.Lists.listedGames.Count == 0; frame++)
        {
            _h.Framework.Engine.Step(FrameworkHarness.FRAME);
        }

        Assert.InRange(_h.Lists.roomItems.Count, screenful, screenful + 4);
        Assert.All(_h.Lists.roomItems, r => Assert.True(_h.Framework.Engine.Tweens.IsTweening(r.Node)));
        // The upper bound leaves room for tweens other than those of the rows, yet lies far below
        // one per game.
        Assert.InRange(_h.Framework.Engine.Tweens.Count, screenful, 100);
        _h.Framework.Run(1);

        var waitingCaption = _h.Lists.Node.Find(RoomsListItem.WAITING_ROOMS_HEADER)!;
        // The caption must start exactly where 1000 rows end, though few of them exist.
        Assert.Equal(TopOf(_h.Lists.Node.Find(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)!) + (1000 * PITCH), TopOf(waitingCaption));
        Assert.Equal(TopOf(_h.Lists.Node.Find(RoomsListItem.WAITING_ROOMS_SUBLIST)!) + (800 * PITCH) + FrameworkStyle.MARGIN, _h.Lists.Node.RectTransform.Rect.Height);
    }

    [Fact]
    public void ScrollingToTheEndShowsTheLastGamesWithTheirTextsAndTheRowsBetweenOnTheWay()
    {
        _h.ShowMenuWith(Games());

        // Normalized position 0 is the bottom of the list, which the comparison with MaxOffset
        // confirms.
        Scroll.VerticalNormalizedPosition = 0;
        _h.Framework.Settle();

        Assert.Equal(Scroll.MaxOffset, Scroll.ScrollOffset);
        var waiting = HeldIds(RoomsListItem.WAITING_ROOMS_SUBLIST);
        var allWaiting = Enumerable.Range(0, GAMES).Where(i => i % 10 >= 6).ToArray();
        // Ids sort ascending within the list, so the rows held at the end must equal the tail of
        // the computed ids, whatever their number.
        Assert.Equal(allWaiting[^waiting.Length..], waiting);
        var last = _h.Rows(RoomsListItem.WAITING_ROOMS_SUBLIST)[^1];
        // Game 1999 has 2000 minutes left, and integer division makes that 33 hours.
        Assert.Equal(("Speler1999", "Ronde 1 (" + ((2000 / 60) + " uur)")), (Text(last, RoomItemLayout.TOP_TEXT), Text(last, RoomItemLayout.BOTTOM_TEXT)));
        Assert.Empty(ActiveButtons(last));
        Assert.Same(RoomItemLayout.BottomItemSprite(), last.Find(RoomItemLayout.BACKGROUND)!.GetComponent<Engine.Graphics.Image>()!.Texture);
        Assert.Empty(_h.Rows(RoomsListItem.MOBRIX_ROOMS_SUBLIST));
        AssertHeldRowsCoverTheView(RoomsListItem.WAITING_ROOMS_SUBLIST);

        // Back up by the wheel, a notch a frame, through the duels: every row in view is the right game.
        var duels = Enumerable.Range(0, GAMES).Where(i => i % 10 is > 0 and < 6).ToArray();
        // The pointer has to be over the list for the wheel to reach it.
        _h.Framework.Engine.Input.PointerPosition = Scroll.Node.RectTransform.GetWorldRect().Center;
        var duelsTop = TopOf(_h.Lists.Node.Find(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)!);
        // Starting 600 rows deep leaves enough duels above for all 40 notches, so the view stays
        // within this sublist.
        Scroll.ScrollOffset = duelsTop + (600 * PITCH);
        _h.Framework.Settle();
        for (var notch = 0; notch < 40; notch++)
        {
            _h.Framework.Engine.Input.WheelDelta = 1;
            _h.Framework.Engine.Step(FrameworkHarness.FRAME);
            // Checked after a single step with no settling, so the rows must be right in the same
            // frame as the scroll.
            AssertHeldRowsCoverTheView(RoomsListItem.VERSUS_1_ROOMS_SUBLIST);
            var held = HeldIds(RoomsListItem.VERSUS_1_ROOMS_SUBLIST);
            // FirstShown is the index of the first row held, which turns the rows into a slice of
            // the computed duel ids.
            var first = _h.Lists.Node.Find(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)!.GetComponent<VirtualColumn>()!.FirstShown;
            Assert.Equal(duels[first..(first + held.Length)], held);
        }

        // The 40 notches must cover more than 3,600 units in total.
        Assert.True(Scroll.ScrollOffset < duelsTop + (600 * PITCH) - (30 * 120), "the wheel moved the list up");
        Assert.InRange(_h.Lists.roomItems.Count, 5, 16);
    }

    [Fact]
    public void ADragWithInertiaCarriesTheRowsAlongAndATapOpensTheGameOfTheRowTapped()
    {
        _h.ShowMenuWith(Games());
        var input = _h.Framework.Engine.Input;
        var centre = Scroll.Node.RectTransform.GetWorldRect().Center;

        // A quick upward flick, then let go: the list keeps going and slows down.
        input.PointerPosition = centre;
        input.PointerDown = true;
        // The press gets a frame of its own, so the drag starts from the centre before the pointer
        // moves.
        _h.Framework.Engine.Step(FrameworkHarness.FRAME);
        for (var step = 1; step <= 6; step++)
        {
            // Each frame moves the pointer 40 units up, 240 in all, which increases the scroll
            // offset.
            input.PointerPosition = centre - new Vector2(0, step * 40);
            _h.Framework.Engine.Step(FrameworkHarness.FRAME);
        }

        input.PointerDown = false;
        _h.Framework.Engine.Step(FrameworkHarness.FRAME);
        var released = Scroll.ScrollOffset;
        Assert.True(Scroll.Velocity > 0, "the list moves on after the drag");
        // Five seconds is long enough for the speed to reach exactly 0, as asserted below.
        _h.Framework.Run(5);
        Assert.True(Scroll.ScrollOffset > released + 200, "inertia carried the list further");
        Assert.Equal(0, Scroll.Velocity);
        AssertHeldRowsCoverTheView(RoomsListItem.MOBRIX_ROOMS_SUBLIST);

        // A duel in the middle of the list, brought into view through the list, plays its own game.
        var duels = _h.Lists.Node.Find(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)!.GetComponent<VirtualColumn>()!;
        // 700 is an index in the column, not an id. With five duels in every ten games, index 700
        // falls in the group starting at 1400 and is game 1401, whose 1402 minutes read "23 uur".
        duels.ScrollIntoView(700);
        _h.Framework.Settle();
        var row = duels.RowAt(700)!;
        var expected = Enumerable.Range(0, GAMES).Where(i => i % 10 is > 0 and < 6).ElementAt(700);
        Assert.Equal(("Speler" + expected, "Ronde 1 (" + ((expected + 1) / 60) + " uur)"), (Text(row, RoomItemLayout.TOP_TEXT), Text(row, RoomItemLayout.BOTTOM_TEXT)));
        _h.Framework.Tap(row.Find(RoomItemLayout.PLAY_BUTTON)!);
        _h.Framework.Settle();

        Assert.Equal(ViewNames.VERSUS_1_INTRO_VIEW, _h.CurrentView);
        // The room selected must be that of the tapped row, even though the row node may have
        // shown other games before.
        Assert.Equal(expected, RoomsManager.Instance.selectedUserRoom!.RoomOfUser!.ID);
    }

    [Fact]
    public void AReloadInPlaceKeepsTheScrollPositionAndRefillsTheRowsInView()
    {
        _h.ShowMenuWith(Games());
        var duels = _h.Lists.Node.Find(RoomsListItem.VERSUS_1_ROOMS_SUBLIST)!.GetComponent<VirtualColumn>()!;
        duels.ScrollIntoView(500);
        _h.Framework.Settle();
        var offset = Scroll.ScrollOffset;
        var held = HeldIds(RoomsListItem.VERSUS_1_ROOMS_SUBLIST);
        // Index 500 is game 1001 by the same count, and that id is also its place in the reloaded
        // array.
        var renamed = Ids([duels.RowAt(500)!])[0];
        var reloaded = Games();
        // Only the name changes. The time left stays the same, so the order holds and the row at
        // index 500 must show the new name.
        reloaded[renamed] = Game(renamed, opponent: "Nieuwenhuis");
        _h.Server.Answer(Endpoints.GetUserRooms, new GetUserRoomsResponse { UserRooms = [.. reloaded], TotalXp = 10, SessionToken = 2 });

        _h.Menu.ReloadInPlace();
        _h.Framework.RunUntil(() => !_h.Menu.reloadingInPlace);

        Assert.Single(_h.Server.Paths, Endpoints.GetUserRooms);
        // Exact equality: refilling the rows must not shift the list under the player.
        Assert.Equal(offset, Scroll.ScrollOffset);
        Assert.Equal(held, HeldIds(RoomsListItem.VERSUS_1_ROOMS_SUBLIST));
        Assert.Equal("Nieuwenhuis", Text(duels.RowAt(500)!, RoomItemLayout.TOP_TEXT));
        AssertHeldRowsCoverTheView(RoomsListItem.VERSUS_1_ROOMS_SUBLIST);
    }

    [Fact]
    public void TabWalksTheRowsInOrderAndScrollsEachFocusedButtonIntoView()
    {
        _h.ShowMenuWith(Games());
        var input = _h.Framework.Engine.Input;
        var reached = new List<int>();
        // Tab also stops at controls outside the rows, so up to 60 presses are allowed for 25 row
        // buttons.
        for (var press = 0; press < 60 && reached.Count < 25; press++)
        {
            input.Press(Key.Tab);
            _h.Framework.Engine.Step(FrameworkHarness.FRAME);
            // Accepts only a focused component whose direct parent is a game row; any other focus
            // is skipped without counting.
            if (_h.Framework.Engine.Events.Selected is not Component { Node: var focused } || focused.Parent?.GetComponent<RoomItem>() is not { } item)
            {
                continue;
            }

            reached.Add(item.userRoom!.RoomOfUser!.ID);
            var (top, bottom) = View();
            var buttonTop = TopOf(focused);
            // The whole button has to be in view right after the step that moved the focus.
            Assert.True(buttonTop >= top && buttonTop + focused.RectTransform.Rect.Height <= bottom, $"the button of row {reached[^1]} at {buttonTop}, view {top}-{bottom}");
        }

        // The solo list comes first, so the ids run 0, 10, 20 up to 240, and a skipped or repeated
        // row would break the sequence.
        Assert.Equal(Enumerable.Range(0, 25).Select(i => i * 10), reached);
        Assert.True(Scroll.ScrollOffset > 15 * PITCH, "the list scrolled along with the focus");
    }
}
