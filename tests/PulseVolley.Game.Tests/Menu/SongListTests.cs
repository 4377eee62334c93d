/*
 * Tests the home screen's song cards with their tabs, favourites, markers and rank dots, and the
 * bottom bar that swaps the song list, shop and settings. A test starts a menu world, with stored
 * values where needed, then taps nodes and compares the level numbers from ShownCards with the
 * expected filter. The menu starts on the tab with all songs and on the songs panel, and several
 * tests rely on that.
 */
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;

namespace PulseVolley.Game.Tests.Menu;

[Collection(GameStaticsCollection.Name)]
public sealed class SongListTests
{
    [Fact]
    public void Tapping_the_current_tab_or_panel_does_nothing_and_plays_nothing()
    {
        var m = MenuWorld.Start();
        // Both targets are already current at the start, so neither tap may play a sound or alter
        // the eight cards.
        m.Tap("Home/Tabs/TabAll");
        m.Tap("BottomBar/Songs");
        Assert.Equal(0, m.Played("ClickStatus"));
        Assert.Equal(8, m.ShownCards().Length);

        m.Tap("Home/Tabs/TabHot");
        Assert.Equal(1, m.Played("ClickStatus"));
        Assert.Equal([2, 4], m.ShownCards());
        Assert.True(m.World.Find("Menu/Home/Tabs/TabHot/FrameOn")!.ActiveSelf);
        Assert.False(m.World.Find("Menu/Home/Tabs/TabAll/FrameOn")!.ActiveSelf);
        m.Tap("Home/Tabs/TabHot");
        // Still 1: a second tap on the open tab is ignored.
        Assert.Equal(1, m.Played("ClickStatus"));

        m.Tap("Home/Tabs/TabNew");
        Assert.Equal([1, 7], m.ShownCards());
        m.Tap("Home/Tabs/TabAll");
        Assert.Equal(8, m.ShownCards().Length);
    }

    [Fact]
    public void Favourites_keep_level_order_and_leave_the_favourite_tab_at_once()
    {
        var m = MenuWorld.Start();
        m.Tap("Home/Tabs/TabFavourite");
        Assert.Empty(m.ShownCards());

        m.Tap("Home/Tabs/TabAll");
        // Added in the order 7, 3, 5, yet the list must read 3, 5, 7. Song 3 goes through its real
        // button to cover the node wiring as well.
        m.Info(7).ButtonFAV_Click();
        m.Tap("Home/SongList/Content/Song3/Favourite");
        m.Info(5).ButtonFAV_Click();
        Assert.Equal([3, 5, 7], m.Menu.lstLevelFavorite);
        Assert.Equal(1, m.Data.GetLevel_Fav(3));
        Assert.Same(m.Info(3).sprFavOn, m.Info(3).ButtonFAV!.Sprite);

        m.Tap("Home/Tabs/TabFavourite");
        Assert.Equal([3, 5, 7], m.ShownCards());
        m.Tap("Home/SongList/Content/Song3/Favourite");
        // The favourite tab is open, so the card has to vanish within the tap, without a tab
        // switch.
        Assert.False(m.Card(3).ActiveSelf);
        Assert.Equal([5, 7], m.Menu.lstLevelFavorite);
        Assert.Equal(0, m.Data.GetLevel_Fav(3));
    }

    [Fact]
    public void A_favourite_stored_last_time_is_listed_and_marked_when_the_list_is_built()
    {
        // Level 6 is stored before level 2 to show that the list follows level order and not the
        // order of the saved values.
        var m = MenuWorld.Start(new Dictionary<string, int> { ["KEY_OPENGAME"] = 1, ["KEY_LEVEL_FAV6"] = 1, ["KEY_LEVEL_FAV2"] = 1 });
        Assert.Equal([2, 6], m.Menu.lstLevelFavorite);
        Assert.True(m.Info(6).isFAV);
        Assert.False(m.Info(5).isFAV);
    }

    [Fact]
    public void An_empty_filter_hides_every_card()
    {
        var m = MenuWorld.Start();
        // An empty list means that nothing matches; it must not be taken as having no filter.
        m.Menu.ShowLevelOther([]);
        Assert.Empty(m.ShownCards());
    }

