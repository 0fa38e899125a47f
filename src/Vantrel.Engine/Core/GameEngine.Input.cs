using Vantrel.Engine.Input;

namespace Vantrel.Engine.Core;

public sealed partial class GameEngine
{
    private EventSystem? _events;

    /// <summary>The event system that routes input to the scene.</summary>
    public EventSystem Events => _events ??= new EventSystem(this);

    private partial void DispatchInput()
    {
        try
        {
            Events.Dispatch();
        }
        catch (Exception e)
        {
            ReportException(e);
        }
    }
}
