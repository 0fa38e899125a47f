/*
 * Covers opening links through an external launcher: which addresses are accepted, how the process
 * is set up and how its outcome becomes true or false. The launcher can be named in the
 * constructor, so the tests that call Open never start a browser.
 */
using Vantrel.Engine.Raylib.Services;

namespace Vantrel.EndToEnd.Tests.Desktop;

public sealed class DesktopUrlOpenerTests
{
    [Theory]
    [InlineData("https://www.example.nl/veelgestelde-vragen", true)]
    [InlineData("http://example.nl/a?b=c&d=e", true)]
    [InlineData("mailto:info@example.nl?subject=Vantrel", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.nl", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailAddressesAreOpenable(string url, bool openable)
    {
        Assert.Equal(openable, DesktopUrlOpener.IsOpenable(url));
    }

    [Fact]
    public void TheAddressIsTheLaunchersOnlyArgumentAndNoShellIsUsed()
    {
        // The semicolon, the substitution and both kinds of quote would mean something to a shell.
        // As a single ArgumentList entry they reach the launcher as one unchanged argument.
        const string url = "https://example.nl/?q=a;rm -rf ~&x=$(id)'\"";
        var info = new DesktopUrlOpener().StartInfoFor(url);

        Assert.Equal("xdg-open", info.FileName);
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.False(info.UseShellExecute);
    }

    [Fact]
    public async Task RefusedAddressesAndAMissingLauncherReportFailure()
    {
        // The path does not exist, so Open has to turn a failed process start into false and not
        // let the exception out.
        var opener = new DesktopUrlOpener(Path.Combine(Path.GetTempPath(), "no-such-launcher-" + Guid.NewGuid().ToString("N")));

        Assert.False(await opener.Open("file:///etc/passwd"));
        Assert.False(await opener.Open("https://example.nl"));
    }

    // "false" stands for a launcher that finds no browser and says so by its exit code, "true" for one that opens it.
    [Theory]
    [InlineData("false", false)]
    [InlineData("true", true)]
    public async Task TheLaunchersExitCodeSaysWhetherTheAddressWasOpened(string launcher, bool opened)
    {
        var opener = new DesktopUrlOpener(launcher);

        // A launcher whose exit goes unnoticed ends in a TimeoutException after 30 seconds and
        // does not hang the run.
        Assert.Equal(opened, await opener.Open("https://example.nl/privacy").WaitAsync(TimeSpan.FromSeconds(30)));
    }
}
