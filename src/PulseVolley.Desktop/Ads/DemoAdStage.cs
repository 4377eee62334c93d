/*
 * Puts the demo network's ads on screen and turns their countdowns and clicks into ad events. The
 * network's tick hands an ad to Begin, which only records it and the time, then calls Update,
 * which builds the nodes when they are missing, switches the banner and the ad on or off and lets
 * Run work the countdown. CloseClicked, wired to the close button, ends the showing. Begin
 * replaces whatever ad is recorded, so the caller has to check IsShowing first. Events are posted
 * to the network's worker, so their handlers run off the frame loop and in posting order.
 */
using System.Numerics;
using PulseVolley.Platform.Ads;
using PulseVolley.Platform.Input;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Desktop.Ads;

/// <summary>
/// Where the demo network's ads appear: interface nodes of a canvas of their own ("DemoAds",
/// drawn above every canvas of the game), built into the world on first need and again after a
/// scene load has swept it away. One full-screen ad at a time; the banner strip under it.
/// Everything here runs on the frame loop.
/// </summary>
internal sealed class DemoAdStage(DemoAdNetwork network, DemoAdOptions options, Pointer pointer)
{
    public const int SortOrder = 100;
    private static readonly Vector2 SmartBannerSize = new(1080f, 170f);
    private static readonly Vector2 BannerSize = new(640f, 100f);

    /// <summary>
    /// Kept when the nodes are rebuilt, so a scene load does not draw the pictures again.
    /// </summary>
    private DemoAdArt? _art;
    private Node? _root;
    /// <summary>
    /// This and the node fields below are set only by Build; Update returns before touching them
    /// while there is no tree.
    /// </summary>
    private Node _banner = null!;
    private Node _ad = null!;
    private Label _countdown = null!;
    private Node _close = null!;
    private Node _testBadge = null!;
    private Node _bannerTestBadge = null!;
    /// <summary>
    /// Null means no full-screen ad. It is held apart from the nodes, so an ad that is up survives
    /// a rebuild with its countdown still running.
    /// </summary>
    private DemoFullScreenAd? _showing;
    private double _shownAt;
    /// <summary>
    /// Run comes round every frame, so this limits the reward to one per showing.
    /// </summary>
    private bool _rewardGiven;

    /// <summary>Whether a full-screen ad is on screen.</summary>
    public bool IsShowing => _showing is not null;

    /// <summary>Puts <paramref name="ad"/> on screen now.</summary>
    public void Begin(DemoFullScreenAd ad, double now)
    {
        // No node is touched here, as the tree may not exist yet; the Update that follows builds
        // and shows it.
        _showing = ad;
        _shownAt = now;
        _rewardGiven = false;
        // Like a phone's ad screen, an interstitial or rewarded ad takes the app out of the foreground until closed.
        if (ad.Kind != DemoAdKind.AppOpen)
            pointer.SetFocus(false);
        network.Worker.Post(ad.RaiseOpened);
    }

    /// <summary>Lays the ads out for this frame.</summary>
    public void Update(World world, double now, DemoBannerAd? banner)
    {
        // A scene load destroys the node but leaves this reference set, so a null check alone
        // would miss it.
        if (_root is null || _root.IsDestroyed)
        {
            if (_showing is null && banner is null)
                return;
            Build(world);
        }
        _banner.SetActive(banner is not null);
        if (banner is not null)
            PlaceBanner(banner);
        _ad.SetActive(_showing is not null);
        if (_showing is { } ad)
            Run(ad, now);
    }

    private void PlaceBanner(DemoBannerAd banner)
    {
        // One strip serves every banner, so edge, size and badge are set afresh each frame.
        // Anchors and pivot share the edge point, which keeps the strip flush with it; any
        // position but Top goes to the bottom.
        var rt = _banner.GetComponent<RectTransform>()!;
        var edge = banner.Position == AdPosition.Top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = edge;
        rt.SizeDelta = banner.Size == AdSize.SmartBanner ? SmartBannerSize : BannerSize;
        _bannerTestBadge.SetActive(banner.IsTest);
    }

    private void Run(DemoFullScreenAd ad, double now)
    {
        var seconds = ad.Kind switch
        {
            DemoAdKind.AppOpen => options.AppOpenSeconds,
            DemoAdKind.Interstitial => options.InterstitialSeconds,
            _ => options.RewardedSeconds,
        };
        // Rounding up keeps a started second on display: with 5 seconds to run, 4.2 seconds in
        // leaves 0.8 and shows 1, and only at 5.0 does it reach 0 and count as done.
        var left = (int)Math.Ceiling(seconds - (now - _shownAt));
        var done = left <= 0;
        _testBadge.SetActive(ad.IsTest);
        if (ad.Kind == DemoAdKind.Rewarded)
        {
            if (done && !_rewardGiven)
            {
                _rewardGiven = true;
                network.Worker.Post(ad.RaiseRewardEarned);
            }
            _countdown.Text = done ? "Reward earned" : "Reward in " + left;
            // Closing a rewarded ad early is allowed; it only forfeits the reward.
            _close.SetActive(true);
        }
        else
        {
            _countdown.Text = done ? "Ad" : "Skip in " + left;
            // The button stays hidden until the countdown ends, so these kinds cannot be closed
            // early.
            _close.SetActive(done);
        }
    }

