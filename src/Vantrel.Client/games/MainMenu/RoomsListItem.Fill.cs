using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

public sealed partial class RoomsListItem
{
    private const long _ORDER_MASK = (1L << 26) - 1;

    /// <summary>Places every listed game by its state: waiting games together, the rest by type (solo in the server's order, duels sorted), a new-game row where a list has none, the badge set to the games that ask something; then makes the rows in view and reveals the lists, at once when the menu is on screen, else when it shows.</summary>
    public void FillRoomLists()
    {
        var badge = 0;
        var listed = new List<ListedGame>();
        foreach (var userRoom in RoomsManager.Instance.userRooms)
        {
            var game = new ListedGame(userRoom, RoomStates.Classify(userRoom));
            listed.Add(game);
            switch (game.RoomState)
            {
                case RoomState.CLOSED_WITHOUT_OPPONENT:
                    break;
                case RoomState.NO_OPPONENT:
                case RoomState.WAITING_FOR_ACCEPTANCE:
                case RoomState.WAITING_FOR_ROUND_COMPLETION:
                case RoomState.WAITING_FOR_CATEGORY_SELECTION:
                    _waitingGames.Add(game);
                    break;
                default:
                    badge++;
                    switch (userRoom.RoomOfUser?.RoomType)
                    {
                        case RoomType.Versus1:
                            _versus1Games.Add(game);
                            break;
                        case RoomType.MobrixLegacy:
                        case RoomType.MobrixSolo:
                            _mobrixGames.Add(game);
                            break;
                    }

                    break;
            }
        }

        _listedGames = listed;
        _SortByPriority(_versus1Games);
        _SortByPriority(_waitingGames);
        _mobrixRoomsAmount = _mobrixGames.Count;
        _versus1RoomsAmount = _versus1Games.Count;
        _waitingRoomsAmount = _waitingGames.Count;
        _badgeCount = badge;
        CorvanePlugin.SetBadgeIcon(badge);

        _SetRows(_mobrixColumn, _mobrixGames, RoomType.MobrixLegacy);
        _SetRows(_versus1Column, _versus1Games, RoomType.Versus1);
        _SetRows(_waitingColumn, _waitingGames, null);
        if (_waitingRoomsAmount == 0)
        {
            _waitingRoomsHeader?.SetActive(false);
        }

        // With no game at all the new-game rows stand alone; a picture under them fills the empty list.
        _noGamesItem?.SetActive(_mobrixRoomsAmount + _versus1RoomsAmount + _waitingRoomsAmount == 0);

        // A first visit fills the lists before the menu is on screen: the rows are made and revealed once it is.
        _revealPending = true;
        _RevealRows();
    }

    // The lists' new heights move the lists below them: laid out first, each list takes the rows that are really in
    // view rather than those the old heights would put there, and then those rows grow in.
    private void _RevealRows()
    {
        if (!_revealPending || !Node.ActiveInHierarchy)
        {
            return;
        }

        _revealPending = false;
        Engine.RunLayout();
        foreach (var column in _Columns())
        {
            column.Refresh();
        }

        foreach (var list in _Sublists())
        {
            list.Expand();
        }
    }

    private void _InitRoomTypePriorities()
    {
        _roomTypePriorities = new Dictionary<RoomType, int>
        {
            [RoomType.Versus1] = 1,
            [RoomType.MobrixLegacy] = 2,
        };
    }

    private void _InitRoomStatePriorities()
    {
        _roomStatePriorities = new Dictionary<RoomState, int>
        {
            [RoomState.COMPLETED] = 1,
            [RoomState.WAITING_FOR_ROUND_COMPLETION] = 1,
            [RoomState.WAITING_FOR_CATEGORY_SELECTION] = 1,
            [RoomState.QUESTIONS_AVAILABLE] = 2,
            [RoomState.CATEGORIES_AVAILABLE] = 2,
            [RoomState.WAITING_FOR_ACCEPTANCE] = 2,
            [RoomState.PENDING_INVITATION] = 3,
            [RoomState.NO_OPPONENT] = 3,
            [RoomState.REMATCH] = 4,
            [RoomState.CLOSED_WITHOUT_OPPONENT] = 4,
        };
    }

