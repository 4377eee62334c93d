namespace PulseVolley.Tools.Promo;

/// <summary>Signed distances (pixels, negative inside) of the shapes the logo is drawn from.</summary>
public static class Shapes
{
    public static Func<double, double, double> Circle(double cx, double cy, double r) =>
        (x, y) => Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Func<double, double, double> RoundedRect(double cx, double cy, double halfW, double halfH, double radius) =>
        (x, y) =>
        {
            double qx = Math.Abs(x - cx) - halfW + radius;
            double qy = Math.Abs(y - cy) - halfH + radius;
            double outside = Math.Sqrt(Math.Max(qx, 0) * Math.Max(qx, 0) + Math.Max(qy, 0) * Math.Max(qy, 0));
            return outside + Math.Min(Math.Max(qx, qy), 0) - radius;
        };

    /// <summary>A stroke from a to b whose radius tapers from ra at a to rb at b.</summary>
    public static Func<double, double, double> Taper(double ax, double ay, double ra, double bx, double by, double rb) =>
        (x, y) =>
        {
            double dx = bx - ax;
            double dy = by - ay;
            double t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0, 1);
            double px = ax + dx * t - x;
            double py = ay + dy * t - y;
            return Math.Sqrt(px * px + py * py) - (ra + (rb - ra) * t);
        };

    /// <summary>A four-pointed sparkle.</summary>
    public static Func<double, double, double> Sparkle(double cx, double cy, double size) =>
        (x, y) =>
        {
            double dx = Math.Abs(x - cx);
            double dy = Math.Abs(y - cy);
            return Math.Sqrt(dx) + Math.Sqrt(dy) - Math.Sqrt(size);
        };
}
