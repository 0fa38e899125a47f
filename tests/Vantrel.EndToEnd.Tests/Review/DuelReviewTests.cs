/*
 * Plays a duel to its end with requests straight to the server, then steps a client through the
 * review of it. PlayDuelAgainstABotAsync polls the player's rooms and answers whatever turn is
 * open, and the test hands the returned room id to the client. The client must have loaded both
 * players' moves before the review opens, because the loop compares the shown answers with those
 * moves before it presses next. The duel helper takes its server as an argument and keeps no
 * state, so the window test of the same review can use it too.
 */
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.Solo;
using Vantrel.Engine.Graphics;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Review;

/// <summary>The review of a finished duel against a bot: all fifteen questions stepped through with both answers, the rounds, the explanations, and a report.</summary>
[Collection(GamesCollection.NAME)]
public sealed class DuelReviewTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the test body; Server must not be read
    /// earlier, for instance from a constructor.
    /// </summary>
    private GamesServer? _server;
    private SoloClient? _client;

    private GamesServer Server => _server!;

    /// <summary>
    /// Made on first use, so that it can be given the running server; a test that fails before
    /// touching it leaves _client null.
    /// </summary>
    private SoloClient Client => _client ??= new SoloClient(Server);

    /// <inheritdoc/>
    public async Task InitializeAsync() => _server = await GamesServer.StartAsync();

    /// <inheritdoc/>
    public async Task DisposeAsync()
    {
        // The client goes first, while the server it talks to is still up.
        _client?.Dispose();
        await Server.DisposeAsync();
    }

    [Fact]
    public async Task FinishedDuelIsReviewedQuestionByQuestionWithExplanationsAndAReport()
    {
        var player = await Server.RegisterAsync();
        var roomId = await PlayDuelAgainstABotAsync(Server, player);
        Client.SignIn(player);
        Client.Rooms.selectedUserRoom = null;
        // The room is built from its id and type alone; the moves come from the request below.
        Client.Rooms.selectedRoom = new Room { ID = roomId, RoomType = RoomType.Versus1 };
        Client.SelectCurrentRoom();
        var received = 0;
        // Subscribed before the request, so the answer can't be missed.
        Client.Rooms.OnRoomUserMovesReceived += () => received++;
        Client.Rooms.GetRoomUserMoves();
        Client.RunUntil(() => received == 1, "the duel's moves");

        // The review is opened here without passing through another view, so its way back is set
        // by hand; GoBack at the end relies on it.
        ViewsManager.Instance.SetBackViewForView(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW, ViewNames.MAIN_MENU_VIEW);
        Client.Quiz.StartReviewAtQuestion(0);
        Client.RunUntilView(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW);
        var review = Client.View<Versus1ReviewQuestionView>(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW);
        Assert.Equal((0, 14, 1), (review.currentQuestionIndex, review.lastQuestionIndex, review.currentRoundNumber));
        var own = Client.Rooms.roomUserMoves.Single(e => e.CurrentUser!.ID == player.ID).UserMoves!;
        for (var i = 0; i < 15; i++)
        {
            // Integer division puts five questions in a round: i = 4 gives 4 / 5 + 1 = 1, i = 5
            // gives 2 and i = 14 gives 3.
            Assert.Equal((i, i / 5 + 1), (review.currentQuestionIndex, review.currentRoundNumber));
            Assert.Equal(char.ToUpperInvariant(own[i].GivenAnswer).ToString(), review.answerReviewItemPlayer!.answerText);
            Assert.NotEqual(string.Empty, review.answerReviewItemOpponent!.answerText);
            Assert.False(string.IsNullOrWhiteSpace(review.explanationText), "question " + (i + 1) + " has an explanation");
            var explanation = review.Node.Find(ReviewQuestionView.EXPLANATION_PANEL + "/" + ReviewQuestionView.EXPLANATION_TEXT)!.GetComponent<Text>()!;
            // The layout has to run before the rectangle is read, since the text's height is
            // measured at the width its area got.
            Client.Engine.RunLayout();
            var area = explanation.Node.RectTransform.Rect;
            Assert.True(explanation.GetPreferredSize(area.Width).Y <= area.Height, "the explanation of question " + (i + 1) + " fits its card");
            // Indexes 10 to 14 are the third round, where the answers carry the multiplier.
            Assert.Equal(i > 9, review.questionItem!.answerItems[0].multiplierVisible);
            Assert.Equal(i < 14, review.nextButton!.Interactable);
            if (i < 14)
            {
                review.nextButton.Click();
                // The new index alone is not enough: the next click needs an unlocked screen as
                // well.
                Client.RunUntil(() => review.currentQuestionIndex == i + 1 && !ViewsManager.Instance.IsInteractionLocked, "question " + (i + 2));
            }
        }

        review.prevButton!.Click();
        Client.RunUntil(() => review.currentQuestionIndex == 13 && !ViewsManager.Instance.IsInteractionLocked, "question 14");
        Assert.Equal(3, review.currentRoundNumber);
        review.reportButton!.Click();
        review.HandleReasonClicked(QuestionReportReason.Wrong);
        review.HandleSendReportClicked();
        Client.RunUntil(() => review.reportButtonText == ReviewTexts.REPORTED && !ViewsManager.Instance.IsInteractionLocked, "the report");
        ViewsManager.Instance.GoBack();
        Client.RunUntil(() => Client.CurrentView == ViewNames.MAIN_MENU_VIEW, "the view the review came from");
    }

    /// <summary>Plays a random duel to its end straight at the server, every answer 'a', while the bot joins and plays its turns; returns the room.</summary>
    public static async Task<int> PlayDuelAgainstABotAsync(GamesServer server, User player)
    {
        var caller = new User { ID = player.ID, Token = player.Token };
        var room = (await server.PostAsync<FindGameRequest, FindGameResponse>(Endpoints.FindGame, new FindGameRequest { User = caller, RoomType = RoomType.Versus1 })).Room!;
        // Ninety seconds for the whole duel, checked between passes; a request already under way
        // is not cut off.
        var deadline = DateTime.UtcNow.AddSeconds(90);
        while (DateTime.UtcNow < deadline)
        {
            var rooms = await server.PostAsync<GetUserRoomsRequest, GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = caller });
            // Read again on each pass, because the bot's turns change the room in between. One
            // pass makes at most one move: a category or a single answer.
            var mine = rooms.UserRooms!.Single(r => r.RoomOfUser!.ID == room.ID);
            if (mine.RoomOfUser!.FinshedAt != null)
            {
                return room.ID;
            }

            var target = new Room { ID = room.ID };
            if (mine.OtherUser != null && mine.ChooseCategory)
            {
                var offer = await server.PostAsync<GetCategoriesRequest, GetCategoriesResponse>(Endpoints.GetCategories, new GetCategoriesRequest { User = caller, Room = target });
                await server.PostAsync<SubmitCategoryRequest, SubmitCategoryResponse>(Endpoints.SubmitCategory,
                    new SubmitCategoryRequest { User = caller, Room = target, Category = offer.Categories![0] });
            }
            else if (mine.OtherUser != null && mine.UserHasOpenQuestions)
            {
                await server.PostAsync<GetQuestionRequest, GetQuestionResponse>(Endpoints.GetQuestion, new GetQuestionRequest { User = caller, Room = target });
                await server.PostAsync<SubmitQuestionRequest, SubmitQuestionResponse>(Endpoints.SubmitQuestion,
                    new SubmitQuestionRequest { User = caller, Room = target, UserMove = new UserMove { GivenAnswer = 'a', TimeTaken = 2 } });
            }
            else
            {
                // Nothing is open to the player: no opponent has joined yet, or the bot is to
                // play.
                await Task.Delay(200);
            }
        }

        throw new TimeoutException("The duel did not finish.");
    }
}
