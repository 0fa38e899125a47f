using Vantrel.Engine.Core;
using Vantrel.Protocol;

namespace Vantrel.Client.Net;

public sealed partial class ErrorManager
{
    private bool _faultReported;

    /// <summary>Makes every exception the engine catches during a frame (in a routine, a delayed call, an event handler, a tween or input) an unexpected error of <paramref name="engine"/>'s game instead of ending it.</summary>
    public static void ContainFaults(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.UnhandledException += static exception => Instance.HandleFault(exception);
    }

    /// <summary>Reports a fault of the game's own code as the unexpected error: logged, pending calls stopped, input unlocked, the player moved to a safe view; while its message box is open, further faults are only logged.</summary>
    public void HandleFault(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Console.Error.WriteLine(exception);

        // A fault that repeats every frame would otherwise stack a box per frame.
        if (_faultReported)
        {
            return;
        }

        _faultReported = true;
        try
        {
            _ReportError(_DEFAULT_ERROR_TITLE, _DEFAULT_ERROR_MESSAGE, ErrorCode.Unspecified, () => _faultReported = false);
        }
        catch (Exception reportFailure)
        {
            // Reporting runs inside the engine's own fault handling, where a second exception would end the game.
            _faultReported = false;
            Console.Error.WriteLine(reportFailure);
        }
    }
}
