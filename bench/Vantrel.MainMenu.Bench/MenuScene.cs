using Vantrel.Client;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Protocol;

namespace Vantrel.MainMenu.Bench;

/// <summary>The real client layout and managers headless, with the main menu and a local list of games of every kind.</summary>
public sealed class MenuScene
{
    /// <summary>Builds the client and lists <paramref name="roomCount"/> games; nothing is shown yet.</summary>
    public MenuScene(int roomCount)
    {
        Engine = new GameEngine(540, 960);
        ScreenLayout.Build(Engine);
        ScreenLayout.RegisterTemplates(Engine);
        ScreenCatalogue.Build(Engine, GamesScreens.Feature);

        ClientStartup.Init(ClientParts.Framework | ClientParts.Account | ClientParts.Games | ClientParts.Quiz);
        UserManager.Instance.currentUser = new User { ID = 1, Username = "Anouk", TotalXp = 1800 };
        for (var i = 0; i < roomCount; i++)
        {
            RoomsManager.Instance.AddUserRoomTemporary(Room(i));
        }

        Menu = ViewsManager.Instance.GetView<MainMenuView>()!;
    }

    /// <summary>The engine.</summary>
    public GameEngine Engine { get; }

    /// <summary>The main menu.</summary>
    public MainMenuView Menu { get; }

    /// <summary>Game i of a mix: duels in every state with names of every length, and both solo kinds.</summary>
    public static UserRoom Room(int i)
    {
        var kind = i % 10;
        if (kind == 8)
        {
            return new UserRoom { RoomOfUser = new Room { ID = i, RoomType = RoomType.MobrixSolo, FinshedAt = i % 20 == 8 ? "2026-12-01" : null }, UserHasAccepted = true, TimeLeftInMinutes = i * 7 };
        }

        if (kind == 9)
        {
            return new UserRoom { RoomOfUser = new Room { ID = i, RoomType = RoomType.MobrixLegacy }, UserFinishedAt = i % 20 == 9 ? "2026-12-01" : null, UserHasAccepted = true, TimeLeftInMinutes = i * 3 };
        }

        var room = new UserRoom
        {
            RoomOfUser = new Room { ID = i, RoomType = RoomType.Versus1, Round = 1 + (i % 3) },
            OtherUser = kind == 5 ? null : new User { ID = 10_000 + i, Username = i % 3 == 0 ? "WWWWWWWWWWWWWWWWWWWW" : "Speler" + i, TotalXp = i * 40, MobrixVictories = i % 60 },
            UserHasAccepted = kind != 1,
            OtherUserHasAccepted = kind != 2,
            UserHasOpenQuestions = kind == 0,
            OtherUserHasOpenQuestions = kind == 3,
            ChooseCategory = kind == 4,
            HasSeenResult = kind == 7,
            TimeLeftInMinutes = (i * 37) % 3000,
        };
        if (kind is 6 or 7)
        {
            room.RoomOfUser.FinshedAt = "2026-12-01";
        }

        return room;
    }
}
