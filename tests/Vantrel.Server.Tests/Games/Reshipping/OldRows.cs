using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Reshipping;

/// <summary>Rows as the server stored them before rooms kept the questions they were dealt.</summary>
public static class OldRows
{
    /// <summary>Replaces a room's question at a position by a row with the bank id only.</summary>
    public static async Task StoreWithoutCopyAsync(ServerFixture server, int roomId, int index, string questionId, int categoryId,
        Difficulty difficulty)
    {
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        await db.Database.ExecuteSqlInterpolatedAsync($"DELETE FROM room_questions WHERE room_id = {roomId} AND \"index\" = {index}");
        await db.Database.ExecuteSqlInterpolatedAsync(
            $"INSERT INTO room_questions (room_id, \"index\", question_id, category_id, difficulty) VALUES ({roomId}, {index}, {questionId}, {categoryId}, {(int)difficulty})");
    }
}
