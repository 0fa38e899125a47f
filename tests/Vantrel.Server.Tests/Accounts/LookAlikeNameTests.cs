/*
 * Registers names with invisible characters, mixed scripts, brand names or look-alike spellings
 * and checks whether the server refuses them, and with which message. Accepted names are read back
 * to see the form in which they are stored. A random digit suffix keeps names of different tests
 * apart on the shared server, and a last group of cases sends NUL characters to three endpoints as
 * raw JSON. The nested classes repeat it all on SQLite and PostgreSQL.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>User names cannot hide characters, imitate Latin with other scripts, pass for a brand or the server's own names, or look like a taken name.</summary>
public abstract class LookAlikeNameTests(ServerFixture server)
{
    /// <summary>
    /// Title and message are joined by a bar, the same way the test joins them, so one theory
    /// argument covers both.
    /// </summary>
    private const string Characters = "Gebruikersnaam ongeldig|De opgegeven gebruikersnaam bevat tekens die niet zijn toegestaan. Gebruik gewone letters, cijfers en spaties.";
    private const string Brand = "Gebruikersnaam ongeldig|De opgegeven gebruikersnaam is ongeldig, een naam mag de naam van het spel niet bevatten.";
    private const string Reserved = "Gebruikersnaam bezet|Deze naam gebruikt het spel zelf. Kies een andere naam.";

    /// <summary>
    /// The expected message also fixes which rule wins. "Vаntrel" with a Cyrillic а is refused for
    /// its characters, not as a brand, whereas the full-width spelling is folded to plain letters
    /// and then recognised as the brand. "Duorn1r" counts as a brand because rn reads as m and 1 as
    /// i. "раура" is wholly Cyrillic but made up of letters that look Latin, unlike "Алёна", which
    /// is accepted below.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "Jan\u200BJansen", Characters },
        { "Jan\u200EJansen", Characters },
        { "\u202EnasnaJ naJ", Characters },
        { "\u3164\u3164\u3164", Characters },
        { "\u2800\u2800", Characters },
        { "Jan\u0007Jansen", Characters },
        { "Jan\u00ADJansen", Characters },
        { "Pаul", Characters },
        { "Ρaul", Characters },
        { "раура", Characters },
        { "Vаntrel", Characters },
        { "Ｖａｎｔｒｅｌ", Brand },
        { "VANTREL", Brand },
        { "Van Trel", Brand },
        { "Duorn1r", Brand },
        { "Verwijderde speler", Reserved },
        { "verwijderde  SPELER", Reserved },
        { "Verwijderde spe1er", Reserved },
    };

    [ServerTheory]
    [MemberData(nameof(Refused))]
    public async Task ANameThatHidesOrImitatesIsRefused(string username, string expected)
    {
        using var client = server.NewClient();

        var call = await RegisterAsync(client, username);

        Assert.Equal(expected, $"{call.Error.Title}|{call.Error.Message}");
    }

    /// <summary>
    /// Full-width letters become plain ones, and e followed by a combining diaeresis becomes the
    /// single letter ë. Names written wholly in Cyrillic or Greek pass unchanged.
    /// </summary>
    [ServerTheory]
    [InlineData("Ｊａｎｔｊｅ１", "Jantje1")]
    [InlineData("Zoë de Wit", "Zoë de Wit")]
    [InlineData("Zoe\u0308 Bakker", "Zoë Bakker")]
    [InlineData("Алёна", "Алёна")]
    [InlineData("Σοφία", "Σοφία")]
    public async Task AnAcceptedNameIsStoredInItsNormalForm(string username, string stored)
    {
        using var client = server.NewClient();
        var unique = username + " " + Suffix();

        var call = await RegisterAsync(client, unique);

        Assert.Equal(200, call.Status);
        // Normalising leaves the digits alone, so the last four characters of the name sent are
        // also the end of the stored one.
        Assert.Equal(stored + " " + Suffix(unique), call.Value.User!.Username);
    }

    /// <summary>
    /// The pairs differ by shapes that read alike: II or 11 for ll, VV for W, rn for m, full-width
    /// for plain letters, and a letter without its accent.
    /// </summary>
    [ServerTheory]
    [InlineData("Bill", "BiII")]
    [InlineData("Bill", "Bi11")]
    [InlineData("Wim", "VVim")]
    [InlineData("Modern", "Modem")]
    [InlineData("Sanne", "Ｓａｎｎｅ")]
    [InlineData("Renée", "Renee")]
    public async Task ANameThatLooksLikeATakenOneIsTaken(string first, string lookAlike)
    {
        using var client = server.NewClient();
        var tail = " " + Suffix();
        // The first name must really be taken, or a refusal of the second would prove nothing.
        // Both get the same tail, so they differ in the tested part alone.
        Assert.Equal(200, (await RegisterAsync(client, first + tail)).Status);

        var call = await RegisterAsync(client, lookAlike + tail);

        Assert.Equal(("Gebruikersnaam bezet", "Deze gebruikersnaam is al in gebruik. Kies een andere naam."), (call.Error.Title, call.Error.Message));
    }

    [ServerTheory]
    [InlineData(Endpoints.Register, """{"Version":VERSION,"User":{"Username":"Jan\u0000","Email":"jan@example.nl","Password":"geheim123"}}""")]
    [InlineData(Endpoints.Login, """{"Version":VERSION,"User":{"Email":"jan\u0000@example.nl","Password":"geheim123"}}""")]
    [InlineData(Endpoints.ForgotPassword, """{"Version":VERSION,"Email":"jan\u0000@example.nl"}""")]
    public async Task ANulCharacterGetsTheSameClearRefusalOnEveryEngine(string path, string body)
    {
        using var client = server.NewClient();

        var call = await client.PostRawAsync<EmptyResponse>(path,
            System.Text.Encoding.UTF8.GetBytes(body.Replace("VERSION", ProtocolVersion.Current.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)));

        Assert.Equal((555, ErrorCode.Stay), (call.Status, call.Error.OnError));
        // Rules out the general reply for unexpected errors.
        Assert.NotEqual("Onverwachte fout", call.Error.Title);
    }

    // Four digits 2 to 9 (no script of their own, no look-alike of a letter), so the names of one test never meet another's.
    private static string Suffix(string? seed = null) => seed is null
        ? new string([.. Enumerable.Range(0, 4).Select(_ => (char)('2' + Random.Shared.Next(8)))])
        : seed[^4..];

    /// <summary>
    /// The e-mail address is new on each call, so a "taken" refusal can only concern the name.
    /// </summary>
    private static Task<WireCall<RegisterResponse>> RegisterAsync(WireClient client, string username) =>
        client.PostAsync<RegisterResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = username, Email = Players.NewName() + "@example.nl", Password = Players.Password },
        });

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : LookAlikeNameTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : LookAlikeNameTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
