using System.Globalization;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Storage;
using PulseVolley.Platform.Timing;

namespace PulseVolley.Game.Data;

/// <summary>
/// The level catalogue and the player's progress. Progress is never copied into memory: every
/// operation composes its key and goes straight to the store, so the store is the one truth.
/// </summary>
public sealed class DataManager : Component
{
    public const string KEY_OPENGAME = "KEY_OPENGAME";
    public const string KEY_LEVEL = "KEY_LEVEL";
    public const string KEY_LEVEL_MODE = "KEY_LEVEL_MODE";
    public const string KEY_LEVEL_STAR_MODE = "KEY_LEVEL_STAR_MODE";
    public const string KEY_LEVEL_SELECTED = "KEY_LEVEL_SELECTED";
    public const string KEY_LEVEL_FAV = "KEY_LEVEL_FAV";
    public const string KEY_ITEM = "KEY_ITEM";
    public const string KEY_ITEM_SELECTED = "KEY_ITEM_SELECTED";
    public const string KEY_MONEY_GOLD = "KEY_MONEY_GOLD";
    public const string KEY_RATE = "KEY_RATE";
    public const string KEY_RATE_SHOW = "KEY_RATE_SHOW";
    public const string KEY_RATE_COUNT = "KEY_RATE_COUNT";

    // Raising Version wipes all progress at the next launch; raising VersionRate restarts only the rating schedule.
    public const int Version = 1;
    public const int VersionRate = 1;

    public static DataManager? instance;
    public static List<InfoDataLevel> listLevels = new();
    public static bool isLoadDone;
    private static string strData = "";

    // Set in the scene.
    public string AssetData = "";
    public Label? tmpMoneyGold;
    public Label? tmpMoneyGold_EG;
    public Node? RATE;

    private IPrefsStore Prefs => World.Services.Prefs;

    internal static void ResetStatics()
    {
        instance = null;
        listLevels = new List<InfoDataLevel>();
        isLoadDone = false;
        strData = "";
    }

    protected override void Awake()
    {
        instance ??= this;
        strData = AssetData;
        if (Prefs.GetInt(KEY_OPENGAME) != Version)
        {
            Prefs.DeleteAll();
            SetLevel_Selected(1);
            SetItem(0);
            SetItem_Selected(0);
            Prefs.SetInt(KEY_OPENGAME, Version);
        }
        // After the wipe above, so a new data version also restarts the rating schedule.
        if (Prefs.GetInt(KEY_RATE) != VersionRate)
        {
            Set_Rate_Count(0);
            Set_Rate_Show(2);
            Prefs.SetInt(KEY_RATE, VersionRate);
        }
        LoadDataMoney();
    }

    public void LoadData()
    {
        isLoadDone = false;
        StartRoutine(nameof(StartLoadData), StartLoadData());
    }

    // Finishes within its first step: the catalogue is complete when LoadData returns.
    private IEnumerator<Wait> StartLoadData()
    {
        CatalogueReader.Read(strData, listLevels, World.Log);
        isLoadDone = true;
        yield break;
    }

    public void SetLevel(int idLevel) => Prefs.SetInt(KEY_LEVEL + idLevel, 1);

    public int GetLevel(int idLevel) => Prefs.GetInt(KEY_LEVEL + idLevel);

    public void SetLevel_Mode(int idLevel, int idMode) => Prefs.SetInt(ModeKey(KEY_LEVEL_MODE, idLevel, idMode), 1);

    public int GetLevel_Mode(int idLevel, int idMode) => Prefs.GetInt(ModeKey(KEY_LEVEL_MODE, idLevel, idMode));

    /// <summary>Stores the stars as given; the end-game screen only calls this for a new best.</summary>
    public void SetLevel_BestStar_Mode(int idLevel, int idMode, int iStar) =>
        Prefs.SetInt(ModeKey(KEY_LEVEL_STAR_MODE, idLevel, idMode), iStar);

    public int GetLevel_BestStar_Mode(int idLevel, int idMode) => Prefs.GetInt(ModeKey(KEY_LEVEL_STAR_MODE, idLevel, idMode));

