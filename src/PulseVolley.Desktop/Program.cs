/*
 * Parses the arguments and runs either the demo entry or the game with them, passing the run's
 * result back as exit code.
 */
using PulseVolley.Desktop.Demo;
using PulseVolley.Desktop.Hosting;
using PulseVolley.Desktop.Options;

var commandLine = new CommandLineOptions();
commandLine.Command.SetAction(result =>
{
    var options = commandLine.Read(result);
    if (options.Demo)
        return DesktopApp.Run(options, new DemoEntry());
    using var game = new PulseVolleyGame(options);
    return DesktopApp.Run(options, game);
});
return commandLine.Command.Parse(args).Invoke();
