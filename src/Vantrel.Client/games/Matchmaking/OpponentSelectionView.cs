using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>"OpponentSelectionView": a duel against a random opponent or against a friend; a duel found leads to the main menu.</summary>
public sealed class OpponentSelectionView : MatchmakingView
{
    /// <summary>Node and click name of the random-opponent button.</summary>
    public const string RANDOM_OPPONENT_BUTTON = "RandomOpponentButton";

    /// <summary>Node and click name of the friend button.</summary>
    public const string FRIEND_BUTTON = "FriendButton";

    /// <summary>The text on the card.</summary>
    public static string QUESTION => GamesTexts.OPPONENT_QUESTION;

    /// <summary>Height of the card with the one-line question.</summary>
    public const float QUESTION_PANEL_HEIGHT = 220;

    /// <summary>Builds the screen: the question and the two choices.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _BuildScreen<OpponentSelectionView>(ViewNames.OPPONENT_SELECTION_VIEW, GamesTexts.NEW_DUEL_BUTTON, QUESTION, QUESTION_PANEL_HEIGHT);
        _AddButtons(root,
            _PrimaryButton(RANDOM_OPPONENT_BUTTON, GamesTexts.RANDOM_OPPONENT, view.HandleRandomOpponentButtonClicked),
            _SecondaryButton(FRIEND_BUTTON, GamesTexts.CHALLENGE_FRIEND, view.HandleFriendButtonClicked));
        return root;
    }

    /// <summary>Listens for the duel that matchmaking returns.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _ListenForRoomReturned();
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Stops listening for matchmaking.</summary>
    public override void Hide()
    {
        _StopListeningForRoom();
        base.Hide();
    }

    /// <summary>Back to the main menu, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);

    /// <summary>Locks input with the loading indicator and asks the server for a random opponent.</summary>
    public void HandleRandomOpponentButtonClicked()
    {
        _SendClick(RANDOM_OPPONENT_BUTTON);
        ViewsManager.Instance.LockWithLoader();
        SearchManager.Instance.CompeteRandom(RoomType.Versus1);
    }

    /// <summary>Opens the friends to challenge, which lead back here.</summary>
    public void HandleFriendButtonClicked()
    {
        _SendClick(FRIEND_BUTTON);
        ViewsManager.Instance.SetBackViewForView(ViewNames.CHALLENGE_FRIENDS_VIEW, ViewNames.OPPONENT_SELECTION_VIEW);
        GameScreens.Show(ViewNames.CHALLENGE_FRIENDS_VIEW);
    }
}
