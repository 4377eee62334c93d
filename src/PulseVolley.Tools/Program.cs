/*
 * Passes the command line to ToolCommands and returns the resulting exit code.
 */
using PulseVolley.Tools.Cli;

return ToolCommands.Build().Parse(args).Invoke();
