using System.Numerics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>An empty list's look on the background: a friendly picture over one line of text, the line hanging just under it so a longer text grows away from the picture.</summary>
public static class EmptyState
{
    /// <summary>"Picture": the illustration.</summary>
    public const string PICTURE = "Picture";

    /// <summary>"Text": the line under the picture.</summary>
    public const string TEXT = "Text";

    /// <summary>Height of the picture's band in units.</summary>
    public const float PICTURE_HEIGHT = 360;

    /// <summary>Height of the text's band in units, at the foot of the row.</summary>
    public const float TEXT_HEIGHT = 200;

    /// <summary>A row of the content width holding the picture of <paramref name="glyph"/> over <paramref name="text"/>.</summary>
    public static Node Build(string name, string glyph, string text)
    {
        var row = new Node(name);
        row.RectTransform.SizeDelta = new Vector2(ScreenView.CONTENT_WIDTH, PICTURE_HEIGHT + TEXT_HEIGHT);
        var line = Ui.TextChild(text, FrameworkStyle.BODY_SIZE, FrameworkStyle.LIGHT_TEXT, Alignment.UpperCenter, wrap: true, name: TEXT);
        line.RectTransform.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        line.RectTransform.SetOffsets(new Vector2(FrameworkStyle.MARGIN, -(TEXT_HEIGHT - FrameworkStyle.SPACING)), new Vector2(-FrameworkStyle.MARGIN, -FrameworkStyle.SPACING));
        row.Add(line);
        row.Add(Illustration.Build(PICTURE, glyph, bottom: TEXT_HEIGHT - FrameworkStyle.SPACING + FrameworkStyle.SPACE_S));
        return row;
    }
}
