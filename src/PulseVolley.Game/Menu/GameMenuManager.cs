/*
 * Runs the main menu from building the song cards to handing a chosen song to the game flow.
 * LoadLevel starts SpawnLevel, which makes one card per catalogue entry and in the same pass
 * collects the level numbers for the filtered tabs. ButtonMenuTop then only switches existing
 * cards on and off. A tapped card hands itself to LevelClick, which stores it for ModeClick and,
 * after the run, for the rank methods. Filtering and ModeClick both count on level n sitting at
 * index n - 1, of the cards and of the catalogue.
 */
using System.Globalization;
using System.Numerics;
using PulseVolley.Game.Ads;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Menu;

/// <summary>
/// The main menu: the song list built once from the catalogue, its four top tabs, the favourites
/// in level order, the three bottom panels, the way into a song and the way back from a run.
/// Tabs: 0 All, 1 New, 2 Hot, 3 Favourite. Bottom panels: 0 home, 1 shop, 2 settings.
/// </summary>
public sealed class GameMenuManager : Component
{
    public static GameMenuManager? instance;
    public static bool isLoadDone;

    // Set in the scene.
    public RectTransform? LEVEL;
    public Image? mrGunPreview;
    public List<Sprite> lstGun = new();
    public Image? BGConvert;
    public Node? SHOP;
    public Node? SETTING;
    public Node? RATE;
    public Node? MODE;
    public Node? RANKSHOW;
    public Node? ADSSYSTEM;
    public GoldReward? goldReward;
    public List<Sprite> lstHead = new();
    public Prefab? LevelTemplate;
    public Node? Content;
    public Sprite? sprHot;
    public Sprite? sprNew;
    public List<Node> lstFrameOn = new();
    public List<CanvasGroup> lstCgBottom = new();
    public List<Node> lstBottomOff = new();

    public List<Node> lstLevel = new();
    /// <summary>
    /// These three lists hold level numbers, not card indices, and ShowLevelOther needs them
    /// ascending. New and Hot are filled in catalogue order and never sorted, so the catalogue
    /// itself has to rise.
    /// </summary>
    public List<int> lstLevelNew = new();
    public List<int> lstLevelHot = new();
    public List<int> lstLevelFavorite = new();
    /// <summary>
    /// Set by LevelClick and kept through the run, so the card's rank dot can still be found and
    /// lit afterwards.
    /// </summary>
    public InfoLevel? infoLevelPlay;
    public int idLevel;
    public int idMode;
    /// <summary>
    /// True only while the Favourite tab is open; ChangeFav reads it to decide whether an
    /// unfavoured card must vanish at once.
    /// </summary>
    public bool isShowFAV;
    /// <summary>
    /// The open tab and the open panel both start at 0, so a first tap on All or home returns
    /// early.
    /// </summary>
    public int idMenuToped;
    public int idMenuBoted;

    /// <summary>
    /// Statics outlive the scene objects, so both are cleared here; otherwise ??= in Awake would
    /// keep the old menu.
    /// </summary>
    internal static void ResetStatics()
    {
        instance = null;
        isLoadDone = false;
    }

    protected override void Awake()
    {
        instance ??= this;
        lstLevel = new List<Node>();
        lstLevelNew = new List<int>();
        lstLevelHot = new List<int>();
        lstLevelFavorite = new List<int>();
    }

    /// <summary>Builds the song list; start-up waits for <see cref="isLoadDone"/>.</summary>
    public void LoadLevel()
    {
        isLoadDone = false;
        var down = GameManager.instance?.uiDown() ?? 0f;
        // A zero-length tween places the list at once; an inset of 0 leaves the scene's own
        // position alone.
        if (down != 0f && LEVEL is not null)
            LEVEL.DOAnchorPos(LEVEL.AnchoredPosition with { Y = -down }, 0f);
        MODE?.SetActive(false);
        StartRoutine(nameof(SpawnLevel), SpawnLevel());
    }

