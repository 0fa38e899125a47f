using System.Diagnostics;
using Vantrel.Load.Bench;

namespace Vantrel.Load.Bench.Tests;

public sealed class DatabaseCpuTests
{
    [Fact]
    public void CountsTheProcessorTimeOfTheMainProcess()
    {
        using var self = Process.GetCurrentProcess();
        var before = DatabaseCpu.Milliseconds(self.Id);
        var spinUntil = self.TotalProcessorTime + TimeSpan.FromMilliseconds(300);
        while (true)
        {
            self.Refresh();
            if (self.TotalProcessorTime >= spinUntil)
            {
                break;
            }
        }

        // The kernel's table and the process's own figure are the same counters, read in ticks of 10 ms.
        Assert.InRange(DatabaseCpu.Milliseconds(self.Id) - before, 280, double.MaxValue);
    }
}
