/*
 * Covers preparing a picture ahead on a worker thread and later fetching it by name from the
 * engine's client context. Draw stands in for the drawing work: it records the thread it ran on
 * and signals that it ran, so a test can count drawings and tell where they happened.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;

namespace Vantrel.Client.Tests.Core;

/// <summary>The pictures a client draws itself: once per engine, and, when prepared, on a worker thread ahead of their first use.</summary>
public sealed class ClientPicturesTests
{
    private readonly GameEngine _engine = new(540, 960);
    private readonly ManualResetEventSlim _drawn = new();

    private Texture Draw(List<int> threads)
    {
        // Draw may run on a worker and on the test's thread, and List is not made for concurrent
        // writes.
        lock (threads)
        {
            threads.Add(Environment.CurrentManagedThreadId);
        }

        // Signalled after the thread id is stored, so a test that wakes up finds it in the list.
        _drawn.Set();
        return new Texture(1, 1, [1, 2, 3, 4]);
    }

    [Fact]
    public void APreparedPictureIsDrawnOnceOnAWorkerAndHandedOutAsDrawn()
    {
        var context = ClientContext.Of(_engine);
        var threads = new List<int>();

        context.PreparePicture("Test", () => Draw(threads));
        context.PreparePicture("Test", () => Draw(threads));
        // Waits before anything asks for the picture; otherwise the request itself might have
        // caused the drawing.
        Assert.True(_drawn.Wait(TimeSpan.FromSeconds(10)), "the picture was drawn without anyone asking for it");
        var first = context.Picture("Test", () => Draw(threads));

        Assert.Same(first, context.Picture("Test", () => Draw(threads)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(threads));
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, first.Pixels);
    }

    [Fact]
    public void TheDefaultPlayerPicturePreparedAheadIsTheOneEachEngineDrawsForItself()
    {
        var other = new GameEngine(540, 960);
        PlayerIconItem.PrepareDefaultAvatar(_engine);

        // The factory throws if called, so the lookup succeeds only with the prepared picture.
        var prepared = ClientContext.Of(_engine).Picture("PlayerIconItem.DefaultAvatar", () => throw new InvalidOperationException("drawn again"));
        var drawn = ClientContext.Of(other).Picture("PlayerIconItem.DefaultAvatar", PlayerIconItem.DefaultAvatar);

        Assert.NotSame(prepared, drawn);
        Assert.Equal(drawn.Pixels, prepared.Pixels);
        Assert.Equal((256, 256), (prepared.Width, prepared.Height));
    }
}
