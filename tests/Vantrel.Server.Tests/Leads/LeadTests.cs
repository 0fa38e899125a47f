/*
 * Posts lead forms to a running server and then looks in its database, since a correct reply alone
 * does not show what was stored. Lead builds a valid form, and the refusal cases each spoil one
 * field of it through Refusals. The nested classes run the tests on both databases, where the
 * tests of a class share one fixture and so tell their rows apart by a random e-mail address.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Leads;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Leads;

/// <summary>"api/user/setleads": the lead form's checks, then the lead is stored.</summary>
public abstract class LeadTests(ServerFixture server)
{
    [ServerFact]
    public async Task ValidLeadIsStoredAndRepliedEmpty()
    {
        using var client = server.NewClient();
        // The random address identifies this test's row among those that other tests leave in the
        // shared database.
        var email = Guid.NewGuid().ToString("N") + "@example.nl";

        var call = await client.PostAsync<EmptyResponse>(Endpoints.SetLeads, new SetLeadsRequest { CustomerData = Lead(email) });

        // An empty reply is still a JSON object, not an empty body.
        Assert.Equal((200, "{}"), (call.Status, call.Body));
        await using var scope = server.Scope();
        // SingleAsync fails on no row and also on two, so it checks that the form was stored
        // exactly once. The type argument is the stored entity, not the method Lead below.
        var stored = await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<Lead>().SingleAsync(l => l.EmailAddress == email);
        // Gender is stored as a number, 2 for Gender.U, while the date of birth stays the text
        // that was sent.
        Assert.Equal(("Jean-Luc", "van der", "O'Neil", 2, "1980-03-05", "+31612345678"),
            (stored.FirstName, stored.SurnamePrefix, stored.Surname, stored.Gender, stored.DateOfBirth, stored.PhoneNumber));
    }

    /// <summary>
    /// Each row names a property, the bad value for it, and the title and message expected. The
    /// same title can cover different causes: 2001-02-29 is no existing date, whereas 2020-01-01 is
    /// one but makes the player too young, and only the message tells them apart. The refused
    /// prefix is 17 letters long.
    /// </summary>
    public static TheoryData<string, string?, string, string> Refusals => new()
    {
        { nameof(CustomerData.FirstName), null, "Ontbrekende informatie", "Zorg dat alle velden ingevuld zijn." },
        { nameof(CustomerData.FirstName), "J", "Voornaam ongeldig", "De opgegeven voornaam is ongeldig." },
        { nameof(CustomerData.FirstName), "Zoë", "Voornaam ongeldig", "De opgegeven voornaam is ongeldig." },
        { nameof(CustomerData.FirstName), "Robert'); DROP TABLE leads;--", "Voornaam ongeldig", "De opgegeven voornaam is ongeldig." },
        { nameof(CustomerData.SurnamePrefix), "abcdefghijklmnopq", "Tussenvoegsel ongeldig", "Het opgegeven tussenvoegsel is ongeldig." },
        { nameof(CustomerData.Surname), "../../etc", "Achternaam ongeldig", "De opgegeven achternaam is ongeldig." },
        { nameof(CustomerData.DateOfBirth), "05-03-1980", "Geboortedatum ongeldig", "De opgegeven geboortedatum is ongeldig." },
        { nameof(CustomerData.DateOfBirth), "2001-02-29", "Geboortedatum ongeldig", "De opgegeven geboortedatum is ongeldig." },
        { nameof(CustomerData.DateOfBirth), "2020-01-01", "Geboortedatum ongeldig", "Je moet 18 jaar of ouder zijn om mee te doen." },
        { nameof(CustomerData.EmailAddress), "a@localhost", "E-mail ongeldig", "Het opgegeven e-mailadres is ongeldig, geef een geldig e-mailadres op." },
        { nameof(CustomerData.PhoneNumber), "+31912345678", "Telefoonnummer ongeldig", "Het opgegeven telefoonnummer is ongeldig." },
        { nameof(CustomerData.PhoneNumber), "0612345678", "Telefoonnummer ongeldig", "Het opgegeven telefoonnummer is ongeldig." },
    };

    /// <summary>
    /// The rows come from a static member because xUnit reads them before it has an instance of the
    /// test class.
    /// </summary>
    [ServerTheory]
    [MemberData(nameof(Refusals))]
    public async Task LeadOutsideTheFormRulesIsRefusedAndNotStored(string member, string? value, string title, string message)
    {
        using var client = server.NewClient();
        var email = Guid.NewGuid().ToString("N") + "@example.nl";
        var lead = Lead(email);
        // The property is set by its name, so one test serves all rows. It must be a string
        // property of CustomerData, as the value is a string or null.
        typeof(CustomerData).GetProperty(member)!.SetValue(lead, value);

        var call = await client.PostAsync<EmptyResponse>(Endpoints.SetLeads, new SetLeadsRequest { CustomerData = lead });

        // ErrorCode.Stay is part of the expected answer for each refusal, next to the Dutch texts.
        Assert.Equal((title, message, ErrorCode.Stay), (call.Error.Title, call.Error.Message, call.Error.OnError));
        await using var scope = server.Scope();
        // In the e-mail case the bad value has replaced the random address, so a wrongly stored
        // lead would be found only under that value.
        Assert.False(await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<Lead>().AnyAsync(l => l.EmailAddress == email || l.EmailAddress == value));
    }

    [ServerFact]
    public async Task MissingCustomerDataIsRefused()
    {
        using var client = server.NewClient();

        // With the whole form absent the title is the general one for a bad request, unlike a form
        // that lacks one field, which gets "Ontbrekende informatie".
        var call = await client.PostAsync<EmptyResponse>(Endpoints.SetLeads, new SetLeadsRequest());

        Assert.Equal(("Ongeldig verzoek", ErrorCode.Stay), (call.Error.Title, call.Error.OnError));
    }

    /// <summary>A complete, valid lead form for <paramref name="email"/>.</summary>
    public static CustomerData Lead(string email) => new()
    {
        FirstName = "Jean-Luc",
        SurnamePrefix = "van der",
        Surname = "O'Neil",
        Gender = Gender.U,
        DateOfBirth = "1980-03-05",
        EmailAddress = email,
        PhoneNumber = "+31612345678",
    };

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : LeadTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : LeadTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
