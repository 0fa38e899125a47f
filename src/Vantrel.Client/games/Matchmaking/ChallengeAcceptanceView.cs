using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Games;

/// <summary>"ChallengeAcceptanceView": accepts or declines the selected challenge; the rooms manager shows the main menu once the server has answered.</summary>
public sealed class ChallengeAcceptanceView : MatchmakingView
{
    /// <summary>Node and click name of the accept button.</summary>
    public const string ACCEPT_BUTTON = "AcceptButton";

    /// <summary>Node and click name of the decline button.</summary>
    public const string DECLINE_BUTTON = "DeclineButton";

    private Text? _challengeText;

    /// <summary>Builds the screen: the challenge and the two answers.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _BuildScreen<ChallengeAcceptanceView>(ViewNames.CHALLENGE_ACCEPTANCE_VIEW, GamesTexts.CHALLENGE_TITLE, string.Empty);
        _AddButtons(root,
            _PrimaryButton(ACCEPT_BUTTON, GamesTexts.ACCEPT_CHALLENGE, view.HandleAcceptButtonClicked),
            _SecondaryButton(DECLINE_BUTTON, GamesTexts.DECLINE_CHALLENGE, view.HandleDeclineButtonClicked));
        return root;
    }

    /// <summary>The challenge for a challenger's name.</summary>
    public static string ChallengeText(string? username) => username + GamesTexts.CHALLENGED_BY_SUFFIX;

    /// <summary>Names the challenger of the selected game.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _challengeText?.Content = ChallengeText(_FitName(_challengeText, RoomsManager.Instance.selectedUserRoom?.OtherUser?.Username));
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the main menu with the back history cleared, showing the games already listed.</summary>
    public override void GoBack()
    {
        RoomsManager.Instance.useOldUserRooms = true;
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
    }

    /// <summary>Locks input with the loading indicator and accepts the challenge.</summary>
    public void HandleAcceptButtonClicked()
    {
        _SendClick(ACCEPT_BUTTON);
        ViewsManager.Instance.LockWithLoader();
        RoomsManager.Instance.AcceptRoom();
    }

    /// <summary>Locks input with the loading indicator and declines the challenge.</summary>
    public void HandleDeclineButtonClicked()
    {
        _SendClick(DECLINE_BUTTON);
        ViewsManager.Instance.LockWithLoader();
        RoomsManager.Instance.DeclineRoom();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _challengeText = Node.Find(CHALLENGE_TEXT_PANEL + "/" + CHALLENGE_TEXT)?.GetComponent<Text>();
    }
}
