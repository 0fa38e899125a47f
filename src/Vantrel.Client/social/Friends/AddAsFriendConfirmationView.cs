using System.Globalization;
using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Social;

/// <summary>"AddAsFriendConfirmationView": asks whether to add the opponent of the finished duel as a friend; every answer returns to the duel's results.</summary>
public sealed class AddAsFriendConfirmationView : SocialScreenView
{
    /// <summary>"ConfirmationTextPanel": the card with the question.</summary>
    public const string CONFIRMATION_TEXT_PANEL = "ConfirmationTextPanel";

    /// <summary>"ConfirmationText".</summary>
    public const string CONFIRMATION_TEXT = "ConfirmationText";

    /// <summary>Node and click name of the yes button.</summary>
    public const string CONFIRM_BUTTON = "ConfirmButton";

    /// <summary>Node and click name of the no button.</summary>
    public const string DECLINE_BUTTON = "DeclineButton";

    private const float _PANEL_TOP = CONTENT_TOP + 160;
    private const float _PANEL_HEIGHT = 420;

    private Text? _challengeText;

    /// <summary>Builds the screen: the title, the question on a card, the two answers and a picture filling the rest.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<AddAsFriendConfirmationView>(ViewNames.ADD_AS_FRIEND_CONFIRMATION_VIEW);
        root.Add(_Title(SocialTexts.ADD_AS_FRIEND_TITLE));
        var panel = _Row(CONFIRMATION_TEXT_PANEL, _PANEL_TOP, _PANEL_HEIGHT);
        Ui.Card(panel, "Card", new Vector2(CONTENT_WIDTH, _PANEL_HEIGHT));
        var text = Ui.TextChild(string.Empty, FrameworkStyle.LEAD_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleCenter, heavy: true, wrap: true, name: CONFIRMATION_TEXT);
        text.RectTransform.Stretch(CARD_PADDING, CARD_PADDING, CARD_PADDING, CARD_PADDING);
        panel.Add(text);
        root.Add(panel);
        var top = _PANEL_TOP + _PANEL_HEIGHT + (2 * FrameworkStyle.MARGIN);
        root.Add(_At(_PrimaryButton(CONFIRM_BUTTON, SocialTexts.CONFIRM_BUTTON, view.HandleConfirmButtonClicked), top));
        var declineTop = top + BUTTON_HEIGHT + FrameworkStyle.SPACING;
        root.Add(_At(_SecondaryButton(DECLINE_BUTTON, SocialTexts.DECLINE_BUTTON, view.HandleDeclineButtonClicked), declineTop));
        root.Add(Illustration.Build("Picture", FrameworkStyle.ICON_ADD_FRIEND, top: declineTop + BUTTON_HEIGHT + FrameworkStyle.SPACE_L, bottom: FrameworkStyle.SPACE_L));
        return root;
    }

    /// <summary>The question for an opponent's name.</summary>
    public static string QuestionFor(string? username) => string.Format(CultureInfo.InvariantCulture, SocialTexts.ADD_AS_FRIEND_QUESTION, username);

    /// <summary>Asks about the selected duel's opponent and listens for the friend to be added.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        var name = UsernameFit.OnOneLine(_challengeText, RoomsManager.Instance.selectedUserRoom?.OtherUser?.Username, CONTENT_WIDTH - (2 * CARD_PADDING));
        _challengeText?.Content = QuestionFor(name);
        _Subscribe();

        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the duel's results with the back history cleared.</summary>
    public override void GoBack() => _ShowResults();

    /// <summary>Locks input with the loading indicator and adds the opponent as a friend.</summary>
    public void HandleConfirmButtonClicked()
    {
        _SendClick(CONFIRM_BUTTON);
        var opponent = RoomsManager.Instance.selectedUserRoom?.OtherUser;
        if (opponent == null)
        {
            _ShowResults();
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        FriendsManager.Instance.AddFriend(opponent);
    }

    /// <summary>Back to the duel's results with the back history cleared.</summary>
    public void HandleDeclineButtonClicked()
    {
        _SendClick(DECLINE_BUTTON);
        _ShowResults();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _challengeText = Node.Find(CONFIRMATION_TEXT_PANEL + "/" + CONFIRMATION_TEXT)?.GetComponent<Text>();
    }

    private void _ShowResults() => ViewsManager.Instance.ShowView(ViewNames.VERSUS_1_RESULTS_VIEW, true);

    /// <inheritdoc/>
    protected override void _AddListeners() => FriendsManager.Instance.OnFriendAdded += _ShowResults;

    /// <inheritdoc/>
    protected override void _RemoveListeners()
    {
        if (FriendsManager.Exists)
        {
            FriendsManager.Instance.OnFriendAdded -= _ShowResults;
        }
    }
}
