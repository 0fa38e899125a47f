using System.Text.Json.Nodes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Raylib.Window;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Asks the window for its next drawn frame and answers with it as base-64 PNG.</summary>
internal sealed class ScreenshotOperation(GameEngine engine, Action<Action<CapturedFrame>> requestCapture) : AutomationOperation(engine)
{
    private bool _requested;
    private CapturedFrame? _frame;

    public override JsonObject? Advance()
    {
        if (!_requested)
        {
            _requested = true;
            requestCapture(frame => _frame = frame);
            return null;
        }
        return _frame is { } f
            ? Success(("png", Convert.ToBase64String(f.Png)), ("width", f.Width), ("height", f.Height))
            : null;
    }
}
