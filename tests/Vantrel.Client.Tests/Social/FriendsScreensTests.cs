/*
 * Tests the social screens on top of SocialHarness: challenging and removing friends, finding and
 * adding players, the leaderboard and the add-as-friend question. Each test scripts the server's
 * answers before showing a view, because showing it already starts the loading. It then calls the
 * view's or row's handlers, or clicks a top bar button, and runs the framework until the screen
 * has settled. Results are read from the rows, the top bar, the current view, the requests sent
 * and the shared FriendsManager and RoomsManager. The helpers at the end look up nodes by path and
 * read their visibility or text.
 */
using Vantrel.Client.Games;
using Vantrel.Client.Social;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Social;

public sealed class FriendsScreensTests : IDisposable
{
    private readonly SocialHarness _h = new();

    [Fact]
    public void NoFriendsShowsTheMessageAndOnlyTheAddButton()
    {
        _h.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [] });

        var view = _h.Show<ChallengeFriendsView>(ViewNames.CHALLENGE_FRIENDS_VIEW);

        Assert.Equal(SocialTexts.NO_FRIENDS_TEXT, view.friendsListItem!.noFriendsItem!.text);
        Assert.True(view.friendsListItem.noFriendsItem.showsPicture);
        Assert.Equal(EmptyState.TEXT_HEIGHT + EmptyState.PICTURE_HEIGHT, view.friendsListItem.noFriendsItem.Node.RectTransform.SizeDelta.Y);
        Assert.True(_h.TopBarShows(TopBarItem.ADD_FRIEND_BUTTON));
        // With nobody to remove, the remove button would lead to an empty mode, so it stays hidden
        // until there is a friend.
        Assert.False(_h.TopBarShows(TopBarItem.REMOVE_FRIEND_BUTTON));
        // The test does not sign in to the social network, and without that its list is switched
        // off as a whole.
        Assert.False(view.facebookFriendsListItem!.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEmptyListsMessageRowGrowsOnlyForItsPicture(bool withPicture)
    {
        // Built without a view or server, so the row's height depends on nothing but the arguments
        // of Init.
        var item = SocialRows.BuildNoFriendsItem().GetComponent<NoFriendsItem>()!;

        item.Init(SocialTexts.NO_FACEBOOK_FRIENDS_TEXT, withPicture);

        Assert.Equal(withPicture, item.showsPicture);
        Assert.Equal(EmptyState.TEXT_HEIGHT + (withPicture ? EmptyState.PICTURE_HEIGHT : 0), item.Node.RectTransform.SizeDelta.Y);
        Assert.Equal(SocialTexts.NO_FACEBOOK_FRIENDS_TEXT, item.text);
    }

    [Fact]
    public void FriendsAreListedByNameWithTheirChallengeButton()
    {
        // The names test a sort that ignores case: a plain ordinal sort would give Anna, Zoë,
        // bram, since capitals come before small letters.
        _h.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [User(3, "Zoë"), User(2, "bram"), User(4, "Anna")] });

        var view = _h.Show<ChallengeFriendsView>(ViewNames.CHALLENGE_FRIENDS_VIEW);

        var rows = view.friendsListItem!.friendItems;
        Assert.Equal(["Anna", "bram", "Zoë"], rows.Select(r => r.user!.Username));
        // Each pair is (challenge shown, remove shown); outside remove mode a row offers only the
        // challenge.
        Assert.All(rows, r => Assert.Equal((true, false), (Shown(r, FriendItem.CHALLENGE_BUTTON), Shown(r, FriendItem.REMOVE_AS_FRIEND_BUTTON))));
        Assert.True(_h.TopBarShows(TopBarItem.REMOVE_FRIEND_BUTTON));
    }

    [Fact]
    public void RemovingTheLastFriendEndsRemoveModeAndShowsTheMessage()
    {
        _h.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [User(3, "Zoë")] });
        _h.Server.Answer(Endpoints.RemoveFriend, 200, "{}");
        var view = _h.Show<ChallengeFriendsView>(ViewNames.CHALLENGE_FRIENDS_VIEW);

        // Clicks the real top bar button, so its link to the view is tested along with the mode
        // switch.
        _h.TopBar.Node.Find(TopBarItem.REMOVE_FRIEND_BUTTON)!.GetComponent<Button>()!.Click();
        Assert.True(view.inRemoveFriendsState);
        Assert.False(_h.TopBarShows(TopBarItem.REMOVE_FRIEND_BUTTON));
        var row = Assert.Single(view.friendsListItem!.friendItems);
        Assert.True(Shown(row, FriendItem.REMOVE_AS_FRIEND_BUTTON));
        row.HandleRemoveAsFriendButtonClicked();
        // Waits for the lock as well as the message, so that the checks below see the screen after
        // the removal has been fully handled.
        _h.RunUntil(() => view.friendsListItem.noFriendsItem != null && !_h.Views.IsInteractionLocked);

        Assert.False(view.inRemoveFriendsState);
        // The button was hidden by remove mode before; now it must stay hidden because the list is
        // empty, even though the mode has ended.
        Assert.False(_h.TopBarShows(TopBarItem.REMOVE_FRIEND_BUTTON));
        Assert.Equal(3, _h.Server.LastRequest<RemoveFriendRequest>(Endpoints.RemoveFriend).FriendUser!.ID);
    }

    [Fact]
    public void BackInRemoveModeOnlyLeavesRemoveMode()
    {
        _h.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [User(3, "Zoë")] });
        var view = _h.Show<ChallengeFriendsView>(ViewNames.CHALLENGE_FRIENDS_VIEW);
        view.HandleRemoveFriendsButtonClicked();

        // Back is used up by leaving remove mode: the view stays current and its rows get their
        // challenge button back. Otherwise the press would leave the screen.
        _h.Framework.PressBack();

        Assert.False(view.inRemoveFriendsState);
        Assert.Equal(ViewNames.CHALLENGE_FRIENDS_VIEW, _h.CurrentView);
        Assert.True(Shown(view.friendsListItem!.friendItems[0], FriendItem.CHALLENGE_BUTTON));
    }

    /// <summary>
    /// Signed in either way, the list is visible in both cases. Granted, it holds Ilse from the
    /// server; refused, it has no rows and a permission item takes their place.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SocialNetworkFriendsNeedTheFriendsPermission(bool granted)
    {
        _h.Sdk.IsLoggedIn = true;
        _h.Sdk.FriendsPermission = granted;
        _h.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [] });
        _h.Server.Answer(Endpoints.GetFacebookFriends, new GetFacebookFriendsResponse { Friends = [User(8, "Ilse")] });

        var view = _h.Show<ChallengeFriendsView>(ViewNames.CHALLENGE_FRIENDS_VIEW);

        var facebook = view.facebookFriendsListItem!;
        Assert.True(facebook.Node.ActiveSelf);
        Assert.Equal(granted ? ["Ilse"] : [], facebook.friendItems.Select(r => r.user!.Username));
        Assert.Equal(!granted, facebook.noFacebookPermissionItem != null);
    }

    [Fact]
    public void AChallengeFromARowLeadsToTheMainMenu()
    {
        _h.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [User(3, "Zoë")] });
        // The reply's room names no opponent, so the id 3 found in userRooms below must come from
        // the friend who was challenged.
        _h.Server.Answer(Endpoints.InviteUser, new InviteUserResponse { Room = new Room { ID = 5, RoomType = RoomType.Versus1 } });
        var view = _h.Show<ChallengeFriendsView>(ViewNames.CHALLENGE_FRIENDS_VIEW);

        view.friendsListItem!.friendItems[0].HandleChallengeButtonClicked();
        _h.RunUntil(() => _h.CurrentView == ViewNames.MAIN_MENU_VIEW);

        Assert.Equal(3, _h.Server.LastRequest<InviteUserRequest>(Endpoints.InviteUser).OtherUser!.ID);
        Assert.Equal(3, RoomsManager.Instance.userRooms.Single().OtherUser!.ID);
    }

    [Fact]
    public void AnEmptySearchSendsNothingAndAMissShowsTheMessage()
    {
        _h.Server.Answer(Endpoints.FindUser, new FindUserResponse { Matches = [] });
        var view = _h.Show<AddFriendView>(ViewNames.ADD_FRIEND_VIEW);
        // Before any search the row that normally says nobody was found carries the search
        // instructions.
        Assert.Equal(SocialTexts.FRIEND_SEARCH_INSTRUCTIONS_TEXT, view.friendsListItem!.noFriendsItem!.text);

        view.HandleSearchInputEndEdit(string.Empty);
        // Gives a wrongly sent request time to reach the server before its absence is checked.
        _h.Framework.Run(0.2);
        Assert.DoesNotContain(Endpoints.FindUser, _h.Server.Paths);

        view.HandleSearchInputEndEdit("niemand");
        // Compares the text rather than waiting for a row, because the instructions row is already
        // there before the search ends.
        _h.RunUntil(() => view.friendsListItem.noFriendsItem?.text == SocialTexts.NO_FRIEND_CANDIDATES_TEXT && !_h.Views.IsInteractionLocked);
        Assert.Equal("niemand", _h.Server.LastRequest<FindUserRequest>(Endpoints.FindUser).Username);
    }

    [Fact]
    public void AddingAFoundPlayerLeavesOnlyTheAddedMessageAndAnEmptyField()
    {
        _h.Server.Answer(Endpoints.FindUser, new FindUserResponse { Matches = [User(7, "Femke"), User(6, "Femke B")] });
        _h.Server.Answer(Endpoints.AddFriend, 200, "{}");
        var view = _h.Show<AddFriendView>(ViewNames.ADD_FRIEND_VIEW);
        // Setting the field as well as calling the handler gives the later check for an empty
        // field something to clear.
        view.searchInput!.Text = "Femke";
        view.HandleSearchInputEndEdit("Femke");
        _h.RunUntil(() => view.friendsListItem!.friendItems.Count == 2 && !_h.Views.IsInteractionLocked);
        Assert.Equal(["Femke", "Femke B"], view.friendsListItem!.friendItems.Select(r => r.user!.Username));

        // Leaving the field again without a change does not search again.
        view.HandleSearchInputEndEdit("Femke");
        // Index 1 is Femke B, id 6. Adding her must clear the whole result, including the Femke
        // who was not chosen.
        view.friendsListItem.friendItems[1].HandleAddAsFriendButtonClicked();
        _h.RunUntil(() => view.friendsListItem.noFriendsItem?.text == SocialTexts.FRIEND_ADDED_TEXT && !_h.Views.IsInteractionLocked);

        Assert.Empty(view.friendsListItem.friendItems);
        Assert.Equal(string.Empty, view.searchInput.Text);
        Assert.Equal(6, FriendsManager.Instance.friends.Single().ID);
        // Exactly one search path proves that the repeated end-edit with the same text sent
        // nothing.
        Assert.Single(_h.Server.Paths, Endpoints.FindUser);
    }

    [Fact]
    public void TheLeaderboardRanksAFriendAboveThePlayerWhoseOwnRowHasNoChallenge()
    {
        _h.Server.Answer(Endpoints.GetFriends, new GetFriendsResponse { Friends = [new User { ID = 3, Username = "Zoë", TotalXp = 900 }] });
        // The opponent carries only an id, so the record has to be matched to Zoë's row through
        // the 3. The score reads from the player's side: 3 won, 2 lost.
        _h.Server.Answer(Endpoints.GetStats, new GetStatsResponse { VersusPlayerStats = [new VersusPlayerStat { Opponent = new User { ID = 3 }, PlayerWon = 3, OpponentWon = 2 }] });

        var view = _h.Show<LeaderboardsView>(ViewNames.LEADERBOARDS_VIEW);
        // Statistics come in a reply of their own, so the row can exist before its head-to-head
        // button is shown.
        _h.RunUntil(() => view.leaderboardsListItem!.leaderboardsItems[0].Node.Find(HeadToHeadItem.HEAD_TO_HEAD_BUTTON)!.ActiveSelf);

        var rows = view.leaderboardsListItem!.leaderboardsItems;
        // Each entry is (rank, user id, challenge shown); 41 is the signed-in player, who cannot
        // challenge themselves.
        Assert.Equal([(1, 3, true), (2, 41, false)], rows.Select(r => (r.rank, r.user!.ID, Shown(r.Node, LeaderboardsItem.CHALLENGE_BUTTON))));
        Assert.True(rows[1].isCurrentUser);
        Assert.Equal("Onderling 3 – 2", Text(rows[0].Node, HeadToHeadItem.HEAD_TO_HEAD_BUTTON + "/Text"));
        Assert.False(view.Node.Find(SocialLayout.SCROLL_CONTAINER + "/" + SocialLayout.SCROLL_CONTENT_LIST + "/" + LeaderboardsView.LEADERBOARDS_LIST_ITEM + "/" + LeaderboardsListItem.NO_FRIENDS_LEADERBOARD_ITEM)!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAddAsFriendQuestionReturnsToTheResultsEitherWay(bool confirm)
    {
        // Has to be set before the view is shown, since the question takes the opponent's name
        // from the selected room.
        RoomsManager.Instance.selectedUserRoom = new UserRoom { RoomOfUser = new Room { ID = 9, RoomType = RoomType.Versus1 }, OtherUser = User(12, "Daan") };
        _h.Server.Answer(Endpoints.AddFriend, 200, "{}");
        var view = _h.Show<AddAsFriendConfirmationView>(ViewNames.ADD_AS_FRIEND_CONFIRMATION_VIEW);
        Assert.Equal("Daan toevoegen aan je vriendenlijst?", Text(view.Node, AddAsFriendConfirmationView.CONFIRMATION_TEXT_PANEL + "/" + AddAsFriendConfirmationView.CONFIRMATION_TEXT));

        if (confirm)
        {
            view.HandleConfirmButtonClicked();
        }
        else
        {
            view.HandleDeclineButtonClicked();
        }

        // Both answers lead to the results view that belongs to the room's type, here Versus1;
        // only confirming goes through the AddFriend request first.
        _h.RunUntil(() => _h.CurrentView == ViewNames.VERSUS_1_RESULTS_VIEW);
        Assert.Equal(confirm ? [12] : [], FriendsManager.Instance.friends.Select(f => f.ID));
        // An empty back history means that pressing back on the results cannot return to the
        // question.
        Assert.Empty(_h.Views.visitedBackViewNames);
    }

    [Fact]
    public void TheAddAsFriendQuestionShortensALongNameLikeTheLists()
    {
        RoomsManager.Instance.selectedUserRoom = new UserRoom { RoomOfUser = new Room { ID = 9, RoomType = RoomType.Versus1 }, OtherUser = User(12, "Bartholomeus van den Hoogenband") };

        var view = _h.Show<AddAsFriendConfirmationView>(ViewNames.ADD_AS_FRIEND_CONFIRMATION_VIEW);

        // The shortened name is 20 characters long: 17 from the name, counting the space after
        // "van", and three dots.
        Assert.Equal("Bartholomeus van ... toevoegen aan je vriendenlijst?", Text(view.Node, AddAsFriendConfirmationView.CONFIRMATION_TEXT_PANEL + "/" + AddAsFriendConfirmationView.CONFIRMATION_TEXT));
    }

    private static bool Shown(FriendItem row, string button) => Shown(row.Node, button);

    /// <summary>
    /// A missing button fails with a null reference instead of counting as hidden, so a wrong path
    /// cannot make a "not shown" check pass.
    /// </summary>
    private static bool Shown(Engine.Scene.Node row, string button) => row.Find(button)!.ActiveSelf;

    private static string Text(Engine.Scene.Node node, string path) => node.Find(path)!.GetComponent<Engine.Graphics.Text>()!.Content;

    private static User User(int id, string name) => new() { ID = id, Username = name };

    /// <inheritdoc/>
    public void Dispose() => _h.Dispose();
}
