using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Accounts;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Media;

public sealed partial class PictureService
{
    /// <summary>Makes the account's accepted upload its new picture: raises <c>PictureVersion</c>, sets <c>PictureUrl</c> and drops the older version.</summary>
    public async Task ConfirmAsync(Account account, string baseAddress, CancellationToken cancellationToken)
    {
        var upload = await db.Set<PictureUpload>()
            .Where(u => u.AccountId == account.Id && u.Bytes != null)
            .OrderByDescending(u => u.Id)
            .FirstOrDefaultAsync(cancellationToken)
            ?? throw new PlayerErrorException(MediaErrors.NothingUploaded());
        await using var transaction = await db.Database.BeginTransactionAsync(cancellationToken);
        var version = account.PictureVersion + 1;
        // Picture addresses carry their version and are cached forever, so a version's bytes never change; older ones go.
        await db.Set<AvatarPicture>().Where(p => p.AccountId == account.Id).ExecuteDeleteAsync(cancellationToken);
        db.Set<AvatarPicture>().Add(new AvatarPicture { AccountId = account.Id, Version = version, Bytes = upload.Bytes!, CreatedAtMs = Now });
        db.Set<PictureUpload>().Remove(upload);
        account.PictureVersion = version;
        account.PictureUrl = PictureAddresses.Avatar(baseAddress, account.Id, version);
        await db.SaveChangesAsync(cancellationToken);
        await transaction.CommitAsync(cancellationToken);
        logger.LogInformation("Account {AccountId} has picture version {Version}", account.Id, version);
    }

    /// <summary>The JPEG of version <paramref name="version"/> of the account's picture, or null when there is none.</summary>
    public async Task<byte[]?> FindAsync(int accountId, int version, CancellationToken cancellationToken)
    {
        return await db.Set<AvatarPicture>().AsNoTracking()
            .Where(p => p.AccountId == accountId && p.Version == version)
            .Select(p => p.Bytes)
            .FirstOrDefaultAsync(cancellationToken);
    }

    /// <summary>Removes every picture and upload of <paramref name="account"/>.</summary>
    public async Task RemoveAllAsync(Account account, CancellationToken cancellationToken)
    {
        await db.Set<PictureUpload>().Where(u => u.AccountId == account.Id).ExecuteDeleteAsync(cancellationToken);
        await db.Set<AvatarPicture>().Where(p => p.AccountId == account.Id).ExecuteDeleteAsync(cancellationToken);
    }
}
