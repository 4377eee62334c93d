using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;
using PulseVolley.Platform.Storage;

namespace PulseVolley.Game.Tests.Data;

/// <summary>
/// The data manager's part of start-up on its own: a fresh launch of the class-wide state, the
/// manager's object activated (first-run work) and the catalogue read.
/// </summary>
internal sealed class DataLaunch
{
    public const string ThreeSongs = """
        {"Level":[
          {"id":1,"name":"Night Drive","singer":"Ava Lane","timesong":92.5,"status":1,"price1":0,"price2":150,"price3":300,"price4":500},
          {"id":2,"name":"Glass Harbor","singer":"Milo Reyes","timesong":120,"status":2,"price1":0,"price2":0,"price3":200,"price4":400,"extra":"ignored"},
          {"id":3,"name":"Paper Moons","singer":"June Ito","timesong":64,"status":0,"price1":50,"price2":150,"price3":300,"price4":600}
        ]}
        """;

    private DataLaunch(World world, MemoryPrefsStore prefs, ConsoleLog log, DataManager data)
    {
        World = world;
        Prefs = prefs;
        Log = log;
        Data = data;
    }

    public World World { get; }
    public MemoryPrefsStore Prefs { get; }
    public ConsoleLog Log { get; }
    public DataManager Data { get; }

    /// <summary>Launches on <paramref name="stored"/> as the progress a previous run left on the device.</summary>
    public static DataLaunch Start(IReadOnlyDictionary<string, int>? stored = null, string catalogue = ThreeSongs, Action<DataManager>? setUp = null)
    {
        GameStatics.Reset();
        var prefs = new MemoryPrefsStore(stored);
        var log = new ConsoleLog(null);
        var world = new World(new WorldServices { Prefs = prefs, Log = log });
        var node = world.CreateNode("DATAMANAGER", active: false);
        var data = node.AddComponent<DataManager>();
        data.AssetData = catalogue;
        setUp?.Invoke(data);
        node.SetActive(true);
        data.LoadData();
        return new DataLaunch(world, prefs, log, data);
    }
}