    // Finishes within its first step: every card exists when LoadLevel returns.
    private IEnumerator<Wait> SpawnLevel()
    {
        // Starts at -1 so that the first card takes picture 0.
        var h = -1;
        var id = 0;
        foreach (var entry in DataManager.listLevels)
        {
            id++;
            // Without a template or parent the list stays empty, but the ready flag is still
            // raised below, so start-up does not wait forever.
            if (LevelTemplate is null || Content is null)
                break;
            var card = LevelTemplate.Instantiate(Content);
            card.LocalPosition = card.LocalPosition with { Z = 0f };
            card.LocalScale = Vector3.One;
            lstLevel.Add(card);
            if (entry.status == 1)
                lstLevelNew.Add(entry.idLevel);
            else if (entry.status == 2)
                lstLevelHot.Add(entry.idLevel);
            // Pictures repeat in a cycle: with 3 of them the cards get 0, 1, 2, 0, 1 and so on.
            // With none, h stays 0 and the card is given a null picture.
            h = h + 1 < lstHead.Count ? h + 1 : 0;
            if (DataManager.instance?.GetLevel_Fav(entry.idLevel) == 1)
                lstLevelFavorite.Add(entry.idLevel);
            var sprStatus = entry.status switch { 1 => sprNew, 2 => sprHot, _ => null };
            card.GetComponent<InfoLevel>()?.GetDataLevel(id, entry.idLevel, entry.nameLevel, entry.singer, entry.status,
                lstHead.Count > 0 ? lstHead[h] : null, sprStatus, h);
        }
        ShowSelectedGun();
        isLoadDone = true;
        yield break;
    }

    public void ButtonMenuTop(int idMenu)
    {
        // Needed for more than speed: for the open tab, the two frame lines below would switch its
        // own frame on and straight off again.
        if (idMenu == idMenuToped)
            return;
        SfxManager.instance?.SFX_Click_Status();
        lstFrameOn[idMenu].SetActive(true);
        lstFrameOn[idMenuToped].SetActive(false);
        idMenuToped = idMenu;
        switch (idMenu)
        {
            case 1:
                isShowFAV = false;
                ShowLevelOther(lstLevelNew);
                break;
            case 2:
                isShowFAV = false;
                ShowLevelOther(lstLevelHot);
                break;
            case 3:
                isShowFAV = true;
                ShowLevelOther(lstLevelFavorite);
                break;
            default:
                ShowAll();
                break;
        }
    }

    public void ShowAll()
    {
        isShowFAV = false;
        foreach (var card in lstLevel)
            card.SetActive(true);
    }

    /// <summary>Shows only the cards whose level numbers are in the ascending <paramref name="lstLevelOther"/>.</summary>
    public void ShowLevelOther(List<int> lstLevelOther)
    {
        // One pass with a cursor into the list. For [2, 5] and six cards, i = 1 matches 2 and
        // moves j to 1, i = 4 matches 5 and moves j to 2, and the rest are hidden. A number out of
        // order or repeated would stall j and hide every later match. An empty list hides all
        // cards.
        var j = 0;
        for (var i = 0; i < lstLevel.Count; i++)
        {
            var show = j < lstLevelOther.Count && lstLevelOther[j] == i + 1;
            lstLevel[i].SetActive(show);
            if (show)
                j++;
        }
    }

    /// <summary>Keeps the favourites ascending; the card has already stored its flag.</summary>
    public void ChangeFav(int id, bool isAdd, Node Level)
    {
        if (isAdd)
        {
            // The loop below would not run on an empty list, so the first favourite is added here.
            if (lstLevelFavorite.Count == 0)
            {
                lstLevelFavorite.Add(id);
                return;
            }
            // Inserts before the first larger number, or appends after the last. Into [2, 5, 9], 6
            // goes to index 2 before the 9, and 12 goes to the end. There is no check for
            // duplicates: the id must not be in the list yet, which holds as long as the card's
            // toggle alternates adding and removing.
            for (var k = 0; k < lstLevelFavorite.Count; k++)
            {
                if (lstLevelFavorite[k] > id)
                {
                    lstLevelFavorite.Insert(k, id);
                    return;
                }
                if (k == lstLevelFavorite.Count - 1)
                {
                    lstLevelFavorite.Add(id);
                    return;
                }
            }
            return;
        }
        lstLevelFavorite.Remove(id);
        // On the other tabs the card stays visible, since they do not filter by favourite.
        if (isShowFAV)
            Level.SetActive(false);
    }

