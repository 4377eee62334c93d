/*
 * Covers owning, previewing, unlocking and choosing gun skins in the shop panel. A tap on a locked
 * skin only previews it and offers the advertisement button, while a tap on an owned one stores it
 * as the selection. UnlockItem acts on the skin previewed last, so a tap on that skin has to come
 * before it.
 */
using PulseVolley.Game.Menu;

namespace PulseVolley.Game.Tests.Menu;

[Collection(GameStaticsCollection.Name)]
public sealed class ShopTests
{
    private static ShopManager Shop => ShopManager.instance!;

    [Fact]
    public void On_first_start_only_skin_0_is_owned_and_it_is_chosen()
    {
        var m = MenuWorld.Start();
        m.Tap("BottomBar/Shop");
        Assert.True(Shop.lstItem.Count >= 8);
        Assert.True(Shop.lstItem[0].isUnlockItem);
        Assert.True(Shop.lstItem[0].FrameChoose!.ActiveSelf);
        // The chosen skin's own button is disabled, and skin 0 has no lock node at all, hence the
        // null check.
        Assert.False(Shop.lstItem[0].btnItem!.Interactable);
        Assert.Null(Shop.lstItem[0].Lock);
        Assert.All(Shop.lstItem.Skip(1), t => Assert.True(!t.isUnlockItem && t.Lock!.ActiveSelf && !t.FrameChoose!.ActiveSelf));
        Assert.False(Shop.ButtonAds!.ActiveSelf);
        Assert.Same(Shop.lstImageItem[0], Shop.GunPreview!.Sprite);
    }

    [Fact]
    public void A_locked_skin_is_previewed_and_unlocked_by_advertisement_for_good()
    {
        var m = MenuWorld.Start();
        m.Tap("BottomBar/Shop");
        m.Tap("Shop/Skins/Skin3");
        Assert.True(Shop.ButtonAds!.ActiveSelf);
        Assert.Same(Shop.lstImageItem[3], Shop.GunPreview!.Sprite);
        Assert.False(Shop.lstItem[0].FrameChoose!.ActiveSelf);
        // Previewing moves the frame and the picture but leaves the stored selection at 0.
        Assert.Equal(0, m.Data.GetItem_Selected());

        // Leaving and coming back frames the stored choice again.
        m.Tap("BottomBar/Songs");
        m.Tap("BottomBar/Shop");
        Assert.True(Shop.lstItem[0].FrameChoose!.ActiveSelf);
        Assert.False(Shop.ButtonAds.ActiveSelf);

        m.Tap("Shop/Skins/Skin3");
        // Called directly, with no advertisement shown. It unlocks skin 3, tapped just before, and
        // selects it too. One frame then runs before the lock node is looked up.
        Shop.UnlockItem();
        m.Step();
        Assert.Equal(1, m.Data.GetItem(3));
        Assert.Equal(3, m.Data.GetItem_Selected());
        Assert.False(Shop.ButtonAds.ActiveSelf);
        Assert.Null(m.World.Find("Menu/Shop/Skins/Skin3/Lock"));
        Assert.Equal(1, m.Played("ModeOn"));

        m.Tap("Shop/Skins/Skin0");
        Assert.Equal(0, m.Data.GetItem_Selected());
        Assert.False(Shop.lstItem[3].FrameChoose!.ActiveSelf);
        m.Tap("Shop/Skins/Skin3");
        Assert.Equal(3, m.Data.GetItem_Selected());
        // Returning to the songs refreshes the home gun picture from the stored selection.
        m.Tap("BottomBar/Songs");
        Assert.Same(m.Menu.lstGun[3], m.Menu.mrGunPreview!.Sprite);
    }
}
