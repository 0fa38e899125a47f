using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.QuestionBank;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Questions;

/// <summary>Chooses questions so that players meet questions they have not had before, and records what they were handed.</summary>
public sealed class QuestionPicker(VantrelDb db, GameCatalog catalog, IRandomSource random)
{
    /// <summary>
    /// <paramref name="count"/> distinct questions of a category and difficulty, none in <paramref name="exclude"/> and none
    /// sharing a topic with a question in it or with each other: first those none of the players has had, then those had
    /// by the fewest, at random within each group.
    /// </summary>
    public async Task<IReadOnlyList<BankQuestion>> PickAsync(IReadOnlyCollection<int> userIds, int categoryId, Difficulty difficulty,
        int count, IReadOnlySet<string> exclude, CancellationToken cancellationToken)
    {
        // The game's questions so far are passed as the exclusions, so their topics are the ones this game has had.
        var topics = exclude.Select(id => catalog.Bank.Find(id)?.Topic).OfType<string>().ToHashSet(StringComparer.Ordinal);
        var candidates = catalog.Bank.ByCategory(categoryId, difficulty)
            .Where(q => !exclude.Contains(q.Id) && (q.Topic is null || !topics.Contains(q.Topic)))
            .ToList();
        var ids = candidates.Select(q => q.Id).ToList();
        var seen = userIds.Count == 0
            ? []
            : await db.Set<SeenQuestion>()
                .Where(s => userIds.Contains(s.UserId) && ids.Contains(s.QuestionId))
                .GroupBy(s => s.QuestionId)
                .Select(g => new { g.Key, Count = g.Count() })
                .ToDictionaryAsync(g => g.Key, g => g.Count, cancellationToken);
        return candidates
            .Select(q => (Question: q, Seen: seen.GetValueOrDefault(q.Id), Draw: random.NextDouble()))
            .OrderBy(c => c.Seen)
            .ThenBy(c => c.Draw)
            .Select(c => c.Question)
            // Taking a topic as its first question is picked keeps the picked questions apart from each other too.
            .Where(q => q.Topic is null || topics.Add(q.Topic))
            .Take(count)
            .ToList();
    }

    /// <summary>One question, as <see cref="PickAsync"/>; null only when the category holds none at all.</summary>
    public async Task<BankQuestion?> PickOneAsync(int userId, int categoryId, Difficulty difficulty, IReadOnlySet<string> exclude,
        CancellationToken cancellationToken)
        => (await PickAsync([userId], categoryId, difficulty, 1, exclude, cancellationToken)).FirstOrDefault();

    /// <summary>Records that a user was handed a question; a question had before stays recorded once.</summary>
    public Task MarkSeenAsync(int userId, string questionId, CancellationToken cancellationToken)
        => db.Database.ExecuteSqlInterpolatedAsync(
            $"INSERT INTO seen_questions (user_id, question_id) VALUES ({userId}, {questionId}) ON CONFLICT DO NOTHING",
            cancellationToken);
}
