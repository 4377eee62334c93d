/*
 * Ties each write operation of the data manager to the exact key and value it stores, and to the
 * read that returns it. One theory runs over a table of operations, comparing store snapshots
 * taken before and after the write. Renaming a key would lose players' saved progress, so the
 * names are spelled out here.
 */
using PulseVolley.Game.Data;

namespace PulseVolley.Game.Tests.Data;

[Collection(GameStaticsCollection.Name)]
public sealed class StoreKeyTests
{
    /// <summary>
    /// Level and mode are joined by an underscore, as in KEY_LEVEL_MODE11_2. Values differ from
    /// what first run stores, since an unchanged value wouldn't count as a change.
    /// </summary>
    public static TheoryData<string, Action<DataManager>, Func<DataManager, int>, string, int> Writes => new()
    {
        { "SetLevel", d => d.SetLevel(7), d => d.GetLevel(7), "KEY_LEVEL7", 1 },
        { "SetLevel_Mode", d => d.SetLevel_Mode(11, 2), d => d.GetLevel_Mode(11, 2), "KEY_LEVEL_MODE11_2", 1 },
        { "SetLevel_BestStar_Mode", d => d.SetLevel_BestStar_Mode(12, 3, 2), d => d.GetLevel_BestStar_Mode(12, 3), "KEY_LEVEL_STAR_MODE12_3", 2 },
        { "SetLevel_Selected", d => d.SetLevel_Selected(7), d => d.GetLevel_Selected(), "KEY_LEVEL_SELECTED", 7 },
        { "SetLevel_Fav true", d => d.SetLevel_Fav(7, true), d => d.GetLevel_Fav(7), "KEY_LEVEL_FAV7", 1 },
        { "SetLevel_Fav false", d => d.SetLevel_Fav(7, false), d => d.GetLevel_Fav(7), "KEY_LEVEL_FAV7", 0 },
        { "SetItem", d => d.SetItem(4), d => d.GetItem(4), "KEY_ITEM4", 1 },
        { "SetItem_Selected", d => d.SetItem_Selected(4), d => d.GetItem_Selected(), "KEY_ITEM_SELECTED", 4 },
        { "SetGold_Plus", d => d.SetGold_Plus(35), d => d.Get_Money_Gold(), "KEY_MONEY_GOLD", 35 },
        { "Set_Rate_Count", d => d.Set_Rate_Count(6), d => d.Get_Rate_Count(), "KEY_RATE_COUNT", 6 },
        { "Set_Rate_Show", d => d.Set_Rate_Show(9), d => d.Get_Rate_Show(), "KEY_RATE_SHOW", 9 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_operation_writes_exactly_its_own_key(string operation, Action<DataManager> write, Func<DataManager, int> read, string key, int value)
    {
        var launch = DataLaunch.Start();
        var before = launch.Prefs.Snapshot();

        write(launch.Data);

        var after = launch.Prefs.Snapshot();
        // A key counts as changed if it is new or has another value, so clearing a favourite still
        // registers: it writes 0 where no key was.
        var changed = after.Where(kv => !before.TryGetValue(kv.Key, out var old) || old != kv.Value).Select(kv => kv.Key);
        Assert.True(after.ContainsKey(key), $"{operation} left {key} absent");
        Assert.Equal([key], changed.ToArray());
        Assert.Equal(value, after[key]);
        Assert.Equal(value, read(launch.Data));
        // The comparison above looks only at keys present afterwards; the count also catches a
        // removed one. Selecting a level keeps the count, unlocking level 7 adds one.
        Assert.Equal(before.Count + (before.ContainsKey(key) ? 0 : 1), after.Count);
    }

    [Fact]
    public void Keys_never_written_read_zero()
    {
        var data = DataLaunch.Start().Data;

        Assert.Equal(0, data.GetLevel_Fav(9));
        Assert.Equal(0, data.GetLevel_Mode(1, 1));
        Assert.Equal(0, data.GetLevel_BestStar_Mode(5, 4));
        Assert.Equal(0, data.GetItem(3));
    }
}
