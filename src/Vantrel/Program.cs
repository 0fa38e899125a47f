using Vantrel.Client;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Desktop;
using Vantrel.Game;
using Vantrel.Options;
using Vantrel.Showcase;

LaunchOptions options;
try
{
    options = LaunchOptionsParser.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}

if (options.Showcase)
{
    return DesktopApp.Run(options, engine => ShowcaseScene.Build(engine));
}

if (options.FrameworkShowcase)
{
    return DesktopApp.Run(options, engine => FrameworkShowcase.Build(engine));
}

Task<string?> serverAddress;
EmbeddedServer? server = null;
if (options.Server is { } url)
{
    // The client takes the address when its scene starts; each engine keeps its own.
    serverAddress = Task.FromResult<string?>(url);
}
else
{
    if (DesktopApp.DataFolderOrReport(options) is not { } dataFolder)
    {
        return DesktopApp.DATA_FOLDER_EXIT_CODE;
    }

    // The server starts in the background while the window opens. Its port listens from the first moment, so the client
    // does not wait for it: an early request waits in the port's queue, or inside the server until its database is ready.
    server = EmbeddedServer.Start(dataFolder);
    serverAddress = server.Address;
}

try
{
    var embedded = server;
    return DesktopApp.Run(
        options,
        engine =>
        {
            GameScene.Build(engine, serverAddress, embedded?.Started);
            // A server that fails to start ends the game even while the window rests.
            embedded?.Started.ContinueWith(_ => engine.RequestFrame(), TaskScheduler.Default);
        },
        GameScene.IsSettled,
        () => embedded is { HasFailed: true } ? DesktopApp.SERVER_EXIT_CODE : null);
}
finally
{
    if (server != null)
    {
        await server.DisposeAsync();
    }
}
