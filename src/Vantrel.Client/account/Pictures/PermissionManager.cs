using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

/// <summary>Asks the platform for run-time permissions and reports the player's answer.</summary>
public sealed class PermissionManager : Singleton<PermissionManager>
{
    private IPermission? _handler;

    /// <summary>Raised with the player's answer to a permission request (true: granted).</summary>
    public event Action<bool>? OnPermissionChanged;

    /// <summary>The platform's permission service; on the desktop every permission is granted.</summary>
    public IPermission handler
    {
        get => _handler ??= new DesktopPermission(this);
        set => _handler = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The platform's name of a permission.</summary>
    public static string GetPermissionString(Permission permission) => permission switch
    {
        Permission.Gallery => "android.permission.WRITE_EXTERNAL_STORAGE",
        Permission.Camera => "android.permission.CAMERA",
        Permission.Location => "android.permission.ACCESS_FINE_LOCATION",
        _ => throw new ArgumentOutOfRangeException(nameof(permission), permission, "Not a known permission."),
    };

    /// <summary>Connects the permission service.</summary>
    public void Init() => handler.Init();

    /// <summary>Whether the permission is granted now.</summary>
    public bool HasPermission(Permission permission) => handler.HasPermission(permission);

    /// <summary>Asks for the permission; the answer raises <see cref="OnPermissionChanged"/>.</summary>
    public void RequestPermission(Permission permission) => handler.RequestPermission(permission);

    /// <summary>The platform's answer that a permission was granted (the text names it and is not needed).</summary>
    public void HandlePermissionGranted(string permissionText) => OnPermissionChanged?.Invoke(true);

    /// <summary>The platform's answer that a permission was refused (the text names it and is not needed).</summary>
    public void HandlePermissionDenied(string permissionText) => OnPermissionChanged?.Invoke(false);
}
