/*
 * Checks how the probe decides whether a Linux machine can play sound, using nothing from the real
 * machine. Environment variables, the file check, the folder check and the folder listing are all
 * passed to HasLinuxOutput as delegates, and each row supplies the answers they give.
 */
using Vantrel.Engine.Raylib.Audio;

namespace Vantrel.EndToEnd.Tests.Desktop;

public sealed class AudioDeviceProbeTests
{
    [Theory]
    [InlineData(null, null, new string[0], new string[0], false)]
    [InlineData("unix:/tmp/pulse.socket", null, new string[0], new string[0], true)]
    [InlineData(null, "/run/user/1000", new[] { "/run/user/1000/pulse/native" }, new string[0], true)]
    [InlineData(null, "/run/user/1000", new[] { "/run/user/1000/pipewire-0" }, new string[0], true)]
    [InlineData(null, "/run/user/1000", new[] { "/run/user/1000/bus" }, new string[0], false)]
    [InlineData(null, null, new string[0], new[] { "/dev/snd/pcmC0D0p" }, true)]
    [InlineData(null, null, new string[0], new[] { "/dev/snd/pcmC0D0c", "/dev/snd/controlC0" }, false)]
    public void SoundNeedsAServerSocketOrAPlaybackDevice(string? pulseServer, string? runtime, string[] files, string[] devices, bool expected)
    {
        // Variables other than these two read as unset, so a row's result cannot depend on the
        // machine running it.
        string? Environment(string name) => name switch
        {
            "PULSE_SERVER" => pulseServer,
            "XDG_RUNTIME_DIR" => runtime,
            _ => null,
        };

        // Only playback devices match the pattern the probe asks for, as the file system would answer.
        IEnumerable<string> Files(string folder, string pattern) =>
            devices.Where(d => Path.GetDirectoryName(d) == folder && Path.GetFileName(d).StartsWith("pcm", StringComparison.Ordinal) && d.EndsWith('p'));

        // In the last row /dev/snd exists but its listing is empty: pcmC0D0c does not end in p and
        // controlC0 does not start with pcm.
        var found = AudioDeviceProbe.HasLinuxOutput(Environment, files.Contains, folder => devices.Any(d => Path.GetDirectoryName(d) == folder), Files);

        Assert.Equal(expected, found);
    }
}
