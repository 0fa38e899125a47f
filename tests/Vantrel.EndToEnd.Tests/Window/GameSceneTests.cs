/*
 * Tests the start of the game without a window: the scene that waits for a server address, and the
 * embedded server that supplies it. Each test gets its own engine and data folder from the
 * constructor, and the engine moves on only when Run or RunUntil steps it. Some tests hand
 * GameScene.Build a task they control, to hold the start at a chosen point; others start a real
 * EmbeddedServer on the data folder. The client's managers are singletons, so the class belongs to
 * the session collection.
 */
using System.Diagnostics;
using Vantrel.Client;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Session;
using Vantrel.Engine.Core;
using Vantrel.Engine.Services;
using Vantrel.Engine.Services.Headless;
using Vantrel.Game;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>The scene the window shows, headless: the client waits for the embedded server, then starts on the real screens.</summary>
[Collection(SessionCollection.NAME)]
public sealed class GameSceneTests : IDisposable
{
    /// <summary>
    /// Only a name at first: nothing here creates the folder. The GUID keeps tests from sharing a
    /// database.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "vantrel-scene-" + Guid.NewGuid().ToString("N"));
    private readonly GameEngine _engine;

    public GameSceneTests()
    {
        _engine = new GameEngine(540, 960, new EngineServices
        {
            Settings = new MemorySettingsStore(),
            Platform = new FixedPlatformInfo { PersistentDataPath = _dataFolder },
        });
    }

    public void Dispose()
    {
        // A test may end without the folder, and deleting a missing one would throw.
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    [Fact]
    public void TheClientWaitsForTheServerWithASpinnerThenShowsTheSignInOptions()
    {
        // Left open for now, so the scene stays in its waiting state until the test supplies the
        // address.
        var address = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        GameScene.Build(_engine, address.Task);

        Run(0.5);
        var loader = _engine.Find("Canvas/CanvasSafeArea/" + ScreenLayout.LOADER_ITEM)!;
        Assert.True(loader.ActiveSelf);
        // The client proper must not exist yet, since it would start without knowing its server.
        Assert.False(GeneralManager.Exists);
        // Only the start screen shows meanwhile, not the earned-experience card.
        var texts = _engine.Render().Commands.ToArray().Where(c => c.Text != null).Select(c => c.Text!).ToList();
        Assert.DoesNotContain("ERVARING VERDIEND", texts);
        Assert.DoesNotContain("NIEUW LEVEL!", texts);
        Assert.False(_engine.Find("Canvas/CanvasSafeArea/" + ScreenLayout.EXPERIENCE_EARNED_ITEM + "/" + ExperienceEarnedItem.CONTENT_PANEL)!.ActiveInHierarchy);

        // Completing the task lets the client start. The test needs no answer from this address,
        // only that it ends up in HOST_URL and the sign-in options appear.
        address.SetResult("http://127.0.0.1:9/");
        RunUntil(() => ViewsManager.Instance.currentView?.viewName == ViewNames.LOGIN_OPTIONS_VIEW);

        Assert.Equal("http://127.0.0.1:9/", PublicVariables.HOST_URL);
        Assert.False(loader.ActiveSelf);
        Assert.IsType<ExperienceEarnedItem>(ViewsManager.Instance.experienceEarnedItem);
        Assert.All(
            [ViewNames.TUTORIAL_VIEW, ViewNames.MAIN_MENU_VIEW, ViewNames.OPPONENT_SELECTION_VIEW, ViewNames.ERROR_REDIRECT_VIEW, ViewNames.UPDATE_REQUIRED_VIEW],
            name => Assert.NotNull(ViewsManager.Instance.GetView(name)));
        var sdk = Assert.IsType<DesktopSocialSdk>(FacebookManager.Instance.Sdk);
        Assert.IsType<SocialSignInSheet>(sdk.Dialogs);
    }

    [Fact]
    public void TheSignInOptionsShowWhileTheServerStillStartsAndTheSpinnerGoesWithThem()
    {
        // Never completed: it stands for a server whose address is known while it is still
        // starting.
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        GameScene.Build(_engine, Task.FromResult<string?>("http://127.0.0.1:9/"), started.Task);

        var loader = _engine.Find("Canvas/CanvasSafeArea/" + ScreenLayout.LOADER_ITEM)!;
        Assert.True(loader.ActiveSelf);
        RunUntil(() => ViewsManager.Exists && ViewsManager.Instance.currentView?.viewName == ViewNames.LOGIN_OPTIONS_VIEW);
        // Six more steps give the spinner time to go once the view is current.
        Run(0.1);

        // Shows that the options did not wait for the server's start to finish.
        Assert.False(started.Task.IsCompleted);
        Assert.Equal("http://127.0.0.1:9/", PublicVariables.HOST_URL);
        Assert.False(loader.ActiveSelf);
        // The screen's own top bar holds: the sign-in options have no back button.
        Assert.False(_engine.Find("Canvas/CanvasSafeArea/" + ScreenLayout.TOP_BAR + "/" + TopBarItem.BACK_BUTTON)!.ActiveSelf);
    }

    [Fact]
    public async Task TheEmbeddedServerAnswersOnLoopbackKeepsItsDatabaseInTheDataFolderAndStopsWhenDisposed()
    {
        using var http = new HttpClient();
        // Declared outside the block, because the last check calls the same address after the
        // server has been disposed.
        string? address;
        await using (var server = EmbeddedServer.Start(_dataFolder))
        {
            address = await server.Address.WaitAsync(TimeSpan.FromSeconds(60));

            Assert.NotNull(address);
            Assert.StartsWith("http://127.0.0.1:", address, StringComparison.Ordinal);
            Assert.EndsWith("/", address, StringComparison.Ordinal);
            Assert.True((await http.GetAsync(address + "health")).IsSuccessStatusCode);
        }

        Assert.True(File.Exists(Path.Combine(_dataFolder, "vantrel.db")));
        // With the server gone nobody listens on the port, so the request must fail to connect.
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(address + "health"));
    }

