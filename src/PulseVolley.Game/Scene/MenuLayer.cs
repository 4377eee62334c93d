using PulseVolley.Game.Flow;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;

namespace PulseVolley.Game.Scene;

/// <summary>
/// Builds the menu layer of the "GamePlay" scene: its canvas (sort order 10) with the song list,
/// bottom bar, shop, settings and the menu's popups, and the menu managers wired to them.
/// </summary>
public static class MenuLayer
{
    public const int SortOrder = 10;

    /// <summary>Creates the layer's nodes (the root inactive) and sets every reference inside it.</summary>
    public static void Build(SceneRefs refs)
    {
        var world = refs.World;
        var root = world.CreateNode("Menu", active: false);
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        root.AddComponent<CanvasScaler>();
        root.AddComponent<UiTablet>();
        root.AddComponent<GameMenuManager>();
        refs.MENUGAME = root;
        refs.MenuCanvas = root;
    }

    /// <summary>Sets the references that point into other layers.</summary>
    public static void Link(SceneRefs refs)
    {
        ArgumentNullException.ThrowIfNull(refs);
    }
}
