/*
 * Checks how the bench reads its command line. Parse returns a pair: options with a null problem,
 * or null options with a message saying what is wrong. The cases cover defaults, lists, refused
 * values and the order of the chosen paths.
 */
using Vantrel.Load.Bench;

namespace Vantrel.Load.Bench.Tests;

public sealed class BenchOptionsTests
{
    /// <summary>
    /// The default number of players depends on the mode: 2000 for paths and 20 for plans. In duels
    /// an odd number is rounded up, 7 to 8, since a duel takes two. Underscores in numbers are
    /// accepted, so 10_000 reads as 10000.
    /// </summary>
    [Theory]
    [InlineData("--mode paths", "paths", 2000, "0", "1")]
    [InlineData("--mode plans", "plans", 20, "10000", "1")]
    [InlineData("--players 7", "duels", 8, "0", "1")]
    [InlineData("--mode paths --extra-rooms 0,10_000,500000", "paths", 2000, "0,10000,500000", "1")]
    [InlineData("--mode paths --instances 1,2,4 --postgres Host=db", "paths", 2000, "0", "1,2,4")]
    public void ReadsModesListsAndDefaults(string line, string mode, int players, string rooms, string instances)
    {
        var (options, problem) = BenchOptions.Parse(line.Split(' '));

        Assert.Null(problem);
        Assert.Equal(mode, options!.Mode);
        Assert.Equal(players, options.Players);
        Assert.Equal(rooms, string.Join(',', options.ExtraRooms));
        Assert.Equal(instances, string.Join(',', options.Instances));
    }

    /// <summary>
    /// Two instances are refused for want of --postgres, whereas the case with 0 instances names
    /// it, so that the number itself is what gets refused. A lone --players tests an option with no
    /// value after it.
    /// </summary>
    [Theory]
    [InlineData("--instances 2", "several instances need --postgres")]
    [InlineData("--instances 0 --postgres Host=db", "numbers are whole and positive")]
    [InlineData("--seconds -1", "numbers are whole and positive")]
    [InlineData("--paths getuserrooms,everything", "unknown hot path")]
    [InlineData("--mode fast", "unknown option or value")]
    [InlineData("--log-sql maybe", "unknown option or value")]
    [InlineData("--players", "--players needs a value")]
    [InlineData("--repeats 0", "numbers are whole and positive")]
    public void RefusesWhatItCannotRun(string line, string problemStart)
    {
        var (options, problem) = BenchOptions.Parse(line.Split(' '));

        Assert.Null(options);
        // Just the start is compared, so a message may go on to give details.
        Assert.StartsWith(problemStart, problem);
    }

    [Fact]
    public void ReadsRepeatsAndWhereThePinnedInstancesStart()
    {
        var (options, _) = BenchOptions.Parse(["--repeats", "3", "--instance-cpus", "2", "--first-instance-cpu", "7"]);
        var (defaults, _) = BenchOptions.Parse([]);

        Assert.Equal((3, 2, 7), (options!.Repeats, options.InstanceCpus, options.FirstInstanceCpu));
        Assert.Equal((1, 0, 0), (defaults!.Repeats, defaults.InstanceCpus, defaults.FirstInstanceCpu));
    }

    [Fact]
    public void NarrowedPathsKeepTheRunOrder()
    {
        var (options, _) = BenchOptions.Parse(["--paths", "findgame,getuserrooms"]);

        // Paths given in another order come back in the bench's own run order.
        Assert.Equal(["getuserrooms", "findgame"], options!.Paths);
    }
}
