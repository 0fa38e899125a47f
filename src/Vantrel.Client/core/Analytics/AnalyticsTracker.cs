using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Core;

/// <summary>The scene's analytics tracker: names the service the analytics manager sends to and flushes a batching service every few seconds.</summary>
public sealed class AnalyticsTracker : Component
{
    /// <summary>Seconds of real time between flushes of a batching service.</summary>
    public const double FLUSH_INTERVAL = 10.0;

    private double _lastFlush;

    /// <summary>The service hits go to (a layout setting).</summary>
    public IAnalyticsService? service { get; set; }

    /// <summary>Adds a tracker node for <paramref name="serviceIn"/> under the scene root, for the analytics manager's Init to find.</summary>
    public static AnalyticsTracker Install(GameEngine engine, IAnalyticsService serviceIn)
    {
        var node = new Node(nameof(AnalyticsTracker));
        var tracker = node.AddComponent<AnalyticsTracker>(t => t.service = serviceIn);
        node.SetParent(engine.Scene);
        return tracker;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (service is not BatchingAnalyticsService batching)
        {
            return;
        }

        var now = Engine.Clock.RealTime;
        if (batching.pendingCount > 0)
        {
            // Hits made while the game rests still leave on time.
            Engine.RequestFrameIn(FLUSH_INTERVAL - (now - _lastFlush));
        }

        if (now - _lastFlush >= FLUSH_INTERVAL || batching.pendingCount >= BatchingAnalyticsService.MAX_BATCH)
        {
            _lastFlush = now;
            batching.Flush();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        (service as BatchingAnalyticsService)?.Flush();
    }
}
