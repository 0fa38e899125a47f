namespace Vantrel.Client.Account;

/// <summary>The platform's run-time permissions; answers arrive through <see cref="PermissionManager.HandlePermissionGranted"/> or <see cref="PermissionManager.HandlePermissionDenied"/>.</summary>
public interface IPermission
{
    /// <summary>Connects to the platform's permission service.</summary>
    void Init();

    /// <summary>Whether the permission is granted now.</summary>
    bool HasPermission(Permission permission);

    /// <summary>Asks the player for the permission; the answer comes back later through the manager.</summary>
    void RequestPermission(Permission permission);
}
