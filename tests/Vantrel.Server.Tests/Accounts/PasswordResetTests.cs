/*
 * Requests password resets and reads the resulting mails from the server's outbox, checking their
 * text, their file permissions and the passwords they carry. The reply comes before the mail, so
 * tests that expect one wait for it. Tests that expect none first send a reset for a known address
 * and wait for that mail, which shows that the earlier request has been handled. The temporary
 * password is cut from the mail text by a regular expression, and two static helpers take the
 * fixture as an argument so that they work without a test instance.
 */
using System.Text.RegularExpressions;
using MimeKit;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>"api/user/forgotpassword": a temporary password in the outbox; the old password works until the temporary one is used.</summary>
public abstract partial class PasswordResetTests(ServerFixture server)
{
    [ServerFact]
    public async Task ResetMailsATemporaryPasswordAndRepliesEmpty()
    {
        using var client = server.NewClient();
        var (name, email) = await Players.RegisterAsync(client);

        var call = await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });

        Assert.Equal((200, "{}"), (call.Status, call.Body));
        // The mail may arrive after the reply, hence the wait. Assert.Single also fails when the
        // reset produced two mails.
        var mail = Assert.Single(Outbox.WaitForMailsTo(server, email, ResetSubject));
        Assert.Equal("Je nieuwe wachtwoord voor Vantrel", mail.Subject);
        Assert.Contains($"Hallo {name},", mail.TextBody, StringComparison.Ordinal);
        Assert.Matches(TemporaryPassword(), mail.TextBody);
    }

    [ServerFact]
    public async Task MailsInTheOutboxAreReadableByTheServersUserOnly()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);

        await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });
        // The mail must have been written before the permissions are read, otherwise the outbox
        // could still be empty.
        Outbox.WaitForMailsTo(server, email, ResetSubject);

        // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
        {
            var outbox = server.Options.OutboxPath;
            // Equality allows no group or other bits: 700 for the directory, where the execute bit
            // is needed to enter it, and 600 for each mail.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(outbox));
            Assert.NotEmpty(Directory.GetFiles(outbox));
            foreach (var mail in Directory.GetFiles(outbox))
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(mail));
            }
        }
    }

    [ServerFact]
    public async Task OldPasswordKeepsWorkingUntilTheTemporaryOneIsUsed()
    {
        using var client = server.NewClient();
        var (_, email) = await Players.RegisterAsync(client);
        await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });
        var temporary = TemporaryPasswordIn(server, email);

        // The order of these four sign-ins is the test. The old password is tried while the
        // temporary one is unused, the first use of the temporary one then ends the old one, and
        // the last call shows that the temporary password can be used more than once.
        var withOld = await Players.SignInAsync(client, email, Players.Password);
        var withTemporary = await Players.SignInAsync(client, email, temporary);
        var oldAfterwards = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { Email = email, Password = Players.Password } });
        var temporaryAgain = await Players.SignInAsync(client, email, temporary);

        Assert.Equal(withOld.ID, withTemporary.ID);
        Assert.Equal("Inloggen mislukt", oldAfterwards.Error.Title);
        Assert.Equal(withOld.ID, temporaryAgain.ID);
    }

    [ServerFact]
    public async Task UnknownAddressGetsTheSameReplyAndNoMail()
    {
        using var client = server.NewClient();
        var email = Players.NewName() + "@example.nl";

        var call = await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });
        // A missing mail cannot be waited for; checking before the queue has been handled would
        // pass even if a mail were still to come.
        await AfterQueuedResetsAsync(client);

        Assert.Equal((200, "{}"), (call.Status, call.Body));
        Assert.Empty(MailsTo(email));
    }

    [ServerFact]
    public async Task PathCharactersInTheAddressWriteNothingAnywhere()
    {
        using var client = server.NewClient();
        // The search starts at the parent of the data directory and covers its whole tree, so a
        // file that climbed out of the outbox through the dots is found there as well.
        var root = Path.GetDirectoryName(server.DataDirectory)!;

        // The address has one @ and gets the normal empty reply, so it is treated as an unknown
        // address and not refused as malformed.
        var call = await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = "../../outbox/x@y" });
        await AfterQueuedResetsAsync(client);

        Assert.Equal((200, "{}"), (call.Status, call.Body));
        Assert.Empty(Directory.GetFiles(root, "*x@y*", SearchOption.AllDirectories));
        Assert.Empty(MailsTo("../../outbox/x@y"));
    }

    /// <summary>
    /// Null and empty count as missing information; text without an @ or with two of them counts as
    /// an invalid address.
    /// </summary>
    [ServerTheory]
    [InlineData(null, "Ontbrekende informatie")]
    [InlineData("", "Ontbrekende informatie")]
    [InlineData("geen adres", "E-mail ongeldig")]
    [InlineData("a@b@c", "E-mail ongeldig")]
    public async Task MalformedAddressIsRefused(string? email, string title)
    {
        using var client = server.NewClient();

        var call = await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = email });

        Assert.Equal((title, ErrorCode.Stay), (call.Error.Title, call.Error.OnError));
    }

    /// <summary>The temporary password of the one reset mail to <paramref name="email"/> in <paramref name="fixture"/>'s outbox, once it has arrived.</summary>
    public static string TemporaryPasswordIn(ServerFixture fixture, string email) =>
        TemporaryPassword().Match(Assert.Single(Outbox.WaitForMailsTo(fixture, email, ResetSubject)).TextBody ?? "").Groups[1].Value;

    /// <summary>Returns once every reset asked before has been handled: resets are handled in order, so a known address's mail comes last.</summary>
    public static async Task AfterQueuedResetsAsync(ServerFixture fixture, WireClient client)
    {
        // A freshly registered address has no earlier reset mail, so the mail found below must
        // come from this request.
        var (_, known) = await Players.RegisterAsync(client);
        await client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword, new ForgotPasswordRequest { Email = known });
        Outbox.WaitForMailsTo(fixture, known, ResetSubject);
    }

    private const string ResetSubject = "Je nieuwe wachtwoord voor Vantrel";

    private Task AfterQueuedResetsAsync(WireClient client) => AfterQueuedResetsAsync(server, client);

    private List<MimeMessage> MailsTo(string email) => Outbox.MailsTo(server, email, ResetSubject);

    /// <summary>
    /// Matches a line of exactly ten letters or digits. In multiline mode $ matches before a line
    /// feed only, so the optional \r takes the rest of a CRLF line ending and group 1 stays free of
    /// it.
    /// </summary>
    [GeneratedRegex(@"(?m)^([A-Za-z0-9]{10})\r?$")]
    private static partial Regex TemporaryPassword();

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : PasswordResetTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : PasswordResetTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
