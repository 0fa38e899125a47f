/*
 * Drives the social sign-in sheet, as profile chooser and as friend picker, through a harness
 * engine that moves only when a test steps it. The constructor shows the accept view and locks the
 * input; a test then opens the sheet with a callback, feeds it taps, keys or raw pointer state,
 * and checks what the callback received and what is left in the scene. Rows are found by node path
 * under the sheet's root through the small helpers at the end. The picture tests download over
 * real loopback HTTP, so they combine waiting in real time with engine steps.
 */
using System.Net;
using Vantrel.Client.Account;
using Vantrel.Client.Tests.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Tests.AccountScreens;

public sealed class SocialSignInSheetTests : IDisposable
{
    /// <summary>
    /// Row numbers start at 1 while this array starts at 0, so the row with suffix 2 shows the
    /// entry with id 1002.
    /// </summary>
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
        _game.Views.LockWithInstantLoader();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSheetListsTheProfilesAndAnswersWithTheOneTapped()
    {
        SocialProfile? chosen = null;
        // Counted apart from the profile, because a callback that ran twice with the same profile
        // would still leave the right id.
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
        // Closing has to take the nodes out of the scene as well as clear IsOpen.
        Assert.Null(_game.Engine.Find(SocialSignInSheet.ROOT));
    }

    [Fact]
    public void CancellingTheSheetAnswersWithNoProfile()
    {
        var answers = new List<SocialProfile?>();
        _sheet.ChooseProfile(_PROFILES, answers.Add);

        _game.Tap(_game.Engine.Find(SocialSignInSheet.ROOT + "/" + SocialSignInSheet.CANCEL_BUTTON)!);

        // A list holding one null shows two things: the callback ran exactly once, and it passed
        // no profile. An unanswered sheet would leave the list empty.
        Assert.Equal([null], answers);
        Assert.False(_sheet.IsOpen);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("beside the card")]
    public void EscapeOrAClickBesideTheCardClosesTheSheetAsCancelDoes(string how)
    {
        var answers = new List<SocialProfile?>();
        _sheet.ChooseProfile(_PROFILES, answers.Add);

        if (how == "escape")
        {
            // Setting the flag does nothing by itself; the sheet can react only during the step
            // that follows.
            _game.Engine.Input.BackPressed = true;
            _game.Engine.Step(AccountScreensHarness.FRAME);
        }
        else
        {
            // Layout runs before the pointer is placed, so that the freshly built sheet has
            // positions to test the click against.
            _game.Engine.RunLayout();
            // The case depends on this point lying outside the card; a card moved or enlarged to
            // cover it would keep the sheet open and fail the test.
            _game.Engine.Input.PointerPosition = new System.Numerics.Vector2(270, 40);
            _game.Engine.Input.PointerDown = true;
            _game.Engine.Step(AccountScreensHarness.FRAME);
            // Press and release get a step each, because releasing before the first step would
            // overwrite the pressed state before the engine had read it.
            _game.Engine.Input.PointerDown = false;
            _game.Engine.Step(AccountScreensHarness.FRAME);
        }

        Assert.Equal([null], answers);
        Assert.False(_sheet.IsOpen);
        // The view behind must not change: the sheet uses up the back key or click rather than
        // passing it on.
        Assert.Equal(ViewNames.ACCEPT_VIEW, _game.Current);
    }

    [Fact]
    public void AClickOnTheCardItselfKeepsTheSheetOpenAndAfterItClosesTheBackKeyIsTheScreensAgain()
    {
        var answers = new List<SocialProfile?>();
        _sheet.ChooseProfile(_PROFILES, answers.Add);

        _game.Tap(_game.Engine.Find(SocialSignInSheet.ROOT + "/Card/MessageText")!);
        Assert.True(_sheet.IsOpen);
        _sheet.Cancel();
        // Lifts the lock set in the constructor, so that the accept view itself can respond to the
        // back key.
        _game.Views.EnableInteraction();
        _game.Engine.Input.BackPressed = true;
        _game.Engine.Step(AccountScreensHarness.FRAME);
        _game.Settle();

        // Still a single null, from Cancel: the back key pressed later must not make the closed
        // sheet answer again.
        Assert.Equal([null], answers);
        Assert.NotEqual(ViewNames.ACCEPT_VIEW, _game.Current);
    }

