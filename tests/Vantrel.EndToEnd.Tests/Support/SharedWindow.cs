using System.Collections.Concurrent;
using Vantrel.Engine.Raylib.Window;

namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>The one real window of the test process, on its own thread.</summary>
/// <remarks>
/// The game opens one window per process, and the window library with the software GL driver does not
/// reliably survive being opened and closed again and again in one process (it ends the process with a
/// bad GL entry point). So in-process window tests share one window, resized to each test's size, and its
/// GL context stays on the thread that made it: every window call goes through <see cref="Run{T}"/>.
/// Engines are made on the caller's side, where their singletons are looked up.
/// </remarks>
public static class SharedWindow
{
    private static readonly BlockingCollection<Action> _work = [];
    private static readonly Lock _startLock = new();
    private static Thread? _thread;
    private static RaylibHost? _host;

    /// <summary>Runs <paramref name="use"/> on the window thread with the window at the given size, and waits for it.</summary>
    public static T Run<T>(int width, int height, Func<RaylibHost, T> use)
    {
        EnsureThread();
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        // The caller's flow goes along, so the engine it made is the current one while frames run.
        var flow = ExecutionContext.Capture()!;
        _work.Add(() => ExecutionContext.Run(flow, _ =>
        {
            try
            {
                if (_host == null)
                {
                    _host = new RaylibHost(new WindowOptions { Width = width, Height = height });
                }
                else
                {
                    _host.Resize(width, height);
                }
                _host.Dialogs.DismissAll();
                done.SetResult(use(_host));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }, null));
        return done.Task.GetAwaiter().GetResult();
    }

    private static void EnsureThread()
    {
        lock (_startLock)
        {
            if (_thread != null)
            {
                return;
            }
            _thread = new Thread(() =>
            {
                foreach (var work in _work.GetConsumingEnumerable())
                {
                    work();
                }
            })
            {
                IsBackground = true,
                Name = "Test window",
            };
            _thread.Start();
        }
    }
}
