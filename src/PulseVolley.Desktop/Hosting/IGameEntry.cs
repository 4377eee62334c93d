using PulseVolley.Platform.Scene;

namespace PulseVolley.Desktop.Hosting;

/// <summary>
/// Where the game plugs into the host: given a fresh world, register its scenes and load the
/// first. The host owns the window, devices and frame loop; the entry owns everything drawn.
/// </summary>
public interface IGameEntry
{
    /// <summary>Builds the world's scenes and loads the first one; <paramref name="requestQuit"/> ends the run at the end of the frame.</summary>
    void Start(World world, Action requestQuit);
}
