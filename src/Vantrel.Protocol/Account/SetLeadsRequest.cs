namespace Vantrel.Protocol;

/// <summary>Sends a lottery lead; carries no user.</summary>
public class SetLeadsRequest : Request
{
    /// <summary>The lead.</summary>
    public CustomerData? CustomerData { get; set; }
}
