namespace Vantrel.Client.Account;

/// <summary>The desktop's permissions: the player's own files and camera need no run-time permission, so every permission is granted.</summary>
public sealed class DesktopPermission(PermissionManager manager) : IPermission
{
    /// <inheritdoc/>
    public void Init()
    {
    }

    /// <inheritdoc/>
    public bool HasPermission(Permission permission) => true;

    /// <inheritdoc/>
    public void RequestPermission(Permission permission) => manager.HandlePermissionGranted(PermissionManager.GetPermissionString(permission));
}
