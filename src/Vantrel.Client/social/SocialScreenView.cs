using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Social;

/// <summary>Base of the social screens: a scroll column under the top bar (where there is one) never pulls past its top, and the screen listens to the managers from its preparation until it goes.</summary>
public abstract class SocialScreenView : ScreenView
{
    /// <summary>The scroll area, found by its name when the screen is first prepared.</summary>
    protected ScrollRect? _scrollContainer;

    private bool _listening;

    /// <summary>A position pulled past the top is set back to the top.</summary>
    public void HandleScrollPositionChanged(float position) => SocialLayout.ClampToTop(_scrollContainer, position);

    /// <summary>Stops listening; what the screen showed goes once it has gone.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        base.Hide();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _scrollContainer = Node.Find(SocialLayout.SCROLL_CONTAINER)?.GetComponent<ScrollRect>();
        if (_scrollContainer != null)
        {
            _scrollContainer.OnValueChanged += HandleScrollPositionChanged;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    /// <summary>Locks input with the loading indicator and asks for the friends and the duel records.</summary>
    protected static void _GetFriendsAndStatistics()
    {
        ViewsManager.Instance.LockWithLoader();
        FriendsManager.Instance.GetFriends();
        QuizManager.Instance.GetStatistics();
    }

    /// <summary>Starts listening to the managers, unless the screen listens already.</summary>
    protected void _Subscribe()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        _AddListeners();
    }

    /// <summary>Stops listening to the managers, if the screen listens; also when the screen goes and when it is destroyed.</summary>
    protected void _Unsubscribe()
    {
        if (!_listening)
        {
            return;
        }

        _listening = false;
        _RemoveListeners();
    }

    /// <summary>Subscribes the screen's handlers to the managers' events.</summary>
    protected abstract void _AddListeners();

    /// <summary>Takes the screen's handlers off the managers' events, of those managers that still exist.</summary>
    protected abstract void _RemoveListeners();
}
