/*
 * Pins the order in which the data folder is chosen: an explicit folder first, then Vantrel under
 * an absolute XDG data home, then .local/share/Vantrel under the home folder. Those are the three
 * arguments of Resolve in turn.
 */
using Vantrel.Engine.Raylib.Services;

namespace Vantrel.EndToEnd.Tests.Desktop;

public sealed class DesktopDataFolderTests : IDisposable
{
    /// <summary>
    /// The name is random and xUnit builds a new instance for each case, so cases never share a
    /// folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vantrel-folder-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void AnExplicitFolderWinsAndIsCreated()
    {
        var folder = DesktopDataFolder.Resolve(Path.Combine(_root, "mine"), Path.Combine(_root, "xdg"), _root);

        Assert.Equal(Path.Combine(_root, "mine"), folder);
        Assert.True(Directory.Exists(folder));
        if (!OperatingSystem.IsWindows())
        {
            // It holds the sign-in token: the owner's alone.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        }
    }

    [Fact]
    public void AnAbsoluteXdgDataHomeIsUsed()
    {
        Assert.Equal(Path.Combine(_root, "xdg", "Vantrel"), DesktopDataFolder.Resolve(null, Path.Combine(_root, "xdg"), _root));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    public void WithoutAUsableXdgDataHomeTheFolderIsUnderLocalShare(string? xdgDataHome)
    {
        Assert.Equal(Path.Combine(_root, ".local", "share", "Vantrel"), DesktopDataFolder.Resolve(null, xdgDataHome, _root));
    }

    public void Dispose()
    {
        // No test creates the root itself, and Directory.Delete throws when the folder is missing.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }
}
