using Vantrel.Client.Core;
using System.Globalization;
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class PlayerIconItem
{
    /// <summary>"Picture": the round profile picture.</summary>
    public const string PICTURE = "Picture";

    /// <summary>"Initial", child of the picture: a coloured disc with the player's first letter, over the default picture while a named player has no picture of their own.</summary>
    public const string INITIAL = "Initial";

    /// <summary>"LevelPanel": the level disc.</summary>
    public const string LEVEL_PANEL = "LevelPanel";

    /// <summary>"LevelText", child of the level panel.</summary>
    public const string LEVEL_TEXT = "LevelText";

    /// <summary>Badges are named this followed by 1 to 6.</summary>
    public const string BADGE_PREFIX = "Badge";

    private const int _AVATAR_PIXELS = 256;

    // A 32-unit digit with its rim around it.
    private const float _MIN_DISC = 56;

    private static readonly IReadOnlyList<Color> _BADGE_COLORS =
    [
        Color.FromHex("#CD7F32"), Color.FromHex("#C9CED6"), Color.FromHex("#FFB400"),
        Color.FromHex("#2ECC71"), Color.FromHex("#3BA9F0"), Color.FromHex("#E74C3C"),
    ];

    private const string _DEFAULT_AVATAR_KEY = "PlayerIconItem.DefaultAvatar";

    // Deep enough that a white letter stays readable on each, and distinct from the amber level disc.
    private static readonly IReadOnlyList<Color> _INITIAL_COLORS =
    [
        Color.FromHex("#6C5CE7"), Color.FromHex("#0984E3"), Color.FromHex("#00A98F"), Color.FromHex("#D63072"),
        Color.FromHex("#E1702A"), Color.FromHex("#5B4BC4"), Color.FromHex("#2D8A4E"), Color.FromHex("#B8405E"),
    ];

    /// <summary>Builds a player picture of the given side: the default avatar and the level disc at the lower left; the medals appear at the lower right.</summary>
    public static Node BuildLayout(float side, string name = nameof(PlayerIconItem))
    {
        var item = new Node(name);
        item.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(side));
        var picture = Ui.Stretched(PICTURE);
        picture.AddComponent<Image>(i =>
        {
            i.Texture = DefaultAvatar();
            i.CornerRadius = side / 2;
            i.RaycastTarget = false;
        });
        var initial = Ui.Stretched(INITIAL);
        Ui.AddImage(initial, _INITIAL_COLORS[0], side / 2, raycastTarget: false);
        initial.Add(Ui.TextChild(string.Empty, side * 0.46f, FrameworkStyle.LIGHT_TEXT, heavy: true, name: "Letter"));
        initial.SetActive(false);
        picture.Add(initial);
        item.Add(picture);

        // The level disc and medals never shrink below the size that keeps their digit at the smallest text size.
        var disc = MathF.Max(side * 0.36f, _MIN_DISC);
        var level = Ui.Placed(LEVEL_PANEL, new Vector2(0, 1), new Vector2(0.5f), new Vector2(disc * 0.4f, -disc * 0.4f), new Vector2(disc));
        Ui.AddImage(level, FrameworkStyle.LIGHT_TEXT, disc / 2, raycastTarget: false);
        var inner = Ui.Stretched("Fill", 4, 4, 4, 4);
        Ui.AddImage(inner, FrameworkStyle.PRIMARY, (disc / 2) - 4, raycastTarget: false);
        level.Add(inner);
        level.Add(Ui.TextChild("1", _DigitSize(disc), FrameworkStyle.DARK_TEXT, heavy: true, name: LEVEL_TEXT));
        item.Add(level);

        // The six medals are made when one is first shown: most pictures never show one, and a list of
        // hundreds of pictures would otherwise build thousands of hidden nodes.
        item.AddComponent<PlayerIconItem>(p => p._badgeSide = disc);
        return item;
    }

    /// <summary>The default picture: a friendly white head and shoulders inside a lilac disc with a deeper rim, so it reads as a round picture on a white card too; transparent outside the disc.</summary>
    public static Texture DefaultAvatar() => ClientContext.CachedPicture(_DEFAULT_AVATAR_KEY, _DrawDefaultAvatar);

    /// <summary>Starts drawing the default picture for an engine on a worker thread: some ten milliseconds of arithmetic that the first list of games showing it then need not spend on the frame it opens.</summary>
    public static void PrepareDefaultAvatar(GameEngine engine) => ClientContext.Of(engine).PreparePicture(_DEFAULT_AVATAR_KEY, _DrawDefaultAvatar);

    private static Texture _DrawDefaultAvatar()
    {
        const int n = _AVATAR_PIXELS;
        const float c = n / 2f;
        var top = Color.FromHex("#A295F0");
        var bottom = FrameworkStyle.LILAC;
        var rim = Color.FromHex("#5B4BC4");
        var pixels = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var fromCentre = Vector2.Distance(p, new Vector2(c));
                var disc = _Coverage(c - fromCentre);

                // The figure stays inside the rim, so its shoulders never meet a white card behind the picture.
                var inside = _Coverage((c * 0.9f) - fromCentre);
                var head = _Coverage((n * 0.17f) - Vector2.Distance(p, new Vector2(c, n * 0.39f)));
                var body = _Coverage(n * 0.36f * (1 - new Vector2((p.X - c) / (n * 0.36f), (p.Y - (n * 0.92f)) / (n * 0.33f)).Length()));
                var figure = MathF.Max(head, body) * inside;
                var face = Color.Lerp(top, bottom, y / (n - 1f));
                var color = Color.Lerp(Color.Lerp(rim, face, inside), Color.White, figure);
                var (r, g, b, _) = color.ToBytes();
                var i = ((y * n) + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = (byte)MathF.Round(disc * 255);
            }
        }

        return new Texture(n, n, pixels);
    }

    private static float _DigitSize(float disc) => MathF.Max(disc * 0.56f, FrameworkStyle.SMALL_SIZE);

    private static float _Coverage(float signedDistance) => Math.Clamp(signedDistance + 0.5f, 0, 1);

    private static Node BuildBadge(int index, float side)
    {
        // A round medal: white rim, coloured face, the badge number in the middle.
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        var badge = Ui.Placed(BADGE_PREFIX + number, new Vector2(1, 1), new Vector2(0.5f), new Vector2(-side * 0.4f, -side * 0.4f), new Vector2(side));
        Ui.AddImage(badge, FrameworkStyle.LIGHT_TEXT, side / 2, raycastTarget: false);
        var face = Ui.Stretched("Face", 4, 4, 4, 4);
        Ui.AddImage(face, _BADGE_COLORS[index], (side / 2) - 4, raycastTarget: false);
        badge.Add(face);
        badge.Add(Ui.TextChild(number, _DigitSize(side), FrameworkStyle.DARK_TEXT, heavy: true));
        badge.SetActive(false);
        return badge;
    }
}
