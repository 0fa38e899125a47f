namespace Vantrel.Server.Games.Rules;

/// <summary>The three categories offered before a duel round.</summary>
public static class CategoryOffers
{
    /// <summary>Categories offered for a round.</summary>
    public const int OFFER_SIZE = 3;

    /// <summary>
    /// Three distinct categories drawn from <paramref name="categoryIds"/>, none of them already played in this duel;
    /// fewer only when fewer remain.
    /// </summary>
    public static IReadOnlyList<int> Draw(IReadOnlyList<int> categoryIds, IReadOnlyCollection<int> played, IRandomSource random)
    {
        var pool = categoryIds.Where(id => !played.Contains(id)).Distinct().ToList();
        var offer = new List<int>(OFFER_SIZE);
        while (offer.Count < OFFER_SIZE && pool.Count > 0)
        {
            var k = random.Next(pool.Count);
            offer.Add(pool[k]);
            pool.RemoveAt(k);
        }
        return offer;
    }
}