    public void ButtonMenuBottom(int idMenu)
    {
        // The panel being left decides what must be hidden, so idMenuBoted is overwritten only at
        // the end.
        var old = idMenuBoted;
        if (idMenu == old)
            return;
        SfxManager.instance?.SFX_Click_Status();
        lstBottomOff[idMenu].SetActive(false);
        lstCgBottom[idMenu].DOFade(1f, 0.2f).SetEase(Ease.Linear);
        lstBottomOff[old].SetActive(true);
        lstCgBottom[old].DOFade(0f, 0.1f).SetEase(Ease.Linear);
        switch (idMenu)
        {
            case 2:
                if (old == 1)
                    SHOP?.SetActive(false);
                else if (old == 0)
                {
                    LEVEL?.Node.SetActive(false);
                    // Only needed when coming from home; the shop has already faded this backdrop
                    // in.
                    BGConvert?.DOFade(1f, 0.25f).SetEase(Ease.Linear);
                }
                SETTING?.SetActive(true);
                ADSSYSTEM?.SetActive(true);
                break;
            case 1:
                BGConvert?.DOFade(1f, 0.25f).SetEase(Ease.Linear);
                if (old == 2)
                    SETTING?.SetActive(false);
                else if (old == 0)
                    LEVEL?.Node.SetActive(false);
                SHOP?.SetActive(true);
                ShopManager.instance?.LoadItem();
                // The shop is the one panel that hides this node; the other two switch it back on.
                ADSSYSTEM?.SetActive(false);
                break;
            default:
                // Refreshed on each return home, so a skin picked in the shop shows in the
                // preview.
                ShowSelectedGun();
                BGConvert?.DOFade(0f, 0.25f).SetEase(Ease.Linear);
                if (old == 2)
                    SETTING?.SetActive(false);
                else if (old == 1)
                    SHOP?.SetActive(false);
                LEVEL?.Node.SetActive(true);
                ADSSYSTEM?.SetActive(true);
                break;
        }
        idMenuBoted = idMenu;
    }

    /// <summary>Opens the mode picker for the tapped card.</summary>
    public void LevelClick(InfoLevel infoLevelPlay)
    {
        this.infoLevelPlay = infoLevelPlay;
        idLevel = infoLevelPlay.idLevel;
        MODE?.SetActive(true);
        ModeController.instance?.LoadMode(idLevel);
    }

    /// <summary>Starts the chosen song in <paramref name="idMode"/>.</summary>
    public void ModeClick(int idMode)
    {
        this.idMode = idMode;
        MusicManager.instance?.StopMusicMain();
        World.Log.Log(DataManager.listLevels.Count.ToString(CultureInfo.InvariantCulture));
        // Level numbers count from 1, so idLevel must lie between 1 and the catalogue's size;
        // LevelClick has to have set it first.
        var entry = DataManager.listLevels[idLevel - 1];
        // Takes the same picture the card was given when the list was built, or null if there are
        // no pictures.
        var head = infoLevelPlay is not null && lstHead.Count > 0 ? lstHead[infoLevelPlay.idHead] : null;
        LOADGAME.instance?.LoadMenuToPlay(idLevel, idMode, head, entry.nameLevel, entry.singer);
    }

    public void Button_Rate_Click()
    {
        SfxManager.instance?.SFX_Click();
        RATE?.SetActive(true);
        RateManager.instance?.LoadRate();
    }

    public void ButtonAds_RewardGold()
    {
        SfxManager.instance?.SFX_Click();
        AdsManager.instance?.ShowAd_GoldMenu();
    }

    /// <summary>The free-gold advertisement was watched: a 100-gold burst to the menu counter.</summary>
    public void AdsDone_Reward_Gold()
    {
        if (goldReward is null)
            return;
        // Must come before ShowReward, which expects an active object. The gold is credited only
        // near the end of the burst, so hiding it early pays nothing.
        goldReward.Node.SetActive(true);
        goldReward.ShowReward(false, 100);
    }

    /// <summary>The menu is visible again after a run: promotion, gold, music, then the rank show or the rating check.</summary>
    public void EndGame_BackMenu(bool isRankOn)
    {
        if (ADSSYSTEM is not null && !ADSSYSTEM.ActiveSelf)
            ADSSYSTEM.SetActive(true);
        AdsSystem.instance?.CheckDownloadAds();
        DataManager.instance?.LoadDataMoney();
        MusicManager.instance?.PlayMainMusic();
        // Only one of the two follows a run: the rating check is skipped whenever the rank show
        // plays.
        if (!isRankOn)
        {
            DataManager.instance?.CheckShowRate();
            return;
        }
        RANKSHOW?.SetActive(true);
        RankShowManager.instance?.ShowRank(idMode);
    }

    /// <summary>World position of the played card's rank dot for <paramref name="idMode"/>.</summary>
    public Vector3 posRankLevel(int idMode) => infoLevelPlay?.posRank(idMode) ?? Vector3.Zero;

    /// <summary>
    /// Does nothing if no card was tapped; otherwise idMode must be 1 or more, because the card
    /// indexes its dots with idMode - 1.
    /// </summary>
    public void RankOnLevel(int idMode) => infoLevelPlay?.RankOn(idMode);

    private void ShowSelectedGun()
    {
        if (mrGunPreview is null || DataManager.instance is null || lstGun.Count == 0)
            return;
        // A stored number from a damaged or foreign store shows the first skin rather than failing.
        var sel = DataManager.instance.GetItem_Selected();
        mrGunPreview.Sprite = lstGun[sel >= 0 && sel < lstGun.Count ? sel : 0];
    }
}
