/*
 * Checks that the audio manager honours the stored sound switch, creates missing switches at
 * start, and maps sound names to clips. Each test gets a new engine whose headless player records
 * clips and whose settings live in memory; Init has to run before a sound is played. The last test
 * leaves the engine aside and inspects the wave files in the repository.
 */
using Vantrel.Client.Core;
using Vantrel.Engine.Core;
using Vantrel.Engine.Services.Headless;

namespace Vantrel.Client.Tests.Core;

public class AudioManagerTests
{
    private readonly GameEngine _engine = new();

    private RecordingAudioPlayer Audio => (RecordingAudioPlayer)_engine.Services.Audio;

    [Fact]
    public void FreshInstallCreatesBothSwitchesWithOneAndPlays()
    {
        AudioManager.Instance.Init();

        AudioManager.Instance.PlaySoundEffect(AudioNames.QUIZ_START);

        Assert.Equal(1, _engine.Services.Settings.GetInt(SaveKeys.PLAY_SOUND_EFFECTS));
        Assert.Equal(1, _engine.Services.Settings.GetInt(SaveKeys.PLAY_MUSIC));
        // One save for each of the two switches that Init had to create.
        Assert.Equal(2, ((MemorySettingsStore)_engine.Services.Settings).SaveCount);
        Assert.Equal(["StartGame"], Audio.Played);
    }

    [Fact]
    public void SoundOffPlaysNothingAndSoundOnAgainPlaysTheNextEffect()
    {
        AudioManager.Instance.Init();
        _engine.Services.Settings.SetInt(SaveKeys.PLAY_SOUND_EFFECTS, 0);
        AudioManager.Instance.PlaySoundEffect(AudioNames.ANSWER_CORRECT);

        _engine.Services.Settings.SetInt(SaveKeys.PLAY_SOUND_EFFECTS, 1);
        // A different sound from the muted one, so the list shows which of the two calls was
        // played; the muted effect must not be caught up later.
        AudioManager.Instance.PlaySoundEffect(AudioNames.ANSWER_INCORRECT);

        Assert.Equal(["FoutAntwoord2"], Audio.Played);
    }

    [Fact]
    public void AStoredOffSwitchIsKeptAtStart()
    {
        // Stored before Init, which may fill in only switches that are missing and must leave this
        // 0 alone.
        _engine.Services.Settings.SetInt(SaveKeys.PLAY_SOUND_EFFECTS, 0);

        AudioManager.Instance.Init();
        AudioManager.Instance.PlaySoundEffect(AudioNames.QUIZ_WON);

        Assert.Equal(0, _engine.Services.Settings.GetInt(SaveKeys.PLAY_SOUND_EFFECTS));
        Assert.Empty(Audio.Played);
    }

    [Theory]
    [InlineData(AudioNames.ANSWER_SELECTED, "AntwoordGekozen")]
    [InlineData(AudioNames.ESCAPE_SELECTED, "GeldErafNaEscape")]
    [InlineData(AudioNames.ANSWER_CORRECT, "GoedAntwoord1")]
    [InlineData(AudioNames.ANSWER_INCORRECT, "FoutAntwoord2")]
    [InlineData(AudioNames.QUIZ_WON, "GeluidVoorWinnenRonde")]
    [InlineData(AudioNames.QUIZ_LOST, "GeluidVoorVerliezenRonde")]
    [InlineData(AudioNames.QUIZ_START, "StartGame")]
    [InlineData(AudioNames.ITEM_REVEAL, "ItemReveal")]
    public void EachSoundPlaysItsClip(string name, string clip)
    {
        AudioManager.Instance.Init();

        AudioManager.Instance.PlaySoundEffect(name);

        Assert.Equal(clip, Audio.Playing);
    }

    [Fact]
    public void EveryClipHasAGeneratedWaveFile()
    {
        var folder = Path.Combine(RepositoryRoot.Path, "assets", "sounds");
        foreach (var (_, path) in AudioNames.ClipPaths)
        {
            // Drops the "Audio/" prefix, so "Audio/StartGame" would be looked up as StartGame.wav
            // in the sounds folder.
            var file = Path.Combine(folder, path["Audio/".Length..] + ".wav");
            // A RIFF header has its tag in bytes 0 to 3, a size in 4 to 7 and the format in 8 to
            // 11; a file shorter than 12 bytes throws here.
            var header = File.ReadAllBytes(file)[..12];
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(header, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(header, 8, 4));
        }
    }
}
