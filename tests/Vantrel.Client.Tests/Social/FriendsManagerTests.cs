/*
 * Tests FriendsManager against a scripted server and social SDK: friend lists, player search,
 * adding, removing and invitations. The constructor installs the SDK, calls Init on the shared
 * manager and then subscribes handlers that append a short tag per event to _events. A test
 * scripts the server's answers, calls the manager and runs the framework until a tag or state
 * change appears, since replies arrive only while it runs. Where silence is expected, it runs for
 * a fixed time instead and checks that no tag was added.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Social;
using Vantrel.Client.Tests.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Services.Headless;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Social;

public sealed class FriendsManagerTests : IDisposable
{
    private readonly GamesHarness _games = new();
    private readonly ScriptedSocialSdk _sdk = new();
    private readonly List<string> _events = [];

    /// <summary>
    /// Init runs for each test because FriendsManager.Instance outlives a single test, and lists
    /// left by an earlier one would change the counts below.
    /// </summary>
    public FriendsManagerTests()
    {
        FacebookManager.Instance.Sdk = _sdk;
        Friends.Init();
        Friends.OnFriendsReceived += () => _events.Add("friends");
        Friends.OnFriendCandidatesReceived += () => _events.Add("candidates");
        Friends.OnFriendAdded += () => _events.Add("added");
        Friends.OnFriendRemoved += () => _events.Add("removed");
    }

    private static FriendsManager Friends => FriendsManager.Instance;

    [Fact]
    public void InitStartsEmpty()
    {
        Assert.Empty(Friends.friends);
        Assert.Empty(Friends.facebookFriends);
        Assert.Empty(Friends.friendCandidates!);
        Assert.Null(Friends.friendCandidateToAdd);
        Assert.Null(Friends.friendToRemove);
    }

    [Fact]
    public void FriendsWithoutTheSocialNetworkArriveInServerOrderWithOneEvent()
    {
        // Zoë before Bram is deliberately not alphabetical, so a manager that sorted the list
        // would fail the order check.
        _games.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [User(3, "Zoë"), User(2, "Bram")] });

        Friends.GetFriends();
        _games.RunUntil(() => _events.Count > 0);
        // Running on after the first event gives a second one time to show up; without this, the
        // single-entry check could pass too early.
        _games.Framework.Run(0.2);

        Assert.Equal(["friends"], _events);
        Assert.Equal(["Zoë", "Bram"], Friends.friends.Select(f => f.Username));
        Assert.DoesNotContain(Endpoints.GetFacebookFriends, _games.Server.Paths);
        Assert.Equal(41, _games.Server.LastRequest<GetFriendsRequest>(Endpoints.GetFriends).User!.ID);
    }

    [Fact]
    public void SignedInToTheSocialNetworkTheEventWaitsForTheSocialFriends()
    {
        // Being logged in sends GetFriends down the longer path: after the server's friends come
        // the SDK's graph reads, then a second server request carrying the ids they returned. The
        // event is due only once that last reply is stored.
        _sdk.IsLoggedIn = true;
        _sdk.FriendIds = ["fb-7", "fb-8"];
        _games.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [User(3, "Zoë")] });
        _games.Server.Answer(Endpoints.GetFacebookFriends, new GetFacebookFriendsResponse { Friends = [User(3, "Zoë"), User(9, "Ilse")] });

        Friends.GetFriends();
        _games.RunUntil(() => _events.Count > 0);
        _games.Framework.Run(0.2);

        Assert.Equal(["friends"], _events);
        // The event does not release the input lock; it is still held after the extra run, so
        // whoever handles the event has to deal with it.
        Assert.True(ViewsManager.Instance.IsInteractionLocked);
        var sent = _games.Server.LastRequest<GetFacebookFriendsRequest>(Endpoints.GetFacebookFriends);
        Assert.Equal(["fb-7", "fb-8"], sent.FacebookIds);
        Assert.Equal(41, sent.User!.ID);
        Assert.Equal([3, 9], Friends.facebookFriends.Select(f => f.ID));
        // A social-network friend who is also a friend is listed once, at the friend's place.
        Assert.Equal([3, 9], Friends.uniqueFriendsAndFacebookFriends.Select(f => f.ID));
        Assert.True(FacebookManager.Instance.hasFriendsPermission);
    }

    [Fact]
    public void SocialFriendsReplyWithoutAListStoresAnEmptyOne()
    {
        _games.Server.Answer(Endpoints.GetFacebookFriends, new GetFacebookFriendsResponse());

        // Called directly with an id, this skips the SDK and tests only the reply. A missing list
        // becomes an empty one and still raises the event, unlike a GetFriends reply without a
        // list.
        Friends.GetFacebookFriends(["fb-1"]);
        _games.RunUntil(() => _events.Count > 0);

        Assert.Equal(["friends"], _events);
        Assert.Empty(Friends.facebookFriends);
    }

    [Fact]
    public void RefusedSocialFriendsReadRaisesNothing()
    {
        _sdk.IsLoggedIn = true;
        // Null makes the scripted graph read fail after the friends permission was granted, so the
        // chain stops before the second server request.
        _sdk.FriendIds = null;
        _games.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [User(3, "Zoë")] });

        Friends.GetFriends();
        // No event will come, so the wait is on the stored list: the server's friends are kept
        // even though the social read failed.
        _games.RunUntil(() => Friends.friends.Count == 1);
        _games.Framework.Run(0.3);

        Assert.Empty(_events);
        Assert.DoesNotContain(Endpoints.GetFacebookFriends, _games.Server.Paths);
    }

    [Fact]
    public void FriendsReplyWithoutAListKeepsTheOldOneAndRaisesNothing()
    {
        _games.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [User(3, "Zoë")] });
        Friends.GetFriends();
        _games.RunUntil(() => _events.Count == 1);

        // Replaces the scripted answer with one whose list is null. The one event and the friend
        // with id 3 must both still be those of the first load.
        _games.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse());
        Friends.GetFriends();
        _games.Framework.Run(0.5);

        Assert.Single(_events);
        Assert.Equal(3, Assert.Single(Friends.friends).ID);
    }

    [Fact]
    public void FailedFriendsRequestKeepsTheListsAndRaisesNothing()
    {
        // Holding the list object itself lets Assert.Same prove that the failure did not swap it
        // for another, equally empty list.
        var kept = Friends.friends;
        _games.Server.Answer(Endpoints.GetFriends, 555, WireJson.Serialize(new Error("Helaas", "Er ging iets mis.", ErrorCode.Stay)));

        Friends.GetFriends();

        Assert.Equal("Er ging iets mis.", _games.RunUntilMessageBox());
        Assert.Empty(_events);
        Assert.Same(kept, Friends.friends);
    }

    [Fact]
    public void SearchWithoutMatchesLeavesNoCandidatesAndRaisesNothing()
    {
        _games.Server.Answer(Endpoints.FindUser, new FindUserResponse());

        Friends.Find(" Bram ");
        // Init left an empty list, so null can only mean that the reply without matches has been
        // handled. The spaces around the name must reach the server untrimmed.
        _games.RunUntil(() => Friends.friendCandidates == null);
        _games.Framework.Run(0.2);

        Assert.Empty(_events);
        Assert.Equal(" Bram ", _games.Server.LastRequest<FindUserRequest>(Endpoints.FindUser).Username);
    }

    [Fact]
    public void SearchWithAnEmptyListRaisesTheEvent()
    {
        // An empty list is a real answer and raises the event, whereas the null Matches of the
        // previous test does not.
        _games.Server.Answer(Endpoints.FindUser, new FindUserResponse { Matches = [] });

        Friends.Find("niemand@example.nl");
        _games.RunUntil(() => _events.Count > 0);

        Assert.Equal(["candidates"], _events);
        Assert.Empty(Friends.friendCandidates!);
    }

    [Fact]
    public void AddingACandidateMovesThatObjectToTheEndOfTheFriendsBeforeTheEvent()
    {
        var (zoe, bram) = (User(3, "Zoë"), User(2, "Bram"));
        _games.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [User(5, "Anna")] });
        _games.Server.Answer(Endpoints.FindUser, new FindUserResponse { Matches = [zoe, bram] });
        _games.Server.Answer(Endpoints.AddFriend, 200, EMPTY_REPLY);
        Friends.GetFriends();
        Friends.Find("x");
        _games.RunUntil(() => _events.Count == 2);
        // Taken from the manager's own list because the move is checked by reference; index 1 is
        // Bram, id 2.
        var candidate = Friends.friendCandidates![1];
        int[]? friendsAtEvent = null;
        // Copies the ids while the event is being raised, so the test sees what a subscriber sees:
        // Anna's 5 was loaded first and 2 is already appended, giving [5, 2].
        Friends.OnFriendAdded += () => friendsAtEvent = Friends.friends.Select(f => f.ID).ToArray();

        Friends.AddFriend(candidate);
        Assert.Same(candidate, Friends.friendCandidateToAdd);
        _games.RunUntil(() => friendsAtEvent != null);

        Assert.Equal([5, 2], friendsAtEvent!);
        Assert.Same(candidate, Friends.friends[^1]);
        Assert.Equal([3], Friends.friendCandidates!.Select(c => c.ID));
        Assert.Null(Friends.friendCandidateToAdd);
        var sent = _games.Server.LastRequest<AddFriendRequest>(Endpoints.AddFriend);
        Assert.Equal((41, 2), (sent.CurrentUser!.ID, sent.FriendUser!.ID));
    }

    [Fact]
    public void RemovingComparesObjectsNotIds()
    {
        _games.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [User(3, "Zoë"), User(2, "Bram")] });
        _games.Server.Answer(Endpoints.RemoveFriend, 200, EMPTY_REPLY);
        Friends.GetFriends();
        _games.RunUntil(() => _events.Count == 1);

        // A new object with id 3 is not the one in the list. The server accepts the removal and
        // the event is raised, yet both friends stay; only the listed object, used next, is taken
        // out.
        Friends.RemoveFriend(User(3, "Zoë"));
        _games.RunUntil(() => _events.Count == 2);
        Assert.Equal(2, Friends.friends.Count);

        var bram = Friends.friends[1];
        Friends.RemoveFriend(bram);
        Assert.Same(bram, Friends.friendToRemove);
        _games.RunUntil(() => _events.Count == 3);

        Assert.Equal(["friends", "removed", "removed"], _events);
        Assert.Equal([3], Friends.friends.Select(f => f.ID));
        Assert.Null(Friends.friendToRemove);
        Assert.Equal(2, _games.Server.LastRequest<RemoveFriendRequest>(Endpoints.RemoveFriend).FriendUser!.ID);
    }

    [Fact]
    public void FailedAddKeepsTheListsAndTheRememberedUser()
    {
        var candidate = User(2, "Bram");
        _games.Server.Answer(Endpoints.AddFriend, 555, WireJson.Serialize(new Error("Helaas", "Deze speler bestaat niet.", ErrorCode.Stay)));

        Friends.AddFriend(candidate);

        Assert.Equal("Deze speler bestaat niet.", _games.RunUntilMessageBox());
        Assert.Empty(Friends.friends);
        // A failed add leaves the candidate remembered, while a successful one resets it to null.
        Assert.Same(candidate, Friends.friendCandidateToAdd);
        Assert.Empty(_events);
    }

    [Fact]
    public void ClearingTheCandidatesLeavesAnEmptyList()
    {
        _games.Server.Answer(Endpoints.FindUser, new FindUserResponse { Matches = [User(2, "Bram")] });
        Friends.Find("Bram");
        _games.RunUntil(() => _events.Count == 1);

        Friends.ClearFriendCandidates();

        Assert.Empty(Friends.friendCandidates!);
    }

    /// <summary>
    /// Both an empty and a null address fall back to the username.
    /// </summary>
    [Theory]
    [InlineData("anouk@example.nl", "Anouk", "anouk@example.nl")]
    [InlineData("", "Anouk", "Anouk")]
    [InlineData(null, "Anouk", "Anouk")]
    public void InvitationMailIsSignedWithTheAddressOrElseTheName(string? email, string username, string findMeAs)
    {
        _games.Player.Email = email;
        _games.Player.Username = username;

        Friends.InviteByEmail();

        var opened = Assert.Single(((RecordingUrlOpener)_games.Framework.Engine.Services.Urls).Opened);
        // The text is rebuilt here in full because the whole address is compared exactly; a change
        // to the mail's wording has to be made here too.
        var body = "Ik speel de quiz Vantrel en daag je uit om de strijd met mij aan te gaan!\n\n"
            + "Als je deze mail opent op je telefoon of tablet, kun je de app downloaden via:\n\n"
            + PublicVariables.STORE_DOWNLOAD_URL + "\n\n"
            + "Je kunt ook in de App Store of Play Store zoeken op \u2018Vantrel\u2019.\n\n"
            + "Je vindt me in de app door onder Vriendenbeheer te zoeken naar " + findMeAs + ".";
        Assert.Equal("mailto:?subject=Speel%20ook%20Vantrel&body=" + Uri.EscapeDataString(body), opened);
        // Unreserved characters only, so the address can neither gain a header nor end early.
        Assert.DoesNotContain(' ', opened);
        // The two are the ? that opens the query and the & before body; any such character inside
        // the body must have been escaped.
        Assert.Equal(2, opened.Count(c => c == '&' || c == '?'));
        // The curly quotes are U+2018 and U+2019, each escaped as its three UTF-8 bytes.
        Assert.Contains("%E2%80%98Vantrel%E2%80%99", opened);
    }

    [Fact]
    public void InvitationThroughTheSocialNetworkOpensItsDialog()
    {
        // The scripted SDK records the dialog's options and never calls back, so the check needs
        // no waiting.
        Friends.InviteByFacebook();

        Assert.Equal(["app_non_users"], Assert.Single(_sdk.AppRequests).Filters);
    }

    private const string EMPTY_REPLY = "{}";

    private static User User(int id, string name) => new() { ID = id, Username = name };

    /// <inheritdoc/>
    public void Dispose() => _games.Dispose();
}
