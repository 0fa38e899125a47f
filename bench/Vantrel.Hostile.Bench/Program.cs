/*
 * Starts a server on a loopback port the system picks and measures how one ordinary player's
 * latency holds up while four floods run one after the other. Set-up registers that player and the
 * account the floods aim at, then takes a baseline. During a flood QuietLatenciesAsync runs beside
 * it until the running flag is cleared, and both send through PostAsync, which gives a request its
 * client address. The line printed per flood shows replies by title, growth of the mail folder and
 * database, and the quiet latencies.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.Extensions.Logging;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;

// Usage: Vantrel.Hostile.Bench [--count N] [--seconds N]
// Bounded hostile load on a server of its own on loopback: a registration flood, a reset flood for one address, an
// analytics flood from one client and parallel wrong passwords for one account, each from one attacking address,
// while a quiet player (another address) keeps asking for their games. Every flood stops after N requests or N seconds.
var count = 1000;
var seconds = 20;
// Arguments are read in pairs, a name and its value; an unknown name ends the program with exit
// code 2 before a server is started.
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--count":
            count = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--seconds":
            seconds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

var dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-hostile-" + Guid.NewGuid().ToString("N"));
var options = new ServerOptions
{
    Urls = "http://127.0.0.1:0",
    DataDirectory = dataDirectory,
    // The attacker and the quiet player each claim an address of their own, as they would on the internet.
    TrustForwardedHeaders = true,
    PasswordHashIterations = 10_000,
};
await using var host = await ServerHost.StartAsync(options, builder => builder.Logging.ClearProviders());
using var http = new HttpClient { BaseAddress = host.BaseAddress, Timeout = TimeSpan.FromSeconds(30) };
var version = ProtocolVersion.Current.ToString(CultureInfo.InvariantCulture);

// Returns whatever status the server gives without throwing, so callers can count refusals; only a
// failed transfer or the 30 second time-out throws.
async Task<(int Status, string Body)> PostAsync(string path, string json, string address)
{
    using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(json, Encoding.UTF8) };
    // Replaces the text/plain type that StringContent sets by default.
    request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
    request.Headers.Add("X-Forwarded-For", address);
    using var reply = await http.SendAsync(request);
    return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
}

// The quiet player and the account under attack.
var quietName = "stil" + Guid.NewGuid().ToString("N")[..8];
// With three dollar signs only triple braces interpolate, so the single and double braces of the
// JSON stay literal.
await PostAsync(Endpoints.Register, $$$"""{"Version":{{{version}}},"User":{"Username":"{{{quietName}}}","Email":"{{{quietName}}}@example.nl","Password":"geheim123"}}""", "10.1.1.1");
var signIn = await PostAsync(Endpoints.Login, $$$"""{"Version":{{{version}}},"User":{"Email":"{{{quietName}}}@example.nl","Password":"geheim123","HasAcceptedGdpr":true}}""", "10.1.1.1");
var me = System.Text.Json.JsonDocument.Parse(signIn.Body).RootElement.GetProperty("User");
// Built once from the ID and token of the sign-in reply and sent unchanged with every quiet call.
var rooms = $$$"""{"Version":{{{version}}},"User":{"ID":{{{me.GetProperty("ID").GetInt32()}}},"Token":"{{{me.GetProperty("Token").GetString()}}}"}}""";
var victim = "doelwit" + Guid.NewGuid().ToString("N")[..8];
// Registered from a third address, so set-up shares none with the quiet player or the floods.
await PostAsync(Endpoints.Register, $$$"""{"Version":{{{version}}},"User":{"Username":"{{{victim}}}","Email":"{{{victim}}}@example.nl","Password":"geheim123"}}""", "10.1.1.2");

async Task<double[]> QuietLatenciesAsync(Func<bool> keepGoing)
{
    var latencies = new List<double>();
    // At least 50 calls are made even when the flood ends early, one after another; the baseline
    // passes a condition that is false from the start and so gets exactly 50.
    while (keepGoing() || latencies.Count < 50)
    {
        var watch = Stopwatch.StartNew();
        await PostAsync(Endpoints.GetUserRooms, rooms, "10.1.1.1");
        latencies.Add(watch.Elapsed.TotalMilliseconds);
    }
    return [.. latencies.Order()];
}

// Needs a non-empty array in ascending order: with 50 calls it reads index 25 for p50 and index 47
// for p95.
static string Percentiles(double[] sorted) =>
    string.Create(CultureInfo.InvariantCulture, $"p50 {sorted[sorted.Length / 2]:F1} ms, p95 {sorted[(int)(sorted.Length * 0.95)]:F1} ms ({sorted.Length} calls)");

var quiet = await QuietLatenciesAsync(() => false);
Console.WriteLine($"quiet: games list {Percentiles(quiet)}");

// Body is called anew for every request. Only the registration flood uses n, with a random suffix,
// so that each request asks for a new account; the others repeat one body. An analytics request
// carries 100 hits, so 1,000 requests bring 100,000.
var floods = new (string Name, Func<int, string> Body, string Path)[]
{
    ("registration flood", n => $$$"""{"Version":{{{version}}},"User":{"Username":"flood{{{n}}}x{{{Guid.NewGuid().ToString("N")[..6]}}}","Email":"flood{{{n}}}{{{Guid.NewGuid().ToString("N")[..6]}}}@example.nl","Password":"geheim123"}}""", Endpoints.Register),
    ("reset flood", _ => $$$"""{"Version":{{{version}}},"Email":"{{{victim}}}@example.nl"}""", Endpoints.ForgotPassword),
    ("analytics flood", _ => "{\"Version\":" + version + ",\"Hits\":[" + string.Join(',', Enumerable.Repeat("{\"Type\":\"screenview\",\"ClientId\":\"aanvaller\",\"ScreenName\":\"MainMenuView\"}", 100)) + "]}", "api/analytics/collect"),
    ("parallel wrong passwords", _ => $$$"""{"Version":{{{version}}},"User":{"Email":"{{{victim}}}@example.nl","Password":"verkeerd1"}}""", Endpoints.Login),
};
foreach (var (name, body, path) in floods)
{
    var outboxBefore = OutboxCount(options.OutboxPath);
    var sizeBefore = DatabaseBytes(options.SqlitePath);
    var deadline = Stopwatch.StartNew();
    var sent = 0;
    var statuses = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
    var running = true;
    // Started but not awaited, so the quiet calls overlap the flood. The flag is read and written
    // with Volatile because the two sides may run on different threads.
    var quietDuring = QuietLatenciesAsync(() => Volatile.Read(ref running));
    // 32 at a time from one attacking address, until the count or the time is used up.
    await Parallel.ForEachAsync(Enumerable.Range(0, count), new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (n, _) =>
    {
        // Once the time is up the remaining numbers return without sending, while requests under
        // way still finish; that is why sent is counted separately from count.
        if (deadline.Elapsed.TotalSeconds > seconds)
        {
            return;
        }
        Interlocked.Increment(ref sent);
        var (status, reply) = await PostAsync(path, body(n), "10.66.66.66");
        // Relies on every reply other than 200 being JSON with a Title; anything else throws and
        // ends the run.
        var title = status == 200 ? "200" : System.Text.Json.JsonDocument.Parse(reply).RootElement.GetProperty("Title").GetString()!;
        statuses.AddOrUpdate(title, 1, (_, c) => c + 1);
    });
    var elapsed = deadline.Elapsed;
    Volatile.Write(ref running, false);
    var during = await quietDuring;
    // Leaves a second for mails and database writes that follow the replies, before growth is
    // measured; elapsed was taken earlier and does not include it.
    await Task.Delay(1000);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name}: {sent} requests in {elapsed.TotalSeconds:F1} s; replies {string.Join(", ", statuses.OrderBy(s => s.Key).Select(s => $"{s.Key} x{s.Value}"))}; "
        + $"mails +{OutboxCount(options.OutboxPath) - outboxBefore}; database +{(DatabaseBytes(options.SqlitePath) - sizeBefore) / 1024.0:F0} KiB; "
        + $"quiet games list {Percentiles(during)}"));
}

// Stopped before the directory is deleted, since the server keeps its database there. The await
// using disposes the host again at the end, so a second call must do no harm.
await host.DisposeAsync();
Directory.Delete(dataDirectory, recursive: true);
return 0;

static int OutboxCount(string folder) => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.eml").Length : 0;

// SQLite in WAL mode writes commits to the -wal file first, so the main file alone would miss
// recent growth; a file that does not exist counts as zero.
static long DatabaseBytes(string path) => new[] { path, path + "-wal" }.Where(File.Exists).Sum(p => new FileInfo(p).Length);
