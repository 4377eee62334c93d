/*
 * Plays the part of four ad formats with one class, recording what the code under test asks for
 * and letting the test raise the replies. Load consults the owning network's Answer at once;
 * without an answer the ad waits until the test calls Fill or Fail. Show and Hide only record
 * state, so the test itself raises the events that follow, such as Opened or Closed.
 */
using PulseVolley.Platform.Ads;

namespace PulseVolley.Game.Tests.Ads;

/// <summary>One ad of <see cref="ScriptedAdNetwork"/>, of any format; the test raises its events.</summary>
internal sealed class ScriptedAd(ScriptedAdNetwork network, string format, string unit) : IBannerAd, IInterstitialAd, IRewardedAd, IAppOpenAd
{
    public string Format { get; } = format;
    public string Unit { get; } = unit;
    public AdRequest? Request { get; private set; }
    public Action<IAppOpenAd?, AdError?>? AppOpenCallback { get; init; }
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public bool Visible { get; private set; }
    public bool Destroyed { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool Answered { get; private set; }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opened;
    public event Action<AdError>? FailedToShow;
    public event Action? RewardEarned;
    public event Action? Closed;
    public event Action? Presented;
    public event Action<AdError>? FailedToPresent;
    public event Action? Dismissed;

    public void Load(AdRequest request)
    {
        Request = request;
        Loads++;
        // Request and Loads are set before Answer runs, so it can decide by them: with ad =>
        // ad.Loads > 1 the first load fails and a second on the same ad fills. Null matches no
        // case and leaves the load waiting.
        switch (network.Answer(this))
        {
            case true: Fill(); break;
            case false: Fail(); break;
        }
    }

    public void Fill()
    {
        Answered = true;
        IsLoaded = true;
        // An app-open ad reports through the callback given at load, and Loaded is then not
        // raised.
        if (AppOpenCallback is { } callback)
            callback(this, null);
        else
            Loaded?.Invoke();
    }

    public void Fail(string message = "No fill.")
    {
        Answered = true;
        if (AppOpenCallback is { } callback)
            callback(null, new AdError(message));
        else
            FailedToLoad?.Invoke(new AdError(message));
    }

    public void Show()
    {
        Shows++;
        Visible = true;
    }

    public void Hide() => Visible = false;

    public void Destroy() => Destroyed = true;

    public void Open() => Opened?.Invoke();

    public void Reward() => RewardEarned?.Invoke();

    public void Close()
    {
        // Cleared before the event, so a Closed handler already sees the ad as hidden.
        Visible = false;
        Closed?.Invoke();
    }

    public void FailShow(string message = "Show failed.") => FailedToShow?.Invoke(new AdError(message));

    public void Present() => Presented?.Invoke();

    public void Dismiss()
    {
        Visible = false;
        Dismissed?.Invoke();
    }

    public void FailPresent(string message) => FailedToPresent?.Invoke(new AdError(message));
}
