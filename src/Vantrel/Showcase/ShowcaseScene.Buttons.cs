using System.Numerics;
using Vantrel.Engine.Core;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Showcase;

public static partial class ShowcaseScene
{
    /// <summary>The text beside the heading that counts presses of the play button.</summary>
    public static string PlayCountText(int count) => count == 1 ? "1 keer gespeeld" : $"{count} keer gespeeld";

    private static void AddButtons(Node content, GameEngine engine)
    {
        var fonts = engine.Fonts;
        var card = Look.Card(content, "ButtonsCard", 224, 404);

        var heading = Look.Band("Heading", 40, 28, 72);
        heading.Write("Knoppen", fonts.Heavy, Look.Title, Look.Ink);
        heading.SetParent(card);

        var counter = Look.Band("PlayCount", 40, 28, 72);
        var counterText = counter.Write(PlayCountText(0), fonts.Body, Look.Small, Look.Ink, Alignment.MiddleRight);
        counter.SetParent(card);

        var play = Look.PrimaryButton(card, Look.Band("PlayButton", 40, 124, 120), "SPEEL DE FINALE", fonts, 120);
        var count = 0;
        play.OnClick += () => counterText.Content = PlayCountText(++count);

        // A pressed button cannot hold its state in a still picture, so this one wears the pressed tint as its normal look.
        var pressedColors = Look.AmberButton with { Normal = Look.AmberButton.Pressed, Highlighted = Look.AmberButton.Pressed };
        Look.PrimaryButton(card, Half("PressedButton", left: true, 264, 120), "INGEDRUKT", fonts, 120, pressedColors);

        var disabled = Look.PrimaryButton(card, Half("DisabledButton", left: false, 264, 120), "GEBLOKKEERD", fonts, 120);
        disabled.Interactable = false;
    }

    /// <summary>One of two nodes side by side between 40-unit card paddings, with the usual spacing between them.</summary>
    private static Node Half(string name, bool left, float top, float height)
    {
        var node = new Node(name);
        node.RectTransform.SetAnchors(new Vector2(left ? 0 : 0.5f, 0), new Vector2(left ? 0.5f : 1, 0));
        node.RectTransform.SetOffsets(
            new Vector2(left ? 40 : Look.Spacing / 2, top),
            new Vector2(left ? -Look.Spacing / 2 : -40, top + height));
        return node;
    }
}
