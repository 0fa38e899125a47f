using Vantrel.Engine.Core;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Showcase;

public static partial class ShowcaseScene
{
    /// <summary>The fill amount the countdown circle shows.</summary>
    public const float DIAL_FILL = 0.4f;

    private static void AddDial(Node content, GameEngine engine)
    {
        var fonts = engine.Fonts;
        var card = Look.Card(content, "TextCard", 1132, 336);

        // The countdown circle: a faint full ring behind the amber part that is left, with the seconds inside.
        var dial = Look.At("Countdown", 40, 48, 240, 240);
        dial.Paint(Color.FromHex("#E6E2F5"), 120);
        var left = Look.Fill("Remaining");
        left.Paint(Look.Amber, 120).FillAmount = DIAL_FILL;
        left.SetParent(dial);
        var face = Look.Fill("Face", 28, 28, 28, 28);
        face.Paint(Color.White, 92);
        face.SetParent(dial);
        var seconds = Look.Fill("Seconds");
        seconds.Write("6", fonts.Heavy, Look.Header, Look.Ink, Alignment.MiddleCenter);
        seconds.SetParent(face);
        dial.SetParent(card);

        var text = Look.Fill("DutchText", 320, 40, 40, 40);
        text.Write(DUTCH_SENTENCE, fonts.Body, Look.Body, Look.Ink, Alignment.MiddleLeft, wrap: true);
        text.SetParent(card);
    }
}
