/*
 * Posts raw bytes to a running test server, so bodies that the typed requests could not produce
 * still reach its JSON reader. A theory walks a table of endpoint, body and expected error, and
 * compares a text snapshot of the stored accounts and sign-in count from before and after the
 * call. Separate facts cover oversized bodies and a leading byte order mark. The tests sit in an
 * abstract class that receives its server fixture; the nested sealed classes each supply one
 * database, and xUnit runs the inherited tests there.
 */
using System.Net;
using System.Text;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Wire;

/// <summary>Malformed, outdated, oversized and unauthenticated requests: each gets a clear 555 reply and changes nothing.</summary>
public abstract class BadInputTests(ServerFixture server)
{
    /// <summary>
    /// Expected for bodies that fail as JSON or do not fit the request type, and also for an empty
    /// body and a literal null, which yield no request at all.
    /// </summary>
    private const string Unreadable = "Het verzoek kon niet gelezen worden. Probeer het opnieuw.";
    /// <summary>
    /// Expected when the body parses and the version is accepted, but User is absent or null.
    /// </summary>
    private const string NoPlayer = "Het verzoek bevat geen speler. Log opnieuw in als dit blijft gebeuren.";

    /// <summary>
    /// The rows also pin which check wins. Version 99 with a User holding an ID and token expects
    /// UpdateRequired, not BackToLogin, so the version is judged before the sign-in. A body without
    /// any Version counts as outdated too. Numbers are strict: "100" in quotes is unreadable, not
    /// converted. Values with quotes and OR expect the same replies as any wrong token or password.
    /// </summary>
    public static TheoryData<string, string, string, ErrorCode> Cases => new()
    {
        { Endpoints.Login, "dit is geen json", Unreadable, ErrorCode.Stay },
        { Endpoints.Login, "", Unreadable, ErrorCode.Stay },
        { Endpoints.Login, "null", Unreadable, ErrorCode.Stay },
        { Endpoints.Login, "[1,2]", Unreadable, ErrorCode.Stay },
        { Endpoints.Login, "{\"Version\":100,", Unreadable, ErrorCode.Stay },
        { Endpoints.Login, "{\"Version\":100,}", Unreadable, ErrorCode.Stay },
        { Endpoints.Login, "{\"Version\":\"100\"}", Unreadable, ErrorCode.Stay },
        { Endpoints.Login, "{\"Version\":100,\"User\":5}", Unreadable, ErrorCode.Stay },
        { Endpoints.Login, "{\"Version\":100,\"User\":{\"ID\":\"1\",\"Token\":\"x\"}}", Unreadable, ErrorCode.Stay },
        { Endpoints.Login, "{\"Version\":100,\"User\":{\"HasAcceptedGdpr\":\"ja\"}}", Unreadable, ErrorCode.Stay },
        { Endpoints.Login, "{\"Version\":100}", NoPlayer, ErrorCode.Stay },
        { Endpoints.Register, "{\"Version\":100,\"User\":null}", NoPlayer, ErrorCode.Stay },
        { Endpoints.DeleteProfile, "{\"Version\":100}", NoPlayer, ErrorCode.Stay },
        { Endpoints.UpdateProfile, "{\"Version\":100,\"UpdatedUser\":{\"Username\":\"x\"}}", NoPlayer, ErrorCode.Stay },
        { Endpoints.DeleteProfile, "{\"Version\":100,\"User\":{\"ID\":1}}", "Je bent niet meer ingelogd. Log opnieuw in om verder te spelen.", ErrorCode.BackToLogin },
        { Endpoints.DeleteProfile, "{\"Version\":100,\"User\":{\"ID\":-5,\"Token\":\"' OR 1=1 --\"}}", "Je bent niet meer ingelogd. Log opnieuw in om verder te spelen.", ErrorCode.BackToLogin },
        { Endpoints.Login, "{\"User\":{\"Email\":\"a@b.nl\",\"Password\":\"geheim1\"}}", "Er is een nieuwe versie van Vantrel. Werk het spel bij om verder te spelen.", ErrorCode.UpdateRequired },
        { Endpoints.DeleteProfile, "{\"Version\":99,\"User\":{\"ID\":1,\"Token\":\"x\"}}", "Er is een nieuwe versie van Vantrel. Werk het spel bij om verder te spelen.", ErrorCode.UpdateRequired },
        { Endpoints.Login, "{\"Version\":100,\"User\":{\"Email\":\"x' OR '1'='1\",\"Password\":\"' OR ''='\"}}", "Het e-mailadres of het wachtwoord is onjuist.", ErrorCode.Stay },
    };

