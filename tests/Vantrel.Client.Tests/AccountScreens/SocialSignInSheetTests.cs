using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Tests.AccountScreens;

[Collection(SharedStateCollection.NAME)]
public sealed class SocialSignInSheetTests : IDisposable
{
    private static readonly SocialProfile[] _PROFILES =
    [
        new("1001", "Jan Jansen", "http://127.0.0.1:1/social/1001/picture"),
        new("1002", "Fatima el Amrani", "http://127.0.0.1:1/social/1002/picture"),
        new("1003", "Sanne de Wit", "http://127.0.0.1:1/social/1003/picture"),
    ];

    private readonly AccountScreensHarness _game = new();
    private readonly SocialSignInSheet _sheet;

    public SocialSignInSheetTests()
    {
        _sheet = new SocialSignInSheet(_game.Engine);
        _game.Show(ViewNames.ACCEPT_VIEW);

        // The sign-in runs while the game's input is locked with the permanent loading indicator.
        _game.Views.DisableInteraction(true, true, true);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSheetListsTheProfilesAndAnswersWithTheOneTapped()
    {
        SocialProfile? chosen = null;
        var answers = 0;
        _sheet.ChooseProfile(_PROFILES, p =>
        {
            chosen = p;
            answers++;
        });

        Assert.Equal(["Jan Jansen", "Fatima el Amrani", "Sanne de Wit"], Names(SocialSignInSheet.PROFILE_ROW_PREFIX));
        _game.Tap(Row(SocialSignInSheet.PROFILE_ROW_PREFIX + 2));

        Assert.Equal("1002", chosen?.Id);
        Assert.Equal(1, answers);
        Assert.False(_sheet.IsOpen);
        Assert.Null(_game.Engine.Find(SocialSignInSheet.ROOT));
    }

    [Fact]
    public void CancellingTheSheetAnswersWithNoProfile()
    {
        var answers = new List<SocialProfile?>();
        _sheet.ChooseProfile(_PROFILES, answers.Add);

        _game.Tap(_game.Engine.Find(SocialSignInSheet.ROOT + "/" + SocialSignInSheet.CANCEL_BUTTON)!);

        Assert.Equal([null], answers);
        Assert.False(_sheet.IsOpen);
    }

    [Fact]
    public void TheFriendPickerReturnsThePickedIdsAndRefusesMoreThanTheMaximum()
    {
        IReadOnlyList<string>? picked = null;
        _sheet.ChooseFriends("Vrienden uitnodigen", "Speel nu ook Vantrel!", _PROFILES, 2, ids => picked = ids);

        Assert.Equal("Vrienden uitnodigen", _game.Engine.Find(SocialSignInSheet.ROOT + "/Card/Header/TitleText")!.GetComponent<Text>()!.Content);
        _game.Tap(Row(SocialSignInSheet.FRIEND_ROW_PREFIX + 1));
        _game.Tap(Row(SocialSignInSheet.FRIEND_ROW_PREFIX + 3));
        _game.Tap(Row(SocialSignInSheet.FRIEND_ROW_PREFIX + 2));
        _game.Tap(_game.Engine.Find(SocialSignInSheet.ROOT + "/" + SocialSignInSheet.CONFIRM_BUTTON)!);

        Assert.Equal(["1001", "1003"], picked);
    }

    [Fact]
    public void OpeningASecondSheetClosesTheFirstAsCancelled()
    {
        var first = new List<SocialProfile?>();
        _sheet.ChooseProfile(_PROFILES, first.Add);

        _sheet.ChooseProfile(_PROFILES[..1], _ => { });

        Assert.Equal([null], first);
        Assert.Single(_game.Engine.Scene.Children, n => n.Name == SocialSignInSheet.ROOT);
    }

    private Node Row(string name) => _game.Engine.Find(SocialSignInSheet.ROOT + "/" + SocialSignInSheet.ROWS + "/" + name)!;

    private List<string> Names(string prefix) =>
        _game.Engine.Find(SocialSignInSheet.ROOT + "/" + SocialSignInSheet.ROWS)!.Children
            .Where(r => r.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(r => r.Find("NameText")!.GetComponent<Text>()!.Content)
            .ToList();
}
