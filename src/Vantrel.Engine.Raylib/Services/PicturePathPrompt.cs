/*
 * Builds a form in the engine's own scene where the user types the path of a picture, and reports
 * the result through a callback. Show assembles a detached node tree, wires its buttons and input
 * field, then attaches it to the scene and returns without waiting for an answer. Accept checks
 * the typed path and passes a usable one to Close, which takes the tree down and calls back;
 * cancelling goes straight to Close with null. No state is kept between calls: the local functions
 * capture the nodes of their own prompt.
 */
using System.Numerics;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Raylib.Services;

/// <summary>An in-window prompt for a picture's file path, for desktops without a graphical file chooser.</summary>
public static class PicturePathPrompt
{
    /// <summary>The name of the prompt's canvas under the scene root.</summary>
    public const string ROOT = "PicturePathPrompt";

    private static readonly Color Ink = Color.FromHex("#1D1B4C");

    /// <summary>Shows the prompt above the scene; the callback gets the entered path, or null when cancelled.</summary>
    public static void Show(GameEngine engine, Action<string?> onDone)
    {
        var fonts = engine.Fonts;
        var root = new Node(ROOT);
        root.AddComponent<Canvas>();
        root.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920), MatchWidthOrHeight = 1f });

        var overlay = Fill(new Node("Overlay"));
        overlay.AddComponent(new Image { Color = new Color(0, 0, 0, 0.55f) });
        overlay.SetParent(root);

        var card = new Node("Card");
        // The card's 520 units of height are shared out by hand: title 40 to 112, field 152 to
        // 256, error 268 to 324, buttons 368 to 480. A change to one height means moving what lies
        // below it.
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960, 520));
        card.AddComponent(new Image { Color = Color.White, CornerRadius = 28 });
        card.SetParent(overlay);

        var title = Band(new Node("Title"), 40, 40, 72);
        title.AddComponent(new Text { Content = "Kies een foto (JPEG of PNG)", Font = fonts.Heavy, FontSize = 48, Color = Ink, Alignment = Alignment.MiddleLeft, RaycastTarget = false });
        title.SetParent(card);

        var field = Band(new Node("PathField"), 40, 152, 104);
        var face = field.AddComponent(new Image { Color = Color.FromHex("#EFECFA"), CornerRadius = 24 });
        var textNode = Fill(new Node("Text"), 28, 0, 28, 0);
        var text = textNode.AddComponent(new Text { Font = fonts.Body, FontSize = 36, Color = Ink, Alignment = Alignment.MiddleLeft, RaycastTarget = false });
        textNode.SetParent(field);
        var input = field.AddComponent<InputField>();
        input.TargetGraphic = face;
        input.TextComponent = text;
        // Starts in the user's home folder with a trailing separator, so only the rest of the path
        // needs typing.
        input.Text = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + Path.DirectorySeparatorChar;
        field.SetParent(card);

        var error = Band(new Node("Error"), 40, 268, 56);
        var errorText = error.AddComponent(new Text { Content = "", Font = fonts.Body, FontSize = 32, Color = Color.FromHex("#E74C3C"), Alignment = Alignment.MiddleLeft, RaycastTarget = false });
        error.SetParent(card);

        // The tree is destroyed before the callback is invoked, so an exception in the callback
        // cannot keep the prompt from being removed.
        void Close(string? path)
        {
            root.Destroy();
            onDone(path);
        }

        // Shared by the OK button and the field's submit event. A rejected path leaves the prompt
        // open with the text intact, and the callback is not called.
        void Accept()
        {
            var path = input.Text.Trim();
            if (DesktopPicturePicker.IsPicture(path))
            {
                Close(path);
            }
            else
            {
                errorText.Content = "Geen JPEG- of PNG-bestand op dit pad.";
            }
        }

        AddButton(card, "CancelButton", "ANNULEREN", new Vector2(0, 1), new Vector2(40, -40), Color.FromHex("#EFECFA"), engine).OnClick += () => Close(null);
        AddButton(card, "OkButton", "KIEZEN", new Vector2(1, 1), new Vector2(-40, -40), Color.FromHex("#FFB400"), engine).OnClick += Accept;
        input.OnSubmit += _ => Accept();

        // Attached only when the tree and its handlers are complete; focus is requested after
        // that.
        root.SetParent(engine.Scene);
        input.Focus();
    }

    private static Button AddButton(Node card, string name, string label, Vector2 corner, Vector2 position, Color color, GameEngine engine)
    {
        var node = new Node(name);
        node.RectTransform.Place(corner, corner, position, new Vector2(420, 112));
        // A radius of 56 is half the height of 112, which makes the ends fully round.
        var face = node.AddComponent(new Image { Color = Color.White, CornerRadius = 56 });
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        // The colour goes into the button's state colours while the image stays white; states not
        // listed keep their defaults.
        button.Colors = ColorBlock.Default with { Normal = color, Highlighted = color, Selected = color };
        var text = Fill(new Node("Label"));
        text.AddComponent(new Text { Content = label, Font = engine.Fonts.Heavy, FontSize = 44, Color = Ink, Alignment = Alignment.MiddleCenter, RaycastTarget = false });
        text.SetParent(node);
        node.SetParent(card);
        return button;
    }

    private static Node Fill(Node node, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        node.RectTransform.Stretch(left, top, right, bottom);
        return node;
    }

    /// <summary>
    /// Spans the parent's width less the inset on both sides, at a fixed distance from its top
    /// edge: inset 40 in the 960-wide card gives 880.
    /// </summary>
    private static Node Band(Node node, float inset, float top, float height)
    {
        node.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        node.RectTransform.SetOffsets(new Vector2(inset, top), new Vector2(-inset, top + height));
        return node;
    }
}
