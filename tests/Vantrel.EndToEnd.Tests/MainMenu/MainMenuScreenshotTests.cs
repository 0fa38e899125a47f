/*
 * Draws the main menu and the matchmaking views in a real window and saves a captured frame of
 * each case as a PNG artefact. A test opens a window, builds the client in its engine, puts
 * made-up rooms in RoomsManager, shows a view and lets _Settle wait until it is at rest. The
 * managers are shared static instances, so BuildClient runs before a test touches them. The checks
 * cover picture size, list counts and one row's text; how the picture looks is left to whoever
 * views it.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Core;
using Vantrel.Engine.Raylib.Window;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.MainMenu;

/// <summary>Screenshots of the main menu in a real window at the phone and the reference size, kept as artefacts.</summary>
/// <remarks>The process has one window, so these share the renderer tests' collection.</remarks>
[Collection("RendererWindowTests")]
public sealed class MainMenuScreenshotTests
{
    /// <summary>
    /// Three scenes at two sizes give six cases. "empty" has no arm of its own in Rooms and gets
    /// the empty array of the default arm.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in new[] { "empty", "all-lists", "long-name" })
        {
            data.Add(scene, 540, 960);
            data.Add(scene, 1080, 1920);
        }

        return data;
    }

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void MainMenuScreenshotIsTakenAtItsSize(string scene, int width, int height)
    {
        // The name ends in the size because ContactSheet.ScreenshotsOf picks files by
        // "-540x960.png" or "-1080x1920.png"; another ending would keep the picture off the sheet.
        var file = Artifacts.PathFor($"main-menu-{scene}-{width}x{height}.png");
        // Removed up front, so a test that fails before its capture leaves no picture of an
        // earlier run that could pass for a new one. File.Delete accepts a missing file.
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);
        var menu = BuildClient(window.Engine);
        foreach (var room in Rooms(scene))
        {
            RoomsManager.Instance.AddUserRoomTemporary(room);
        }

        // BuildClient is given no server address, so the menu has to list the rooms added above;
        // the count at the end checks that it did.
        RoomsManager.Instance.useOldUserRooms = true;
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
        var frame = _Settle(window, () => menu.Node.ActiveSelf);

        // Written before the checks, so a failed check still leaves the picture to look at.
        File.WriteAllBytes(file, frame.Png);
        Assert.Equal((width, height), Png.Size(frame.Png));
        // Expects 0, 3 or 7 games by scene: finished, unaccepted and waiting rooms all count as
        // listed.
        Assert.Equal(Rooms(scene).Length, menu.roomsListItem!.listedGames.Count);
    }

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void BotPicturesOnTheMenuRowsAreCapturedAtBothSizes(int width, int height)
    {
        var file = Artifacts.PathFor($"main-menu-bots-{width}x{height}.png");
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);
        var menu = BuildClient(window.Engine);
        RoomsManager.Instance.AddUserRoomTemporary(Duel(1, "Sanne", 95, d => d.UserHasOpenQuestions = true));
        RoomsManager.Instance.AddUserRoomTemporary(Duel(2, "Bram", 300, d => d.UserHasOpenQuestions = true));
        RoomsManager.Instance.useOldUserRooms = true;
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
        _Settle(window, () => menu.Node.ActiveSelf);

        // The bots' own pictures, as the server hands them out, in place of the downloads a real menu would make.
        var codec = new Vantrel.Engine.Services.SkiaImageCodec();
        var icons = menu.roomsListItem!.roomItems.Select(r => r.Node.Find(RoomItemLayout.PLAYER_ICON)!.GetComponent<PlayerIconItem>()!).ToList();
        for (var i = 0; i < icons.Count; i++)
        {
            // Row 0 gets the picture for ID -1 and row 1 the one for ID -2.
            icons[i].SetProfilePicture(codec.Decode(Vantrel.Server.Games.Players.BotPictures.Png(-1 - i))!);
        }

        // The menu has already settled; the extra frames are there to draw the pictures set just
        // above.
        var frame = window.Capture(minFrames: 2);
        File.WriteAllBytes(file, frame.Png);
        Assert.Equal((width, height), Png.Size(frame.Png));
        Assert.Equal(2, icons.Count);
    }

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AListOfTwoThousandGamesScrolledToItsMiddleShowsItsRowsInPlace(int width, int height)
    {
        var file = Artifacts.PathFor($"main-menu-long-list-{width}x{height}.png");
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);
        var menu = BuildClient(window.Engine);
        for (var i = 0; i < 2000; i++)
        {
            // Duels of every length of name, half still to play, the rest waiting for the opponent.
            var id = i;
            // Game 1000 becomes "Speler 1000" with 1060 minutes left and the player to move; game
            // 1001 waits for the opponent.
            RoomsManager.Instance.AddUserRoomTemporary(Duel(id, "Speler " + id, 60 + id, d =>
            {
                d.UserHasOpenQuestions = id % 2 == 0;
                d.OtherUserHasOpenQuestions = id % 2 == 1;
            }));
        }

        RoomsManager.Instance.useOldUserRooms = true;
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
        _Settle(window, () => menu.Node.ActiveSelf);

        // Halfway down the duels, reached through the list itself, with the row of game 1000 in view.
        var duels = menu.roomsListItem!.versus1RoomsSublist!.Node.GetComponent<Vantrel.Engine.Widgets.VirtualColumn>()!;
        // Only the 1000 even games are the player's to play, so row n of this list is game 2n and
        // row 500 is game 1000, as the text check below confirms.
        duels.ScrollIntoView(500);
        // Scrolling comes after _Settle, so the list needs frames of its own to put the rows
        // around 500 in place.
        var frame = window.Capture(minFrames: 30);
        File.WriteAllBytes(file, frame.Png);

        Assert.Equal((width, height), Png.Size(frame.Png));
        Assert.Equal(2000, menu.roomsListItem!.listedGames.Count);
        Assert.Equal("Speler 1000", duels.RowAt(500)!.Find(RoomItemLayout.TOP_TEXT)!.GetComponent<Vantrel.Engine.Graphics.Text>()!.Content);
        // The list builds row items only for the part in view. Far more than 16 would mean that
        // rows out of sight are built too, and fewer than 5 that the view is not filled.
        Assert.InRange(menu.roomsListItem!.roomItems.Count, 5, 16);
    }

    public static TheoryData<string, int, int> ScreenCases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var view in new[] { ViewNames.OPPONENT_SELECTION_VIEW, ViewNames.CHALLENGE_CONFIRMATION_VIEW, ViewNames.CHALLENGE_ACCEPTANCE_VIEW })
        {
            data.Add(view, 540, 960);
            data.Add(view, 1080, 1920);
            // A narrow, tall window as a third shape. ContactSheetTestFramework.SHEETS has no
            // entry for this size, so these pictures are saved but land on no sheet.
            data.Add(view, 360, 1000);
        }

        return data;
    }

    [WindowTheory]
    [MemberData(nameof(ScreenCases))]
    public void MatchmakingScreenshotIsTakenAtItsSize(string viewName, int width, int height)
    {
        var file = Artifacts.PathFor($"{viewName}-{width}x{height}.png");
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);
        BuildClient(window.Engine);
        // Selected before the view is shown, so a duel is there from the moment it opens. The long
        // name puts the text layout under strain.
        RoomsManager.Instance.selectedUserRoom = Duel(1, "Bartholomeus van den Hoogenband", 600, _ => { });
        ViewsManager.Instance.ShowView(viewName, true);
        // The view differs per case, so the condition looks at whichever view is current each time
        // it is evaluated.
        var frame = _Settle(window, () => ViewsManager.Instance.currentView!.Node.ActiveSelf);

        Assert.Equal((width, height), Png.Size(frame.Png));
        File.WriteAllBytes(file, frame.Png);
    }

    /// <summary>
    /// An active node alone is not enough: input must be unlocked too and at least 90 frames must
    /// have run, so that the picture is not taken halfway through opening.
    /// </summary>
    private static CapturedFrame _Settle(ScreenshotWindow window, Func<bool> shown)
    {
        var frame = window.Capture(() => shown() && !ViewsManager.Instance.IsInteractionLocked, minFrames: 90);
        return frame;
    }

    /// <summary>
    /// Builds the scene first, then sets the language and the signed-in user, so that both are in
    /// place before a test shows a view. It returns the main menu even when the test goes on to
    /// show another view.
    /// </summary>
    private static MainMenuView BuildClient(GameEngine engine)
    {
        RealTimeClient.BuildScene(engine, [GamesScreens.Feature], [], withAccount: true);
        LanguageManager.Instance.SetCurrentLanguage(InitLanguagesCommand.DUTCH, true);
        UserManager.Instance.currentUser = new User { ID = 1, Username = "Anouk", TotalXp = 1800 };
        return ViewsManager.Instance.GetView<MainMenuView>()!;
    }

    /// <summary>
    /// Makes new rooms on every call, so the second call in the test, for the expected count, does
    /// not touch the rooms already handed to RoomsManager. "all-lists" mixes open, unaccepted,
    /// finished and waiting duels, one without an opponent, and two solo rooms; "long-name" has
    /// names that are long or made of wide letters.
    /// </summary>
    private static UserRoom[] Rooms(string scene) => scene switch
    {
        "all-lists" =>
        [
            Duel(1, "Bram", 95, d => d.UserHasOpenQuestions = true),
            Duel(2, "Sanne", 1500, d => d.UserHasAccepted = false),
            Duel(3, "Mehmet", 40, d => d.RoomOfUser!.FinshedAt = "2026-12-20"),
            Duel(4, "Lotte", 700, d => { d.OtherUserHasOpenQuestions = true; d.RoomOfUser!.Round = 2; }),
            Duel(5, null, 2880, _ => { }),
            new UserRoom { RoomOfUser = new Room { ID = 6, RoomType = RoomType.MobrixSolo }, UserHasAccepted = true, TimeLeftInMinutes = 300 },
            new UserRoom { RoomOfUser = new Room { ID = 7, RoomType = RoomType.MobrixLegacy, FinshedAt = "2026-12-21" }, UserHasAccepted = true, TimeLeftInMinutes = 45 },
        ],
        "long-name" =>
        [
            Duel(1, "Maximiliaan-Alexander", 2000, d => d.UserHasOpenQuestions = true),
            Duel(2, "WWWWWWWWWWWWWWWWWWWW", 30, d => d.UserHasAccepted = false),
            Duel(3, "Bartholomeus van den Hoogenband", 600, d => { d.RoomOfUser!.FinshedAt = "2026-12-20"; d.HasSeenResult = true; }),
        ],
        _ => [],
    };

    /// <summary>
    /// Starts from a duel in round 1 that both players accepted, then runs shape last, so its
    /// changes win over these defaults. The opponent's figures follow from id: 3 gives user 103
    /// with 1200 XP and 9 victories. A null name leaves OtherUser null, a duel still without an
    /// opponent.
    /// </summary>
    private static UserRoom Duel(int id, string? opponent, int timeLeft, Action<UserRoom> shape)
    {
        var room = new UserRoom
        {
            RoomOfUser = new Room { ID = id, RoomType = RoomType.Versus1, Round = 1 },
            OtherUser = opponent == null ? null : new User { ID = 100 + id, Username = opponent, TotalXp = 400 * id, MobrixVictories = id * 3 },
            UserHasAccepted = true,
            OtherUserHasAccepted = true,
            TimeLeftInMinutes = timeLeft,
        };
        shape(room);
        return room;
    }
}
