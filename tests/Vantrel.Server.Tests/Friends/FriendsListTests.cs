/*
 * Drives the add, remove and list calls through FriendCalls and reads the result back with a fresh
 * list call, so each test checks what the server kept and not only what it answered. Every test
 * signs up its own players, which lets the tests share one server without seeing each other's
 * friends. Found cuts a signed-in player down to the record a search would give, and
 * SignUpNamedAsync serves the test that depends on names.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Friends;

/// <summary>Adding, removing and listing friends.</summary>
public abstract class FriendsListTests(ServerFixture server)
{
    [ServerFact]
    public async Task NewPlayerHasAnEmptyFriendsList()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        Assert.Equal("""{"Friends":[]}""", (await FriendCalls.ListAsync(client, me)).Body);
    }

    [ServerFact]
    public async Task AddedFriendsAreListedByNameAndOnlyOnTheAddersList()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        // The prefixes fix the order by name while NewName fills in the rest. The "zz" player is
        // added first and must be listed last, which tells sorting by name from the order of
        // adding.
        var zed = await SignUpNamedAsync(client, "zz" + Players.NewName());
        var abe = await SignUpNamedAsync(client, "aa" + Players.NewName());

        var added = await FriendCalls.AddAsync(client, me, Found(zed));
        await FriendCalls.AddAsync(client, me, Found(abe));

        Assert.Equal((200, "{}"), (added.Status, added.Body));
        Assert.Equal($$"""{"Friends":[{{FriendCalls.PublicJson(abe.ID, abe.Username!)}},{{FriendCalls.PublicJson(zed.ID, zed.Username!)}}]}""",
            (await FriendCalls.ListAsync(client, me)).Body);
        // Friendship runs one way: being added puts nothing on the added player's own list.
        Assert.Equal("""{"Friends":[]}""", (await FriendCalls.ListAsync(client, zed)).Body);
    }

    [ServerFact]
    public async Task AddingTwiceListsTheFriendOnce()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var friend = await Players.SignUpAsync(client);

        await FriendCalls.AddAsync(client, me, Found(friend));
        // The repeated add must succeed like the first and not be refused as a duplicate.
        var again = await FriendCalls.AddAsync(client, me, Found(friend));

        Assert.Equal(200, again.Status);
        Assert.Single((await FriendCalls.ListAsync(client, me)).Value.Friends!);
    }

    [ServerFact]
    public async Task RemovedFriendLeavesTheList()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var friend = await Players.SignUpAsync(client);
        // A second friend who stays shows that the removal takes only the named player and does
        // not empty the list.
        var stays = await Players.SignUpAsync(client);
        await FriendCalls.AddAsync(client, me, Found(friend));
        await FriendCalls.AddAsync(client, me, Found(stays));

        var removed = await FriendCalls.RemoveAsync(client, me, Found(friend));
        // Removing someone who is no longer a friend is answered with 200 as well, so a client may
        // repeat the call.
        var notAFriend = await FriendCalls.RemoveAsync(client, me, Found(friend));

        Assert.Equal(((200, "{}"), 200), ((removed.Status, removed.Body), notAFriend.Status));
        Assert.Equal([stays.ID], (await FriendCalls.ListAsync(client, me)).Value.Friends!.Select(f => f.ID));
    }

    [ServerFact]
    public async Task FriendWhoRemovesTheAccountLeavesTheList()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var friend = await Players.SignUpAsync(client);
        await FriendCalls.AddAsync(client, me, Found(friend));
        // The friendship is made in both directions, so the account being deleted is both the
        // owner of a list and an entry on another.
        await FriendCalls.AddAsync(client, friend, Found(me));

        await client.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = Players.Caller(friend) });

        Assert.Equal("""{"Friends":[]}""", (await FriendCalls.ListAsync(client, me)).Body);
    }

    /// <summary>
    /// Names the kinds of friend that cannot be added. Attribute arguments cannot hold a User, so
    /// the theory passes one of these and the test builds the record from it.
    /// </summary>
    public enum Target
    {
        Self,
        Unknown,
        Removed,
        /// <summary>
        /// The request carries no friend record at all, only null.
        /// </summary>
        Missing,
    }

    /// <summary>
    /// Unknown and Removed expect the same texts: the reply does not tell a deleted account from an
    /// id that never existed.
    /// </summary>
    [ServerTheory]
    [InlineData(Target.Self, "Vriend toevoegen mislukt", "Je kunt jezelf niet als vriend toevoegen.")]
    [InlineData(Target.Unknown, "Speler niet gevonden", "Deze speler bestaat niet meer.")]
    [InlineData(Target.Removed, "Speler niet gevonden", "Deze speler bestaat niet meer.")]
    [InlineData(Target.Missing, "Ongeldig verzoek", "Het verzoek kon niet gelezen worden. Probeer het opnieuw.")]
    public async Task AddingAnImpossibleFriendIsRefusedAndChangesNothing(Target target, string title, string message)
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var removed = await Players.SignUpAsync(client);
        await client.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = Players.Caller(removed) });
        // Only the id is filled in, so the refusal has to rest on the id alone. Unknown uses the
        // largest int, an id no test account reaches.
        var friend = target switch
        {
            Target.Self => new User { ID = me.ID },
            Target.Unknown => new User { ID = int.MaxValue },
            Target.Removed => new User { ID = removed.ID },
            _ => null,
        };

        var call = await FriendCalls.AddAsync(client, me, friend);

        Assert.Equal((title, message, ErrorCode.Stay), (call.Error.Title, call.Error.Message, call.Error.OnError));
        // Read back after the refusal, to show that nothing was stored before the error was
        // returned.
        Assert.Equal("""{"Friends":[]}""", (await FriendCalls.ListAsync(client, me)).Body);
    }

    [ServerFact]
    public async Task GuessedTokenCannotChangeAnotherPlayersList()
    {
        using var client = server.NewClient();
        var victim = await Players.SignUpAsync(client);
        var friend = await Players.SignUpAsync(client);
        await FriendCalls.AddAsync(client, victim, Found(friend));
        // The victim's real id with a made-up token, so only the token can be the reason for the
        // refusal.
        var guess = new User { ID = victim.ID, Token = "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA" };

        var remove = await FriendCalls.RemoveAsync(client, guess, Found(friend));
        var list = await FriendCalls.ListAsync(client, guess);

        Assert.Equal((ErrorCode.BackToLogin, ErrorCode.BackToLogin), (remove.Error.OnError, list.Error.OnError));
        // Listed with the victim's own token: the friend is still there, so the refused removal
        // had no effect.
        Assert.Single((await FriendCalls.ListAsync(client, victim)).Value.Friends!);
    }

    // A friend as the client holds it after a search: only what the server showed.
    private static User Found(User player) => new() { ID = player.ID, Username = player.Username };

    /// <summary>
    /// Registers under a chosen name and then signs in, because the sign-in supplies the User with
    /// its id and token. The address is built from the name, so a unique name gives a unique
    /// address too.
    /// </summary>
    private static async Task<User> SignUpNamedAsync(WireClient client, string name)
    {
        var email = name + "@example.nl";
        await client.PostAsync<RegisterResponse>(Endpoints.Register,
            new RegisterRequest { User = new User { Username = name, Email = email, Password = Players.Password } });
        return await Players.SignInAsync(client, email, Players.Password);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : FriendsListTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : FriendsListTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
