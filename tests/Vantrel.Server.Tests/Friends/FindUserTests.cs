/*
 * Signs up players, sends one search through FriendCalls and compares the whole reply body, so an
 * extra match or member fails a test just as a missing one does. One theory holds the texts that
 * must find the other player, a second the texts that must find nobody, and the last test searches
 * with a wrong token.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Friends;

/// <summary>The user search: full user name in any letter case, or e-mail address; nothing else.</summary>
public abstract class FindUserTests(ServerFixture server)
{
    [ServerTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task FindMatchesTheFullNameInAnyCaseOrTheEmail(bool upperCase, bool byEmail)
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var (name, email) = await Players.RegisterAsync(client);
        var other = await Players.SignInAsync(client, email, Players.Password);
        // The e-mail choice wins over upperCase and is sent in capitals, so (false, true) also
        // shows that the address matches in any letter case.
        var text = byEmail ? email.ToUpperInvariant() : upperCase ? name.ToUpperInvariant() : name;

        var call = await FriendCalls.FindAsync(client, me, text);

        Assert.Equal($$"""{"Matches":[{{FriendCalls.PublicJson(other.ID, name)}}]}""", call.Body);
    }

    [ServerTheory]
    [InlineData("part")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("' OR '1'='1")]
    [InlineData("%")]
    [InlineData("speler%")]
    [InlineData("../../etc/passwd")]
    [InlineData("self")]
    [InlineData("removed")]
    public async Task FindMatchesNobodyForOtherTexts(string? text)
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var (name, _) = await Players.RegisterAsync(client);
        var removed = await Players.SignUpAsync(client);
        var removedName = removed.Username!;
        // The account goes before the search, so its former name must no longer match.
        await client.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = Players.Caller(removed) });
        // Attribute arguments must be constants, so three words stand for names known only at run
        // time: "part" becomes the name without its last character, as "abc" would give "ab".
        // Other texts, null included, are sent as they are.
        var search = text switch
        {
            "part" => name[..^1],
            "self" => me.Username,
            "removed" => removedName,
            _ => text,
        };

        var call = await FriendCalls.FindAsync(client, me, search);

        Assert.Equal("""{"Matches":[]}""", call.Body);
    }

    [ServerFact]
    public async Task GuessedTokenCannotSearch()
    {
        using var client = server.NewClient();
        var victim = await Players.SignUpAsync(client);
        var call = await FriendCalls.FindAsync(client, new User { ID = victim.ID, Token = "raden" }, victim.Username);
        Assert.Equal(ErrorCode.BackToLogin, call.Error.OnError);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : FindUserTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : FindUserTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
