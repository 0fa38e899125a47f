/*
 * Checks delayed and repeating calls that a component schedules with Invoke and InvokeRepeating.
 * Each test schedules CallA or CallB on a host, moves game time on with Step, and reads the
 * counters to see which calls ran. Pending calls belong to the component that scheduled them, so
 * cancelling or destroying affects that owner's calls alone.
 */
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Routines;

public class InvokeTests
{
    private readonly TestScene _scene = new();
    private readonly Host _host;
    private int _a;
    private int _b;

    public InvokeTests() => _host = _scene.Add(new Node("Host")).AddComponent<Host>();

    [Fact]
    public void DelayedCallRunsOnceWhenGameTimeReachesItsDelay()
    {
        _host.Invoke(CallA, 1.0);

        _scene.Engine.Step(0.9);
        Assert.Equal(0, _a);
        _scene.Engine.Step(0.1);
        // The long extra step shows that the call does not run again after its delay has passed.
        _scene.Engine.Step(5);
        Assert.Equal(1, _a);
    }

    [Fact]
    public void CancelInvokeWithHandlerCancelsOnlyThatHandler()
    {
        _host.Invoke(CallA, 1.0);
        _host.Invoke(CallB, 1.0);

        _host.CancelInvoke(CallA);
        _scene.Engine.Step(2);

        Assert.Equal((0, 1), (_a, _b));
        Assert.False(_host.IsInvoking());
    }

    [Fact]
    public void CancelInvokeWithoutHandlerCancelsEveryPendingCall()
    {
        _host.Invoke(CallA, 1.0);
        _host.InvokeRepeating(CallB, 0.5, 0.5);
        // CallB runs once at 0.5 and is next due at 1.0, so both handlers still have a call
        // pending when everything is cancelled.
        _scene.Engine.Step(0.6);

        _host.CancelInvoke();
        _scene.Engine.Step(2);

        Assert.Equal((0, 1), (_a, _b));
    }

    [Fact]
    public void DestroyedOwnerNeverRunsItsDelayedCalls()
    {
        _host.Invoke(CallA, 0.5);

        _host.Node.Destroy();
        _scene.Engine.Step(1);

        Assert.Equal(0, _a);
    }

    [Fact]
    public void CancelledCallOfAnotherComponentIsNotAffected()
    {
        var other = _scene.Add(new Node("Other")).AddComponent<Host>();
        other.Invoke(CallA, 0.5);

        // Both hosts are given the same handler, so the call survives only if cancelling looks at
        // the owner as well as the handler.
        _host.CancelInvoke(CallA);
        _scene.Engine.Step(1);

        Assert.Equal(1, _a);
    }

    private void CallA() => _a++;

    private void CallB() => _b++;
}
