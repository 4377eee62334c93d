using PulseVolley.Game.Scene;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Flow;

/// <summary>Where a host plugs the game into a fresh world: the two scenes, then the launch.</summary>
public static class GameEntry
{
    public const string LaunchSceneName = "Launch";

    /// <summary>Registers the launch and main scenes with <paramref name="settings"/> and loads the launch scene.</summary>
    public static void Install(World world, GameSettings settings)
    {
        // A host or test may launch the game more than once in a process; each launch starts clean.
        GameStatics.Reset();
        GameSettings.Current = settings;
        world.RegisterScene(LaunchSceneName, LaunchScene.Build);
        world.RegisterScene(LoadOpenGame.MainSceneName, w => MainScene.Build(w, settings));
        world.LoadScene(LaunchSceneName);
    }
}
