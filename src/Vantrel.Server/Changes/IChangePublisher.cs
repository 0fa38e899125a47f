namespace Vantrel.Server.Changes;

/// <summary>Sends committed changes to the players' streams on every server instance; never blocks or fails the request that made them.</summary>
public interface IChangePublisher
{
    /// <summary>Sends <paramref name="changes"/> on their way.</summary>
    void Publish(IReadOnlyList<RoomChange> changes);
}
