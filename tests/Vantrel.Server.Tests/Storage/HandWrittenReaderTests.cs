using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Games.Scores;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Storage;

/// <summary>
/// The hot calls' hand-written statements read every column the data model maps for rooms, seats, moves, questions and
/// hand-outs: rows with every column set come back whole, so a column added to the model and not to a reader fails here.
/// </summary>
public abstract class HandWrittenReaderTests(ServerFixture server)
{
    [ServerFact]
    public async Task RowsWithEveryColumnSetComeBackWhole()
    {
        using var client = server.NewClient();
        var user = await Players.SignUpAsync(client);
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        var room = new GameRoom
        {
            Type = RoomType.Versus1, Round = 2, CreatedAtMs = 11, TurnStartedAtMs = 12, FinishedAtMs = 13, ClosedAtMs = 14,
            WaitingForOpponent = true, OfferRound = 3, OfferCategoryIds = "4,5,6", BotDueAtMs = 15,
        };
        var seat = new RoomPlayer
        {
            Room = room, Seat = 1, UserId = user.ID, BotId = 7, AcceptedAtMs = 16, FinishedAtMs = 17, SeenResultAtMs = 18, HiddenAtMs = 19,
            Surrendered = true, Result = DuelResult.Lost, XpEarned = 20, XpAwarded = true,
        };
        db.AddRange(room, seat);
        await db.SaveChangesAsync();
        var move = new PlayerMove
        {
            PlayerId = seat.Id, Index = 1, GivenAnswer = "b", CorrectAnswer = "c", EscapeUsed = true, JokerUsed = true, TimeTaken = 21, Score = 22,
            UsersEliminated = 23, InTime = true, AnsweredAtMs = 24,
        };
        var question = new RoomQuestion
        {
            RoomId = room.Id, Index = 1, QuestionId = "reader-test", CategoryId = 25, Difficulty = Difficulty.Moeilijk, QuestionText = "Vraag?",
            AnswerA = "een", AnswerB = "twee", AnswerC = "drie", CorrectLetter = "c",
        };
        // The seat has one answer, so its current hand-out is the one at position 1.
        var handOut = new QuestionHandOut { PlayerId = seat.Id, Index = 1, HandedOutAtMs = 26 };
        db.AddRange(move, question, handOut);
        await db.SaveChangesAsync();

        var seated = await RoomRows.OfRoomAsync(db, room.Id, CancellationToken.None);
        var moves = ScoreService.MovesOf(room.Id);
        var current = HandOuts.CurrentOf(room.Id, user.ID);
        await StoredCommands.RunAsync(db, CancellationToken.None, moves, current);
        var found = await scope.ServiceProvider.GetRequiredService<HandOuts>().FindWithQuestionAsync(seat, 1, CancellationToken.None);

        AssertWhole(db, room, seated.Rooms.Single());
        AssertWhole(db, seat, seated.Rooms.Single().Players.Single());
        AssertWhole(db, move, moves.Rows.Single());
        AssertWhole(db, question, found!.Value.Question);
        AssertWhole(db, handOut, found.Value.HandOut);
        AssertWhole(db, question, current.Rows.Single().Question);
        AssertWhole(db, handOut, current.Rows.Single().HandOut);
    }

    // Every mapped property of the written row is set (not its type's default), and the row read has the same value.
    private static void AssertWhole<T>(VantrelDb db, T written, T read)
    {
        foreach (var property in db.Model.FindEntityType(typeof(T))!.GetProperties().Where(p => p.PropertyInfo is not null))
        {
            var type = property.ClrType;
            var unset = type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;
            var value = property.PropertyInfo!.GetValue(written);
            Assert.False(Equals(unset, value), $"{typeof(T).Name}.{property.Name}: give the written row a value for it");
            Assert.True(Equals(value, property.PropertyInfo.GetValue(read)), $"{typeof(T).Name}.{property.Name} was not read back");
        }
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : HandWrittenReaderTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : HandWrittenReaderTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
