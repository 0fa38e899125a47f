using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

/// <summary>A small picture of the signed-in player in a holder outside the account screens (the top bar), made on first use.</summary>
public static class PlayerPictureSlot
{
    /// <summary>Shows the signed-in player's picture in the holder (the default picture while signed out), making the picture node the first time.</summary>
    public static void Show(Node holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var item = holder.Find(nameof(PlayerIconItem))?.GetComponent<PlayerIconItem>();
        if (item == null)
        {
            var node = PlayerIconItem.BuildLayout(holder.RectTransform.Rect.Width > 0 ? holder.RectTransform.Rect.Width : 88);
            node.RectTransform.Stretch(0, 0, 0, 0);

            // Only the picture: the level and medals have their own place in the top bar.
            node.Find(PlayerIconItem.LEVEL_PANEL)?.SetActive(false);
            holder.Add(node);
            item = node.GetComponent<PlayerIconItem>()!;
            item.Init();
        }

        var user = UserManager.Instance.currentUser;
        if (user == null)
        {
            item.SetDefaultPicture();
        }
        else
        {
            UserManager.Instance.DownloadProfilePicture(user, item);
        }
    }
}
