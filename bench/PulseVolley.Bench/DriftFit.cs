namespace PulseVolley.Bench;

/// <summary>
/// A least-squares line through (seconds, error) pairs: its slope tells a steady drift of the song
/// against the game clock apart from the jitter of the device's coarse position.
/// </summary>
public sealed class DriftFit
{
    private double _n, _sx, _sy, _sxx, _sxy;

    public void Add(double seconds, double error)
    {
        _n++;
        _sx += seconds;
        _sy += error;
        _sxx += seconds * seconds;
        _sxy += seconds * error;
    }

    /// <summary>The mean of the errors added; 0 when none were.</summary>
    public double Mean => _n > 0 ? _sy / _n : 0;

    /// <summary>Error gained per second; 0 with fewer than two distinct times.</summary>
    public double Slope
    {
        get
        {
            var d = _n * _sxx - _sx * _sx;
            return _n > 1 && d > 1e-12 ? (_n * _sxy - _sx * _sy) / d : 0;
        }
    }
}
