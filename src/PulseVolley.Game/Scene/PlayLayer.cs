using PulseVolley.Game.Art;
using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Game.Gameplay;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

/// <summary>
/// Builds the play layer of the "GamePlay" scene: the world seen by the tilted play camera (lane,
/// gun, miss line), the play canvas (sort order 20) with the run's interface, the continue offer
/// and the end-game screen, and the track and gold-rain objects that start-up wakes on their own.
/// </summary>
public static partial class PlayLayer
{
    public const int SortOrder = 20;

    /// <summary>Creates the layer's nodes (the root and both managers' objects inactive) and sets every reference inside it.</summary>
    public static void Build(SceneRefs refs)
    {
        var world = refs.World;
        var art = new PlayArt();
        var parts = new PlayParts();
        refs.GAMEPLAY = world.CreateNode("GamePlay", active: false);
        BuildWorld(refs, art, parts);

        var canvas = world.CreateNode("PlayCanvas", refs.GAMEPLAY);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<UiTablet>();
        refs.PlayCanvas = canvas;
        parts.Rules = canvas.AddComponent<GamePlayManager>();
        BuildHud(canvas, art, parts);
        BuildContinue(canvas, art, parts);
        BuildEndGame(canvas, art, parts);
        if (refs.Settings.Autoplay)
            refs.GAMEPLAY.AddComponent<Autoplay>().Cam = parts.Camera;

        // Start-up wakes these two while the play layer is still asleep, so they live beside it.
        refs.SPAWNNODE = world.CreateNode("SpawnNode", active: false);
        refs.SPAWNBALL = refs.SPAWNNODE;
        var spawner = refs.SPAWNNODE.AddComponent<SpawnNode>();
        spawner.NodeTemplate = NodeTemplate(art);
        parts.LaneBars.Track = refs.SPAWNNODE;

        refs.GOLDWIN = world.CreateNode("GoldWin", active: false);
        refs.GOLDWIN.AddComponent<GoldWin>().GoldRewardObj = CoinTemplate(art);
        parts.Rules.GOLDWIN = refs.GOLDWIN;
        refs.EndGameGold = parts.EndGameGold;
    }

    /// <summary>Sets the references that point into other layers: the data manager's end-game gold label.</summary>
    public static void Link(SceneRefs refs)
    {
        refs.DATAMANAGER.GetComponent<DataManager>()!.tmpMoneyGold_EG = refs.EndGameGold;
    }
}
