/*
 * Converts between amplitude gain and decibels, flooring silence at -240 dB.
 */
namespace PulseVolley.Tools.Synth;

public static class Decibels
{
    public static double ToGain(double db) => Math.Pow(10.0, db / 20.0);

    public static double FromGain(double gain) => gain <= 1e-12 ? -240.0 : 20.0 * Math.Log10(gain);
}
