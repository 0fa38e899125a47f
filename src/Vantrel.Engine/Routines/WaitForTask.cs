using Vantrel.Engine.Core;

namespace Vantrel.Engine.Routines;

/// <summary>Waits for a background task; its completion is queued to the main thread, so the routine resumes on the frame after it finished.</summary>
public class WaitForTask(Task task) : YieldInstruction
{
    private volatile bool _completedOnMainThread;

    /// <summary>The task being waited for.</summary>
    public Task Task => task;

    /// <inheritdoc/>
    protected internal override void Begin(GameEngine engine)
    {
        _completedOnMainThread = false;
        // Posting is cheap and thread-safe, so it may run on whichever thread completes the task. A routine stopped
        // before the task ends no longer waits, so nothing is posted for it.
        var stopped = Routine.Current?.StopToken ?? CancellationToken.None;
        task.ContinueWith(_ => engine.Post(() => _completedOnMainThread = true), stopped, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <inheritdoc/>
    protected internal override bool KeepWaiting(GameEngine engine) => !_completedOnMainThread;

    /// <inheritdoc/>
    protected internal override double SecondsLeft(GameEngine engine) => _completedOnMainThread ? 0 : double.PositiveInfinity;
}
