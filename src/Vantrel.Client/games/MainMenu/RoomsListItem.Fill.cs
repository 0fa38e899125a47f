using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

public sealed partial class RoomsListItem
{
    /// <summary>Makes a row for every listed game and places it by its state: waiting games together, the rest by type (solo in the server's order, duels sorted), a new-game row where a list has none, the badge set to the games that ask something; then reveals the lists.</summary>
    public void FillRoomLists()
    {
        var solo = new List<RoomItem>();
        var duels = new List<RoomItem>();
        var waiting = new List<RoomItem>();
        var badge = 0;
        foreach (var userRoom in RoomsManager.Instance.userRooms)
        {
            var item = _CreateRoomItem(userRoom);
            if (item == null)
            {
                continue;
            }

            _roomItems.Add(item);
            switch (item.roomState)
            {
                case RoomState.CLOSED_WITHOUT_OPPONENT:
                    break;
                case RoomState.NO_OPPONENT:
                case RoomState.WAITING_FOR_ACCEPTANCE:
                case RoomState.WAITING_FOR_ROUND_COMPLETION:
                case RoomState.WAITING_FOR_CATEGORY_SELECTION:
                    waiting.Add(item);
                    _waitingRoomsAmount++;
                    break;
                default:
                    badge++;
                    switch (userRoom.RoomOfUser?.RoomType)
                    {
                        case RoomType.Versus1:
                            duels.Add(item);
                            _versus1RoomsAmount++;
                            break;
                        case RoomType.MobrixLegacy:
                        case RoomType.MobrixSolo:
                            solo.Add(item);
                            _mobrixRoomsAmount++;
                            break;
                    }

                    break;
            }
        }

        duels.Sort(_ComparePriorities);
        waiting.Sort(_ComparePriorities);
        _badgeCount = badge;
        CorvanePlugin.SetBadgeIcon(badge);

        _PlaceRoomItems(solo, _mobrixRoomsSublist?.Node);
        if (_mobrixRoomsAmount == 0)
        {
            _AddNewGameItem(RoomType.MobrixLegacy, _mobrixRoomsSublist?.Node);
        }

        _PlaceRoomItems(duels, _versus1RoomsSublist?.Node);
        if (duels.Count == 0)
        {
            _AddNewGameItem(RoomType.Versus1, _versus1RoomsSublist?.Node);
        }

        _PlaceRoomItems(waiting, _waitingRoomsSublist?.Node);
        if (_waitingRoomsAmount == 0)
        {
            _waitingRoomsHeader?.SetActive(false);
        }

        // With no game at all the new-game rows stand alone; a picture under them fills the empty list.
        _noGamesItem?.SetActive(solo.Count + duels.Count + waiting.Count == 0);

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

    private RoomItem? _CreateRoomItem(UserRoom userRoom)
    {
        var path = userRoom.RoomOfUser?.RoomType switch
        {
            RoomType.MobrixLegacy => ResourcePaths.MOBRIX_ROOM_ITEM,
            RoomType.MobrixSolo => ResourcePaths.NEW_MOBRIX_ROOM_ITEM,
            _ => ResourcePaths.VERSUS_1_ROOM_ITEM,
        };
        var instance = ResourcesManager.Instance.GetResourceInstance(path);
        var item = instance?.GetComponent<RoomItem>();
        if (item == null)
        {
            return null;
        }

        // A row is prepared in the scene (its picture loads through the engine) but out of sight,
        // where a game listed in no sublist also stays until the rows are released.
        instance!.SetParent(_unlistedRooms ?? Node);
        item.PrepareForShow(userRoom);
        return item;
    }

    private static void _PlaceRoomItems(List<RoomItem> items, Node? sublist)
    {
        if (sublist == null)
        {
            return;
        }

        foreach (var item in items)
        {
            item.Node.SetParent(sublist);
        }

        if (items.Count > 0)
        {
            items[^1].ShowAsBottomItem();
        }
    }

    private void _AddNewGameItem(RoomType roomType, Node? sublist)
    {
        var path = roomType == RoomType.Versus1 ? ResourcePaths.NEW_VERSUS_1_ITEM : ResourcePaths.NEW_MOBRIX_ITEM;
        var item = ResourcesManager.Instance.GetResourceInstance(path);
        if (item == null || sublist == null)
        {
            return;
        }

        item.SetParent(sublist);
        _newGameItems.Add(item);
    }

    // Room-type priority, then state priority, then fewer minutes left; a type without a priority counts as 0.
    private int _ComparePriorities(RoomItem a, RoomItem b)
    {
        var byType = _TypePriority(a).CompareTo(_TypePriority(b));
        if (byType != 0)
        {
            return byType;
        }

        var byState = _roomStatePriorities.GetValueOrDefault(a.roomState).CompareTo(_roomStatePriorities.GetValueOrDefault(b.roomState));
        return byState != 0 ? byState : (a.userRoom?.TimeLeftInMinutes ?? 0).CompareTo(b.userRoom?.TimeLeftInMinutes ?? 0);
    }

    private int _TypePriority(RoomItem item) =>
        item.userRoom?.RoomOfUser?.RoomType is { } type ? _roomTypePriorities.GetValueOrDefault(type) : 0;
}
