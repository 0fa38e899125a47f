using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>Holds the player's games as the server last listed them, the game being worked on, and the room-level server calls.</summary>
public sealed partial class RoomsManager : Singleton<RoomsManager>, IRoomSelection
{
    private List<UserRoom> _userRooms = [];
    private UserRoom? _selectedUserRoom;
    private Room? _selectedRoom;
    private List<Category>? _roomCategories;
    private List<UserMovesAtQuestion> _roomUserMoves = [];
    private GetMobrixResultResponse? _roomResult;
    private bool _useOldUserRooms;

    /// <inheritdoc/>
    RoomType? IRoomSelection.SelectedRoomType => _selectedRoom?.RoomType;

    /// <summary>Raised when the games list is about to be prepared: no game is being played from then on.</summary>
    public event Action? OnGamesListOpening;

    /// <summary>Raised, before <see cref="OnRoomUserMovesReceived"/>, with the signed-in player's own earlier moves of the selected duel.</summary>
    public event Action<List<UserMove>>? OnOwnEarlierMovesReceived;

    /// <summary>A notification of this manager, without arguments.</summary>
    public delegate void RoomsEvent();

    /// <summary>Raised when the games list was refreshed from the server, or reused once from the local list.</summary>
    public event RoomsEvent? OnUserRoomsUpdated;

    /// <summary>Raised when both players' moves of the selected duel have arrived.</summary>
    public event RoomsEvent? OnRoomUserMovesReceived;

    /// <summary>Raised when the server has marked the selected game's result as seen.</summary>
    public event RoomsEvent? OnSetResultsSeenCompleted;

    /// <summary>The player's games in the server's order, possibly changed locally; never null after <see cref="Init"/>.</summary>
    public IReadOnlyList<UserRoom> userRooms => _userRooms;

    /// <summary>The game as seen by this player that was opened last; a non-null value also selects its room.</summary>
    public UserRoom? selectedUserRoom
    {
        get => _selectedUserRoom;
        set
        {
            _selectedUserRoom = value;
            if (value != null)
            {
                _selectedRoom = value.RoomOfUser;
            }
        }
    }

    /// <summary>The room every quiz and results call works on; a room other than the selected game's drops that selection.</summary>
    public Room? selectedRoom
    {
        get => _selectedRoom;
        set
        {
            _selectedRoom = value;
            if (_selectedUserRoom != null && !ReferenceEquals(_selectedUserRoom.RoomOfUser, value))
            {
                _selectedUserRoom = null;
            }
        }
    }

    /// <summary>Categories of the selected duel from the last <see cref="GetRoomUserMoves"/>; null before one.</summary>
    public IReadOnlyList<Category>? roomCategories => _roomCategories;

    /// <summary>Per player of the selected duel: the player, the moves, surrender flag and experience earned, from the last <see cref="GetRoomUserMoves"/>.</summary>
    public IReadOnlyList<UserMovesAtQuestion> roomUserMoves => _roomUserMoves;

    /// <summary>The result of the selected legacy solo game from the last <see cref="GetRoomResults"/>; null before one.</summary>
    public GetMobrixResultResponse? roomResult => _roomResult;

    /// <summary>When true, the next <see cref="GetUserRooms"/> asks nothing and reuses the local list once.</summary>
    public bool useOldUserRooms
    {
        get => _useOldUserRooms;
        set => _useOldUserRooms = value;
    }

    /// <summary>Empties the games list and the duel moves, clears the reuse flag, and tells the screen framework where the selected room's type is read.</summary>
    public void Init()
    {
        _userRooms = [];
        _roomUserMoves = [];
        _useOldUserRooms = false;
        ClientContext.Instance.RoomSelection = this;
    }

    /// <summary>Tells the listeners that the games list is about to be prepared (<see cref="OnGamesListOpening"/>).</summary>
    public void NotifyGamesListOpening() => OnGamesListOpening?.Invoke();

    /// <summary>Appends a game to the local list, so it shows before the server lists it.</summary>
    public void AddUserRoomTemporary(UserRoom userRoom)
    {
        ArgumentNullException.ThrowIfNull(userRoom);
        _userRooms.Add(userRoom);
    }

    /// <summary>Removes that very game object from the local list; does nothing when it is not listed.</summary>
    public void RemoveUserRoomTemporary(UserRoom userRoom)
    {
        var index = _userRooms.FindIndex(r => ReferenceEquals(r, userRoom));
        if (index >= 0)
        {
            _userRooms.RemoveAt(index);
        }
    }
}
