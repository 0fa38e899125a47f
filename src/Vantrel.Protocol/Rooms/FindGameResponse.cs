namespace Vantrel.Protocol;

/// <summary>The game found.</summary>
public class FindGameResponse : Response
{
    /// <summary>The game found.</summary>
    public Room? Room { get; set; }
}
