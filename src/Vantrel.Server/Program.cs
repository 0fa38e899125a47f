using Vantrel.Server.Hosting;
using Vantrel.Server.Reports;

if (args is [QuestionReportsCommand.NAME, .. var rest])
{
    return await QuestionReportsCommand.RunAsync(ServerOptionsReader.Read(rest), Console.Out);
}

var options = ServerOptionsReader.Read(args);
await using var host = await ServerHost.StartAsync(options);
Console.WriteLine($"Vantrel server listening on {host.BaseAddress}");
await host.WaitForShutdownAsync();
return 0;
