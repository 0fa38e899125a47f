using Vantrel.Load.Bench;

// The load benchmark: see BenchOptions.USAGE. Run with "serve-instance" it is one of the server instances it starts.
if (args is [InstanceHost.COMMAND, .. var instanceArgs])
{
    return await InstanceHost.ServeAsync(instanceArgs);
}

var (options, problem) = BenchOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(problem);
    Console.Error.WriteLine(BenchOptions.USAGE);
    return 2;
}

// A list of instance counts compares them, so a single instance is reached through the balancer too.
var balanced = options.Instances.Any(n => n > 1);
var runs = new List<RunSummary>();
// Repeated, the runs alternate (1, 2, 4, 1, 2, 4, ...), so a change in the machine's load falls on every column alike.
for (var round = 0; round < options.Repeats; round++)
{
    foreach (var extraRooms in options.ExtraRooms)
    {
        foreach (var instances in options.Instances)
        {
            var rows = await BenchRun.RunAsync(options, extraRooms, instances, balanced);
            runs.Add(new RunSummary(BenchRun.Describe(extraRooms, instances), instances, rows, round));
            Console.WriteLine();
        }
    }
}
if (options.Mode == "paths" && runs.Count > 1)
{
    foreach (var line in options.Repeats > 1 ? RepeatedRuns.Lines(runs) : SideBySide.Lines(runs))
    {
        Console.WriteLine(line);
    }
}
return 0;
