using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Social;

/// <summary>The message row of an empty list.</summary>
public sealed class NoFriendsItem : Component
{
    /// <summary>"Text".</summary>
    public const string TEXT = "Text";

    /// <summary>Sets the message.</summary>
    public void Init(string text) => Node.Find(TEXT)?.GetComponent<Text>()?.Content = text;

    /// <summary>The message shown.</summary>
    public string text => Node.Find(TEXT)?.GetComponent<Text>()?.Content ?? string.Empty;
}
