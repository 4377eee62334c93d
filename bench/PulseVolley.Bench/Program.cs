using PulseVolley.Bench;

// Each benchmark prints its figures; the last line is the machine-readable summary.
var benches = BenchRegistry.All;
if (args.Length == 0 || !benches.TryGetValue(args[0], out var run))
{
    Console.WriteLine("usage: dotnet run -c Release --project bench/PulseVolley.Bench -- <benchmark> [options]");
    foreach (var (name, b) in benches)
        Console.WriteLine($"  {name,-10} {b.Description}");
    return args.Length == 0 ? 0 : 2;
}
return run.Run(args[1..]);
