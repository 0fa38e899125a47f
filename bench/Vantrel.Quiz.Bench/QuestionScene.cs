/*
 * Runs the client's duel question screen against an HTTP listener in the same process. The
 * constructor starts the listener, points the client at its address, builds the screens and
 * managers, then fills in the signed-in user and the selected room. It shows nothing itself: the
 * caller brings up the view and steps the engine. User, room and host address live in static
 * state, so a second scene would overwrite the first one's.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vantrel.Client;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Protocol;

namespace Vantrel.Quiz.Bench;

/// <summary>The real client headless with the duel question screen, its question served by a local listener that always hands out the same one.</summary>
public sealed class QuestionScene : IDisposable
{
    private readonly HttpListener _listener = new();

    /// <summary>Builds the client on a local question server and selects a duel in the final (the answers show the multiplier).</summary>
    public QuestionScene()
    {
        var port = _FreePort();
        // HttpListener accepts only prefixes that end in a slash.
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        // Started after the listener, because the loop ends at once when IsListening is false. The
        // task is not awaited, so construction goes on while it waits for requests.
        _ = Task.Run(_ServeAsync);
        Engine = new GameEngine(540, 960);
        PublicVariables.HOST_URL = $"http://127.0.0.1:{port}/";
        ScreenLayout.Build(Engine);
        ScreenLayout.RegisterTemplates(Engine);
        ScreenCatalogue.Build(Engine, QuizScreens.Feature);
        ClientStartup.Init(ClientParts.Framework | ClientParts.Account | ClientParts.Games | ClientParts.Quiz);
        UserManager.Instance.currentUser = new User { ID = 1, Username = "Anouk", TotalXp = 1800, Token = "t" };
        RoomsManager.Instance.selectedUserRoom = new UserRoom
        {
            RoomOfUser = new Room { ID = 1, RoomType = RoomType.Versus1, Round = 3 },
            OtherUser = new User { ID = 2, Username = "Bartholomeus van den Hoogenband", TotalXp = 2600 },
            UserHasAccepted = true,
            OtherUserHasAccepted = true,
            UserHasOpenQuestions = true,
        };
        View = ViewsManager.Instance.GetView<Versus1QuizView>()!;
    }

    /// <summary>The engine.</summary>
    public GameEngine Engine { get; }

    /// <summary>The duel question screen.</summary>
    public Versus1QuizView View { get; }

    /// <inheritdoc/>
    public void Dispose() => _listener.Close();

    private static int _FreePort()
    {
        // Port 0 lets the system pick a free port. The probe must stop before the listener can
        // bind that number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task _ServeAsync()
    {
        // Serialized once, before the loop. The request is never looked at, so every path gets
        // these same bytes.
        var body = Encoding.UTF8.GetBytes(WireJson.Serialize(new GetQuestionResponse
        {
            Question = new Question
            {
                ID = 1,
                CurrentCategory = new Category { ID = 6, Name = "Wetenschap" },
                QuestionText = "Welk element heeft het scheikundig symbool Fe?",
                AnswerA = "IJzer",
                AnswerB = "Fluor",
                AnswerC = "Fermium",
                CorrectAnswer = '?',
                SecondsLeft = 15,
            },
        }));
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener in Dispose makes the pending wait throw, which is the
                // normal end of this loop.
                return;
            }

            context.Response.ContentType = WireHttp.JsonContentType;
            // Counts bytes, not characters, and must be set before the first write sends the
            // headers.
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
