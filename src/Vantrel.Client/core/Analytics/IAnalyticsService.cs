namespace Vantrel.Client.Core;

/// <summary>The analytics service hits are sent to.</summary>
public interface IAnalyticsService
{
    /// <summary>Sends (or queues) one hit; never throws for delivery problems.</summary>
    void Send(AnalyticsHit hit);
}
