namespace PulseVolley.Platform.Scene;

/// <summary>
/// A node template: a function that builds a fresh node tree. Copying it under a parent calls the
/// function, so every copy is independent.
/// </summary>
public sealed class Prefab
{
    private readonly Func<World, Node?, Node> _build;

    /// <summary>A template built by <paramref name="build"/>, which receives the world and the parent to build under.</summary>
    public Prefab(Func<World, Node?, Node> build) => _build = build;

    /// <summary>Builds a copy of the template under <paramref name="parent"/>.</summary>
    public Node Instantiate(World world, Node? parent) => _build(world, parent);

    /// <summary>Builds a copy of the template under <paramref name="parent"/>.</summary>
    public Node Instantiate(Node parent) => _build(parent.World, parent);
}