    [Fact]
    public void TabStaysOnTheSheetAndEnterSignsInWithTheFocusedProfile()
    {
        SocialProfile? chosen = null;
        _sheet.ChooseProfile(_PROFILES, p => chosen = p);
        var visited = new List<string>();

        // Four stops, three rows and the cancel button, take five presses to show the wrap: the
        // fifth lands on row 1 again.
        for (var i = 0; i < 5; i++)
        {
            _game.Press(Key.Tab);
            visited.Add(((Component)_game.Engine.Events.Selected!).Node.Name);
        }

        Assert.Equal([SocialSignInSheet.PROFILE_ROW_PREFIX + 1, SocialSignInSheet.PROFILE_ROW_PREFIX + 2, SocialSignInSheet.PROFILE_ROW_PREFIX + 3, "CancelButton", SocialSignInSheet.PROFILE_ROW_PREFIX + 1], visited);
        // Focus is on row 1 after the loop, so one more Tab moves it to row 2, whose id Enter must
        // return.
        _game.Press(Key.Tab);
        _game.Press(Key.Enter);

        Assert.Equal("1002", chosen?.Id);
        Assert.False(_sheet.IsOpen);
        // A scope left behind would keep keyboard focus tied to a sheet that is gone.
        Assert.Null(_game.Engine.Events.FocusScope);
    }

    [Fact]
    public void TheFriendPickerReturnsThePickedIdsAndRefusesMoreThanTheMaximum()
    {
        IReadOnlyList<string>? picked = null;
        _sheet.ChooseFriends("Vrienden uitnodigen", "Speel nu ook Vantrel!", _PROFILES, 2, ids => picked = ids);

        Assert.Equal("Vrienden uitnodigen", _game.Engine.Find(SocialSignInSheet.ROOT + "/Card/Header/TitleText")!.GetComponent<Text>()!.Content);
        _game.Tap(Row(SocialSignInSheet.FRIEND_ROW_PREFIX + 1));
        _game.Tap(Row(SocialSignInSheet.FRIEND_ROW_PREFIX + 3));
        // Rows 1 and 3 already fill the maximum of 2, so this tap must be ignored and must not
        // push out an earlier pick.
        _game.Tap(Row(SocialSignInSheet.FRIEND_ROW_PREFIX + 2));
        _game.Tap(_game.Engine.Find(SocialSignInSheet.ROOT + "/" + SocialSignInSheet.CONFIRM_BUTTON)!);

        Assert.Equal(["1001", "1003"], picked);
    }

    [Fact]
    public void OpeningASecondSheetClosesTheFirstAsCancelled()
    {
        var first = new List<SocialProfile?>();
        _sheet.ChooseProfile(_PROFILES, first.Add);

        // The second sheet discards its own answer, so the null in the first list can only come
        // from the first sheet being closed.
        _sheet.ChooseProfile(_PROFILES[..1], _ => { });

        Assert.Equal([null], first);
        Assert.Single(_game.Engine.Scene.Children, n => n.Name == SocialSignInSheet.ROOT);
    }

