using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Net;

/// <summary>The routines of one engine that carry server calls, so an error can stop every pending call at once.</summary>
public sealed class ServerCallRoutines : Singleton<ServerCallRoutines>
{
    private readonly List<Routine> _routines = [];

    /// <summary>How many of the recorded routines still run.</summary>
    public int RunningCount => _routines.Count(r => r.IsRunning);

    /// <summary>Records a routine; finished ones are dropped on the way, so the record stays as small as the calls under way.</summary>
    public Routine Add(Routine routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        _routines.RemoveAll(r => !r.IsRunning);
        _routines.Add(routine);
        return routine;
    }

    /// <summary>Stops every recorded routine where it waits (its transfer is cancelled) and forgets them.</summary>
    public void StopAll()
    {
        var running = _routines.ToList();
        _routines.Clear();
        foreach (var routine in running)
        {
            routine.Stop();
        }
    }
}
