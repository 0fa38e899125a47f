using System.Text.Json.Nodes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Raylib.Automation;
using Vantrel.Engine.Raylib.Dialogs;
using Vantrel.Showcase;

namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>The showcase in a headless engine with the in-process automation driver, stepped one frame at a time.</summary>
public sealed class Driven
{
    public const string Card = "Showcase/Content/ButtonsCard";
    public const string Form = "Showcase/Content/FormCard";

    public Driven()
    {
        Engine = new GameEngine(540, 960);
        Engine.Services.MessageBoxes = Dialogs;
        ShowcaseScene.Build(Engine);
        Driver = new AutomationDriver(Engine);
        Driver.StepFrame();
    }

    public GameEngine Engine { get; }

    /// <summary>The message boxes, kept as the window keeps them.</summary>
    public DialogStack Dialogs { get; } = new();

    public AutomationDriver Driver { get; }

    /// <summary>Frames stepped by the last <see cref="Send(string, int)"/>.</summary>
    public int FramesTaken { get; private set; }

    /// <summary>Sends a request and steps frames until it is answered (failing after <paramref name="maxFrames"/>).</summary>
    public JsonObject Send(string line, int maxFrames = 600) => (JsonObject)JsonNode.Parse(SendRaw(line, maxFrames))!;

    /// <summary>Sends a request and returns the reply line exactly as the driver wrote it.</summary>
    public string SendRaw(string line, int maxFrames = 600)
    {
        var reply = Driver.Submit(line);
        for (FramesTaken = 1; FramesTaken <= maxFrames; FramesTaken++)
        {
            Driver.StepFrame();
            if (reply.IsCompleted)
            {
                return reply.GetAwaiter().GetResult();
            }
        }
        throw new Xunit.Sdk.XunitException($"no reply to {line} within {maxFrames} frames");
    }

    public JsonObject Send(JsonObject request, int maxFrames = 600) => Send(request.ToJsonString(), maxFrames);

    /// <summary>The dump entry of one node.</summary>
    public JsonObject Entry(string path) =>
        Send(new JsonObject { ["cmd"] = "dump" })["nodes"]!.AsArray().Select(n => n!.AsObject()).Single(n => (string?)n["path"] == path);
}
