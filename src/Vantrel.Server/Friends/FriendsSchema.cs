using Vantrel.Server.Storage;

namespace Vantrel.Server.Friends;

/// <summary>The friends feature's table: each player's friends list.</summary>
public sealed class FriendsSchema : ISchemaFeature
{
    /// <inheritdoc />
    public string Feature => "friends";

    /// <inheritdoc />
    public int Order => 10;

    /// <inheritdoc />
    public IReadOnlyList<SchemaStep> Steps { get; } =
    [
        new(1, "friendships", Table, Table),
    ];

    // The same SQL reads correctly on both engines.
    private const string Table = """
        CREATE TABLE friendships (
            account_id INTEGER NOT NULL REFERENCES accounts (id),
            friend_id INTEGER NOT NULL REFERENCES accounts (id),
            created_at_ms BIGINT NOT NULL,
            PRIMARY KEY (account_id, friend_id));
        CREATE INDEX ix_friendships_friend_id ON friendships (friend_id);
        """;
}
