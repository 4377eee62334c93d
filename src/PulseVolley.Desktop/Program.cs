using PulseVolley.Desktop.Demo;
using PulseVolley.Desktop.Hosting;
using PulseVolley.Desktop.Options;

var commandLine = new CommandLineOptions();
commandLine.Command.SetAction(result => DesktopApp.Run(commandLine.Read(result), new DemoEntry()));
return commandLine.Command.Parse(args).Invoke();
