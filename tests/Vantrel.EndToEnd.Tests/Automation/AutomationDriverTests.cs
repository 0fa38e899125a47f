/*
 * Sends the automation driver's JSON commands to the showcase scene and checks both the reply and
 * the effect on the scene. Most tests use Send, which gives back the finished reply. Where the
 * frame matters, Submit only queues the request and returns a task, and the test steps the frames
 * itself. Effects are read back through dump entries, such as the play count that goes up only on
 * a real click, so a reply cannot merely claim success.
 */
using System.Text.Json.Nodes;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Showcase;
using static Vantrel.EndToEnd.Tests.Support.Driven;

namespace Vantrel.EndToEnd.Tests.Automation;

public sealed class AutomationDriverTests
{
    [Fact]
    public void TapPressesThroughTheEventSystemAndTheClickShowsInTheDump()
    {
        var scene = new Driven();

        var reply = scene.Send(new JsonObject { ["id"] = "t1", ["cmd"] = "tap", ["path"] = $"{Card}/PlayButton" });

        // The id of the request comes back in the reply, and for a plain tap the node hit and the
        // button clicked are the same.
        Assert.Equal("""{"id":"t1","ok":true,"hit":"Showcase/Content/ButtonsCard/PlayButton","clicked":"Showcase/Content/ButtonsCard/PlayButton"}""", reply.ToJsonString());
        Assert.Equal(ShowcaseScene.PlayCountText(1), (string?)scene.Entry($"{Card}/PlayCount")["text"]);
    }

    [Fact]
    public void TapOnACoveredNodeReachesTheCoverInstead()
    {
        var scene = new Driven();
        var cover = new Node("Cover");
        cover.RectTransform.Stretch();
        // A fully transparent image still takes the press, and having no button it leaves
        // "clicked" null.
        cover.AddComponent(new Image { Color = Color.Clear });
        cover.SetParent(scene.Engine.Find("Showcase"));

        var reply = scene.Send(new JsonObject { ["cmd"] = "tap", ["path"] = $"{Card}/PlayButton" });

        Assert.Equal("Showcase/Cover", (string?)reply["hit"]);
        Assert.Null((string?)reply["clicked"]);
        Assert.Equal(ShowcaseScene.PlayCountText(0), (string?)scene.Entry($"{Card}/PlayCount")["text"]);
    }

