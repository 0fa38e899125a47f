using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Games;

/// <summary>"ChallengeConfirmationView": challenges the selected game's opponent again; the challenge taken leads to the main menu.</summary>
public sealed class ChallengeConfirmationView : MatchmakingView
{
    /// <summary>Node and click name of the confirm button.</summary>
    public const string CONFIRM_BUTTON = "ConfirmButton";

    /// <summary>Node and click name of the decline button.</summary>
    public const string DECLINE_BUTTON = "DeclineButton";

    private Text? _challengeText;
    /// <summary>Builds the screen: the question and the two answers.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _BuildScreen<ChallengeConfirmationView>(ViewNames.CHALLENGE_CONFIRMATION_VIEW, GamesTexts.REMATCH_TITLE, string.Empty);
        _AddButtons(root,
            _PrimaryButton(CONFIRM_BUTTON, GamesTexts.CHALLENGE, view.HandleConfirmButtonClicked),
            _SecondaryButton(DECLINE_BUTTON, GamesTexts.CANCEL, view.HandleDeclineButtonClicked));
        return root;
    }

    /// <summary>The question for an opponent's name.</summary>
    public static string ChallengeText(string? username) => username + GamesTexts.CHALLENGE_SUFFIX;

    /// <summary>Asks about the selected game's opponent and listens for the challenge to be taken.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _challengeText?.Content = ChallengeText(_FitName(_challengeText, RoomsManager.Instance.selectedUserRoom?.OtherUser?.Username));
        _ListenForRoomReturned();
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Stops listening for the challenge.</summary>
    public override void Hide()
    {
        _StopListeningForRoom();
        base.Hide();
    }

    /// <summary>Back to the main menu with the back history cleared.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);

    /// <summary>Locks input with the loading indicator and challenges the opponent.</summary>
    public void HandleConfirmButtonClicked()
    {
        _SendClick(CONFIRM_BUTTON);
        var opponent = RoomsManager.Instance.selectedUserRoom?.OtherUser;
        if (opponent == null)
        {
            // Nobody to challenge: the screen was opened without a duel with an opponent.
            ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        SearchManager.Instance.InviteFriend(opponent);
    }

    /// <summary>Back to the main menu with the back history cleared.</summary>
    public void HandleDeclineButtonClicked()
    {
        _SendClick(DECLINE_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _challengeText = Node.Find(CHALLENGE_TEXT_PANEL + "/" + CHALLENGE_TEXT)?.GetComponent<Text>();
    }
}
