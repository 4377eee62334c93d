/*
 * Checks what depends on the device or settings: the song list's offset, the outgoing links and
 * the tablet layout. Each test resets the class-wide state, then builds a small world with only
 * the service it needs, without launching the whole game.
 */
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;

namespace PulseVolley.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public sealed class ScreenTests
{
    /// <summary>
    /// Losing 100 of 2400 pixels gives 100 / 4 = 25. Where the safe area starts vertically makes no
    /// difference, as the third row shows.
    /// </summary>
    [Theory]
    [InlineData(2400, 0f, 0f, 2400f, 0f)]
    [InlineData(2400, 0f, 0f, 2300f, 25f)]
    [InlineData(2400, 0f, 60f, 2300f, 25f)]
    [InlineData(1920, 40f, 0f, 1920f, 0f)] // a side cut-out moves nothing down
    public void The_song_list_moves_down_by_a_quarter_of_the_height_the_safe_area_loses(int height, float x, float y, float safeHeight, float expected)
    {
        GameStatics.Reset();
        var screen = new FixedScreen(1080, height) { SafeArea = (x, y, 1080f - x, safeHeight) };
        var world = new World(new WorldServices { Screen = screen });
        var manager = world.CreateNode("GAMEMANAGER").AddComponent<GameManager>();

        Assert.Equal(expected, manager.uiDown());
    }

    [Fact]
    public void The_rate_and_privacy_buttons_open_the_links_from_the_settings()
    {
        GameStatics.Reset();
        // Set after the reset and put back at the end, because the settings are shared by later
        // tests.
        GameSettings.Current = new GameSettings { StoreLinkPrefix = "https://store.test/app?id=", PrivacyLink = "https://harbor.test/privacy" };
        var links = new RecordingLinkOpener();
        var world = new World(new WorldServices { Links = links });
        var manager = world.CreateNode("GAMEMANAGER").AddComponent<GameManager>();

        manager.RateClick();
        manager.PolicyClick();

        Assert.Equal(["https://store.test/app?id=com.harborlane.pulsevolley", "https://harbor.test/privacy"], links.Opened);
        GameSettings.Current = new GameSettings();
    }

    /// <summary>
    /// The limit is a height of 1.6 times the width, inclusive: 1728 / 1080 is exactly 1.6, and one
    /// pixel more is a phone.
    /// </summary>
    [Theory]
    [InlineData(1080, 1728, true)]
    [InlineData(1080, 1729, false)]
    [InlineData(1536, 2048, true)]
    [InlineData(1080, 1920, false)]
    public void Squat_screens_count_as_tablets_and_scale_the_interface_by_height(int width, int height, bool tablet)
    {
        GameStatics.Reset();
        var world = new World(new WorldServices { Screen = new FixedScreen(width, height) });
        // Built asleep so that the scaler is in place when activation wakes UiTablet. A tablet
        // gets 1, matching height; otherwise the 0.5 given here stays.
        var root = world.CreateNode("Canvas", active: false);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent(new CanvasScaler { MatchWidthOrHeight = 0.5f });
        root.AddComponent<UiTablet>();

        root.SetActive(true);

        Assert.Equal(tablet, UiTablet.isTablet);
        Assert.Equal(tablet ? 1f : 0.5f, scaler.MatchWidthOrHeight);
    }
}