    private void CloseClicked()
    {
        // A click that arrives after the ad has gone does nothing, so Closed is raised once per
        // showing.
        if (_showing is not { } ad)
            return;
        _showing = null;
        _ad.SetActive(false);
        if (ad.Kind != DemoAdKind.AppOpen)
            pointer.SetFocus(true);
        // Posted after any reward event from Run, so a handler hears of the reward before the
        // close.
        network.Worker.Post(ad.RaiseClosed);
    }

    private void Build(World world)
    {
        var art = _art ??= new DemoAdArt();
        _root = world.CreateNode("DemoAds");
        _root.AddComponent(new Canvas { SortOrder = SortOrder });
        _root.AddComponent<CanvasScaler>();

        _banner = Box(_root, "Banner", new Vector2(0.5f, 0f), Vector2.Zero, SmartBannerSize);
        // The strip leads nowhere when tapped, so taps go through to the screen beneath.
        Picture(_banner, art.Backdrop, new Vector4(0.55f, 0.8f, 1f, 1f));
        Picture(Box(_banner, "Logo", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(140f, 140f)), art.Planet);
        Text(Box(_banner, "Title", new Vector2(0f, 0.5f), new Vector2(180f, 22f), new Vector2(620f, 60f)), "Orbit Bakery", 48f, TextAlignment.MiddleLeft, bold: true);
        Text(Box(_banner, "Tagline", new Vector2(0f, 0.5f), new Vector2(180f, -34f), new Vector2(620f, 50f)), "Bake comets. Stack planets.", 34f, TextAlignment.MiddleLeft);
        Text(Box(_banner, "AdMark", new Vector2(1f, 1f), new Vector2(-16f, -10f), new Vector2(80f, 40f)), "Ad", 28f, TextAlignment.MiddleRight, bold: true);
        _bannerTestBadge = Box(_banner, "TestAd", new Vector2(1f, 0f), new Vector2(-16f, 10f), new Vector2(200f, 40f));
        Text(_bannerTestBadge, "Test ad", 28f, TextAlignment.MiddleRight);

        _ad = Box(_root, "Ad", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        _ad.GetComponent<RectTransform>()!.Stretch();
        // The ad takes every tap while it is up.
        Picture(_ad, art.Backdrop, Vector4.One, catches: true);
        Picture(Box(_ad, "Planet", new Vector2(0.5f, 0.5f), new Vector2(0f, 250f), new Vector2(820f, 820f)), art.Planet);
        Text(Box(_ad, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, -260f), new Vector2(1000f, 140f)), "ORBIT BAKERY", 120f, bold: true);
        Text(Box(_ad, "Tagline", new Vector2(0.5f, 0.5f), new Vector2(0f, -380f), new Vector2(1000f, 70f)), "Bake comets. Stack planets. Feed the galaxy.", 44f);
        var badge = Box(_ad, "Free", new Vector2(0.5f, 0.5f), new Vector2(0f, -540f), new Vector2(560f, 120f));
        Picture(badge, art.Panel, new Vector4(1f, 1f, 1f, 0.2f));
        Text(badge, "Free to play", 52f, bold: true);
        var top = Box(_ad, "CountdownPanel", new Vector2(0f, 1f), new Vector2(40f, -50f), new Vector2(420f, 100f));
        Picture(top, art.Panel, new Vector4(0f, 0f, 0f, 0.45f));
        _countdown = Text(top, "", 44f, bold: true);
        _testBadge = Box(_ad, "TestAd", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(300f, 80f));
        Text(_testBadge, "Test ad", 40f, bold: true);
        _close = Box(_ad, "Close", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(120f, 120f));
        Picture(_close, art.Close, Vector4.One, catches: true);
        // Each build makes a new button, so the handler is attached once to each.
        _close.AddComponent<Button>().OnClick += CloseClicked;
        // Starts hidden; the Update that called Build switches it on at once if an ad is showing.
        _ad.SetActive(false);
    }

    /// <summary>
    /// The anchor is also the pivot, so the position is the gap between the same point on box and
    /// parent. The close button, anchored at (1, 1) and placed at (-40, -40), has its top right
    /// corner 40 in from the right and 40 down from the top.
    /// </summary>
    private static Node Box(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = parent.World.CreateNode(name, parent);
        var rt = node.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return node;
    }

    /// <summary>
    /// No colour means white, which leaves the sprite's own colours unchanged. A sprite with a
    /// border, such as the panel with its 24, is sliced so its corners are not stretched.
    /// </summary>
    private static void Picture(Node node, PulseVolley.Platform.Rendering.Sprite sprite, Vector4? colour = null, bool catches = false)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour ?? Vector4.One;
        image.Type = sprite.Border.X > 0f ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = catches;
    }

    private static Label Text(Node node, string text, float size, TextAlignment align = TextAlignment.MiddleCenter, bool bold = false)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = align;
        label.Bold = bold;
        return label;
    }
}