    public void SetLevel_Selected(int id) => Prefs.SetInt(KEY_LEVEL_SELECTED, id);

    public int GetLevel_Selected() => Prefs.GetInt(KEY_LEVEL_SELECTED);

    public void SetLevel_Fav(int id, bool isFav) => Prefs.SetInt(KEY_LEVEL_FAV + id, isFav ? 1 : 0);

    public int GetLevel_Fav(int id) => Prefs.GetInt(KEY_LEVEL_FAV + id);

    public void SetItem(int idItem) => Prefs.SetInt(KEY_ITEM + idItem, 1);

    public int GetItem(int idItem) => Prefs.GetInt(KEY_ITEM + idItem);

    public void SetItem_Selected(int idItem) => Prefs.SetInt(KEY_ITEM_SELECTED, idItem);

    public int GetItem_Selected() => Prefs.GetInt(KEY_ITEM_SELECTED);

    public int Get_Money_Gold() => Prefs.GetInt(KEY_MONEY_GOLD);

    /// <summary>Adds gold without touching a label. The total stops at the largest storable value instead of wrapping negative.</summary>
    public void SetGold_Plus(int iPlus) =>
        Prefs.SetInt(KEY_MONEY_GOLD, (int)Math.Clamp((long)Get_Money_Gold() + iPlus, int.MinValue, int.MaxValue));

    /// <summary>Adds gold and counts the menu label up to the new total.</summary>
    public void SetGold_Plus_TextMenu(int iplus)
    {
        SetGold_Plus(iplus);
        TweenGoldLabel(tmpMoneyGold, 0.35f);
    }

    /// <summary>Adds gold and counts the end-game label up to the new total.</summary>
    public void SetGold_Plus_TextEG(int iplus)
    {
        SetGold_Plus(iplus);
        TweenGoldLabel(tmpMoneyGold_EG, 0.35f);
    }

    /// <summary>Spends <paramref name="price"/> gold when there is enough; false leaves gold and label alone.</summary>
    public bool isUnlockLevelGold(int price)
    {
        var gold = Get_Money_Gold();
        // A negative price would pay the player for an unlock.
        if (price < 0 || gold < price)
            return false;
        Prefs.SetInt(KEY_MONEY_GOLD, gold - price);
        TweenGoldLabel(tmpMoneyGold, 0.25f);
        return true;
    }

    /// <summary>Shows the gold total on the menu label at once.</summary>
    public void LoadDataMoney()
    {
        if (tmpMoneyGold is null)
            return;
        World.Tweens.KillTarget(tmpMoneyGold, complete: false);
        tmpMoneyGold.SetNumber(Get_Money_Gold());
    }

    /// <summary>The rating schedule: counts a return to the menu and opens the prompt when it is due.</summary>
    public void CheckShowRate()
    {
        var count = Get_Rate_Count();
        var show = Get_Rate_Show();
        if (count < show)
        {
            Set_Rate_Count(count + 1);
            return;
        }
        // Each prompt waits two more returns than the one before: calls 3, 8, 15, 24, ...
        Set_Rate_Count(0);
        Set_Rate_Show(show + 2);
        if (RATE is null)
            return;
        RATE.SetActive(true);
        RATE.GetComponent<IRatePrompt>()?.LoadRate();
    }

    public void Set_Rate_Count(int value) => Prefs.SetInt(KEY_RATE_COUNT, value);

    public int Get_Rate_Count() => Prefs.GetInt(KEY_RATE_COUNT);

    public void Set_Rate_Show(int value) => Prefs.SetInt(KEY_RATE_SHOW, value);

    public int Get_Rate_Show() => Prefs.GetInt(KEY_RATE_SHOW);

    private void TweenGoldLabel(Label? label, float duration)
    {
        if (label is null)
            return;
        // A newer total replaces a count still running, so two counts never fight over the label.
        World.Tweens.KillTarget(label, complete: false);
        World.Tweens.Text(label, Get_Money_Gold().ToString(CultureInfo.InvariantCulture), duration, scrambleDigits: true, richText: true);
    }

    private static string ModeKey(string name, int idLevel, int idMode) => $"{name}{idLevel}_{idMode}";
}
