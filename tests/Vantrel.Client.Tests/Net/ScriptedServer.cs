namespace Vantrel.Client.Tests.Net;

/// <summary>A local HTTP server on 127.0.0.1 that answers each request from a script: a status and a body, or no answer until released.</summary>
public sealed class ScriptedServer : LoopbackServer
{
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The reply to the next requests: status and body; null holds the reply until <see cref="ReleaseHeldReplies"/>.</summary>
    public (int Status, string Body)? Reply { get; set; } = (200, "{}");

    /// <summary>The answer given to held requests once released.</summary>
    public (int Status, string Body) LateReply { get; set; } = (200, "{}");

    /// <summary>Lets held requests be answered with <see cref="LateReply"/>.</summary>
    public void ReleaseHeldReplies() => _release.TrySetResult();

    /// <inheritdoc/>
    public override void Dispose()
    {
        _release.TrySetResult();
        base.Dispose();
    }

    /// <inheritdoc/>
    protected override Task<(int Status, string Body)> ChooseReply(RecordedRequest request) =>
        Reply is { } reply ? Task.FromResult(reply) : Held();

    private async Task<(int Status, string Body)> Held()
    {
        await _release.Task;
        return LateReply;
    }
}
