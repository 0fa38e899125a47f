/*
 * Maps the stored game classes to their tables, with one configuration for each entity. The
 * composite keys also enforce game rules, because the database refuses a second row for the same
 * position. Only rooms and seats are linked by a foreign key here; the other rows carry plain ids.
 * The duel code names several of these tables in raw SQL, so a renamed table must change there
 * too.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Games.Data;

internal sealed class GameRoomConfiguration : IEntityTypeConfiguration<GameRoom>
{
    public void Configure(EntityTypeBuilder<GameRoom> builder)
    {
        builder.ToTable("game_rooms");
        builder.HasKey(r => r.Id);
        // RoomId cannot be null, so by EF Core's default deleting a room deletes its seats.
        builder.HasMany(r => r.Players).WithOne(p => p.Room).HasForeignKey(p => p.RoomId);
    }
}

internal sealed class RoomPlayerConfiguration : IEntityTypeConfiguration<RoomPlayer>
{
    public void Configure(EntityTypeBuilder<RoomPlayer> builder)
    {
        builder.ToTable("room_players");
        builder.HasKey(p => p.Id);
        // One player per seat: two opponents joining at once cannot both take seat 1.
        builder.HasIndex(p => new { p.RoomId, p.Seat }).IsUnique();
        // Not unique: a user holds a seat in many games, and a bot's seat has null.
        builder.HasIndex(p => p.UserId);
    }
}

internal sealed class RoomRoundConfiguration : IEntityTypeConfiguration<RoomRound>
{
    public void Configure(EntityTypeBuilder<RoomRound> builder)
    {
        builder.ToTable("room_rounds");
        builder.HasKey(r => new { r.RoomId, r.Round });
    }
}

internal sealed class RoomQuestionConfiguration : IEntityTypeConfiguration<RoomQuestion>
{
    public void Configure(EntityTypeBuilder<RoomQuestion> builder)
    {
        builder.ToTable("room_questions");
        // Index runs through the whole duel: at five questions a round, round 2 starts at 5.
        builder.HasKey(q => new { q.RoomId, q.Index });
    }
}

internal sealed class QuestionHandOutConfiguration : IEntityTypeConfiguration<QuestionHandOut>
{
    public void Configure(EntityTypeBuilder<QuestionHandOut> builder)
    {
        builder.ToTable("question_hand_outs");
        builder.HasKey(h => new { h.PlayerId, h.Index });
    }
}

internal sealed class PlayerMoveConfiguration : IEntityTypeConfiguration<PlayerMove>
{
    public void Configure(EntityTypeBuilder<PlayerMove> builder)
    {
        builder.ToTable("player_moves");
        // The key is what refuses a second answer to the same question.
        builder.HasKey(m => new { m.PlayerId, m.Index });
    }
}

internal sealed class SeenQuestionConfiguration : IEntityTypeConfiguration<SeenQuestion>
{
    public void Configure(EntityTypeBuilder<SeenQuestion> builder)
    {
        builder.ToTable("seen_questions");
        // Keyed by user, not seat, so it spans games.
        builder.HasKey(s => new { s.UserId, s.QuestionId });
    }
}

internal sealed class SoloGameConfiguration : IEntityTypeConfiguration<SoloGame>
{
    public void Configure(EntityTypeBuilder<SoloGame> builder)
    {
        builder.ToTable("solo_games");
        // One state row per room.
        builder.HasKey(s => s.RoomId);
    }
}
