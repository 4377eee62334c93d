/*
 * Runs the standalone server: parses the options, starts serving, waits until cancelled, then
 * stops, returning 1 when the start fails with a handled exception and 0 after a normal stop.
 */
using System.CommandLine;
using PulseVolley.Server;

var commandLine = new ServerCommandLine();
commandLine.Command.SetAction(async (parsed, cancel) =>
{
    ContentServerOptions options = commandLine.ReadOptions(parsed, Console.WriteLine);
    await using var server = new ContentServer();
    try
    {
        server.Start(options);
    }
    catch (Exception e) when (e is IOException or InvalidOperationException or UriFormatException)
    {
        await Console.Error.WriteLineAsync($"Cannot start the content server: {e.Message}");
        return 1;
    }
    Console.WriteLine($"Serving {server.RootPath} at {string.Join(", ", server.Addresses)} (Ctrl+C stops)");

    // The command line's invocation turns Ctrl+C and SIGTERM into this token's cancellation.
    await Task.Delay(Timeout.Infinite, cancel).ContinueWith(_ => { }, TaskScheduler.Default);
    // The action's own token is already cancelled here and would cut short the grace for running
    // downloads.
    await server.StopAsync(CancellationToken.None);
    return 0;
});
return await commandLine.Command.Parse(args).InvokeAsync();
