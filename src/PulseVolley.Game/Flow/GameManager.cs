using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Flow;

/// <summary>App-level services the menus call: the safe-area offset and the store and privacy links.</summary>
public sealed class GameManager : Component
{
    public static GameManager? instance;

    public string idRate = "com.harborlane.pulsevolley";
    public string Pack = "";
    public string urlPolicy = "";

    internal static void ResetStatics() => instance = null;

    protected override void Awake()
    {
        instance ??= this;
        Pack = GameSettings.Current.StoreLinkPrefix;
        urlPolicy = GameSettings.Current.PrivacyLink;
    }

    /// <summary>How far the song list moves down to clear a notch: a quarter of the height the safe area loses.</summary>
    public float uiDown()
    {
        var screen = World.Services.Screen;
        var safe = screen.SafeArea;
        if (safe.X == 0f && safe.Y == 0f && safe.Width == screen.Width && safe.Height == screen.Height)
            return 0f;
        return (screen.Height - safe.Height) * 0.25f;
    }

    public void RateClick() => World.Services.Links.Open(Pack + idRate);

    public void PolicyClick() => World.Services.Links.Open(urlPolicy);
}
