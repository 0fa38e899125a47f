using Vantrel.Server.Accounts;

namespace Vantrel.Server.Media;

/// <summary>Removes a removed account's pictures and pending uploads.</summary>
public sealed class MediaDeletionStep(PictureService pictures) : IAccountDeletionStep
{
    /// <inheritdoc />
    public Task RemoveAsync(Account account, CancellationToken cancellationToken) => pictures.RemoveAllAsync(account, cancellationToken);
}
