/*
 * Checks how the selected user room and the selected room influence each other, and how temporary
 * user rooms enter and leave the list. Setting a user room also sets its room, setting a different
 * room clears the user room, and clearing the user room leaves the room selected. xUnit builds a
 * new instance of the class for each test and disposes it afterwards, so no test starts with the
 * selections another one made through its GamesHarness.
 */
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Games;

public sealed class RoomsSelectionTests : IDisposable
{
    private readonly GamesHarness _games = new();

    [Fact]
    public void SelectingAUserRoomSelectsItsRoom()
    {
        var userRoom = Duel(5);

        _games.Rooms.selectedUserRoom = userRoom;

        Assert.Same(userRoom, _games.Rooms.selectedUserRoom);
        Assert.Same(userRoom.RoomOfUser, _games.Rooms.selectedRoom);
    }

    [Fact]
    public void SelectingAnotherRoomDropsTheSelectedUserRoom()
    {
        _games.Rooms.selectedUserRoom = Duel(5);
        var solo = new Room { ID = 6, RoomType = RoomType.MobrixSolo };

        _games.Rooms.selectedRoom = solo;

        Assert.Null(_games.Rooms.selectedUserRoom);
        Assert.Same(solo, _games.Rooms.selectedRoom);
    }

    [Fact]
    public void SelectingTheUserRoomsOwnRoomKeepsIt()
    {
        var userRoom = Duel(5);
        _games.Rooms.selectedUserRoom = userRoom;

        // The value assigned is the very instance the user room holds, so the setter has to
        // compare before it clears.
        _games.Rooms.selectedRoom = userRoom.RoomOfUser;

        Assert.Same(userRoom, _games.Rooms.selectedUserRoom);
    }

    [Fact]
    public void ClearingTheUserRoomKeepsTheRoom()
    {
        var userRoom = Duel(5);
        _games.Rooms.selectedUserRoom = userRoom;

        _games.Rooms.selectedUserRoom = null;

        Assert.Null(_games.Rooms.selectedUserRoom);
        Assert.Same(userRoom.RoomOfUser, _games.Rooms.selectedRoom);
    }

    [Fact]
    public void SelectedRoomTypeReachesTheScreenFramework()
    {
        _games.Rooms.selectedRoom = new Room { ID = 8, RoomType = RoomType.MobrixLegacy };

        // Read back through the ClientContext singleton and not through the rooms manager, because
        // the screen framework looks there.
        Assert.Equal(RoomType.MobrixLegacy, Vantrel.Client.Core.ClientContext.Instance.RoomSelection.SelectedRoomType);
    }

    [Fact]
    public void TemporaryRoomsAreAppendedAndRemovedByIdentity()
    {
        var first = Duel(1);
        var second = Duel(2);
        // Same id and field values as first, but another instance: removal by id would take first
        // out and leave only second.
        var lookalike = Duel(1);
        _games.Rooms.AddUserRoomTemporary(first);
        _games.Rooms.AddUserRoomTemporary(second);

        _games.Rooms.RemoveUserRoomTemporary(lookalike);
        Assert.Equal([first, second], _games.Rooms.userRooms);

        _games.Rooms.RemoveUserRoomTemporary(first);
        Assert.Equal([second], _games.Rooms.userRooms);
    }

    [Fact]
    public void InitEmptiesTheListsAndTheReuseFlag()
    {
        _games.Rooms.AddUserRoomTemporary(Duel(1));
        _games.Rooms.useOldUserRooms = true;

        _games.Rooms.Init();

        Assert.Empty(_games.Rooms.userRooms);
        Assert.Empty(_games.Rooms.roomUserMoves);
        Assert.False(_games.Rooms.useOldUserRooms);
    }

    /// <inheritdoc/>
    public void Dispose() => _games.Dispose();

    /// <summary>
    /// Builds an accepted duel in round 1. The opponent's id is 100 + id, so Duel(5) has room 5 and
    /// opponent 105.
    /// </summary>
    private static UserRoom Duel(int id) => new()
    {
        RoomOfUser = new Room { ID = id, RoomType = RoomType.Versus1, Round = 1 },
        OtherUser = new User { ID = 100 + id, Username = "Tegenstander" },
        UserHasAccepted = true,
        OtherUserHasAccepted = true,
    };
}
