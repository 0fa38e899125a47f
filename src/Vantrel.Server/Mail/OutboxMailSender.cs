using MimeKit;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Mail;

/// <summary>Writes each mail as an .eml file into the outbox folder, complete before it appears under its final name.</summary>
public sealed class OutboxMailSender(ServerOptions options) : IMailSender
{
    /// <inheritdoc />
    public async Task SendAsync(MimeMessage message, CancellationToken cancellationToken)
    {
        var folder = options.OutboxPath;
        Directory.CreateDirectory(folder);
        var name = $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid():N}";
        var partial = Path.Combine(folder, name + ".tmp");
        await message.WriteToAsync(partial, cancellationToken);
        File.Move(partial, Path.Combine(folder, name + ".eml"));
    }
}