    [ServerTheory]
    [MemberData(nameof(Cases))]
    public async Task BadRequestGetsAClearErrorAndChangesNothing(string path, string body, string message, ErrorCode onError)
    {
        using var client = server.NewClient();
        // Signing up comes before the snapshot, so its own rows are part of the baseline and do
        // not show up as a change.
        await Players.SignUpAsync(client);
        var before = await CountRowsAsync();

        var call = await client.PostRawAsync<EmptyResponse>(path, Encoding.UTF8.GetBytes(body));

        Assert.Equal((message, onError), (call.Error.Message, call.Error.OnError));
        // Frames of a .NET stack trace start with this text, so its absence shows that no trace
        // leaked into the reply.
        Assert.DoesNotContain("   at ", call.Body, StringComparison.Ordinal);
        Assert.Equal(before, await CountRowsAsync());
    }

    [ServerFact]
    public async Task BodyOverTheLimitIsRefusedAsTooLarge()
    {
        using var client = server.NewClient();
        // The filler alone is as long as the limit, one byte per letter, and the JSON around it
        // adds 38 bytes. The body therefore stays just over the limit when the option changes.
        var huge = "{\"Version\":100,\"User\":{\"Username\":\"" + new string('a', server.Options.MaxJsonBodyBytes) + "\"}}";

        var call = await client.PostRawAsync<RegisterResponse>(Endpoints.Register, Encoding.UTF8.GetBytes(huge));

        Assert.Equal("""{"Title":"Verzoek te groot","Message":"Het verzoek is te groot om te verwerken.","OnError":3}""", call.Body);
    }

    [ServerFact]
    public async Task ChunkedBodyOverTheLimitIsRefusedWhileReading()
    {
        using var http = new HttpClient { BaseAddress = server.Host.BaseAddress };
        // This size is fixed rather than taken from the options, so the test only holds while the
        // server's limit is below roughly 200,000 bytes.
        var huge = Encoding.UTF8.GetBytes("{\"Version\":100,\"Email\":\"" + new string('a', 200_000) + "\"}");
        using var content = new StreamContent(new MemoryStream(huge));
        content.Headers.ContentType = new("application/json");
        using var request = new HttpRequestMessage(HttpMethod.Post, Endpoints.ForgotPassword) { Content = content };
        // The memory stream has a known length, which HttpClient would otherwise send as
        // Content-Length. Chunked sending leaves that header out, so the server cannot refuse up
        // front and has to notice the excess while it reads.
        request.Headers.TransferEncodingChunked = true;

        using var reply = await http.SendAsync(request);

        Assert.Equal((HttpStatusCode)555, reply.StatusCode);
        Assert.Contains("Verzoek te groot", await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [ServerFact]
    public async Task BodyWithByteOrderMarkIsRead()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        var json = WireJson.SerializeToUtf8Bytes(new LoginRequest { User = new User { Email = email, Password = Players.Password } });

        // The serialiser writes no byte order mark, so the three UTF-8 mark bytes are put in front
        // by hand.
        var call = await client.PostRawAsync<LoginResponse>(Endpoints.Login, [0xEF, 0xBB, 0xBF, .. json]);

        Assert.Equal(email, call.Value.User!.Email);
    }

    // Accounts and sign-ins as text; a refused request leaves both exactly as they were.
    private async Task<string> CountRowsAsync()
    {
        // A new scope gives each snapshot its own context, separate from the one used for the
        // earlier snapshot.
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        // Snapshots are compared as strings, so the rows need a fixed order; without the sort a
        // database may return equal rows in another order. DeletedAtMs is included so that marking
        // an account as deleted shows up even though its row remains.
        var accounts = await db.Set<Account>().OrderBy(a => a.Id)
            .Select(a => a.Id + "|" + a.Username + "|" + a.Email + "|" + a.PasswordHash + "|" + a.DeletedAtMs).ToListAsync();
        var signIns = await db.Set<SignInToken>().CountAsync();
        return string.Join('\n', accounts) + "\n" + signIns;
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : BadInputTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : BadInputTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
