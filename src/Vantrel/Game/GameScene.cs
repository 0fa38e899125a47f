using Vantrel.Client;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Net;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Game;

/// <summary>Builds the game in the engine's scene: the screen canvas with every view, the earned-experience overlay, the social network's sheet, and the start-up once the server answers.</summary>
public static class GameScene
{
    /// <summary>The node that starts the client.</summary>
    public const string GATE = "ServerGate";

    /// <summary>Builds the scene; the client starts when <paramref name="serverAddress"/> completes (with null the configured address is kept), and a spinner turns until <paramref name="serverStarted"/> (when given) completes or the first screen shows.</summary>
    public static void Build(GameEngine engine, Task<string?> serverAddress, Task? serverStarted = null)
    {
        var canvas = ScreenLayout.Build(engine);
        ScreenLayout.RegisterTemplates(engine);
        ScreenCatalogue.Build(engine);

        // Faults are contained from the first frame on, also while the client waits for its server.
        ErrorManager.Instance.Init();
        var safeArea = canvas.Find(ScreenLayout.SAFE_AREA)!;

        // Drawn last in the safe area, so the overlay covers the top bar too.
        safeArea.Add(ExperienceEarnedItem.BuildLayout());

        // Screen views and clicks go to the game server in batches; the address is read at each flush, so hits
        // made before the server answered go to the embedded server once it does.
        var context = ClientContext.Of(engine);
        AnalyticsTracker.Install(engine, new BatchingAnalyticsService(context.Http.Calls, () => context.HostUrl));
        FacebookManager.Instance.Sdk = new DesktopSocialSdk(engine, () => context.HostUrl, new SocialSignInSheet(engine));
        var gate = new Node(GATE);
        gate.SetParent(engine.Scene);
        gate.AddComponent<ServerGate>().Open(serverAddress, serverStarted ?? Task.CompletedTask, () =>
        {
            var starter = new Node(nameof(GeneralManager));
            starter.SetParent(engine.Scene);
            starter.AddComponent<GeneralManager>();
        });
    }

    /// <summary>True once a view is shown and takes input: the moment a screenshot shows a finished screen.</summary>
    public static bool IsSettled() =>
        ViewsManager.Exists && ViewsManager.Instance.currentView is { } view && view.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked;
}