    [Fact]
    public void Cards_take_the_head_pictures_in_rotation_and_show_their_place_and_marker()
    {
        var m = MenuWorld.Start();
        var heads = m.Menu.lstHead;
        Assert.Equal(6, heads.Count);
        for (var level = 1; level <= 8; level++)
        {
            // With six pictures, level 6 takes index 5, level 7 wraps to 0 and level 8 takes 1.
            Assert.Equal((level - 1) % heads.Count, m.Info(level).idHead);
            Assert.Same(heads[(level - 1) % heads.Count], m.Info(level).HEADLEVEL!.Sprite);
            Assert.Equal(level.ToString(), m.Info(level).ID!.Text);
        }
        Assert.Same(m.Menu.sprNew, m.Info(1).STATUS!.Sprite);
        Assert.Same(m.Menu.sprHot, m.Info(2).STATUS!.Sprite);
        // A plain song's marker is gone for good.
        Assert.Null(m.Info(3).STATUS);
        Assert.Null(m.World.Find("Menu/Home/SongList/Content/Song3/Picture/Marker"));
    }

    [Fact]
    public void A_rank_dot_lights_only_at_exactly_three_stars()
    {
        // Level 4 holds 1, 2 and 3 stars for its first three modes and nothing for the fourth, so
        // only the third dot is lit.
        var m = MenuWorld.Start(new Dictionary<string, int>
        {
            ["KEY_OPENGAME"] = 1, ["KEY_LEVEL_STAR_MODE4_1"] = 1, ["KEY_LEVEL_STAR_MODE4_2"] = 2, ["KEY_LEVEL_STAR_MODE4_3"] = 3,
        });
        var dots = m.Info(4).lstRank.Select(d => d.Color).ToArray();
        Assert.Equal([InfoLevel.clRankOff, InfoLevel.clRankOff, InfoLevel.clRankOn, InfoLevel.clRankOff], dots);
    }

    [Fact]
    public void Bottom_panels_swap_the_song_list_shop_and_settings_and_home_shows_the_chosen_gun()
    {
        var m = MenuWorld.Start();
        m.Tap("BottomBar/Shop");
        // The panels swap at once, but the background and button fades need this time to reach
        // their end values.
        m.Run(0.3f);
        Assert.False(m.Menu.LEVEL!.Node.ActiveSelf);
        Assert.True(m.Menu.SHOP!.ActiveSelf);
        Assert.Equal(1f, m.Menu.BGConvert!.Alpha, 3);
        Assert.Equal(1f, m.Menu.lstCgBottom[1].Alpha, 3);
        Assert.Equal(0f, m.Menu.lstCgBottom[0].Alpha, 3);
        Assert.False(m.Menu.lstBottomOff[1].ActiveSelf);

        m.Tap("BottomBar/Settings");
        Assert.False(m.Menu.SHOP.ActiveSelf);
        Assert.True(m.Menu.SETTING!.ActiveSelf);

        // Written straight to the data, bypassing the shop, so the gun picture can only be right
        // if the return to the songs reads the stored value.
        m.Data.SetItem_Selected(4);
        m.Tap("BottomBar/Songs");
        m.Run(0.3f);
        Assert.True(m.Menu.LEVEL.Node.ActiveSelf);
        Assert.False(m.Menu.SETTING.ActiveSelf);
        Assert.Equal(0f, m.Menu.BGConvert.Alpha, 3);
        Assert.Same(m.Menu.lstGun[4], m.Menu.mrGunPreview!.Sprite);
        // One sound for each of the three panel switches.
        Assert.Equal(3, m.Played("ClickStatus"));
    }

    [Fact]
    public void The_list_scrolls_under_the_mouse_wheel()
    {
        var m = MenuWorld.Start();
        var content = m.Menu.Content!.GetComponent<RectTransform>()!;
        var before = content.AnchoredPosition.Y;
        var list = m.World.Find("Menu/Home/SongList")!;
        var centre = m.World.Interface.ScreenCentre(list)!.Value;
        // The pointer has to be over the list for the wheel to reach it.
        m.World.Pointer.Move(centre);
        // A negative scroll moves the content up, which raises its anchored Y. The frames that
        // follow let the movement build up before it is compared.
        m.World.Pointer.Scroll(-3f);
        m.Step(30);
        Assert.True(content.AnchoredPosition.Y > before + 100f);
    }
}
