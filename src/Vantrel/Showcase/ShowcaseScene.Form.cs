/*
 * Builds the profile card of the showcase: a heading, a labelled sound switch and two input
 * fields. AddForm makes the card and hands it to AddSwitch and AddField, which each build a node,
 * connect its child graphics to a Toggle or InputField and only then attach it to the card. The
 * card and switch names form part of the path by which SetSound finds the toggle, so they have to
 * change together with that path.
 */
using System.Numerics;
using Vantrel.Engine.Core;
using Vantrel.Engine.Fonts;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Showcase;

public static partial class ShowcaseScene
{
    private static readonly Color FieldFill = Color.FromHex("#EFECFA");
    private static readonly Color Placeholder = Color.FromHex("#8A86B0");
    private static readonly Color TrackOff = Color.FromHex("#C9C5E0");

    private static void AddForm(Node content, GameEngine engine)
    {
        var fonts = engine.Fonts;
        var card = Look.Card(content, "FormCard", 652, 456);

        var heading = Look.Band("Heading", 40, 28, 72);
        heading.Write("Profiel", fonts.Heavy, Look.Title, Look.Ink);
        heading.SetParent(card);

        var soundLabel = Look.Band("SoundLabel", 40, 116, 80);
        soundLabel.Write("Geluidseffecten", fonts.Body, Look.Body, Look.Ink);
        soundLabel.SetParent(card);
        // The switch shares top 116 and height 80 with its label, which puts both on one line.
        // Under another name SetSound would find no toggle and silently do nothing.
        AddSwitch(card, "SoundToggle", 116);

        AddField(card, "NameField", 216, "Jouw naam", fonts, password: false);
        var password = AddField(card, "PasswordField", 332, "Wachtwoord", fonts, password: true);
        password.Text = "geheim123";
    }

    private static void AddSwitch(Node card, string name, float top)
    {
        // A pill switch: grey track with the knob left when off; the "On" layer (amber, knob right) is the toggle's graphic.
        var node = new Node(name);
        // Both corner values are (1, 0), so the switch hangs from the card's top right corner and
        // the -40 keeps it inside the padding.
        node.RectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-40, top), new Vector2(150, 80));
        var track = node.Paint(TrackOff, 40, raycast: true);
        var offKnob = Look.At("Knob", 8, 8, 64, 64);
        offKnob.Paint(Color.White, 32);
        offKnob.SetParent(node);

        var on = Look.Fill("On");
        var onFill = on.Paint(Look.Amber, 40);
        // Left 78 plus width 64 ends at 142 of the 150 units, which leaves the same 8-unit rim on
        // the right as the off knob has on the left.
        var onKnob = Look.At("Knob", 78, 8, 64, 64);
        onKnob.Paint(Color.White, 32);
        onKnob.SetParent(on);
        on.SetParent(node);

        var toggle = node.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Graphic = onFill;
        toggle.IsOn = true;
        node.SetParent(card);
    }

    /// <summary>
    /// Returns the field so that the caller can fill in a text once the text component and the
    /// masking are in place. The hint and the typed text have equal insets, so typing starts
    /// exactly where the hint stood.
    /// </summary>
    private static InputField AddField(Node card, string name, float top, string placeholder, FontLibrary fonts, bool password)
    {
        var node = Look.Band(name, 40, top, 96);
        var face = node.Paint(FieldFill, 24, raycast: true);

        var hint = Look.Fill("Placeholder", 32, 0, 32, 0);
        var hintText = hint.Write(placeholder, fonts.Body, Look.Body, Placeholder);
        hint.SetParent(node);

        var text = Look.Fill("Text", 32, 0, 32, 0);
        var textComponent = text.Write("", fonts.Body, Look.Body, Look.Ink);
        text.SetParent(node);

        var field = node.AddComponent<InputField>();
        field.TargetGraphic = face;
        field.Colors = new ColorBlock(Color.White, Color.FromBytes(248, 248, 255), Color.FromBytes(235, 235, 245), Color.White, Color.FromBytes(255, 255, 255, 128));
        field.TextComponent = textComponent;
        field.Placeholder = hintText;
        if (password)
        {
            field.ContentType = InputContentType.Password;
            field.MaskCharacter = '•';
        }
        node.SetParent(card);
        return field;
    }
}
