using System.Numerics;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Menu;

/// <summary>
/// One song card of the list: position number, title, singer, picture, new/hot marker, favourite
/// toggle and one rank dot per mode, lit when that mode was finished with three stars.
/// </summary>
public sealed class InfoLevel : Component
{
    public static readonly Vector4 clRankOn = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 clRankOff = new(0f, 0f, 0f, 75f / 255f);

    // Set in the card template.
    public Image? HEADLEVEL;
    public Image? STATUS;
    public Image? ButtonFAV;
    public Label? ID;
    public Label? NAMESONG;
    public Label? SINGER;
    public Sprite? sprFavOn;
    public Sprite? sprFavOff;
    public List<Image> lstRank = new();

    public int idLevel;
    public string nameLevel = "";
    public int idHead;
    public bool isFAV;

    /// <summary>Fills the card; <paramref name="id"/> is its place in the list, shown apart from the level number.</summary>
    public void GetDataLevel(int id, int idLevel, string nameLevel, string singer, int status, Sprite? sprHead, Sprite? sprStatus, int idHead)
    {
        this.idLevel = idLevel;
        this.nameLevel = nameLevel;
        this.idHead = idHead;
        ID?.SetNumber(id);
        if (NAMESONG is not null)
            NAMESONG.Text = nameLevel;
        if (SINGER is not null)
            SINGER.Text = singer;
        if (HEADLEVEL is not null)
            HEADLEVEL.Sprite = sprHead;
        if (status != 0)
        {
            if (STATUS is not null)
                STATUS.Sprite = sprStatus;
        }
        else if (STATUS is not null)
        {
            // A plain song carries no marker at all, for good.
            World.Destroy(STATUS.Node);
            STATUS = null;
        }
        SetupRank();
        isFAV = DataManager.instance?.GetLevel_Fav(idLevel) == 1;
        ShowFav();
    }

    /// <summary>Lights the dot of every mode whose best is exactly three stars.</summary>
    public void SetupRank()
    {
        for (var i = 0; i < lstRank.Count; i++)
        {
            var stars = DataManager.instance?.GetLevel_BestStar_Mode(idLevel, i + 1) ?? 0;
            lstRank[i].Color = stars == 3 ? clRankOn : clRankOff;
        }
    }

    /// <summary>World position of the dot of <paramref name="idMode"/> (1 to 4).</summary>
    public Vector3 posRank(int idMode) => lstRank[idMode - 1].Node.Position;

    public void RankOn(int idMode) => lstRank[idMode - 1].Color = clRankOn;

    public void Button_Play_Click()
    {
        SfxManager.instance?.SFX_Play();
        GameMenuManager.instance?.LevelClick(this);
    }

    public void ButtonFAV_Click()
    {
        SfxManager.instance?.SFX_Click();
        isFAV = !isFAV;
        DataManager.instance?.SetLevel_Fav(idLevel, isFAV);
        GameMenuManager.instance?.ChangeFav(idLevel, isFAV, Node);
        ShowFav();
    }

    private void ShowFav()
    {
        if (ButtonFAV is not null)
            ButtonFAV.Sprite = isFAV ? sprFavOn : sprFavOff;
    }
}
