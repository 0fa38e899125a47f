using Vantrel.Desktop;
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

return DesktopApp.Run(options, engine =>
{
    // The scene the window shows. The game client is not wired in yet, so a plain start shows the showcase too.
    ShowcaseScene.Build(engine);
});
