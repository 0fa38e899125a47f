using Vantrel.Engine.Graphics;

namespace Vantrel.Client.UI.Framework;

/// <summary>Fits a one-line text into a width by shortening it with an ellipsis.</summary>
public static class TextFit
{
    /// <summary>What ends a shortened text.</summary>
    public const string ELLIPSIS = "...";

    /// <summary>Sets the text and, while it is wider than <paramref name="maxWidth"/> units, drops its last character (and trailing spaces) and ends it with "...".</summary>
    public static void SetEllipsized(Text text, string content, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(text);
        content ??= string.Empty;
        text.Content = content;
        var body = content.EndsWith(ELLIPSIS, StringComparison.Ordinal) ? content[..^ELLIPSIS.Length] : content;
        while (body.Length > 1 && text.GetPreferredSize(float.MaxValue).X > maxWidth)
        {
            body = body[..^1].TrimEnd();
            text.Content = body + ELLIPSIS;
        }
    }
}
