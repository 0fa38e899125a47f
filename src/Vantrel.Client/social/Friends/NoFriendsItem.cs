using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Social;

/// <summary>The message row of an empty list.</summary>
public sealed class NoFriendsItem : Component
{
    /// <summary>"Text".</summary>
    public const string TEXT = EmptyState.TEXT;

    /// <summary>"Picture": the friendly picture over the message, shown when the row is told to.</summary>
    public const string PICTURE = EmptyState.PICTURE;

    /// <summary>Sets the message and shows or leaves out the picture, the row growing to hold it.</summary>
    public void Init(string text, bool withPicture = false)
    {
        Node.Find(TEXT)?.GetComponent<Text>()?.Content = text;
        var picture = Node.Find(PICTURE);
        if (picture == null)
        {
            return;
        }

        picture.SetActive(withPicture);
        var height = EmptyState.TEXT_HEIGHT + (withPicture ? EmptyState.PICTURE_HEIGHT : 0);
        Node.RectTransform.SizeDelta = new Vector2(Node.RectTransform.SizeDelta.X, height);
    }

    /// <summary>Whether the picture over the message is shown.</summary>
    public bool showsPicture => Node.Find(PICTURE)?.ActiveSelf ?? false;

    /// <summary>The message shown.</summary>
    public string text => Node.Find(TEXT)?.GetComponent<Text>()?.Content ?? string.Empty;
}
