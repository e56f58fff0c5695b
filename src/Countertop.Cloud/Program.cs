/*
 * Runs the cloud service from the command line until shutdown; bad arguments print the error with
 * usage and exit with 2.
 */
using Countertop.Cloud;

var options = CloudServerOptions.FromArgs(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    return 2;
}

await using var server = await CloudServer.StartAsync(options).ConfigureAwait(false);
Console.WriteLine("Countertop cloud service listening on " + server.BaseAddress + ", data in " + options.DataFolder);
await server.WaitForShutdownAsync().ConfigureAwait(false);
return 0;
