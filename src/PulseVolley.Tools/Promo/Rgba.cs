/*
 * Holds a colour and blends colours channel by channel; Lerp does not clamp t, so values outside 0
 * to 1 extrapolate.
 */
namespace PulseVolley.Tools.Promo;

/// <summary>A colour with straight alpha, channels 0 … 1.</summary>
public readonly record struct Rgba(double R, double G, double B, double A = 1)
{
    public static Rgba Lerp(Rgba a, Rgba b, double t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Rgba WithAlpha(double alpha) => this with { A = alpha };
}
