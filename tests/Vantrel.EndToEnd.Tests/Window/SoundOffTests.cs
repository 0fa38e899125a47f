/*
 * Starts the showcase, waits until it answers on the automation socket, and checks that the
 * sound-off line appears once on a machine without an output device and not at all with one, with
 * no ALSA message in either case.
 */
using System.Text.Json.Nodes;
using Vantrel.Engine.Raylib.Audio;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

public sealed class SoundOffTests
{
    [WindowFact]
    public async Task WithoutASoundDeviceTheGameSaysOnceThatSoundIsOffAndTheBackendStaysQuiet()
    {
        using var game = GameProcess.Start("--showcase", "--automation", "0");
        using var client = await AutomationClient.ConnectAsync(await game.AutomationPortAsync(TimeSpan.FromSeconds(60)));
        var dump = await client.SendAsync(new JsonObject { ["cmd"] = "dump" });
        Assert.True((bool)dump["ok"]!, dump.ToJsonString());

        // The error output travels apart from the line that reported the port, so it may still be on its way.
        var soundOff = !AudioDeviceProbe.HasOutput();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Skipped when there is an output device. A line that does not come ends the loop after 10
        // seconds and fails the count below.
        while (soundOff && !game.Output.Contains(AudioDeviceProbe.SOUND_OFF_LINE, StringComparison.Ordinal) && DateTime.UtcNow < deadline)
        {
            await Task.Delay(50);
        }

        var lines = game.Output.Split('\n');
        Assert.DoesNotContain(lines, l => l.Contains("ALSA", StringComparison.Ordinal));
        Assert.Equal(soundOff ? 1 : 0, lines.Count(l => l == AudioDeviceProbe.SOUND_OFF_LINE));
    }
}