    // A list of games, or the new-game row of its type when it has none (the waiting list has none).
    private void _SetRows(VirtualColumn? column, List<ListedGame> games, RoomType? newGameType)
    {
        if (column == null)
        {
            return;
        }

        var count = games.Count == 0 && newGameType != null ? 1 : games.Count;
        column.SetRows(
            count,
            i => games.Count == 0 ? _AddNewGameItem(newGameType!.Value) : _CreateRoomItem(games[i].UserRoom),
            (i, row) => _FillRow(row, games, i),
            (_, row) => _GiveBackRow(row));
    }

    // A row for a game, from its template's pool; it is filled once the list has placed it.
    private static Node _CreateRoomItem(UserRoom userRoom)
    {
        var path = userRoom.RoomOfUser?.RoomType switch
        {
            RoomType.MobrixLegacy => ResourcePaths.MOBRIX_ROOM_ITEM,
            RoomType.MobrixSolo => ResourcePaths.NEW_MOBRIX_ROOM_ITEM,
            _ => ResourcePaths.VERSUS_1_ROOM_ITEM,
        };
        return ResourcesManager.Instance.GetResourceInstance(path) ?? new Node(path);
    }

    private Node _AddNewGameItem(RoomType roomType)
    {
        var path = roomType == RoomType.Versus1 ? ResourcePaths.NEW_VERSUS_1_ITEM : ResourcePaths.NEW_MOBRIX_ITEM;
        var item = ResourcesManager.Instance.GetResourceInstance(path) ?? new Node(path);
        _newGameItems.Add(item);
        return item;
    }

    // A row is filled once it sits in the list, in the scene, where its picture loads through the engine.
    private static void _FillRow(Node row, List<ListedGame> games, int index)
    {
        if (games.Count == 0 || row.GetComponent<RoomItem>() is not { } item)
        {
            return;
        }

        item.PrepareForShow(games[index].UserRoom);
        if (index == games.Count - 1)
        {
            item.ShowAsBottomItem();
        }
    }

    // A row leaving view may still be growing in; it goes back to its pool at full size.
    private void _GiveBackRow(Node row)
    {
        Engine.Tweens.Cancel(row);
        row.RectTransform.LocalScale = System.Numerics.Vector2.One;
        _newGameItems.Remove(row);
        ResourcesManager.Instance.RemoveResourceInstance(row);
    }

    // Sorted by one number per game rather than by comparing games, which keeps thousands of games within a frame.
    private void _SortByPriority(List<ListedGame> games)
    {
        if (games.Count < 2)
        {
            return;
        }

        // The server's order in the low bits makes each key unique and says which game it is.
        var keys = new long[games.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = _PriorityKey(games[i], i);
        }

        Array.Sort(keys);
        var sorted = new ListedGame[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            sorted[i] = games[(int)(keys[i] & _ORDER_MASK)];
        }

        games.Clear();
        games.AddRange(sorted);
    }

    // Room-type priority, then state priority, then fewer minutes left, then the server's order; a type or state
    // without a priority counts as 0. The four fill separate bit ranges of the key, highest first: type 2 bits, state
    // 3, minutes 32, order 26 (up to 67 million games).
    private long _PriorityKey(ListedGame game, int order)
    {
        var type = (long)Math.Clamp(_TypePriority(game), 0, 3);
        var state = (long)Math.Clamp(_roomStatePriorities.GetValueOrDefault(game.RoomState), 0, 7);
        var minutes = (long)(uint)(game.UserRoom.TimeLeftInMinutes ^ int.MinValue);
        return (type << 61) | (state << 58) | (minutes << 26) | (order & _ORDER_MASK);
    }

    private int _TypePriority(ListedGame game) =>
        game.UserRoom.RoomOfUser?.RoomType is { } type ? _roomTypePriorities.GetValueOrDefault(type) : 0;
}