    [Fact]
    public void EachRowShowsItsPictureOnceItArrivesAndKeepsItsInitialWithout()
    {
        using var pictures = new PictureServer(_game.Engine.Services.Images.EncodeJpeg(Texture.Solid(32, 32, Color.FromBytes(200, 40, 40)), 80));
        // Three outcomes side by side: a picture that is served, a 404, and a port picked as free
        // so that the connection fails.
        var profiles = new SocialProfile[]
        {
            new("1001", "Jan Jansen", pictures.BaseAddress + "1001/picture"),
            new("1002", "Fatima el Amrani", pictures.BaseAddress + "missing/picture"),
            new("1003", "Sanne de Wit", "http://127.0.0.1:" + LoopbackListener.FreePort() + "/1003/picture"),
        };
        _sheet.ChooseProfile(profiles, _ => { });

        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The download advances in real time but the row changes only when the engine runs, so the
        // loop does both. The deadline turns a picture that never comes into a failed assertion
        // instead of a hang.
        while (Picture(1) == null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
            _game.Run(AccountScreensHarness.FRAME);
        }
        // Gives rows 2 and 3 time to fail as well; without it their null checks could pass just
        // because the requests were still under way.
        Thread.Sleep(200);
        _game.Run(0.1);

        // With no picture the pair is (null, null), which fails the comparison instead of
        // throwing.
        Assert.Equal((32, 32), (Picture(1)?.Texture?.Width, Picture(1)?.Texture?.Height));
        Assert.Null(Picture(2));
        Assert.Null(Picture(3));
        Assert.Equal("F", Row(SocialSignInSheet.PROFILE_ROW_PREFIX + 2).Find(SocialSignInSheet.INITIAL + "/Text")?.GetComponent<Text>()?.Content);
    }

    [Fact]
    public void APictureArrivingAfterTheSheetClosedIsNotShown()
    {
        // The 300 ms pause holds the answer back until after Cancel, and the 600 ms sleep below
        // outlasts it.
        using var pictures = new PictureServer(_game.Engine.Services.Images.EncodeJpeg(Texture.Solid(8, 8, Color.White), 80), TimeSpan.FromMilliseconds(300));
        _sheet.ChooseProfile([new("1001", "Jan Jansen", pictures.BaseAddress + "1001/picture")], _ => { });
        // Taken while the sheet is open, because the path lookup finds nothing once the root has
        // left the scene.
        var row = Row(SocialSignInSheet.PROFILE_ROW_PREFIX + 1);

        _sheet.Cancel();
        Thread.Sleep(600);
        // Steps the engine so that a late picture would have its chance to be attached before the
        // check.
        _game.Run(0.1);

        Assert.Null(row.Find(SocialSignInSheet.INITIAL + "/" + SocialSignInSheet.PICTURE));
    }

    /// <summary>
    /// Null means the row exists without a picture; a missing row throws instead.
    /// </summary>
    private Image? Picture(int row) =>
        Row(SocialSignInSheet.PROFILE_ROW_PREFIX + row).Find(SocialSignInSheet.INITIAL + "/" + SocialSignInSheet.PICTURE)?.GetComponent<Image>();

    /// <summary>Serves one JPEG under ".../1001/picture" and 404 for anything else, after an optional pause.</summary>
    private sealed class PictureServer(byte[] jpeg, TimeSpan pause = default) : LoopbackListener
    {
        protected override async Task HandleAsync(HttpListenerContext context)
        {
            await Task.Delay(pause);
            // The client may have dropped the connection by the time the answer is written, and
            // that must not fail the server's handler.
            try
            {
                var found = context.Request.Url!.AbsolutePath == "/1001/picture";
                context.Response.StatusCode = found ? 200 : 404;
                context.Response.ContentType = "image/jpeg";
                if (found)
                {
                    await context.Response.OutputStream.WriteAsync(jpeg);
                }
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
            }
        }
    }

    private Node Row(string name) => _game.Engine.Find(SocialSignInSheet.ROOT + "/" + SocialSignInSheet.ROWS + "/" + name)!;

    /// <summary>
    /// Looks at direct children only and keeps their order, so the result also tells in which order
    /// the rows are listed.
    /// </summary>
    private List<string> Names(string prefix) =>
        _game.Engine.Find(SocialSignInSheet.ROOT + "/" + SocialSignInSheet.ROWS)!.Children
            .Where(r => r.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(r => r.Find("NameText")!.GetComponent<Text>()!.Content)
            .ToList();
}
