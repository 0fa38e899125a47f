namespace Vantrel.Server.Accounts;

/// <summary>A feature's part of removing an account (friendships, pictures, open games); all steps run in the removal's transaction.</summary>
public interface IAccountDeletionStep
{
    /// <summary>Removes or anonymises this feature's data of <paramref name="account"/>; changes are saved by the caller.</summary>
    Task RemoveAsync(Account account, CancellationToken cancellationToken);
}
