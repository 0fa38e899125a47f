/*
 * Starts the game with data folders it cannot use and checks the exit code, the sentence that
 * names the cause and the absence of a stack trace. Each case gets its own temporary folder,
 * because xUnit makes a new instance per case; Dispose removes it afterwards.
 */
using Vantrel.Desktop;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>A game that cannot start says why in one sentence and ends with its own exit code, without a stack trace or a screen that cannot help.</summary>
public sealed class StartFailureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vantrel-start-failure-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The placeholders are there because attribute arguments must be constants, while the
    /// temporary paths are known only at run time; Fill puts the paths into both the argument and
    /// the expected sentence.
    /// </summary>
    [WindowTheory]
    [InlineData("{file}", DesktopApp.DATA_FOLDER_EXIT_CODE, "The data folder {file} cannot be used: ")]
    [InlineData("/proc/self", DesktopApp.DATA_FOLDER_EXIT_CODE, "The data folder /proc/self cannot be used: ")]
    [InlineData("/proc/vantrel/data", DesktopApp.DATA_FOLDER_EXIT_CODE, "The data folder /proc/vantrel/data cannot be used: ")]
    [InlineData("{corrupt}", DesktopApp.SERVER_EXIT_CODE, "The database {corrupt}/vantrel.db cannot be used: file is not a database.")]
    public async Task ADataFolderOrDatabaseThatCannotBeUsedEndsTheGameWithItsReason(string dataFolder, int exitCode, string sentence)
    {
        var file = Path.Combine(_folder, "a-file");
        await File.WriteAllTextAsync(file, "not a folder");
        var corrupt = Directory.CreateDirectory(Path.Combine(_folder, "corrupt")).FullName;
        await File.WriteAllTextAsync(Path.Combine(corrupt, "vantrel.db"), "this is no SQLite database, only some text in its place");
        string Fill(string text) => text.Replace("{file}", file, StringComparison.Ordinal).Replace("{corrupt}", corrupt, StringComparison.Ordinal);
        using var game = GameProcess.StartIn(Fill(dataFolder), "--automation", "0");

        var code = await game.WaitForExitAsync(TimeSpan.FromSeconds(90));

        // Assert.True is used rather than Assert.Equal so that a wrong exit code is reported with
        // the game's own death report.
        Assert.True(code == exitCode, game.DeathReport("the check"));
        Assert.Contains(Fill(sentence), game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", game.Output, StringComparison.Ordinal);
    }
}
