namespace PulseVolley.Desktop.Audio;

/// <summary>
/// Keeps the game clock in step with the song on the sound card. The card's clock and the
/// machine's run apart slowly (tens of milliseconds a minute measured on a PulseAudio sink), and
/// the track moves on game time; so while a song plays, the song's progress since it started is
/// set against the scaled game time since then, and the game clock runs a fraction faster or
/// slower until they agree: a gentle rate correction, never a jump.
/// </summary>
internal sealed class SongClockSync
{
    // Rate change per second of gap: a 10 ms gap runs the clock 0.5 % off until it closes.
    private const double Gain = 0.5;
    // Never more than 1 % off: far beyond any card's drift, too little to hear or see.
    private const double MaxCorrection = 0.01;
    // The gap is read from a position that moves in device steps; smoothed over about 20 frames.
    private const double Smoothing = 0.05;
    // A gap this wide is a seek, a loop or a stall, not drift: measure afresh from there.
    private const double ResyncGap = 0.25;
    // The song and the clock run at the same speed only when the time scale is the pitch.
    private const float ScaleTolerance = 0.02f;

    private double _songStart = double.NaN;
    private double _gameStart;
    private double _gap;

    /// <summary>
    /// The rate correction for the next frame: <paramref name="song"/> is the song's position now
    /// (seconds of the clip), <paramref name="gameElapsed"/> the scaled game time now. 1 while no
    /// song plays, or the time scale is not the pitch (nothing then to keep in step).
    /// </summary>
    public float Correct(bool playing, double song, float pitch, double gameElapsed, float timeScale)
    {
        if (!playing || Math.Abs(timeScale - pitch) > ScaleTolerance * pitch)
        {
            Reset();
            return 1f;
        }
        var gap = song - _songStart - (gameElapsed - _gameStart);
        if (double.IsNaN(gap) || Math.Abs(gap) > ResyncGap)
        {
            _songStart = song;
            _gameStart = gameElapsed;
            _gap = 0;
            return 1f;
        }
        _gap += (gap - _gap) * Smoothing;
        return (float)(1.0 + Math.Clamp(_gap * Gain, -MaxCorrection, MaxCorrection));
    }

    /// <summary>Forgets the song: the next one playing is measured from its own start.</summary>
    public void Reset()
    {
        _songStart = double.NaN;
        _gap = 0;
    }
}
