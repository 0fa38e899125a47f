using System.Text.Json.Nodes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Raylib.Dialogs;
using Vantrel.Engine.Raylib.Window;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>One automation command in progress; it may need several frames before it can answer.</summary>
internal abstract class AutomationOperation
{
    protected AutomationOperation(GameEngine engine)
    {
        Engine = engine;
    }

    protected GameEngine Engine { get; }

    /// <summary>Builds the operation for a request; throws <see cref="AutomationException"/> for an unknown command or a missing field.</summary>
    public static AutomationOperation Create(JsonObject request, GameEngine engine, Action<Action<CapturedFrame>>? requestCapture, Func<FrameCounts>? frameCounts = null) =>
        StringField(request, "cmd") switch
        {
            "dump" => new DumpOperation(engine),
            "tap" => new TapOperation(engine, StringField(request, "path")),
            "type" => new TypeOperation(engine, StringField(request, "path"), StringField(request, "text")),
            "back" => new BackOperation(engine),
            "keys" => new KeysOperation(engine, OptionalStringField(request, "text") ?? "", KeysOperation.Parse(OptionalStringField(request, "key"))),
            "choose" => new ChooseOperation(engine, IntField(request, "button")),
            "wait" => new WaitOperation(engine, StringField(request, "name"), NumberField(request, "timeout", 10)),
            "screenshot" => new ScreenshotOperation(engine, requestCapture ?? throw new AutomationException("screenshots need a window")),
            "frames" => new FramesOperation(engine, frameCounts ?? throw new AutomationException("frame counts need a window")),
            var other => throw new AutomationException($"unknown command \"{other}\""),
        };

    /// <summary>Called after each frame (first right after creation); returns the reply's fields once done, else null.</summary>
    public abstract JsonObject? Advance();

    /// <summary>Adjusts the input of the coming frame.</summary>
    public virtual void Inject(InputState input)
    {
    }

    /// <summary>A successful reply with extra fields.</summary>
    public static JsonObject Success(params (string Key, JsonNode? Value)[] fields)
    {
        var reply = new JsonObject { ["ok"] = true };
        foreach (var (key, value) in fields)
        {
            reply[key] = value;
        }
        return reply;
    }

    /// <summary>A failed reply with its reason.</summary>
    public static JsonObject Failure(string error) => new() { ["ok"] = false, ["error"] = error };

    /// <summary>The node at a path from the scene root, or an error naming the path.</summary>
    protected Node Resolve(string path) =>
        Engine.Find(path) ?? throw new AutomationException($"no node at \"{path}\"");

    private static string StringField(JsonObject request, string name) =>
        request[name] is JsonValue value && value.TryGetValue<string>(out var text)
            ? text
            : throw new AutomationException($"the request needs a string \"{name}\"");

    private static string? OptionalStringField(JsonObject request, string name) =>
        request[name] switch
        {
            null => null,
            JsonValue value when value.TryGetValue<string>(out var text) => text,
            _ => throw new AutomationException($"\"{name}\" must be a string"),
        };

    /// <summary>The open message boxes when the window draws them, else null.</summary>
    protected DialogStack? Dialogs => Engine.Services.MessageBoxes as DialogStack;

    private static int IntField(JsonObject request, string name) =>
        request[name] is JsonValue value && value.TryGetValue<int>(out var number)
            ? number
            : throw new AutomationException($"the request needs a whole number \"{name}\"");

    private static double NumberField(JsonObject request, string name, double fallback)
    {
        if (request[name] is null)
        {
            return fallback;
        }
        return request[name] is JsonValue value && value.TryGetValue<double>(out var number) && number >= 0
            ? number
            : throw new AutomationException($"\"{name}\" must be a non-negative number");
    }
}
