using System.Collections.Concurrent;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Raylib.Window;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Runs automation requests (JSON lines) against the engine on its main thread, between frames, one at a time in arrival order.</summary>
/// <remarks>The window calls <see cref="Inject"/> before and <see cref="AfterFrame"/> after each frame; tests without a window call <see cref="StepFrame"/>.</remarks>
public sealed class AutomationDriver : IInputInjector
{
    // Replies are read by people at a terminal as well as by programs, so Dutch letters stay letters instead of \u escapes.
    private static readonly JsonSerializerOptions ReplyFormat = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ConcurrentQueue<(string Line, TaskCompletionSource<string> Reply)> _incoming = new();
    private readonly Queue<(JsonObject Request, TaskCompletionSource<string> Reply)> _waiting = new();
    private readonly Action<Action<CapturedFrame>>? _requestCapture;
    private readonly Func<FrameCounts>? _frameCounts;
    private AutomationOperation? _current;
    private TaskCompletionSource<string>? _currentReply;
    private JsonNode? _currentId;

    /// <summary>Creates a driver for the engine; <paramref name="requestCapture"/> takes screenshots and <paramref name="frameCounts"/> tells the window's frame counts (both null without a window).</summary>
    public AutomationDriver(GameEngine engine, Action<Action<CapturedFrame>>? requestCapture = null, Func<FrameCounts>? frameCounts = null)
    {
        Engine = engine;
        _requestCapture = requestCapture;
        _frameCounts = frameCounts;
    }

    /// <summary>The engine the commands act on.</summary>
    public GameEngine Engine { get; }

    /// <summary>Queues a request line from any thread; the task completes with the reply line (without its newline).</summary>
    public Task<string> Submit(string line)
    {
        var reply = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        _incoming.Enqueue((line, reply));
        // A resting window wakes for the command.
        Engine.RequestFrame();
        return reply.Task;
    }

    /// <summary>Lets the running command press, move or type for the coming frame.</summary>
    public void Inject(InputState input) => _current?.Inject(input);

    /// <summary>Advances the running command by one frame and starts the next queued one when it is done.</summary>
    public void AfterFrame()
    {
        while (_incoming.TryDequeue(out var item))
        {
            if (Parse(item.Line) is { } request)
            {
                _waiting.Enqueue((request, item.Reply));
            }
            else
            {
                item.Reply.SetResult(Error(null, "the request is not a JSON object"));
            }
        }
        // Commands that finish without frames (dump, errors) are answered in the same call.
        while (true)
        {
            if (_current == null)
            {
                if (!_waiting.TryDequeue(out var next))
                {
                    return;
                }
                // A command runs over frames (waits, taps, typing), so the window keeps drawing until it is answered.
                Engine.RequestFrame();
                _currentId = next.Request["id"]?.DeepClone();
                _currentReply = next.Reply;
                try
                {
                    _current = AutomationOperation.Create(next.Request, Engine, _requestCapture, _frameCounts);
                }
                catch (AutomationException e)
                {
                    Finish(AutomationOperation.Failure(e.Message));
                    continue;
                }
            }
            JsonObject? result;
            try
            {
                result = _current.Advance();
            }
            catch (AutomationException e)
            {
                result = AutomationOperation.Failure(e.Message);
            }
            if (result == null)
            {
                Engine.RequestFrame();
                return;
            }
            Finish(result);
        }
    }

    /// <summary>One whole frame without a window: injected input, an engine step of <paramref name="seconds"/>, then <see cref="AfterFrame"/>.</summary>
    public void StepFrame(double seconds = 1.0 / 60)
    {
        Inject(Engine.Input);
        Engine.Step(seconds);
        AfterFrame();
    }

    private void Finish(JsonObject result)
    {
        var reply = new JsonObject();
        if (_currentId != null)
        {
            reply["id"] = _currentId;
        }
        foreach (var (key, value) in result)
        {
            reply[key] = value?.DeepClone();
        }
        _current = null;
        _currentReply!.SetResult(reply.ToJsonString(ReplyFormat));
        _currentReply = null;
        _currentId = null;
    }

    private static JsonObject? Parse(string line)
    {
        try
        {
            return JsonNode.Parse(line) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Error(JsonNode? id, string message)
    {
        var reply = new JsonObject();
        if (id != null)
        {
            reply["id"] = id;
        }
        reply["ok"] = false;
        reply["error"] = message;
        return reply.ToJsonString(ReplyFormat);
    }
}
