using System.Numerics;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services;
using Vantrel.Engine.Widgets;

namespace Vantrel.Showcase;

/// <summary>A screen that shows the engine's widgets in their states in the house style: buttons, a toggle, input fields, a radial fill, Dutch text and a long list.</summary>
public static partial class ShowcaseScene
{
    /// <summary>The name of the showcase canvas under the scene root.</summary>
    public const string ROOT = "Showcase";

    /// <summary>The sentence that shows the Dutch glyphs.</summary>
    public const string DUTCH_SENTENCE = "Één vraag, drie antwoorden: ’s\u00A0avonds om €\u00A05,– quizzen. Geïnteresseerd? Ja, natuurlijk!";

    /// <summary>The number of rows in the list.</summary>
    public const int ROW_COUNT = 1000;

    /// <summary>Builds the showcase under the engine's scene root and returns its canvas node.</summary>
    public static Node Build(GameEngine engine)
    {
        var root = new Node(ROOT);
        root.AddComponent<Canvas>();
        // Matching the height keeps the whole 1920-unit column on screen; the width follows the window.
        root.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920), MatchWidthOrHeight = 1f });
        root.SetParent(engine.Scene);

        var background = Look.Fill("Background");
        background.AddComponent(new Image { Texture = Look.Gradient(Look.Indigo, Look.Violet), RaycastTarget = false });
        background.SetParent(root);

        var content = Look.Fill("Content");
        content.AddComponent<SafeAreaInset>();
        content.SetParent(root);

        AddTopBar(content, engine);
        AddButtons(content, engine);
        AddForm(content, engine);
        AddDial(content, engine);
        AddList(content, engine);
        return root;
    }

    private static void AddTopBar(Node content, GameEngine engine)
    {
        var fonts = engine.Fonts;
        var bar = new Node("TopBar");
        bar.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        bar.RectTransform.SetOffsets(Vector2.Zero, new Vector2(0, 200));
        bar.SetParent(content);

        var back = IconButton(bar, "BackButton", Look.IconBack, new Vector2(0, 0), new Vector2(Look.Margin - 24, 52), engine);
        back.OnClick += () => engine.Services.MessageBoxes.Show(new MessageBoxRequest(
            "Componenten",
            "Dit scherm toont de bouwstenen van Vantrel in al hun toestanden.",
            [new MessageBoxButton("OK", null)],
            null));

        var logo = Look.Fill("Logo", 160, 0, 160, 0);
        logo.Write("VANTREL", fonts.Heavy, Look.Header, Color.White, Alignment.MiddleCenter);
        logo.SetParent(bar);

        var settings = IconButton(bar, "SettingsButton", Look.IconSettings, new Vector2(1, 0), new Vector2(-(Look.Margin - 24), 52), engine);
        settings.OnClick += () => engine.Services.MessageBoxes.Show(new MessageBoxRequest(
            "Geluid",
            "Wil je de geluidseffecten uitzetten?",
            [new MessageBoxButton("Uitzetten", () => SetSound(engine, false)), new MessageBoxButton("Aan laten", () => SetSound(engine, true))],
            null));
    }

    private static void SetSound(GameEngine engine, bool on)
    {
        if (engine.Find($"{ROOT}/Content/FormCard/SoundToggle")?.GetComponent<Toggle>() is { } toggle)
        {
            toggle.IsOn = on;
        }
    }

    /// <summary>A white icon glyph on a 96-unit square that reacts like a button.</summary>
    private static Button IconButton(Node bar, string name, string icon, Vector2 corner, Vector2 position, GameEngine engine)
    {
        var node = new Node(name);
        node.RectTransform.Place(corner, corner, position, new Vector2(96, 96));
        var face = node.Paint(Color.White, 48, raycast: true);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        // The face is invisible at rest and shows a faint disc under the pointer.
        button.Colors = new ColorBlock(Color.Clear, Color.White.WithAlpha(0.12f), Color.White.WithAlpha(0.24f), Color.Clear, Color.Clear);
        var glyph = Look.Fill("Icon");
        glyph.Write(icon, engine.Fonts.Icons, 56, Color.White, Alignment.MiddleCenter);
        glyph.SetParent(node);
        node.SetParent(bar);
        return button;
    }
}
