/*
 * Drives the showcase scene with JSON commands while a message box is open. A tap on the settings
 * button opens the box, and the commands dump, choose and back then have to see it, answer it or
 * dismiss it. The sound toggle shows which outcome reached the scene.
 */
using System.Text.Json.Nodes;
using Vantrel.EndToEnd.Tests.Support;
using static Vantrel.EndToEnd.Tests.Support.Driven;

namespace Vantrel.EndToEnd.Tests.Automation;

public sealed class AutomationDialogTests
{
    private const string Settings = "Showcase/Content/TopBar/SettingsButton";

    [Fact]
    public void DumpShowsTheOpenMessageBoxAndChooseAnswersIt()
    {
        var scene = new Driven();
        scene.Send(new JsonObject { ["cmd"] = "tap", ["path"] = Settings });

        // The dump has to come before the choice, since choosing closes the box and the next dump
        // has a null dialog.
        var dump = scene.Send("""{"cmd":"dump"}""");
        // Buttons count from 0 in the order of the dump, so 0 is "Uitzetten" and switches the
        // sound off.
        var chosen = scene.Send("""{"cmd":"choose","button":0}""");

        Assert.Equal("""{"title":"Geluid","message":"Wil je de geluidseffecten uitzetten?","buttons":["Uitzetten","Aan laten"]}""", dump["dialog"]!.ToJsonString());
        Assert.Equal("""{"ok":true,"label":"Uitzetten"}""", chosen.ToJsonString());
        Assert.Equal(false, (bool?)scene.Entry($"{Form}/SoundToggle")["on"]);
        Assert.Null(scene.Send("""{"cmd":"dump"}""")["dialog"]);
    }

    [Fact]
    public void BackDismissesAnOpenMessageBoxInsteadOfReachingTheScene()
    {
        var scene = new Driven();
        var backs = 0;
        scene.Engine.Events.BackPressed += () => backs++;
        scene.Send(new JsonObject { ["cmd"] = "tap", ["path"] = Settings });

        var reply = scene.Send("""{"cmd":"back"}""");
        // One more frame, so that a back press that did reach the scene would have been raised
        // before the count is checked.
        scene.Driver.StepFrame();

        Assert.Equal("""{"ok":true,"dismissed":true}""", reply.ToJsonString());
        Assert.Equal(0, backs);
        Assert.Null(scene.Dialogs.Current);
        // Dismissing picks neither button, so the sound stays on.
        Assert.Equal(true, (bool?)scene.Entry($"{Form}/SoundToggle")["on"]);
    }

    [Theory]
    [InlineData("""{"cmd":"choose","button":0}""", false, "no message box is open")]
    [InlineData("""{"cmd":"choose","button":2}""", true, "the message box has no button 2")]
    [InlineData("""{"cmd":"choose","button":"eerste"}""", true, "the request needs a whole number \"button\"")]
    public void ChooseFailsWithoutAMatchingButton(string request, bool openFirst, string error)
    {
        var scene = new Driven();
        if (openFirst)
        {
            scene.Send(new JsonObject { ["cmd"] = "tap", ["path"] = Settings });
        }

        var reply = scene.Send(request);

        Assert.Equal(error, (string?)reply["error"]);
    }
}
