/*
 * Checks how ServerOptionsReader.Read merges its sources: the switches passed as an array,
 * appsettings.json in the given folder, and the defaults. xUnit builds a new instance for each
 * test, so each has its own folder and a settings file written by one test is not seen by another.
 */
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Tests.Hosting;

/// <summary>Options from appsettings.json and the command line, the command line winning.</summary>
public sealed class ServerOptionsReaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vantrel-options").FullName;

    [Fact]
    public void CommandLineSwitchesSetTheirOptions()
    {
        var options = ServerOptionsReader.Read(
        [
            "--urls", "http://0.0.0.0:8080", "--database", "spel.db", "--postgres", "Host=db;Database=vantrel",
            "--data-dir", "/srv/vantrel", "--min-version", "210", "--outbox", "post",
        ], _folder);

        Assert.Equal(("http://0.0.0.0:8080", "spel.db", "Host=db;Database=vantrel", "/srv/vantrel", 210, "post"),
            (options.Urls, options.SqliteFile, options.PostgresConnectionString, options.DataDirectory, options.MinimumClientVersion, options.OutboxDirectory));
        // The path is derived from two switches: the data folder /srv/vantrel joined with the file
        // name spel.db.
        Assert.Equal("/srv/vantrel/spel.db", options.SqlitePath);
    }

    [Fact]
    public void SettingsFileIsReadAndTheCommandLineWins()
    {
        File.WriteAllText(Path.Combine(_folder, "appsettings.json"), """
            {"Vantrel":{"MinimumClientVersion":100,"BotWait":"00:00:05","Smtp":{"Host":"smtp.example.nl","Port":465},
             "LoginLimits":{"PerAccount":3}}}
            """);

        // The one switch replaces 100 from the file with 300, while the values without a switch,
        // nested ones included, must still come from the file.
        var options = ServerOptionsReader.Read(["--min-version", "300"], _folder);

        Assert.Equal((300, TimeSpan.FromSeconds(5), "smtp.example.nl", 465, 3),
            (options.MinimumClientVersion, options.BotWait, options.Smtp!.Host, options.Smtp.Port, options.LoginLimits.PerAccount));
    }

    [Fact]
    public void WithoutSettingsTheServerUsesSqliteInTheDataFolder()
    {
        // The folder is empty and no switch is given, so what comes back is defaults alone.
        var options = ServerOptionsReader.Read([], _folder);

        Assert.False(options.UsesPostgres);
        Assert.Null(options.Smtp);
        Assert.Equal(Path.Combine(ServerOptions.DefaultDataDirectory(), "vantrel.db"), options.SqlitePath);
    }

    /// <inheritdoc />
    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
