using Vantrel.Server.Hosting;

var options = ServerOptionsReader.Read(args);
await using var host = await ServerHost.StartAsync(options);
Console.WriteLine($"Vantrel server listening on {host.BaseAddress}");
await host.WaitForShutdownAsync();
