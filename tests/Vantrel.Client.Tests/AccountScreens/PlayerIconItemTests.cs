/*
 * Tests the player icon: best badge, level, picture or initial, and the badge animation. The
 * constructor builds the icon, adds it to the scene and calls Init before any update. Tests pass a
 * user to UpdateForUser and read the nodes at once, or step the engine with Run when the animation
 * flag is set. Badge nodes are numbered from 1, while bestBadgeIndex counts from 0 and uses -1 for
 * none.
 */
using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.AccountScreens;

public class PlayerIconItemTests
{
    private const double _FRAME = 1.0 / 60;

    private readonly GameEngine _engine = new();
    private readonly Node _node;
    private readonly PlayerIconItem _item;

    public PlayerIconItemTests()
    {
        _node = PlayerIconItem.BuildLayout(240);
        _node.SetParent(_engine.Scene);
        _item = _node.GetComponent<PlayerIconItem>()!;
        _item.Init();
    }

    /// <summary>
    /// The pairs sit on either side of a threshold: 4 stays on the first badge and 5 moves to the
    /// second, 199 stays on the fifth and 200 moves to the sixth. Null counts like zero wins.
    /// </summary>
    [Theory]
    [InlineData(null, -1)]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(199, 4)]
    [InlineData(200, 5)]
    [InlineData(5000, 5)]
    public void TheBestBadgeIsTheHighestThresholdReached(int? victories, int expected)
    {
        _item.UpdateForUser(Player(victories, 0), false);

        Assert.Equal(expected, _item.bestBadgeIndex);
        // Index 1 means node 2, hence the added one; the list also proves that no other badge is
        // left active.
        Assert.Equal(expected < 0 ? [] : [expected + 1], ActiveBadges());
    }

    [Fact]
    public void TheLevelTextIsTheBareLevelNumber()
    {
        _item.UpdateForUser(Player(null, 18800), false);

        // The icon shows the number alone, without the "LEVEL" prefix used by the experience
        // animation.
        Assert.Equal("8", _node.Find(PlayerIconItem.LEVEL_PANEL + "/" + PlayerIconItem.LEVEL_TEXT)!.GetComponent<Text>()!.Content);
        Assert.True(_node.Find(PlayerIconItem.LEVEL_PANEL)!.ActiveSelf);
    }

    /// <summary>
    /// Leading spaces are skipped and the letter is made upper case. The emoji takes two chars in a
    /// .NET string, so cutting off one char would break it.
    /// </summary>
    [Theory]
    [InlineData("sanne", "S")]
    [InlineData("  émile", "É")]
    [InlineData("\U0001F600lach", "\U0001F600")]
    public void ANamedPlayerWithoutAPictureShowsTheirInitialUntilAPictureArrives(string name, string expected)
    {
        var player = Player(null, 0);
        player.Username = name;
        _item.UpdateForUser(player, false);

        var initial = _node.Find(PlayerIconItem.PICTURE + "/" + PlayerIconItem.INITIAL)!;
        Assert.True(initial.ActiveSelf);
        Assert.Equal(expected, initial.Find("Letter")!.GetComponent<Text>()!.Content);

        _item.SetProfilePicture(new Texture(2, 2, new byte[16]));
        Assert.False(initial.ActiveSelf);
        // The initial returns without another user update, so the item must still know the name.
        _item.SetDefaultPicture();
        Assert.True(initial.ActiveSelf);
    }

    [Fact]
    public void APlayerWithoutANameKeepsTheSilhouette()
    {
        _item.UpdateForUser(Player(null, 0), false);

        Assert.False(_node.Find(PlayerIconItem.PICTURE + "/" + PlayerIconItem.INITIAL)!.ActiveSelf);
    }

    [Fact]
    public void NoUserHidesTheLevelPanel()
    {
        _item.UpdateForNoUser();

        Assert.False(_node.Find(PlayerIconItem.LEVEL_PANEL)!.ActiveSelf);
    }

    /// <summary>
    /// With 5 wins, exactly the second threshold, badge 1 shows at full size first. By 1.5 s it has
    /// been swapped for badge 2 at zero scale, and by 2.7 s badge 2 is full size.
    /// </summary>
    [Fact]
    public void ExactlyOnTheSecondThresholdTheFirstBadgeShrinksAndTheSecondGrows()
    {
        _item.UpdateForUser(Player(5, 0), true);

        Run(0.5);
        Assert.Equal([1], ActiveBadges());
        Assert.Equal(Vector2.One, Badge(1).RectTransform.LocalScale);

        Run(1.0);
        Assert.Equal([2], ActiveBadges());
        // The hidden first badge is back at full scale after shrinking, so it is not left at zero
        // size for a later update.
        Assert.Equal(Vector2.One, Badge(1).RectTransform.LocalScale);
        Assert.Equal(Vector2.Zero, Badge(2).RectTransform.LocalScale);

        Run(1.2);
        Assert.Equal([2], ActiveBadges());
        Assert.Equal(Vector2.One, Badge(2).RectTransform.LocalScale);
    }

    [Fact]
    public void TheFirstBadgeGrowsAfterTheInitialDelay()
    {
        _item.UpdateForUser(Player(1, 0), true);

        Run(0.9);
        Assert.Equal([1], ActiveBadges());
        Assert.Equal(Vector2.Zero, Badge(1).RectTransform.LocalScale);

        Run(0.9);
        Assert.Equal(Vector2.One, Badge(1).RectTransform.LocalScale);
    }

    /// <summary>
    /// Six wins lie past the threshold of 5, so the badge was earned earlier and no frames are
    /// needed before it shows.
    /// </summary>
    [Fact]
    public void PastTheThresholdTheBadgeShowsAtOnceEvenWhenAnimating()
    {
        _item.UpdateForUser(Player(6, 0), true);

        Assert.Equal([2], ActiveBadges());
        Assert.Equal(Vector2.One, Badge(2).RectTransform.LocalScale);
    }

    [Fact]
    public void APlayerWithoutPictureGetsTheDefaultPictureBack()
    {
        // Starts from another picture, so finding the default afterwards proves that the update
        // replaced it. Picture version 0 means no picture here, even though a picture address is
        // set.
        _item.SetProfilePicture(Texture.Solid(4, 4, Vantrel.Engine.Mathematics.Color.Black));

        _item.UpdateForUser(new User { ID = 3, PictureVersion = 0, PictureUrl = "http://127.0.0.1:1/p.jpg" }, false);

        Assert.Same(PlayerIconItem.DefaultAvatar(), _item.picture);
    }

    private static User Player(int? victories, int totalXp) => new() { ID = 7, MobrixVictories = victories, TotalXp = totalXp, PictureVersion = 0 };

    private Node Badge(int number) => _node.Find(PlayerIconItem.BADGE_PREFIX + number)!;

    /// <summary>
    /// A missing node gives null, which counts as inactive instead of throwing.
    /// </summary>
    private List<int> ActiveBadges() => Enumerable.Range(1, 6).Where(n => _node.Find(PlayerIconItem.BADGE_PREFIX + n)?.ActiveSelf == true).ToList();

    private void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += _FRAME)
        {
            _engine.Step(_FRAME);
        }
    }
}
