using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;

namespace Vantrel.Client.Account;

/// <summary>Fits a player's name into one line of a card, as the game lists do.</summary>
public static class UsernameFit
{
    /// <summary>The name shortened like the list rows and, while still wider than <paramref name="width"/> units in <paramref name="text"/>'s font, cut with an ellipsis, so it never breaks inside a word; <paramref name="text"/> is only measured with.</summary>
    public static string OnOneLine(Text? text, string? username, float width)
    {
        var name = UserManager.TrimUsernameLong(username ?? string.Empty);
        if (text == null)
        {
            return name;
        }

        TextFit.SetEllipsized(text, name, width);
        return text.Content;
    }
}
