using System.Numerics;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Menu;

/// <summary>
/// The mode picker of a song: four entries, playable or locked with a gold price. The busy flag
/// lets only one choice through per opening, so a second tap while a song loads or an
/// advertisement shows does nothing.
/// </summary>
public sealed class ModeController : Component
{
    public static ModeController? instance;
    public static bool isActiveMode;

    // Set in the scene.
    public Node? ModePopup;
    public List<InfoMode> lstMode = new();
    public List<Sprite> lstStar = new();

    public Image? imgBG;

    internal static void ResetStatics()
    {
        instance = null;
        isActiveMode = false;
    }

    protected override void Awake()
    {
        instance ??= this;
        imgBG = GetComponent<Image>();
    }

    /// <summary>Fills the entries for <paramref name="idLevel"/> and pops the picker up; the caller has made it active.</summary>
    public void LoadMode(int idLevel)
    {
        isActiveMode = false;
        var entry = DataManager.listLevels[idLevel - 1];
        for (var k = 0; k < lstMode.Count; k++)
            lstMode[k].LoadInfoMode(idLevel, PriceOf(entry, k + 1));
        ModePopup?.DOScale(1f, 0.2f).SetEase(Ease.Linear);
        imgBG?.DOFade(0.75f, 0.15f).SetEase(Ease.Linear);
    }

    public void Close_Click()
    {
        SfxManager.instance?.SFX_Click();
        ModePopup?.DOScale(0f, 0.15f).SetEase(Ease.Linear);
        if (imgBG is null)
        {
            Node.SetActive(false);
            return;
        }
        imgBG.DOFade(0f, 0.16f).SetEase(Ease.Linear).OnComplete(Node, static n => n.SetActive(false));
    }

    /// <summary>Closes the picker at once, once the loading screen covers the menu.</summary>
    public void HideMode()
    {
        if (ModePopup is not null)
        {
            World.Tweens.KillTarget(ModePopup, complete: false);
            ModePopup.LocalScale = Vector3.Zero;
        }
        if (imgBG is not null)
        {
            World.Tweens.KillTarget(imgBG, complete: false);
            imgBG.Color = Vector4.Zero;
        }
        Node.SetActive(false);
    }

    public void setBestStar(Image BestStar, int iStar)
    {
        if (lstStar.Count == 0)
            return;
        // Stars outside 0..3 come only from a damaged store; they show as the nearest count.
        BestStar.Sprite = lstStar[Math.Clamp(iStar, 0, lstStar.Count - 1)];
    }

    private static int PriceOf(InfoDataLevel entry, int idMode) => idMode switch
    {
        1 => entry.price1,
        2 => entry.price2,
        3 => entry.price3,
        _ => entry.price4,
    };
}
