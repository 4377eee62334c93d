using PulseVolley.Game.Art;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

/// <summary>
/// Builds the flow's part of the main scene: the LOADGAME node (the only manager awake at load),
/// the inactive manager objects it wakes in turn, and the flow canvas with the opening panel and
/// the play-load panel. <see cref="Link"/> then hangs each curtain on the top of its own layer.
/// </summary>
public static partial class FlowPanels
{
    public const int SortOrder = 30;

    public static void Build(SceneRefs refs)
    {
        var world = refs.World;
        refs.GAMEMANAGER = Manager(world, "GAMEMANAGER");
        refs.GAMEMANAGER.AddComponent<GameManager>();

        refs.MUSICMANAGER = Manager(world, "MUSICMANAGER");
        var music = refs.MUSICMANAGER.AddComponent<MusicManager>();
        music.aSource = refs.MUSICMANAGER.AddComponent<AudioSource>();

        refs.SFXMANAGER = Manager(world, "SFXMANAGER");
        BuildSounds(world, refs.SFXMANAGER.AddComponent<SfxManager>(), refs.SFXMANAGER.AddComponent<AudioSource>());

        refs.DATAMANAGER = Manager(world, "DATAMANAGER");
        refs.DATAMANAGER.AddComponent<DataManager>().AssetData = CatalogueFile.Read(world.Services.Assets, world.Log);

        refs.CONTENTLOADER = Manager(world, "CONTENTLOADER");
        var loader = refs.CONTENTLOADER.AddComponent<ContentLoader>();
        loader.Level_1 = world.Services.Assets.ReadText("level_1.json") ?? "";
        loader.Song_1 = ShippedClip(world, "song_1.qoa");
        // Until a song is loaded the player holds the built-in one, so the menu is never silent.
        music.SongPlay = loader.Song_1;
        music.aSource.Clip = loader.Song_1;

        var art = new FlowArt();
        refs.FlowCanvas = world.CreateNode("FlowCanvas");
        refs.FlowCanvas.AddComponent(new Canvas { SortOrder = SortOrder });
        refs.FlowCanvas.AddComponent<CanvasScaler>();
        refs.FlowCanvas.AddComponent<UiTablet>();

        refs.LOADGAME = world.CreateNode("LOADGAME");
        var flow = refs.LOADGAME.AddComponent<LOADGAME>();
        flow.GAMEMANAGER = refs.GAMEMANAGER;
        flow.MUSICMANAGER = refs.MUSICMANAGER;
        flow.SFXMANAGER = refs.SFXMANAGER;
        flow.DATAMANAGER = refs.DATAMANAGER;
        flow.CONTENTLOADER = refs.CONTENTLOADER;
        BuildPlayLoad(refs.FlowCanvas, art, flow, loader);
        BuildOpening(refs.FlowCanvas, art, flow);
        flow.imgLoaderMenu = Curtain(world, "LoaderMenu", art);
        flow.imgLoaderPlay = Curtain(world, "LoaderPlay", art);
    }

    /// <summary>Points the flow at the other layers and puts each curtain on top of its layer, so it goes wherever its layer goes.</summary>
    public static void Link(SceneRefs refs)
    {
        var flow = refs.LOADGAME.GetComponent<LOADGAME>()!;
        flow.MENUGAME = refs.MENUGAME;
        flow.GAMEPLAY = refs.GAMEPLAY;
        flow.ADSMANAGER = refs.ADSMANAGER;
        flow.ADSSYSTEM = refs.ADSSYSTEM;
        flow.SPAWNNODE = refs.SPAWNNODE;
        flow.GOLDWIN = refs.GOLDWIN;
        flow.imgLoaderMenu.Node.SetParent(refs.MenuCanvas);
        flow.imgLoaderPlay.Node.SetParent(refs.PlayCanvas);
        refs.CONTENTLOADER.GetComponent<ContentLoader>()!.SPAWNBALL = refs.SPAWNBALL;
    }

    private static Node Manager(World world, string name) => world.CreateNode(name, active: false);

    private static void BuildSounds(World world, SfxManager sfx, AudioSource source)
    {
        sfx.aSource = source;
        IAudioClip? Sound(string name) => ShippedClip(world, "sfx/" + name + ".wav");
        sfx.Click = Sound("sfx_click");
        sfx.ClickStatus = Sound("sfx_click_status");
        sfx.Play = Sound("sfx_play");
        sfx.clipShot = Sound("sfx_shot");
        sfx.Count = Sound("sfx_count");
        sfx.EndGame = Sound("sfx_endgame");
        sfx.StarEnd = Sound("sfx_starend");
        sfx.GoldShow = Sound("sfx_goldshow");
        sfx.GoldUp = Sound("sfx_goldup");
        sfx.GoldDown = Sound("sfx_golddown");
        sfx.GoldNot = Sound("sfx_goldnot");
        sfx.ModeOn = Sound("sfx_modeon");
        sfx.WinClap = Sound("sfx_winclap");
        sfx.BoxReward = Sound("sfx_boxreward");
        sfx.ScoreUp = Sound("sfx_scoreup");
        sfx.StarLine = Sound("sfx_starline");
        sfx.BallDrop = Sound("sfx_balldrop");
    }

    // A sound that is missing or cannot be decoded is reported and left out; its event is then silent.
    private static IAudioClip? ShippedClip(World world, string name)
    {
        var bytes = world.Services.Assets.ReadBytes(name);
        if (bytes is null)
            return null;
        var clip = world.Audio.LoadClip(Path.GetFileNameWithoutExtension(name), bytes, Path.GetExtension(name));
        if (clip is null)
            world.Log.Log($"The sound {name} in the assets could not be decoded; it stays silent.");
        return clip;
    }

    // A curtain is an opaque full-screen night image, built detached and hung on its layer in Link.
    private static Image Curtain(World world, string name, FlowArt art)
    {
        var node = world.CreateNode(name);
        node.AddComponent<RectTransform>().Stretch();
        return node.AddComponent(new Image { Sprite = art.Backdrop });
    }
}
