/*
 * Tests the settings file across save, reopen, damage and an interrupted write. A test changes a
 * store, usually saves it, and opens a second store on the same path, so what it reads comes from
 * disk and not from memory. Each test instance has its own temporary folder, which xUnit removes
 * through Dispose after the test.
 */
using Vantrel.Engine.Services;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Services;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SettingsPath => _folder.File("settings.json");

    [Fact]
    public void SavedValuesSurviveReopening()
    {
        var store = new FileSettingsStore(SettingsPath);
        store.SetInt("SoundOn", 1);
        // Characters outside ASCII show that the text encoding survives the round trip.
        store.SetString("UserToken", "abc€é");
        store.SetInt("Replaced", 3);
        store.SetString("Replaced", "now a string");
        store.Save();

        var reopened = new FileSettingsStore(SettingsPath);

        Assert.Equal(1, reopened.GetInt("SoundOn"));
        Assert.Equal("abc€é", reopened.GetString("UserToken"));
        Assert.Equal("now a string", reopened.GetString("Replaced"));
        // A key holds one value of one type. The string replaced the integer 3, so asking for an
        // integer gives the caller's default of 7.
        Assert.Equal(7, reopened.GetInt("Replaced", 7));
        Assert.False(reopened.HasKey("Missing"));
    }

    [Fact]
    public void ChangesWithoutSaveAreNotWritten()
    {
        var store = new FileSettingsStore(SettingsPath);
        store.SetInt("Level", 5);

        Assert.False(File.Exists(SettingsPath));
        // A missing file opens as an empty store, and an integer without a given default reads as
        // 0.
        Assert.Equal(0, new FileSettingsStore(SettingsPath).GetInt("Level"));
    }

    [Fact]
    public void CrashBetweenTempWriteAndRenameLeavesTheOldFileWhole()
    {
        var store = new FileSettingsStore(SettingsPath);
        store.SetString("Name", "oud");
        store.Save();
        var before = File.ReadAllBytes(SettingsPath);

        var crashing = new CrashingStore(SettingsPath);
        crashing.SetString("Name", "nieuw");
        // Makes the new content much longer than the old, so any partial write to the real file
        // would change its bytes.
        crashing.SetString("Extra", new string('x', 10000));
        // The failure strikes after the temporary file is written and before it replaces the
        // target. Save lets the exception through to the caller.
        Assert.Throws<IOException>(crashing.Save);

        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        var reopened = new FileSettingsStore(SettingsPath);
        Assert.Equal("oud", reopened.GetString("Name"));
        Assert.False(reopened.HasKey("Extra"));
        // Once the store has been reopened, no leftover temporary file may remain beside the
        // settings.
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void UnreadableFileIsKeptAsideAndStoreStartsFromDefaults()
    {
        // Valid JSON cut off before its closing braces, as a broken write might leave it.
        File.WriteAllText(SettingsPath, "{\"ints\": {\"Level\": 4");

        var store = new FileSettingsStore(SettingsPath);

        Assert.Equal(0, store.GetInt("Level"));
        // The damaged file is moved, not copied: nothing stays at the normal path, and
        // SetAsidePath tells where the content went.
        Assert.False(File.Exists(SettingsPath));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal("{\"ints\": {\"Level\": 4", File.ReadAllText(store.SetAsidePath));
        store.SetInt("Level", 1);
        store.Save();
        // A later save writes a fresh file at the normal path and must leave the kept copy
        // untouched.
        Assert.Equal("{\"ints\": {\"Level\": 4", File.ReadAllText(store.SetAsidePath));
        Assert.Equal(1, new FileSettingsStore(SettingsPath).GetInt("Level"));
    }

    [Fact]
    public void DeleteAllAndDeleteKeyRemoveValues()
    {
        var store = new FileSettingsStore(SettingsPath);
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.DeleteKey("A");
        Assert.False(store.HasKey("A"));
        store.DeleteAll();
        // Deletion reaches the disk only through Save, like any other change.
        store.Save();

        Assert.False(new FileSettingsStore(SettingsPath).HasKey("B"));
    }

    /// <summary>
    /// With false the store has to create the folder and the file; with true both exist already and
    /// the file is too widely readable.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSavedFileAndANewFolderAreReadableByTheOwnerOnly(bool olderOpenFile)
    {
        if (OperatingSystem.IsWindows())
        {
            // No Unix permissions there; the store works as before.
            return;
        }

        var path = Path.Combine(_folder.Path, "nieuw", "settings.json");
        if (olderOpenFile)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "{}");
            // Read and write for the owner, read for group and others.
            File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);
        }

        var store = new FileSettingsStore(path);
        store.SetString("UserToken", "geheim");
        store.Save();

        // Only the owner may read and write now, so saving also tightens a file that was more open
        // before.
        Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(path));
        // The folder's mode is checked only when the store made the folder; in the other case the
        // test created it with default permissions.
        if (!olderOpenFile)
        {
            Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
        }
        Assert.Equal("geheim", new FileSettingsStore(path).GetString("UserToken"));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Replaces the step that swaps the temporary file in, so Save does its earlier work for real
    /// and then fails.
    /// </summary>
    private sealed class CrashingStore(string path) : FileSettingsStore(path)
    {
        protected override void ReplaceWithTemp(string tempPath, string targetPath) => throw new IOException("Power lost before the rename.");
    }
}
