namespace PulseVolley.Platform.Scene;

public sealed partial class World
{
    private readonly Dictionary<string, Action<World>> _scenes = new();
    private string? _sceneToLoad;

    /// <summary>The name of the scene last loaded.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Registers the builder of the scene called <paramref name="name"/>.</summary>
    public void RegisterScene(string name, Action<World> build) => _scenes[name] = build;

    /// <summary>
    /// Loads a scene by name: at the end of this frame every root node is destroyed and the
    /// scene's builder runs. The first load (before any frame) happens at once.
    /// </summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name))
            throw new ArgumentException($"No scene called \"{name}\" is registered.", nameof(name));
        if (Time.FrameCount == 0 && _roots.Count == 0)
        {
            ActiveScene = name;
            _scenes[name](this);
            return;
        }
        _sceneToLoad = name;
    }

    private void RunSceneLoad()
    {
        if (_sceneToLoad is not { } name)
            return;
        _sceneToLoad = null;
        foreach (var root in _roots.ToArray())
            Destroy(root);
        RunDestroys();
        ActiveScene = name;
        _scenes[name](this);
    }
}
