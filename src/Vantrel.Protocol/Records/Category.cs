namespace Vantrel.Protocol;

/// <summary>A question category.</summary>
public class Category
{
    /// <summary>Category id.</summary>
    public int ID { get; set; }

    /// <summary>Display name.</summary>
    public string? Name { get; set; }
}
