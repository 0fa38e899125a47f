using System.Text.Json;
using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Rooms;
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
        var seen = userIds.Count == 0 || candidates.Count == 0 ? [] : await SeenCountsAsync(userIds, candidates, cancellationToken);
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

    // How many of the players had each candidate, in one kept statement whatever the number of candidates: the lists go as
    // one value each (an array on PostgreSQL, a JSON array read by json_each on SQLite).
    private async Task<Dictionary<string, int>> SeenCountsAsync(IReadOnlyCollection<int> userIds, List<BankQuestion> candidates,
        CancellationToken cancellationToken)
    {
        var ids = new string[candidates.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = candidates[i].Id;
        }
        var counts = db.Database.IsNpgsql()
            ? await StoredCommands.ListAsync(db,
                "SELECT question_id, COUNT(*) FROM seen_questions WHERE user_id = ANY(@p0) AND question_id = ANY(@p1) GROUP BY question_id",
                ReadCount, cancellationToken, userIds.ToArray(), ids)
            : await StoredCommands.ListAsync(db,
                "SELECT question_id, COUNT(*) FROM seen_questions WHERE user_id IN (SELECT value FROM json_each(@p0)) " +
                "AND question_id IN (SELECT value FROM json_each(@p1)) GROUP BY question_id",
                ReadCount, cancellationToken, JsonSerializer.Serialize(userIds), JsonSerializer.Serialize(ids));
        var seen = new Dictionary<string, int>(counts.Count, StringComparer.Ordinal);
        foreach (var (id, count) in counts)
        {
            seen[id] = count;
        }
        return seen;
    }

    private static (string Id, int Count) ReadCount(System.Data.Common.DbDataReader row) => (row.GetString(0), (int)row.GetInt64(1));

    /// <summary>One question, as <see cref="PickAsync"/>; null only when the category holds none at all.</summary>
    public async Task<BankQuestion?> PickOneAsync(int userId, int categoryId, Difficulty difficulty, IReadOnlySet<string> exclude,
        CancellationToken cancellationToken)
        => (await PickAsync([userId], categoryId, difficulty, 1, exclude, cancellationToken)).FirstOrDefault();

    /// <summary>Records that a user was handed a question, with the room's next save; a question had before stays recorded once.</summary>
    public static void MarkSeen(LockedRoom locked, int userId, string questionId)
        => locked.Write("INSERT INTO seen_questions (user_id, question_id) VALUES (@p0, @p1) ON CONFLICT DO NOTHING", null, changesRoom: false,
            userId, questionId);
}
