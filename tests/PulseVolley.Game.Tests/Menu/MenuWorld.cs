/*
 * Builds a menu without launching the whole game, and gives tests short ways to pass time, tap
 * nodes and read cards, sounds and stored values. Start creates the managers, builds and links the
 * menu layer, loads the data, shows the menu, fills the song list and runs one frame, in that
 * order. Menu and Data read static instances, so they point at the world started last. Nothing
 * moves between calls: time passes only through Step, Run and Tap.
 */
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Game.Menu;
using PulseVolley.Game.Scene;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;
using PulseVolley.Platform.Storage;

namespace PulseVolley.Game.Tests.Menu;

/// <summary>
/// The menu layer built as the main scene builds it, over a live progress store, sounds and
/// app links, shown after the list is built, with taps going through the real pointer path.
/// </summary>
internal sealed class MenuWorld
{
    public const float Frame = 1f / 60f;

    /// <summary>Eight songs: statuses new, hot, plain, hot, plain, plain, new, plain; mode prices 0/100/200/300 (song 2: all free).</summary>
    public const string EightSongs = """
        {"Level":[
          {"id":1,"name":"One","singer":"A","timesong":90,"status":1,"price1":0,"price2":100,"price3":200,"price4":300},
          {"id":2,"name":"Two","singer":"B","timesong":90,"status":2,"price1":0,"price2":0,"price3":0,"price4":0},
          {"id":3,"name":"Three","singer":"C","timesong":90,"status":0,"price1":0,"price2":100,"price3":200,"price4":300},
          {"id":4,"name":"Four","singer":"D","timesong":90,"status":2,"price1":0,"price2":100,"price3":200,"price4":300},
          {"id":5,"name":"Five","singer":"E","timesong":90,"status":0,"price1":0,"price2":100,"price3":200,"price4":300},
          {"id":6,"name":"Six","singer":"F","timesong":90,"status":0,"price1":0,"price2":100,"price3":200,"price4":300},
          {"id":7,"name":"Seven","singer":"G","timesong":90,"status":1,"price1":0,"price2":100,"price3":200,"price4":300},
          {"id":8,"name":"Eight","singer":"H","timesong":90,"status":0,"price1":0,"price2":100,"price3":200,"price4":300}
        ]}
        """;

    private MenuWorld(World world, HeadlessAudioDevice audio, CountingHaptics haptics, RecordingLinkOpener links, MemoryPrefsStore prefs)
    {
        World = world;
        Audio = audio;
        Haptics = haptics;
        Links = links;
        Prefs = prefs;
    }

    public World World { get; }
    public HeadlessAudioDevice Audio { get; }
    public CountingHaptics Haptics { get; }
    public RecordingLinkOpener Links { get; }
    public MemoryPrefsStore Prefs { get; }
    public GameMenuManager Menu => GameMenuManager.instance!;
    public DataManager Data => DataManager.instance!;

    public static MenuWorld Start(IReadOnlyDictionary<string, int>? stored = null, string catalogue = EightSongs)
    {
        // Clears static state left by an earlier test before new managers are created.
        GameStatics.Reset();
        // Stored values go in before any manager exists, so a test can begin with gold, stars or
        // other progress already saved.
        var prefs = new MemoryPrefsStore(stored);
        var audio = new HeadlessAudioDevice();
        var haptics = new CountingHaptics { Enabled = false };
        var links = new RecordingLinkOpener();
        var world = new World(new WorldServices { Prefs = prefs, Audio = audio, Haptics = haptics, Links = links, Log = new ConsoleLog(null) });

        world.CreateNode("GAMEMANAGER").AddComponent<GameManager>();
        var sfxNode = world.CreateNode("SFXMANAGER");
        var sfx = new SfxManager { aSource = sfxNode.AddComponent<AudioSource>() };
        // Gives each public clip field a silent clip named after the field, which is why Played
        // takes field names such as "GoldUp". A clip field added later is covered without a change
        // here.
        foreach (var field in typeof(SfxManager).GetFields().Where(f => f.FieldType == typeof(IAudioClip)))
            field.SetValue(sfx, new SilentClip(field.Name, 0.2f));
        sfxNode.AddComponent(sfx);

        // Created inactive so that the catalogue is set and the menu linked before the data
        // manager wakes.
        var dataNode = world.CreateNode("DATAMANAGER", active: false);
        dataNode.AddComponent<DataManager>().AssetData = catalogue;
        var refs = new SceneRefs(world, new GameSettings()) { DATAMANAGER = dataNode };
        MenuLayer.Build(refs);
        MenuLayer.Link(refs);
        dataNode.SetActive(true);
        DataManager.instance!.LoadData();
        refs.MENUGAME.SetActive(true);
        GameMenuManager.instance!.LoadLevel();
        var menu = new MenuWorld(world, audio, haptics, links, prefs);
        menu.Step();
        return menu;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    /// <summary>Lets <paramref name="seconds"/> of game time pass in frames of <paramref name="frame"/> seconds.</summary>
    public void Run(float seconds, float frame = Frame)
    {
        // Rounds up to whole frames, so at least the asked time passes: 0.51 s at 60 Hz is 30.6
        // frames and runs 31. The small subtraction keeps float error from adding a frame when the
        // division should come out whole, as 0.5 s, which must stay 30.
        var frames = (int)MathF.Ceiling(seconds / frame - 1e-3f);
        for (var i = 0; i < frames; i++)
            World.Step(frame);
    }

    /// <summary>Taps the node at <paramref name="path"/> (below "Menu/") as a finger would, and lets the frame run.</summary>
    public void Tap(string path)
    {
        // A wrong path throws and a click that reaches no button fails the test, so neither can
        // pass for a tap without effect.
        var node = World.Find("Menu/" + path) ?? throw new InvalidOperationException("No node Menu/" + path);
        var hit = World.Interface.Click(node);
        Assert.True(hit.Button is not null, "Nothing tappable at Menu/" + path);
        Step();
    }

    /// <summary>
    /// Counts one-shot plays since Start, as the audio device is new for each menu.
    /// </summary>
    public int Played(string sound) => Audio.OneShotsPlayed(sound);

    public Node Card(int level) => World.Find("Menu/Home/SongList/Content/Song" + level)!;

    public InfoLevel Info(int level) => Card(level).GetComponent<InfoLevel>()!;

    /// <summary>
    /// Gives places in the list counted from 1, in list order: with only the first and fourth cards
    /// active the result is 1, 4.
    /// </summary>
    public int[] ShownCards() => Menu.lstLevel.Select((c, i) => (c, i)).Where(x => x.c.ActiveSelf).Select(x => x.i + 1).ToArray();
}