    [Fact]
    public async Task TheSignInOptionsScreenViewReachesTheEmbeddedServersAnalytics()
    {
        await using var server = EmbeddedServer.Start(_dataFolder);
        GameScene.Build(_engine, server.Address);
        RunUntil(() => ViewsManager.Exists && ViewsManager.Instance.currentView?.viewName == ViewNames.LOGIN_OPTIONS_VIEW);

        var tracker = _engine.Scene.GetComponentInChildren<AnalyticsTracker>(includeInactive: true)!;
        // The service gathers hits in batches, so the flush sends them now. It is awaited while
        // the server still runs, before the database is read.
        await ((BatchingAnalyticsService)tracker.service!).Flush();

        Assert.Contains(ViewNames.LOGIN_OPTIONS_VIEW, StoredScreenViews());
    }

    [Fact]
    public async Task AServerThatCannotStartFailsAndTurnsAwayARequestThatWaitedForIt()
    {
        // A file where the data folder should be: the database cannot be created.
        File.WriteAllText(_dataFolder, "geen map");
        try
        {
            await using var server = EmbeddedServer.Start(_dataFolder);
            var address = await server.Address.WaitAsync(TimeSpan.FromSeconds(60));
            using var http = new HttpClient();

            // Sent at once, like the client's first request: it waits in the port's queue until the start has failed.
            var request = http.GetAsync(address + "health");
            // The kind of failure depends on the database, so any exception is accepted. HasFailed
            // in the next line tells a failed start from a mere timeout, which would throw here
            // too.
            await Assert.ThrowsAnyAsync<Exception>(() => server.Started.WaitAsync(TimeSpan.FromSeconds(60)));
            Assert.True(server.HasFailed);
            // The waiting request must be turned away with an error; if it hung instead, WaitAsync
            // would throw a TimeoutException and the check would fail.
            await Assert.ThrowsAsync<HttpRequestException>(() => request.WaitAsync(TimeSpan.FromSeconds(60)));
        }
        finally
        {
            // Dispose removes only a folder, so the file in its place is deleted here.
            File.Delete(_dataFolder);
        }
    }

    // Read straight from the embedded server's database file, as an operator would.
    private List<string> StoredScreenViews()
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(_dataFolder, "vantrel.db"));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT screen_name FROM analytics_hits WHERE kind = 'screenview'";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return names;
    }

    /// <summary>
    /// Steps the engine through game time at 60 frames a second without waiting in real time. The
    /// count is cut to a whole number: 0.5 gives 30 steps, 0.1 gives 6, and anything under a
    /// sixtieth gives none.
    /// </summary>
    private void Run(double seconds)
    {
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            _engine.Step(1.0 / 60);
        }
    }

    /// <summary>
    /// Steps the engine until the condition holds, which is tested first, so no step is taken when
    /// it holds already. The limit of 20 seconds is real time, not game time.
    /// </summary>
    private void RunUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "timed out; current view: " + ViewsManager.Instance.currentView?.viewName);
            // The short sleep gives the server and network threads real time to work between
            // steps.
            Thread.Sleep(2);
            _engine.Step(1.0 / 60);
        }
    }
}
