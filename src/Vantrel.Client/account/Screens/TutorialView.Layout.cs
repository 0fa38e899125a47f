using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

public sealed partial class TutorialView
{
    /// <summary>"ScrollContainer": the scrolling explanation.</summary>
    public const string SCROLL_CONTAINER = "ScrollContainer";

    /// <summary>"Content": the column that scrolls inside the container.</summary>
    public const string SCROLL_CONTENT = "Content";

    /// <summary>Node and click name of the play button.</summary>
    public const string PLAY_BUTTON = "PlayButton";

    private const float _TEXT_WIDTH = CONTENT_WIDTH;
    private const float _HEADING_HEIGHT = 80;

    private const float _FADE_HEIGHT = 96;

    // Each part of the walk has its picture: the duel, the final, the solo game's crowd and the level star.
    private static readonly IReadOnlyList<string> _SECTION_GLYPHS = ["\uf6de", FrameworkStyle.ICON_LEADERBOARDS, "\uf0c0", "\uf005"];

    // Read at each build, so the texts come from the language active then.
    private static (string Heading, string[] Paragraphs)[] _Sections() =>
    [
        (AccountTexts.TUTORIAL_DUEL,
        [
            AccountTexts.TUTORIAL_DUEL_1,
            AccountTexts.TUTORIAL_DUEL_2,
            AccountTexts.TUTORIAL_DUEL_3,
        ]),
        (AccountTexts.TUTORIAL_FINAL,
        [
            AccountTexts.TUTORIAL_FINAL_1,
            AccountTexts.TUTORIAL_FINAL_2,
        ]),
        (AccountTexts.TUTORIAL_SOLO,
        [
            AccountTexts.TUTORIAL_SOLO_1,
            AccountTexts.TUTORIAL_SOLO_2,
            AccountTexts.TUTORIAL_SOLO_3,
        ]),
        (AccountTexts.TUTORIAL_EXPERIENCE,
        [
            AccountTexts.TUTORIAL_EXPERIENCE_1,
        ]),
    ];

    /// <summary>Builds the screen: title, the scrolling explanation and the play button at the bottom.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<TutorialView>(ViewNames.TUTORIAL_VIEW);
        root.Add(_Title(AccountTexts.TUTORIAL_TITLE));

        // The last line scrolls clear of the bottom fade, and the first starts below the top one.
        var (scroll, content) = ScrollArea.Column(SCROLL_CONTAINER, SCROLL_CONTENT, CONTENT_TOP + 140, BUTTON_HEIGHT + (3 * FrameworkStyle.MARGIN),
            padding: new Padding(0, FrameworkStyle.SPACE_S, 0, _FADE_HEIGHT + FrameworkStyle.SPACING));
        var index = 0;
        foreach (var (heading, paragraphs) in _Sections())
        {
            var head = Ui.TextChild(heading, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.PRIMARY, Alignment.LowerLeft, heavy: true, name: "Heading" + ++index);
            head.RectTransform.SizeDelta = new Vector2(_TEXT_WIDTH, _HEADING_HEIGHT);
            head.Add(_SectionEmblem(_SECTION_GLYPHS[index - 1]));
            content.Add(head);
            var part = 0;
            foreach (var paragraph in paragraphs)
            {
                var text = Ui.TextChild(paragraph, FrameworkStyle.BODY_SIZE, FrameworkStyle.LIGHT_TEXT, Alignment.UpperLeft, wrap: true, name: "Paragraph" + index + "." + ++part);
                text.RectTransform.SizeDelta = new Vector2(_TEXT_WIDTH, FrameworkStyle.BODY_SIZE * 3);
                text.AddComponent<LayoutElement>();
                content.Add(text);
            }
        }

        scroll.Add(_BottomFade());
        root.Add(scroll);
        root.Add(Ui.ListEdgeFades(scroll, 0.2f, bottomFraction: null));

        var play = _PrimaryButton(PLAY_BUTTON, AccountTexts.PLAY, view.HandlePlayButtonClicked);
        play.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -2 * FrameworkStyle.MARGIN), new Vector2(CONTENT_WIDTH, BUTTON_HEIGHT));
        root.Add(play);
        return root;
    }

    private static Node _SectionEmblem(string glyph)
    {
        var emblem = Ui.Placed("Emblem", new Vector2(1, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(_HEADING_HEIGHT));
        Ui.AddImage(emblem, FrameworkStyle.PRIMARY, _HEADING_HEIGHT / 2, raycastTarget: false);
        emblem.Add(Ui.IconChild(glyph, _HEADING_HEIGHT * 0.5f, FrameworkStyle.DARK_TEXT));
        return emblem;
    }

    private static Node _BottomFade()
    {
        // The text fades into the background at the lower edge, so a clipped line reads as "more below".
        const int steps = 32;
        var edge = Color.Lerp(FrameworkStyle.BACKGROUND_TOP, FrameworkStyle.BACKGROUND_BOTTOM, 0.85f);
        var pixels = new byte[steps * 4];
        for (var i = 0; i < steps; i++)
        {
            var (r, g, b, a) = edge.WithAlpha(i / (steps - 1f)).ToBytes();
            (pixels[i * 4], pixels[(i * 4) + 1], pixels[(i * 4) + 2], pixels[(i * 4) + 3]) = (r, g, b, a);
        }

        var fade = new Node("BottomFade");
        fade.RectTransform.SetAnchors(new Vector2(0, 1), Vector2.One);
        fade.RectTransform.SetOffsets(new Vector2(0, -_FADE_HEIGHT), Vector2.Zero);
        fade.AddComponent<Image>(i =>
        {
            i.Texture = new Texture(1, steps, pixels);
            i.RaycastTarget = false;
        });
        return fade;
    }
}
