using System.Runtime.InteropServices;

namespace Vantrel.Server.Storage;

/// <summary>
/// Caps how many arenas the C allocator keeps. SQLite allocates each connection's page cache and compiled statements with
/// it, and glibc gives every thread that finds the allocator busy an arena of its own (up to eight per processor), whose
/// freed memory no other arena reuses: with a hundred request threads running SQLite that held some 40-60 MB of a busy
/// server's memory for no gain.
/// </summary>
internal static class NativeArenas
{
    // glibc's M_ARENA_MAX.
    private const int ARENA_MAX_OPTION = -8;

    // Two arenas: the allocator's own locks cost nothing that shows beside a statement's work.
    private const int ARENAS = 2;

    /// <summary>Applies the cap where the C library is glibc; elsewhere (another C library, another system) nothing changes.</summary>
    public static void Cap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            mallopt(ARENA_MAX_OPTION, ARENAS);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own ways.
        }
    }

    // A plain call with two integers: nothing to marshal, so no generated stub (and no unsafe code) is needed.
    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int option, int value);
}
