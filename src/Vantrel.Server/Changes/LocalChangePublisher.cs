namespace Vantrel.Server.Changes;

/// <summary>The publisher of a single instance (SQLite): changes go straight to this instance's streams.</summary>
public sealed class LocalChangePublisher(ChangeHub hub) : IChangePublisher
{
    /// <inheritdoc />
    public void Publish(IReadOnlyList<RoomChange> changes) => hub.Deliver(changes);
}
