/*
 * Checks the engine services as they behave without a window or sound device: resource templates,
 * message boxes, audio and posted actions. Tests reach them through the engine of a shared
 * TestScene and cast to the headless type where they need its extra inspection members. Work that
 * finishes later is observed by stepping frames.
 */
using System.Collections;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services;
using Vantrel.Engine.Services.Headless;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Services;

public class HeadlessServicesTests
{
    private readonly TestScene _scene = new();

    [Fact]
    public void TemplatesBuildFreshInstancesAndUnknownPathsFail()
    {
        var resources = _scene.Engine.Services.Resources;
        // Registers a factory, not a node; each Instantiate runs it again, so changing one popup
        // cannot affect the next.
        resources.Register("UI/Popups/AlertPopup", () => new Node("AlertPopup") { new Node("HeaderPanel") { new Node("HeaderText") } });

        var a = resources.Instantiate("UI/Popups/AlertPopup");
        var b = resources.Instantiate("UI/Popups/AlertPopup");

        Assert.NotSame(a, b);
        Assert.NotNull(a.Find("HeaderPanel/HeaderText"));
        Assert.Throws<KeyNotFoundException>(() => resources.Instantiate("UI/Popups/Missing"));
    }

    [Fact]
    public void UnloadingUnusedAssetsCompletesOnTheNextFrame()
    {
        var host = _scene.Add(new Node("Host")).AddComponent<Host>();
        var log = new List<long>();
        host.StartRoutine(Unload());
        // Starting the routine ran it up to its yield without advancing the frame count, so the
        // unload must finish exactly one frame after this number. The further frames show that it
        // resumes once.
        var started = _scene.Engine.Clock.FrameCount;

        _scene.Step(3);

        Assert.Equal([started + 1], log);

        IEnumerator Unload()
        {
            yield return _scene.Engine.Services.Resources.UnloadUnusedAssets();
            log.Add(_scene.Engine.Clock.FrameCount);
        }
    }

    [Fact]
    public void MessageBoxButtonsAndDismissalRunTheirActions()
    {
        var boxes = (HeadlessMessageBoxes)_scene.Engine.Services.MessageBoxes;
        var log = new List<string>();
        boxes.Show(new MessageBoxRequest("Fout", "Geen verbinding", [new MessageBoxButton("OK", () => log.Add("ok"))], () => log.Add("dismissed")));
        boxes.Show(new MessageBoxRequest(
            "Afsluiten",
            "Wil je stoppen?",
            [new MessageBoxButton("JA", () => log.Add("ja")), new MessageBoxButton("NEE", () => log.Add("nee"))],
            () => log.Add("nee by dismiss")));

        Assert.Equal(["JA", "NEE"], boxes.Top!.Buttons.Select(b => b.Label));
        // Acts on the top box, the one shown last, and runs its dismissal action instead of a
        // button's. The first box is then on top, so OK can be pressed.
        boxes.Dismiss();
        boxes.Press("OK");

        // Pressing OK closes its box without running the dismissal action, so "dismissed" is
        // absent.
        Assert.Equal(["nee by dismiss", "ok"], log);
        Assert.Empty(boxes.Open);
    }

    [Fact]
    public void AudioPlayerKeepsOnlyTheLastClipPlaying()
    {
        var audio = (RecordingAudioPlayer)_scene.Engine.Services.Audio;

        audio.Play("ITEM_REVEAL");
        audio.Play("CORRECT");

        // A new clip takes the place of the one playing, while the history keeps both in order.
        Assert.Equal("CORRECT", audio.Playing);
        Assert.Equal(["ITEM_REVEAL", "CORRECT"], audio.Played);
    }

    [Fact]
    public void PostedActionsRunOnTheNextFrame()
    {
        var ran = 0;
        var thread = new Thread(() => _scene.Engine.Post(() => ran++));
        thread.Start();
        // After the join the action has certainly been posted, so a count of 0 means that it is
        // queued for a frame.
        thread.Join();
        Assert.Equal(0, ran);

        _scene.Step();

        Assert.Equal(1, ran);
    }
}
