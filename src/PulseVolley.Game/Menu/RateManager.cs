using System.Numerics;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Menu;

/// <summary>
/// The rating prompt: pops up from the menu's rate button or the rating schedule. Rating writes
/// nothing, so the schedule keeps asking later.
/// </summary>
public sealed class RateManager : Component, IRatePrompt
{
    public static RateManager? instance;

    // Set in the scene.
    public Node? RatePopup;

    public Image? imgBG;

    internal static void ResetStatics() => instance = null;

    protected override void Awake()
    {
        instance ??= this;
        imgBG = GetComponent<Image>();
    }

    /// <summary>Pops the prompt up; the caller has made it active.</summary>
    public void LoadRate()
    {
        RatePopup?.DOScale(1f, 0.2f).SetEase(Ease.Linear);
        imgBG?.DOFade(0.75f, 0.2f).SetEase(Ease.Linear);
    }

    public void ButtonRateNow_Click()
    {
        SfxManager.instance?.SFX_Click();
        GameManager.instance?.RateClick();
        RatePopup?.DOScale(0f, 0.15f).SetEase(Ease.Linear);
        if (imgBG is null)
        {
            Node.SetActive(false);
            return;
        }
        imgBG.DOFade(0f, 0.16f).OnComplete(Node, static n => n.SetActive(false));
    }

    /// <summary>Closes at once, without any animation.</summary>
    public void ButtonRateLater_Click()
    {
        SfxManager.instance?.SFX_Click();
        if (RatePopup is not null)
        {
            World.Tweens.KillTarget(RatePopup, complete: false);
            RatePopup.DOScale(0f, 0f);
        }
        if (imgBG is not null)
        {
            World.Tweens.KillTarget(imgBG, complete: false);
            imgBG.DOFade(0f, 0f);
        }
        Node.SetActive(false);
    }
}
