namespace Vantrel.Protocol;

/// <summary>The data of one "change" event: some of the player's games changed, so the game list is out of date.</summary>
public class ChangeStreamNotice
{
    /// <summary>The rooms that changed; empty when the server cannot tell (everything may have changed).</summary>
    public List<int>? RoomIds { get; set; }
}
