using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Npgsql;
using Vantrel.Load.Bench;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;

// Usage: Vantrel.Load.Bench [--players N] [--postgres "Host=...;Username=...;Password=...;Database=postgres"]
var players = 200;
string? postgres = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--players":
            players = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--postgres":
            postgres = args[i + 1];
            break;
    }
}
players += players % 2;

var dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-load-" + Guid.NewGuid().ToString("N"));
var database = "vantrel_load_" + Guid.NewGuid().ToString("N");
var options = new ServerOptions
{
    Urls = "http://127.0.0.1:0",
    DataDirectory = dataDirectory,
    TrustForwardedHeaders = true,
    // Sign-up is set-up, not what is measured; a cheap hash keeps it short.
    PasswordHashIterations = 1000,
};
if (postgres is not null)
{
    await ExecuteAsync(postgres, $"CREATE DATABASE \"{database}\"");
    options.PostgresConnectionString = new NpgsqlConnectionStringBuilder(postgres) { Database = database }.ConnectionString;
}

await using (var host = await ServerHost.StartAsync(options, builder =>
{
    builder.Logging.ClearProviders();
    builder.Services.AddTransient<IStartupFilter, NoOpEndpoint>();
}))
{
    using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1024 }) { BaseAddress = host.BaseAddress, Timeout = TimeSpan.FromMinutes(2) };
    var setup = new Latencies();
    var measured = new Latencies();
    Console.WriteLine($"{(postgres is null ? "SQLite" : "PostgreSQL")}: signing up {players} players");
    var callers = await Task.WhenAll(Enumerable.Range(0, players).Select(i => SignUpAsync(new BenchClient(http, setup, Address(i)), i)));
    var rooms = await Task.WhenAll(Enumerable.Range(0, players / 2).Select(pair => PairAsync(http, setup, callers, pair)));

    Console.WriteLine($"{players} players play {players / 2} duels");
    var watch = Stopwatch.StartNew();
    await Task.WhenAll(Enumerable.Range(0, players).Select(i =>
        new DuelPlayer(new BenchClient(http, measured, Address(i)), callers[i], rooms[i / 2]).PlayAsync()));
    var seconds = watch.Elapsed.TotalSeconds;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{measured.Total} requests in {seconds:F1} s: {measured.Total / seconds:F1} req/s"));
    foreach (var line in measured.Report(seconds, Endpoints.SubmitQuestion, Endpoints.GetUserRooms, NoOpEndpoint.PATH, Endpoints.GetQuestion))
    {
        Console.WriteLine(line);
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"p50 against the no-op: submit x{measured.MedianRatio(Endpoints.SubmitQuestion, NoOpEndpoint.PATH):F0}, getuserrooms x{measured.MedianRatio(Endpoints.GetUserRooms, NoOpEndpoint.PATH):F0}"));
}

if (postgres is not null)
{
    NpgsqlConnection.ClearAllPools();
    await ExecuteAsync(postgres, $"DROP DATABASE IF EXISTS \"{database}\" WITH (FORCE)");
}
if (Directory.Exists(dataDirectory))
{
    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    Directory.Delete(dataDirectory, recursive: true);
}

static string Address(int player) => $"10.{player / 65536 % 256}.{player / 256 % 256}.{player % 256 + 1}";

static async Task<User> SignUpAsync(BenchClient client, int player)
{
    var name = "last" + player.ToString(CultureInfo.InvariantCulture) + Guid.NewGuid().ToString("N")[..6];
    var user = new User { Username = name, Email = name + "@example.nl", Password = "geheim123", HasAcceptedGdpr = true };
    await client.PostAsync<RegisterResponse>(Endpoints.Register, new RegisterRequest { User = user });
    var login = await client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { Email = user.Email, Password = user.Password, HasAcceptedGdpr = true } });
    return new User { ID = login.User!.ID, Token = login.User.Token };
}

// Player 2k challenges player 2k + 1, who accepts: every duel has two simulated humans and no bot.
static async Task<int> PairAsync(HttpClient http, Latencies latencies, User[] callers, int pair)
{
    var starter = new BenchClient(http, latencies, Address(2 * pair));
    var opponent = new BenchClient(http, latencies, Address(2 * pair + 1));
    var invite = await starter.PostAsync<InviteUserResponse>(Endpoints.InviteUser,
        new InviteUserRequest { CurrentUser = callers[2 * pair], OtherUser = new User { ID = callers[2 * pair + 1].ID } });
    await opponent.PostAsync<EmptyResponse>(Endpoints.AcceptGame, new AcceptGameRequest { User = callers[2 * pair + 1], Room = invite.Room });
    return invite.Room!.ID;
}

static async Task ExecuteAsync(string connectionString, string sql)
{
    await using var connection = new NpgsqlConnection(connectionString);
    await connection.OpenAsync();
    await using var command = new NpgsqlCommand(sql, connection);
    await command.ExecuteNonQueryAsync();
}
