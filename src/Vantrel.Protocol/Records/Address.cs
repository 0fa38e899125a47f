namespace Vantrel.Protocol;

/// <summary>A postal address of a lottery lead.</summary>
public class Address
{
    /// <summary>Post code.</summary>
    public string? PostCode { get; set; }

    /// <summary>House number.</summary>
    public int HouseNumber { get; set; }

    /// <summary>Suffix to the house number.</summary>
    public string? HouseNumberSuffix { get; set; }

    /// <summary>Country.</summary>
    public string? Country { get; set; }
}
