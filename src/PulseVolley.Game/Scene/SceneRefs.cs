using PulseVolley.Game.Flow;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

/// <summary>
/// What the layer builders of the main scene hand each other: each builder fills the fields it
/// builds and links against the others' in its Link step. Each field names its builder.
/// </summary>
public sealed class SceneRefs
{
    public SceneRefs(World world, GameSettings settings)
    {
        World = world;
        Settings = settings;
    }

    public World World { get; }

    public GameSettings Settings { get; }

    // FlowPanels.Build
    public Node LOADGAME = null!;
    public Node GAMEMANAGER = null!;
    public Node MUSICMANAGER = null!;
    public Node SFXMANAGER = null!;
    public Node DATAMANAGER = null!;
    public Node CONTENTLOADER = null!;
    public Node FlowCanvas = null!;

    // PlayLayer.Build
    public Node GAMEPLAY = null!;
    public Node PlayCanvas = null!;
    public Node SPAWNNODE = null!;
    public Node GOLDWIN = null!;
    public Node? SPAWNBALL;
    public PulseVolley.Platform.Interface.Label EndGameGold = null!;

    // MenuLayer.Build
    public Node MENUGAME = null!;
    public Node MenuCanvas = null!;
    public PulseVolley.Platform.Interface.Label txtGoldMenu = null!;
    public Node RATE = null!;

    // AdsLayer.Build
    public Node ADSMANAGER = null!;
    public Node ADSSYSTEM = null!;
    public Node PromoPanel = null!;
}
