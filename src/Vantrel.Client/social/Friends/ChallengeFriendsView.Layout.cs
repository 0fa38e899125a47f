/*
 * Builds the node tree of the friends screen and holds the node names by which _Init finds the
 * parts again. BuildLayout creates the root together with its view component, then fills one
 * scroll column, so the title scrolls along with the rows. Both lists carry a FriendsListItem and
 * differ by node name. BuildInviteMoreFriendsItem also serves AddFriendView, so a change to the
 * invitation block shows on both screens.
 */
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Social;

public sealed partial class ChallengeFriendsView
{
    /// <summary>"FriendsListItem".</summary>
    public const string FRIENDS_LIST_ITEM = "FriendsListItem";

    /// <summary>"FacebookHeaderPanel": the heading above the social-network friends.</summary>
    public const string FACEBOOK_HEADER_PANEL = "FacebookHeaderPanel";

    /// <summary>"FacebookFriendsListItem".</summary>
    public const string FACEBOOK_FRIENDS_LIST_ITEM = "FacebookFriendsListItem";

    /// <summary>"InviteMoreFriendsItem".</summary>
    public const string INVITE_MORE_FRIENDS_ITEM = "InviteMoreFriendsItem";

    /// <summary>Node and click name of the remove-mode switch.</summary>
    public const string REMOVE_FRIENDS_BUTTON = "RemoveFriendsButton";

    /// <summary>Builds the screen: the title, the friends, the remove switch, the social-network friends and the invitations, all in one scrolling column.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<ChallengeFriendsView>(ViewNames.CHALLENGE_FRIENDS_VIEW);
        var column = SocialLayout.AddScrollColumn(root, TITLE_TOP);
        column.Add(SocialLayout.Title(SocialTexts.FRIENDS_TITLE));
        var friends = SocialLayout.List(FRIENDS_LIST_ITEM);
        friends.AddComponent<FriendsListItem>();
        column.Add(friends);
        var remove = _SecondaryButton(REMOVE_FRIENDS_BUTTON, SocialTexts.REMOVE_FRIENDS_BUTTON, view.HandleRemoveFriendsButtonClicked);
        // Stays hidden until _UpdateRemoveFriendsButton finds a friend to remove, so no switch
        // shows before the friends have arrived.
        remove.SetActive(false);
        column.Add(remove);
        column.Add(SocialLayout.Heading(FACEBOOK_HEADER_PANEL, SocialTexts.FACEBOOK_HEADER));
        var facebook = SocialLayout.List(FACEBOOK_FRIENDS_LIST_ITEM);
        facebook.AddComponent<FriendsListItem>();
        column.Add(facebook);
        column.Add(BuildInviteMoreFriendsItem());
        return root;
    }

    /// <summary>The invitation block: a heading and the e-mail and social-network buttons side by side around the centre.</summary>
    public static Node BuildInviteMoreFriendsItem()
    {
        var item = new Node(INVITE_MORE_FRIENDS_ITEM);
        item.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH, SocialLayout.HEADING_HEIGHT + BUTTON_HEIGHT);
        var heading = SocialLayout.Heading("InviteHeader", SocialTexts.INVITE_HEADER);
        heading.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, heading.RectTransform.SizeDelta);
        item.Add(heading);
        var half = (CONTENT_WIDTH - FrameworkStyle.SPACING) / 2;
        // Distance of each button's centre from the middle of the block. With a content width of
        // 1000 and a spacing of 20, half is 490 and offset 255: the left button spans -500 to -10
        // and the right one 10 to 500, which leaves the spacing between them and fills the width.
        var offset = (half + FrameworkStyle.SPACING) / 2;
        item.Add(_InviteButton(_PrimaryButton(InviteMoreFriendsItem.EMAIL_INVITE_BUTTON, SocialTexts.EMAIL_INVITE_BUTTON, static () => { }, half), -offset));
        item.Add(_InviteButton(_SecondaryButton(InviteMoreFriendsItem.FACEBOOK_INVITE_BUTTON, SocialTexts.FACEBOOK_INVITE_BUTTON, static () => { }, half), offset));
        item.AddComponent<InviteMoreFriendsItem>();
        return item;
    }

    private static Node _InviteButton(Node button, float x)
    {
        // Place sets the size as well, so the button's own size is read first and handed back
        // unchanged. The y of HEADING_HEIGHT puts the button right under the heading.
        var size = button.RectTransform.SizeDelta;
        button.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(x, SocialLayout.HEADING_HEIGHT), size);
        return button;
    }
}
