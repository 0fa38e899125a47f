using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Social;

public sealed partial class AddFriendView
{
    /// <summary>"SearchInput": the one-line search field.</summary>
    public const string SEARCH_INPUT = "SearchInput";

    /// <summary>Node and click name of the button that clears the search.</summary>
    public const string CLEAR_BUTTON = "ClearButton";

    /// <summary>"FriendsListItem": the matches.</summary>
    public const string FRIENDS_LIST_ITEM = "FriendsListItem";

    /// <summary>"InviteMoreFriendsItem".</summary>
    public const string INVITE_MORE_FRIENDS_ITEM = ChallengeFriendsView.INVITE_MORE_FRIENDS_ITEM;

    private const float _CLEAR_WIDTH = 200;
    private const float _SEARCH_TOP = BELOW_TITLE;

    /// <summary>Builds the screen: the title, the search field with its clear button, and the matches with the invitations below in a scrolling column.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<AddFriendView>(ViewNames.ADD_FRIEND_VIEW);
        root.Add(_Title(SocialTexts.ADD_FRIEND_TITLE));
        var fieldWidth = CONTENT_WIDTH - _CLEAR_WIDTH - FrameworkStyle.SPACING;
        var field = _Field(SEARCH_INPUT, SocialTexts.SEARCH_PLACEHOLDER);
        field.RectTransform.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(FrameworkStyle.MARGIN, _SEARCH_TOP), new Vector2(fieldWidth, FIELD_HEIGHT));
        root.Add(field);
        var clear = _SecondaryButton(CLEAR_BUTTON, SocialTexts.CLEAR_BUTTON, view.HandleClearButtonClicked, _CLEAR_WIDTH);
        clear.RectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-FrameworkStyle.MARGIN, _SEARCH_TOP), new Vector2(_CLEAR_WIDTH, FIELD_HEIGHT));
        root.Add(clear);
        var column = SocialLayout.AddScrollColumn(root, _SEARCH_TOP + FIELD_HEIGHT + FrameworkStyle.MARGIN);
        var list = SocialLayout.List(FRIENDS_LIST_ITEM);
        list.AddComponent<FriendsListItem>();
        column.Add(list);
        column.Add(ChallengeFriendsView.BuildInviteMoreFriendsItem());
        return root;
    }
}
