namespace Vantrel.Protocol;

/// <summary>The path of the live change stream, which sits beside the game's own calls: one long-lived reply of server-sent events.</summary>
public static class ChangeStreamEndpoints
{
    /// <summary>Receives a <see cref="ChangeStreamRequest"/>; the reply is "text/event-stream" with one <see cref="ChangeStreamNotice"/> per "change" event.</summary>
    public const string Stream = "api/changes/stream";

    /// <summary>The media type of the reply.</summary>
    public const string EventStreamContentType = "text/event-stream";

    /// <summary>The event name of a change notice.</summary>
    public const string ChangeEvent = "change";
}
