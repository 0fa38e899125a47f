using MimeKit;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Mail;

/// <summary>Writes each mail as an .eml file into the outbox folder, complete before it appears under its final name; files and folder are readable by the server's user only, since mails carry temporary passwords and confirmation links.</summary>
public sealed class OutboxMailSender(ServerOptions options) : IMailSender
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    /// <inheritdoc />
    public async Task SendAsync(MimeMessage message, CancellationToken cancellationToken)
    {
        var folder = options.OutboxPath;
        var file = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, OwnerFolder);
            file.UnixCreateMode = OwnerFile;
        }
        var name = $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid():N}";
        var partial = Path.Combine(folder, name + ".tmp");
        await using (var stream = new FileStream(partial, file))
        {
            await message.WriteToAsync(stream, cancellationToken);
        }
        File.Move(partial, Path.Combine(folder, name + ".eml"));
    }
}
