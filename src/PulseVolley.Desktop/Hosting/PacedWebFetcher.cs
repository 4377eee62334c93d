using System.Diagnostics;
using PulseVolley.Platform.Net;

namespace PulseVolley.Desktop.Hosting;

/// <summary>
/// Headless frames run far faster than real time, but a download takes real time. While a request
/// is under way the headless runner asks <see cref="Pace"/> to hold game time to the wall clock,
/// so a download costs as much game time as it takes, as it would in a window.
/// </summary>
internal sealed class PacedWebFetcher : IWebFetcher
{
    private readonly IWebFetcher _inner;
    private readonly List<IWebRequest> _underWay = new();
    private readonly Stopwatch _wall = new();
    private double _gameAtStart;

    public PacedWebFetcher(IWebFetcher inner) => _inner = inner;

    public IWebRequest Get(string url) => Track(_inner.Get(url));

    public IWebRequest GetTexture(string url) => Track(_inner.GetTexture(url));

    /// <summary>Called before each headless frame with the game time so far; sleeps while game time is ahead of a download.</summary>
    public void Pace(double gameSeconds)
    {
        _underWay.RemoveAll(static r => r.IsDone);
        if (_underWay.Count == 0)
        {
            _wall.Reset();
            return;
        }
        if (!_wall.IsRunning)
        {
            _wall.Start();
            _gameAtStart = gameSeconds;
        }
        var ahead = gameSeconds - _gameAtStart - _wall.Elapsed.TotalSeconds;
        if (ahead > 0)
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }

    private IWebRequest Track(IWebRequest request)
    {
        _underWay.Add(request);
        return request;
    }
}
