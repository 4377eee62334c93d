namespace PulseVolley.Desktop.Audio;

/// <summary>
/// A smooth playback position from the sound card's coarse one. Raylib's position moves in steps
/// of one device callback (about 19 ms × pitch); between steps the clock runs on at the current
/// pitch from when the last step was seen, never more than a few steps ahead and never backwards,
/// so a game synced to it neither stutters nor rewinds.
/// </summary>
internal sealed class PlaybackClock
{
    // How far past the device's last step a guess may run: a few callbacks' worth, at pitch 1.
    private const double MaxLeadSeconds = 0.1;

    private double _step = double.NaN;
    private double _stepSeenAt;
    private double _reported;

    /// <summary>
    /// The position now: <paramref name="device"/> is the card's reading, <paramref name="now"/> a
    /// steady clock in seconds, <paramref name="running"/> whether the clip is sounding.
    /// </summary>
    public double Read(double device, double now, float pitch, bool running)
    {
        if (device != _step)
        {
            // The card's own reading going well back means the clip started over (a loop).
            if (!double.IsNaN(_step) && device < _step - 0.5)
                _reported = device;
            _step = device;
            _stepSeenAt = now;
        }
        var value = device;
        if (running)
            value += Math.Min((now - _stepSeenAt) * pitch, MaxLeadSeconds * pitch);
        if (value < _reported)
            value = _reported;
        _reported = value;
        return value;
    }

    /// <summary>Starts again from <paramref name="position"/> (a play, a seek or a stop).</summary>
    public void Reset(double position)
    {
        _step = double.NaN;
        _reported = position;
    }
}
