using Vantrel.Client.Core;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests;

/// <summary>A room selection that does not change.</summary>
public sealed record FixedRoomSelection(RoomType? SelectedRoomType) : IRoomSelection;
