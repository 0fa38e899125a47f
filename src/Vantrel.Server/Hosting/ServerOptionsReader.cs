namespace Vantrel.Server.Hosting;

/// <summary>Reads <see cref="ServerOptions"/> from appsettings.json, environment variables ("Vantrel__MinimumClientVersion") and the command line.</summary>
public static class ServerOptionsReader
{
    /// <summary>Command-line switches and the option each sets.</summary>
    public static readonly IReadOnlyDictionary<string, string> Switches = new Dictionary<string, string>
    {
        ["--urls"] = "Vantrel:Urls",
        ["--database"] = "Vantrel:SqliteFile",
        ["--postgres"] = "Vantrel:PostgresConnectionString",
        ["--data-dir"] = "Vantrel:DataDirectory",
        ["--min-version"] = "Vantrel:MinimumClientVersion",
        ["--outbox"] = "Vantrel:OutboxDirectory",
        ["--content"] = "Vantrel:ContentDirectory",
    };

    /// <summary>The options from every source; later sources win (file, then environment, then command line).</summary>
    public static ServerOptions Read(string[] args, string? settingsFolder = null)
    {
        var configuration = new ConfigurationBuilder()
            .SetBasePath(settingsFolder ?? AppContext.BaseDirectory)
            .AddJsonFile("appsettings.json", optional: true)
            .AddEnvironmentVariables()
            .AddCommandLine(args, Switches.ToDictionary(p => p.Key, p => p.Value))
            .Build();
        var options = new ServerOptions();
        configuration.GetSection("Vantrel").Bind(options);
        return options;
    }
}
