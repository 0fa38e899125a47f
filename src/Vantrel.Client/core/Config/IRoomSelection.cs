using Vantrel.Protocol;

namespace Vantrel.Client.Core;

/// <summary>What the framework reads about the selected game; the rooms manager implements it.</summary>
public interface IRoomSelection
{
    /// <summary>The room type of the selected room, or null when no room is selected.</summary>
    RoomType? SelectedRoomType { get; }
}
