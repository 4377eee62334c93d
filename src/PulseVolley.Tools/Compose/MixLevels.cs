namespace PulseVolley.Tools.Compose;

/// <summary>
/// The mix of a song. Each bus is brought to a loudness (dBFS RMS over the stretches where it
/// plays) before the buses are summed, so an instrument's own output level never upsets the
/// balance. Inside the drum bus the parts keep plain relative gains.
/// </summary>
public sealed record MixLevels
{
    public double KickDb { get; init; } = -16;
    public double DrumsDb { get; init; } = -20;
    public double BassDb { get; init; } = -17.5;
    public double ChordsDb { get; init; } = -20;
    public double ArpDb { get; init; } = -24;
    public double LeadDb { get; init; } = -18.5;
    public double RiserDb { get; init; } = -30;
    public double ReverbDb { get; init; } = -25;
    public double EchoDb { get; init; } = -28;
    public double Snare { get; init; } = 1.0;
    public double Clap { get; init; } = 0.8;
    public double Hats { get; init; } = 0.5;
    public double Perc { get; init; } = 0.5;
    public double Crash { get; init; } = 0.45;
}
