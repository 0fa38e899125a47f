using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Players;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Scores;

/// <summary>What the results, review and statistics screens read, and the once-only award of a game's experience.</summary>
public sealed class ScoreService(VantrelDb db, PlayerRooms rooms, RoomLocks locks, HandOuts handOuts, PlayerCards cards, GameCatalog catalog,
    TimeProvider clock)
{
    /// <summary>
    /// The categories of a duel's rounds and the players' moves, the caller's first. Before the duel is over the opponent's
    /// moves are shown only for questions the caller has answered too, so nobody learns an answer before playing it.
    /// </summary>
    /// <remarks>The sign-in is checked in the same round trip as the room, its moves and its rounds are read.</remarks>
    public async Task<GetRoomStateResponse> RoomStateAsync(SignInClaim claim, int? roomId, CancellationToken cancellationToken)
    {
        var movesRead = MovesOf(roomId ?? 0);
        var roundsRead = new StoredRows<int>("SELECT category_id FROM room_rounds WHERE room_id = @p0 ORDER BY round", static row => row.GetInt32(0), roomId ?? 0);
        var (_, seated, seat) = await rooms.FindSeatedAsync(claim, roomId, cancellationToken, movesRead, roundsRead);
        var room = seated.Rooms[0];
        var seats = room.Players.OrderBy(p => p.Id == seat.Id ? 0 : 1).ToList();
        var moves = movesRead.Rows;
        var own = moves.Count(m => m.PlayerId == seat.Id);
        var finished = room.FinishedAtMs is not null;
        var profiles = cards.ForSeats(seats, seated.Accounts);
        return new GetRoomStateResponse
        {
            Categories = roundsRead.Rows.Select(catalog.ToWire).ToList(),
            AllUserMovesAtQuestion = seats.Select(p => new UserMovesAtQuestion
            {
                CurrentUser = profiles[p.Id],
                UserMoves = moves.Where(m => m.PlayerId == p.Id && (finished || p.Id == seat.Id || m.Index < own)).Select(MoveWire.ToWire).ToList(),
                HasSurrendered = p.Surrendered,
                XpEarned = finished ? p.XpEarned ?? 0 : null,
            }).ToList(),
        };
    }

    /// <summary>The statement of every move in a room, by question and seat.</summary>
    public static StoredRows<PlayerMove> MovesOf(int roomId) => new(
        "SELECT player_id, \"index\", given_answer, correct_answer, escape_used, joker_used, time_taken, score, users_eliminated, in_time, " +
        "answered_at_ms FROM player_moves WHERE player_id IN (SELECT id FROM room_players WHERE room_id = @p0) ORDER BY \"index\", player_id",
        MoveRow, roomId);

    private static PlayerMove MoveRow(System.Data.Common.DbDataReader row) => new()
    {
        PlayerId = row.GetInt32(0),
        Index = row.GetInt32(1),
        GivenAnswer = row.GetString(2),
        CorrectAnswer = row.GetString(3),
        EscapeUsed = row.GetBoolean(4),
        JokerUsed = row.GetBoolean(5),
        TimeTaken = row.IsDBNull(6) ? null : row.GetInt32(6),
        Score = row.GetInt32(7),
        UsersEliminated = row.IsDBNull(8) ? null : row.GetInt32(8),
        InTime = row.GetBoolean(9),
        AnsweredAtMs = row.GetInt64(10),
    };

    /// <summary>A question of the game for review, with its correct letter and explanation: only one the caller has answered, or any once the game is over.</summary>
    public async Task<Question> QuestionResultAsync(int accountId, int? roomId, int questionNumber, CancellationToken cancellationToken)
    {
        var question = await ReviewableAsync(accountId, roomId, questionNumber, cancellationToken);
        var shown = catalog.ToWire(catalog.Question(question), question.Index, question.CategoryId, 0, revealAnswer: true);
        // The explanation travels with the review only: a question being played never carries it.
        shown.Explanation = catalog.Explanation(question);
        return shown;
    }

    /// <summary>A question of the game the caller may look back on: one they have answered, or any once the game is over.</summary>
    public async Task<RoomQuestion> ReviewableAsync(int accountId, int? roomId, int questionNumber, CancellationToken cancellationToken)
    {
        var (room, seat) = await rooms.FindAsync(roomId, accountId, cancellationToken);
        var index = questionNumber - 1;
        var question = await handOuts.QuestionAtAsync(room.Id, index, cancellationToken);
        var answered = await handOuts.AnsweredAsync(seat, index, cancellationToken);
        if (question is null || !(answered || room.FinishedAtMs is not null))
        {
            throw new PlayerErrorException(GameErrors.NoQuestion());
        }
        return question;
    }

    /// <summary>Duel wins per opponent, and the places and wins in the games against virtual opponents.</summary>
    public async Task<GetStatsResponse> StatsAsync(int accountId, CancellationToken cancellationToken)
    {
        var mine = await db.Set<RoomPlayer>().AsNoTrackingWithIdentityResolution().Include(p => p.Room!).ThenInclude(r => r.Players)
            .Where(p => p.UserId == accountId && p.Room!.FinishedAtMs != null)
            .ToListAsync(cancellationToken);
        var duels = mine.Where(p => p.Room!.Type == RoomType.Versus1 && p.Result is not null)
            .Select(p => (Me: p, Other: p.Room!.Players.First(o => o.Id != p.Id)))
            .GroupBy(d => (d.Other.UserId, d.Other.BotId))
            .ToList();
        var profiles = await cards.ForSeatsAsync(duels.Select(g => g.First().Other), cancellationToken);
        var soloRoomIds = mine.Where(p => p.Room!.Type != RoomType.Versus1).Select(p => p.RoomId).ToList();
        var ranks = await db.Set<SoloGame>().Where(g => soloRoomIds.Contains(g.RoomId) && g.Rank != null)
            .Select(g => g.Rank!.Value).ToListAsync(cancellationToken);
        return new GetStatsResponse
        {
            VersusPlayerStats = duels.Select(g => new VersusPlayerStat
            {
                Opponent = profiles[g.First().Other.Id],
                PlayerWon = g.Count(d => d.Me.Result == DuelResult.Won),
                OpponentWon = g.Count(d => d.Me.Result == DuelResult.Lost),
            }).ToList(),
            MobrixBestRank = ranks.Count == 0 ? 0 : ranks.Min(),
            MobrixVictories = ranks.Count(r => r == 1),
            MobrixPlayed = ranks.Count,
        };
    }

    /// <summary>Marks a finished game's result as seen and, when asked, adds its experience to the player's total, once per player and game.</summary>
    public async Task SetResultSeenAsync(int accountId, int? roomId, bool incrementXp, CancellationToken cancellationToken)
    {
        var (locked, seat) = await locks.LockForPlayerAsync(roomId, accountId, cancellationToken);
        await using (locked)
        {
            if (locked.Room.FinishedAtMs is null)
            {
                return;
            }
            seat.SeenResultAtMs ??= clock.NowMs();
            if (incrementXp && !seat.XpAwarded)
            {
                var xp = seat.XpEarned ?? 0;
                // Added in the database itself, so a sign-in changing the account at the same moment loses nothing.
                await db.Set<Account>().Where(a => a.Id == accountId)
                    .ExecuteUpdateAsync(set => set.SetProperty(a => a.TotalXp, a => a.TotalXp + xp), cancellationToken);
                seat.XpAwarded = true;
            }
            await db.SaveChangesAsync(cancellationToken);
            await locked.CommitAsync(cancellationToken);
        }
    }
}
