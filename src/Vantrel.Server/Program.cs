/*
 * Handles the command line in order: help, argument check, options, then either the question
 * reports or the server, which runs until shutdown.
 */
using Vantrel.Server.Hosting;
using Vantrel.Server.Reports;

var command = args is [QuestionReportsCommand.NAME, .. var rest] ? rest : args;
if (ServerCommandLine.AsksForHelp(command))
{
    Console.WriteLine(ServerCommandLine.Usage);
    return 0;
}
if (ServerCommandLine.Problem(command) is { } problem)
{
    Console.Error.WriteLine(problem);
    Console.Error.WriteLine(ServerCommandLine.Usage);
    return ServerCommandLine.USAGE_EXIT_CODE;
}

var options = ServerOptionsReader.Read(command);
// Compares references: the slice is a new array, so this holds exactly when the subcommand name
// came first, even with nothing after it.
if (command != args)
{
    return await QuestionReportsCommand.RunAsync(options, Console.Out);
}

ServerHost host;
try
{
    host = await ServerHost.StartAsync(options);
}
catch (Exception e)
{
    // One sentence, no stack trace: what an operator needs to fix the start.
    var failure = StartFailure.Describe(e, options);
    Console.Error.WriteLine(failure.Sentence);
    return failure.ExitCode;
}

await using (host)
{
    Console.WriteLine($"Vantrel server listening on {host.BaseAddress}");
    await host.WaitForShutdownAsync();
}
return 0;
