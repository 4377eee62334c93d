using PulseVolley.Game.Audio;
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Net;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;

namespace PulseVolley.Game.Ads;

/// <summary>
/// The menu's cross-promotion panel: fetches the promoted app's logo, then its name and store
/// package from the promotion server, and shows them with an install button. Start-up waits for
/// it only a dozen frames; a fetch that fails leaves the panel hidden and is tried again after
/// each run until content has been shown once.
/// </summary>
public sealed class AdsSystem : Component
{
    public static AdsSystem? instance;
    public static bool isLoadDone;

    public string urlAds = "";
    public string nameLogo = "ad_logo.png";
    public string nameContent = "ad_content.txt";
    public string urlPackAge = "";
    // The strip the menu shows and hides; its manager lives on an object of its own.
    public Node? PanelObject;
    public Node? PanelActive;
    public RawImage? adLogo;
    public Label? adName;
    public bool isAdsed;
    public int countMax = 10;
    public int counter;

    private IWebRequest? _logo;
    private IWebRequest? _content;

    internal static void ResetStatics()
    {
        instance = null;
        isLoadDone = false;
    }

    protected override void Awake() => instance ??= this;

    /// <summary>Fetches the promotion content; <see cref="isLoadDone"/> rises when it is in, has failed or has waited long enough.</summary>
    public void DownloadADS()
    {
        isLoadDone = false;
        // A fetch under way carries on (and raises the flag); a second beside it could add its package twice.
        if (!IsRoutineRunning("StartDownloadADS"))
            StartRoutine("StartDownloadADS", StartDownloadADS());
    }

    /// <summary>After a run: fetch again unless content has been shown already.</summary>
    public void CheckDownloadAds()
    {
        if (!isAdsed)
            DownloadADS();
    }

    /// <summary>Opens the promoted app's store page.</summary>
    public void ButtonInstall()
    {
        SfxManager.instance?.SFX_Click();
        World.Services.Links.Open(urlPackAge);
    }

    /// <summary>Hides the panel until the menu shows it again.</summary>
    public void ButtonX()
    {
        SfxManager.instance?.SFX_Click();
        PanelObject?.SetActive(false);
    }

    private IEnumerator<Wait> StartDownloadADS()
    {
        _logo = World.Services.Web.GetTexture(urlAds + nameLogo);
        while (!_logo.IsDone)
        {
            CountFrame();
            yield return Wait.Frame;
        }
        if (_logo.IsNetworkError || _logo.IsHttpError)
        {
            Finish();
            yield break;
        }
        var texture = _logo.Texture;
        _content = World.Services.Web.Get(urlAds + nameContent);
        while (!_content.IsDone)
        {
            CountFrame();
            yield return Wait.Frame;
        }
        if (!_content.IsNetworkError && !_content.IsHttpError && PromoContent.Parse(_content.Text) is { } promo)
            Show(texture, promo);
        Finish();
    }

    private void Finish()
    {
        ReleaseRequests();
        isLoadDone = true;
    }

    protected override void OnDestroy() => ReleaseRequests();

    private void ReleaseRequests()
    {
        _logo?.Release();
        _content?.Release();
        _logo = null;
        _content = null;
    }

    // Start-up waits on the flag; past countMax unfinished frames (over the app's life) it goes on
    // while the download carries on.
    private void CountFrame()
    {
        if (counter > countMax)
            isLoadDone = true;
        else
            counter++;
    }

    private void Show(Texture? texture, PromoContent promo)
    {
        PanelActive?.SetActive(true);
        if (adLogo is not null)
            adLogo.Texture = texture;
        if (adName is not null)
            adName.Text = promo.Name;
        urlPackAge += Uri.EscapeDataString(promo.PackageId);
        isAdsed = true;
    }
}
