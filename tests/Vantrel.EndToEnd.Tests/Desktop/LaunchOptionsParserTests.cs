/*
 * Checks how command-line arguments become LaunchOptions and what is reported when they cannot.
 * Most of the work is done by comparing whole values: LaunchOptions is equal by content, and error
 * messages are matched to the letter, so rewording one breaks a test here.
 */
using Vantrel.Options;

namespace Vantrel.EndToEnd.Tests.Desktop;

public sealed class LaunchOptionsParserTests
{
    [Fact]
    public void NoArgumentsGiveThePortraitWindowAndEverythingOff()
    {
        var options = LaunchOptionsParser.Parse([]);

        // Comparing with a new LaunchOptions would still pass after a default changed, so the
        // lines below pin the defaults themselves.
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal((540, 960), options.Window);
        Assert.Null(options.AutomationPort);
        Assert.False(options.Showcase);
        Assert.False(options.FrameworkShowcase);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        var options = LaunchOptionsParser.Parse(
            ["--window", "1080x1920", "--screenshot", "shot.png", "--automation", "47001", "--showcase", "--framework-showcase",
             "--safe-area", "0,88,1080,1744", "--data-dir", "data", "--server", "http://127.0.0.1:5000/"]);

        // One comparison covers the whole object, so a value stored in the wrong property fails as
        // well as one that was dropped.
        Assert.Equal(
            new LaunchOptions
            {
                Window = (1080, 1920),
                Screenshot = "shot.png",
                AutomationPort = 47001,
                Showcase = true,
                FrameworkShowcase = true,
                SafeArea = (0, 88, 1080, 1744),
                DataDir = "data",
                Server = "http://127.0.0.1:5000/",
            },
            options);
    }

    /// <summary>
    /// 0x960 and -540x960 have the right shape but a side that is not positive, and 70000 is above
    /// the highest port. A single space counts as empty, and an unknown option is reported by its
    /// name without its value.
    /// </summary>
    [Theory]
    [InlineData("--window", "540", "--window expects WIDTHxHEIGHT, got \"540\".")]
    [InlineData("--window", "0x960", "--window expects WIDTHxHEIGHT, got \"0x960\".")]
    [InlineData("--window", "-540x960", "--window expects WIDTHxHEIGHT, got \"-540x960\".")]
    [InlineData("--automation", "70000", "--automation expects a port between 0 (any free one) and 65535, got \"70000\".")]
    [InlineData("--automation", "http", "--automation expects a port between 0 (any free one) and 65535, got \"http\".")]
    [InlineData("--safe-area", "0,0,100", "--safe-area expects x,y,width,height in pixels, got \"0,0,100\".")]
    [InlineData("--server", "ftp://host", "--server expects an http or https address, got \"ftp://host\".")]
    [InlineData("--data-dir", " ", "--data-dir needs a non-empty value.")]
    [InlineData("--fullscreen", "yes", "Unknown option --fullscreen.")]
    public void BadValuesAreRejectedWithAReadableMessage(string name, string value, string message)
    {
        var error = Assert.Throws<FormatException>(() => LaunchOptionsParser.Parse([name, value]));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void AnOptionWithoutItsValueIsRejected()
    {
        // The flag --showcase takes no value, so it does not swallow --screenshot, which is then
        // last with nothing after it.
        var error = Assert.Throws<FormatException>(() => LaunchOptionsParser.Parse(["--showcase", "--screenshot"]));

        Assert.Equal("--screenshot needs a value.", error.Message);
    }
}