    // A row growing into place: the button comes under the pointer only in the frame of the press, after the press
    // went to what lay there, or it leaves in that frame. Either way nothing was clicked, and the reply must say what
    // the press really reached instead of what lies under the pointer afterwards.
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "Showcase/Content/ButtonsCard/PlayButton")]
    public async Task TapOnAButtonThatMovesInThePressFrameSaysWhatThePressReachedAndThatNothingWasClicked(bool arrives, string? pressed)
    {
        var scene = new Driven();
        var button = scene.Engine.Find($"{Card}/PlayButton")!;
        // Sits on the card and not on the button, because it has to keep updating while the button
        // is inactive.
        scene.Engine.Find(Card)!.AddComponent(new SwitchedByThePress(button, arrives));
        // Only queues the tap; the four frames below are stepped by hand so the button can be
        // switched between aiming and pressing.
        var reply = scene.Driver.Submit($$"""{"cmd":"tap","path":"{{Card}}/PlayButton"}""");
        scene.Driver.StepFrame(); // aims at the button's centre
        // The tap needs an active node when it aims, so the button goes into its starting state
        // only now: hidden if it is to arrive, shown if it is to leave.
        button.SetActive(!arrives);
        scene.Driver.StepFrame(); // moves the pointer there
        scene.Driver.StepFrame(); // presses
        scene.Driver.StepFrame(); // releases

        // The limit turns a reply that never comes into a failure instead of a hanging test.
        var answer = JsonNode.Parse(await reply.WaitAsync(TimeSpan.FromSeconds(5)))!;
        Assert.Equal(pressed, (string?)answer["hit"]);
        Assert.Null((string?)answer["clicked"]);
        Assert.Equal(ShowcaseScene.PlayCountText(0), (string?)scene.Entry($"{Card}/PlayCount")["text"]);
    }

    [Fact]
    public void TapNamesTheClickedButtonWhereItWasWhenItsClickMovesIt()
    {
        var scene = new Driven();
        var button = scene.Engine.Find($"{Card}/PlayButton")!;
        // A pooled row leaves its list when its button opens the next screen.
        button.GetComponent<Button>()!.OnClick += () => button.SetParent(scene.Engine.Find("Showcase"));

        var reply = scene.Send(new JsonObject { ["cmd"] = "tap", ["path"] = $"{Card}/PlayButton" });

        // The reply has the path from before the click, while the node itself has already moved to
        // "Showcase/PlayButton".
        Assert.Equal($"{Card}/PlayButton", (string?)reply["clicked"]);
        Assert.Equal("Showcase/PlayButton", button.Path);
    }

    [Fact]
    public void TypeFocusesTheFieldAndReportsItsText()
    {
        var scene = new Driven();

        // Compared as raw text, because ToJsonString would write the accented letter and the curly
        // quote as escapes.
        var reply = scene.SendRaw($$"""{"cmd":"type","path":"{{Form}}/NameField","text":"Ëlla ’t Hart"}""");

        Assert.Equal("""{"ok":true,"text":"Ëlla ’t Hart"}""", reply);
        Assert.Equal("Ëlla ’t Hart", (string?)scene.Entry($"{Form}/NameField")["text"]);
    }

    [Fact]
    public void KeysArriveAsTheKeyboardsWouldAtTheFocusedField()
    {
        var scene = new Driven();
        // Leaves the field focused, which the keys commands below depend on, as they name no path.
        scene.SendRaw($$"""{"cmd":"type","path":"{{Form}}/NameField","text":"Bram"}""");

        Assert.Equal("""{"ok":true}""", scene.SendRaw("""{"cmd":"keys","text":"!","key":"Home"}"""));
        // Home goes first and "!" lands at the start, giving "!Bram" with the caret after the "!",
        // so X makes "!XBram". Text before key would have given "XBram!".
        scene.SendRaw("""{"cmd":"keys","text":"X"}""");

        // In one frame the key press comes before the typed text, as the engine routes them.
        Assert.Equal("!XBram", (string?)scene.Entry($"{Form}/NameField")["text"]);
    }

    [Fact]
    public void DumpShowsAPasswordFieldsRealTextButItsLabelMasked()
    {
        var scene = new Driven();

        Assert.Equal("geheim123", (string?)scene.Entry($"{Form}/PasswordField")["text"]);
        // The field's own entry has the value, the label below it what is drawn: nine dots for
        // nine characters.
        Assert.Equal("•••••••••", (string?)scene.Entry($"{Form}/PasswordField/Text")["text"]);
    }

    [Fact]
    public void DumpDescribesStateOfToggleDisabledButtonAndPlainNodes()
    {
        var scene = new Driven();

        // "interactable" is true, false or, for a node without a control, null. Of these three
        // entries just the toggle's has "on".
        Assert.Equal("""{"name":"SoundToggle","path":"Showcase/Content/FormCard/SoundToggle","active":true,"text":null,"interactable":true,"on":true}""", scene.Entry($"{Form}/SoundToggle").ToJsonString());
        Assert.Equal("""{"name":"DisabledButton","path":"Showcase/Content/ButtonsCard/DisabledButton","active":true,"text":"GEBLOKKEERD","interactable":false}""", scene.Entry($"{Card}/DisabledButton").ToJsonString());
        Assert.Equal("""{"name":"Background","path":"Showcase/Background","active":true,"text":null,"interactable":null}""", scene.Entry("Showcase/Background").ToJsonString());
    }

    [Theory]
    [InlineData("not json", """{"ok":false,"error":"the request is not a JSON object"}""")]
    [InlineData("""[1,2]""", """{"ok":false,"error":"the request is not a JSON object"}""")]
    [InlineData("""{"id":7,"cmd":"fly"}""", """{"id":7,"ok":false,"error":"unknown command \u0022fly\u0022"}""")]
    [InlineData("""{"cmd":"tap"}""", """{"ok":false,"error":"the request needs a string \u0022path\u0022"}""")]
    [InlineData("""{"cmd":"tap","path":"Showcase/Nope"}""", """{"ok":false,"error":"no node at \u0022Showcase/Nope\u0022"}""")]
    [InlineData("""{"cmd":"type","path":"Showcase/Background","text":"x"}""", """{"ok":false,"error":"\u0022Showcase/Background\u0022 has no input field"}""")]
    [InlineData("""{"cmd":"wait","name":"X","timeout":-1}""", """{"ok":false,"error":"\u0022timeout\u0022 must be a non-negative number"}""")]
    [InlineData("""{"cmd":"screenshot"}""", """{"ok":false,"error":"screenshots need a window"}""")]
    [InlineData("""{"cmd":"keys"}""", """{"ok":false,"error":"keys needs \u0022text\u0022 or \u0022key\u0022"}""")]
    [InlineData("""{"cmd":"keys","key":"F13"}""", """{"ok":false,"error":"unknown key \u0022F13\u0022"}""")]
    public void BadRequestsAreAnsweredWithAnError(string request, string expected)
    {
        var scene = new Driven();

        Assert.Equal(expected, scene.Send(request).ToJsonString());
    }

    [Fact]
    public void TapOnAnInactiveNodeFailsAndPressesNothing()
    {
        var scene = new Driven();
        scene.Engine.Find($"{Card}/PlayButton")!.SetActive(false);

        // The node is found but refused, which is a different error from the one for a path that
        // does not exist.
        var reply = scene.Send(new JsonObject { ["cmd"] = "tap", ["path"] = $"{Card}/PlayButton" });

        Assert.Equal("\"Showcase/Content/ButtonsCard/PlayButton\" is not active", (string?)reply["error"]);
        Assert.Equal(ShowcaseScene.PlayCountText(0), (string?)scene.Entry($"{Card}/PlayCount")["text"]);
    }

    [Fact]
    public void BackSendsTheEnginesBackKeyOnce()
    {
        var scene = new Driven();
        var backs = 0;
        scene.Engine.Events.BackPressed += () => backs++;

        var reply = scene.Send("""{"cmd":"back"}""");
        // A further frame would bring out a second back press, so the count of 1 means exactly
        // once.
        scene.Driver.StepFrame();

        Assert.True((bool)reply["ok"]!);
        Assert.Equal(1, backs);
    }

    [Fact]
    public async Task WaitAnswersOnTheFrameTheNodeBecomesActive()
    {
        var scene = new Driven();
        var list = scene.Engine.Find("Showcase/Content/List")!;
        // Row3 itself stays switched on; hiding its parent is enough to make it count as inactive.
        list.SetActive(false);
        var reply = scene.Driver.Submit("""{"cmd":"wait","name":"Row3","timeout":5}""");
        // Ten frames are far less than the timeout of 5 seconds, so the reply is still open
        // because the node is hidden and not because time ran out.
        for (var i = 0; i < 10; i++)
        {
            scene.Driver.StepFrame();
        }
        Assert.False(reply.IsCompleted);

        list.SetActive(true);
        // A single frame after the list returns has to be enough for the answer.
        scene.Driver.StepFrame();

        Assert.True(reply.IsCompleted);
        Assert.Equal("""{"ok":true,"path":"Showcase/Content/List/Rows/Row3"}""", await reply);
    }

    [Fact]
    public void WaitTimesOutOnTheEnginesRealTime()
    {
        var scene = new Driven();

        var reply = scene.Send("""{"cmd":"wait","name":"NoSuchView","timeout":0.5}""");

        Assert.Equal("NoSuchView did not become active within 0.5 s", (string?)reply["error"]);
        // 0.5 s at 60 frames per second, give or take the frame rounding of the clock.
        Assert.InRange(scene.FramesTaken, 30, 31);
    }

    [Fact]
    public async Task RequestsRunInArrivalOrderSoATapIsDoneBeforeTheNextDump()
    {
        var scene = new Driven();
        var tap = scene.Driver.Submit($$"""{"id":1,"cmd":"tap","path":"{{Card}}/PlayButton"}""");
        // Queued before any frame has run, so the dump could overtake the tap if requests were not
        // handled one at a time.
        var dump = scene.Driver.Submit("""{"id":2,"cmd":"dump"}""");

        // The limit of ten frames keeps a request that never finishes from looping forever.
        for (var i = 0; i < 10 && !dump.IsCompleted; i++)
        {
            scene.Driver.StepFrame();
        }

        Assert.True(tap.IsCompleted);
        Assert.True(dump.IsCompleted);
        var nodes = JsonNode.Parse(await dump)!["nodes"]!.AsArray();
        // The dump already shows one play, so it waited for the whole tap, release included.
        Assert.Contains(nodes, n => (string?)n!["path"] == $"{Card}/PlayCount" && (string?)n["text"] == ShowcaseScene.PlayCountText(1));
    }

    // Switches a node on or off in the frame the pointer goes down, after the press was dispatched, as a growing row moves.
    private sealed class SwitchedByThePress(Node target, bool on) : Component
    {
        protected override void Update()
        {
            // PointerDown holds in the frame of the press, and by the time Update runs the press
            // has gone to whatever lay under the pointer.
            if (Engine.Input.PointerDown)
            {
                target.SetActive(on);
            }
        }
    }
}
