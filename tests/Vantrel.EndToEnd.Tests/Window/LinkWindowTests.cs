using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>The real game on a desktop whose browser launcher fails: a link says so and shows the address instead of doing nothing.</summary>
public sealed class LinkWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vantrel-launcher-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public async Task ThePrivacyLinkOnTheRegistrationScreenShowsTheAddressWhenTheLauncherFails()
    {
        if (OperatingSystem.IsWindows())
        {
            // The game's launcher there is not a program on the path.
            return;
        }

        // A launcher that finds no browser, the way xdg-open reports it: a non-zero exit code. It keeps the address it got.
        var asked = Path.Combine(_folder, "asked.txt");
        var launcher = Path.Combine(_folder, "xdg-open");
        await File.WriteAllTextAsync(launcher, $"#!/bin/sh\nprintf '%s' \"$1\" > '{asked}'\nexit 3\n");
        File.SetUnixFileMode(launcher, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var path = _folder + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        using var game = await GameWindow.StartAsync(new Dictionary<string, string> { ["PATH"] = path });

        await game.WaitForViewAsync(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.REGISTER_BUTTON);
        await game.TapAsync(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.REGISTER_VIEW, RegisterView.CONTENT_PANEL + "/" + RegisterView.PRIVACY_POLICY_BUTTON);
        await game.TapAsync(ViewNames.REGISTER_VIEW, RegisterView.CONTENT_PANEL + "/" + RegisterView.PRIVACY_POLICY_BUTTON);

        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (await game.DialogTitleAsync() == null && DateTime.UtcNow < deadline)
        {
            await Task.Delay(100);
        }

        Assert.Equal(FrameworkTexts.LINK_FAILED_TITLE, await game.DialogTitleAsync());
        Assert.Equal(new ClientUrls().PrivacyPolicyUrl, await File.ReadAllTextAsync(asked));
        await game.ScreenshotAsync(ViewNames.REGISTER_VIEW + "-link-failed");

        // Closing the message leaves the player on the registration screen.
        await game.ChooseAsync(1);
        Assert.Null(await game.DialogTitleAsync());
        await game.WaitForViewAsync(ViewNames.REGISTER_VIEW, RegisterView.USERNAME_INPUT);
    }
}
