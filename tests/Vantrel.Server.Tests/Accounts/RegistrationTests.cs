/*
 * Posts registration forms to a running server and checks the replies, the refusals and what the
 * database holds afterwards. The abstract class contains the tests, and the nested sealed classes
 * run them once per database, each with its own class fixture. Tests of one such class share that
 * server, so they make up new names and addresses wherever an account should be created. Where a
 * test must prove that a row was or wasn't written, it compares the account count before and after
 * the call, which relies on nothing else registering accounts in between.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>"api/user/register": the registration form's rules, uniqueness and the reply's shape.</summary>
public abstract class RegistrationTests(ServerFixture server)
{
    [ServerFact]
    public async Task RegistrationRepliesWithTheNewPlayerWithoutTokenOrPassword()
    {
        using var client = server.NewClient();
        var name = Players.NewName();
        var call = await client.PostAsync<RegisterResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = name, Email = name + "@example.nl", Password = "geheim123" },
        });

        // The server picks the id, so it is read from the reply first and then spliced into the
        // expected text below.
        var id = call.Value.User!.ID;
        Assert.True(id > 0);
        // Compares the raw body, so property order, spelling and the presence of null properties
        // count too. With three dollar signs only triple braces are holes, which leaves the single
        // and double braces of the JSON literal. Password is null although "geheim123" was sent,
        // and both tokens are null because registering doesn't sign the player in.
        Assert.Equal(
            $$$"""{"User":{"ID":{{{id}}},"PictureVersion":0,"PictureUrl":null,"Username":"{{{name}}}","Password":null,"Email":"{{{name}}}@example.nl","Token":null,"SessionToken":null,"HasWonMobrix":false,"MobrixVictories":0,"TotalXp":0,"NotificationsEnabled":null,"HasAcceptedGdpr":false}}""",
            call.Body);
    }

    /// <summary>
    /// Each row spoils one field and keeps the other two valid, so the expected message can come
    /// from that field alone. The values sit just outside the limits: "J" has 1 character, the
    /// alphabet row has 21 and "kort5" has 5. "  a  " is five characters long but is refused as too
    /// short, which shows that the length is judged after trimming. An empty field gets the message
    /// about missing information, not the one about an invalid value.
    /// </summary>
    [ServerTheory]
    [InlineData("", "a@example.nl", "geheim1", "Ontbrekende informatie", "Zorg dat alle velden ingevuld zijn.")]
    [InlineData("J", "a@example.nl", "geheim1", "Gebruikersnaam ongeldig", "De opgegeven gebruikersnaam is ongeldig, voer een naam van minimaal 2 en maximaal 20 tekens in.")]
    [InlineData("  a  ", "a@example.nl", "geheim1", "Gebruikersnaam ongeldig", "De opgegeven gebruikersnaam is ongeldig, voer een naam van minimaal 2 en maximaal 20 tekens in.")]
    [InlineData("abcdefghijklmnopqrstu", "a@example.nl", "geheim1", "Gebruikersnaam ongeldig", "De opgegeven gebruikersnaam is ongeldig, voer een naam van minimaal 2 en maximaal 20 tekens in.")]
    [InlineData("SuperDUOMIRfan", "a@example.nl", "geheim1", "Gebruikersnaam ongeldig", "De opgegeven gebruikersnaam is ongeldig, een naam mag de naam van het spel niet bevatten.")]
    [InlineData("vanTrelKoning", "a@example.nl", "geheim1", "Gebruikersnaam ongeldig", "De opgegeven gebruikersnaam is ongeldig, een naam mag de naam van het spel niet bevatten.")]
    [InlineData("Janneke", "", "geheim1", "Ontbrekende informatie", "Zorg dat alle velden ingevuld zijn.")]
    [InlineData("Janneke", "a@localhost", "geheim1", "E-mail ongeldig", "Het opgegeven e-mailadres is ongeldig, geef een geldig e-mailadres op.")]
    [InlineData("Janneke", "a@example.nl", "", "Ontbrekende informatie", "Zorg dat alle velden ingevuld zijn.")]
    [InlineData("Janneke", "a@example.nl", "kort5", "Wachtwoord te kort", "Het opgegeven wachtwoord is te kort, voer een wachtwoord van minimaal 6 tekens in.")]
    public async Task RegistrationRefusesWhatTheFormRefuses(string username, string email, string password, string title, string message)
    {
        using var client = server.NewClient();
        var before = await CountAccountsAsync();

        var call = await client.PostAsync<RegisterResponse>(Endpoints.Register,
            new RegisterRequest { User = new User { Username = username, Email = email, Password = password } });

        // The three parts are compared as one tuple, so a failure shows title, message and error
        // code together.
        Assert.Equal((title, message, ErrorCode.Stay), (call.Error.Title, call.Error.Message, call.Error.OnError));
        // An unchanged count shows that the form was refused before anything was stored, not just
        // answered with an error.
        Assert.Equal(before, await CountAccountsAsync());
    }

    [ServerFact]
    public async Task NameIsStoredWithoutSurroundingSpaces()
    {
        using var client = server.NewClient();
        var name = Players.NewName();
        var email = name + "@example.nl";

        await client.PostAsync<RegisterResponse>(Endpoints.Register,
            new RegisterRequest { User = new User { Username = "  " + name + " ", Email = email, Password = Players.Password } });

        // Signing in by email keeps the name out of the lookup, so the returned username shows how
        // the name was stored.
        Assert.Equal(name, (await Players.SignInAsync(client, email, Players.Password)).Username);
    }

    [ServerFact]
    public async Task NameTakenInAnotherLetterCaseIsRefused()
    {
        using var client = server.NewClient();
        var (name, _) = await Players.RegisterAsync(client);

        // The address is new, so only the name can clash with the first account.
        var call = await client.PostAsync<RegisterResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = name.ToUpperInvariant(), Email = Players.NewName() + "@example.nl", Password = "geheim123" },
        });

        Assert.Equal(("Gebruikersnaam bezet", ErrorCode.Stay), (call.Error.Title, call.Error.OnError));
    }

    [ServerFact]
    public async Task SimultaneousRegistrationsOfOneNameCreateOneAccount()
    {
        using var client = server.NewClient();
        var name = Players.NewName();

        // WhenAll starts all six requests before any is awaited, so several can find the name free
        // before one of them stores it. The addresses run from name.0 to name.5, which leaves the
        // name as the only thing they compete for.
        var calls = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => client.PostAsync<RegisterResponse>(Endpoints.Register,
            new RegisterRequest { User = new User { Username = name, Email = $"{name}.{i}@example.nl", Password = Players.Password } })));

        // One request wins, and the other five must get the ordinary "name taken" refusal, even
        // when they lose only at the moment of storing.
        Assert.Single(calls, c => c.Status == 200);
        Assert.All(calls.Where(c => c.Status != 200), c => Assert.Equal("Gebruikersnaam bezet", c.Error.Title));
    }

    [ServerFact]
    public async Task EmailTakenInAnotherLetterCaseIsRefused()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);

        // The mirror image of the name test: the username is new, so the refusal must come from
        // the address.
        var call = await client.PostAsync<RegisterResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = Players.NewName(), Email = email.ToUpperInvariant(), Password = "geheim123" },
        });

        Assert.Equal(("E-mailadres bezet", "Er bestaat al een account met dit e-mailadres.", ErrorCode.Stay),
            (call.Error.Title, call.Error.Message, call.Error.OnError));
    }

    [ServerTheory]
    [InlineData("x'); DROP TABLE a;--")]
    [InlineData("../../etc/passwd")]
    [InlineData("a\" OR \"1\"=\"1")]
    [InlineData("%00;--\\..\\")]
    public async Task SqlAndPathCharactersInNamesAreStoredAsPlainText(string suffixlessName)
    {
        using var client = server.NewClient();
        // At most 16 characters plus four digits (1000 to 9998) stay within the 20 that a name may
        // have. The first row is cut to "x'); DROP TABLE " and becomes, for example, "x'); DROP
        // TABLE 4821"; the digits also keep its last space from being trimmed away.
        var name = suffixlessName[..Math.Min(suffixlessName.Length, 16)] + Random.Shared.Next(1000, 9999);
        var email = Players.NewName() + "@example.nl";
        var before = await CountAccountsAsync();

        await client.PostAsync<RegisterResponse>(Endpoints.Register,
            new RegisterRequest { User = new User { Username = name, Email = email, Password = "geheim123" } });
        var signedIn = await Players.SignInAsync(client, email, "geheim123");

        Assert.Equal(name, signedIn.Username);
        // Exactly one row more means that the text ran as no statement that removed or added
        // accounts.
        Assert.Equal(before + 1, await CountAccountsAsync());
    }

    /// <summary>
    /// Counts in the database itself, through a new scope with its own context, so the result
    /// doesn't depend on what a reply claims.
    /// </summary>
    private async Task<int> CountAccountsAsync()
    {
        await using var scope = server.Scope();
        return await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<Account>().CountAsync();
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : RegistrationTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : RegistrationTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
