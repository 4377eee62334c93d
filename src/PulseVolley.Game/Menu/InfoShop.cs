/*
 * Keeps one shop tile's look in step with the stored ownership and selection of its skin. LoadItem
 * sets the look from the store, ItemClick frames the tile at once and passes it to ShopManager,
 * and OffChoose and UnlockItem change it afterwards.
 */
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Menu;

/// <summary>One skin's tile in the shop: locked, unlocked, or unlocked and chosen (framed, not tappable).</summary>
public sealed class InfoShop : Component
{
    // Set in the scene.
    public Node? Lock;
    public Node? FrameChoose;
    public Button? btnItem;
    public int idItem;

    /// <summary>
    /// Copy of the stored ownership, refreshed by LoadItem and UnlockItem; ItemClick trusts it
    /// without asking the store.
    /// </summary>
    public bool isUnlockItem;

    public void LoadItem(int idSelected)
    {
        // With no data manager the comparison is false, so the tile shows as locked.
        if (DataManager.instance?.GetItem(idItem) == 1)
        {
            var chosen = idItem == idSelected;
            FrameChoose?.SetActive(chosen);
            if (btnItem is not null)
                btnItem.Interactable = !chosen;
            isUnlockItem = true;
            RemoveLock();
            return;
        }
        FrameChoose?.SetActive(false);
        if (btnItem is not null)
            btnItem.Interactable = true;
        isUnlockItem = false;
        Lock?.SetActive(true);
    }

    public void ItemClick()
    {
        SfxManager.instance?.SFX_Click();
        FrameChoose?.SetActive(true);
        if (btnItem is not null)
            btnItem.Interactable = false;
        // A locked skin is framed but not stored as selected; that waits for UnlockItem.
        if (isUnlockItem)
            DataManager.instance?.SetItem_Selected(idItem);
        ShopManager.instance?.CheckItemClick(idItem, isUnlockItem, this);
    }

    /// <summary>
    /// Changes the look only; the stored selection stays as it is.
    /// </summary>
    public void OffChoose()
    {
        FrameChoose?.SetActive(false);
        if (btnItem is not null)
            btnItem.Interactable = true;
    }

    /// <summary>Unlocks this skin for good and selects it.</summary>
    public void UnlockItem()
    {
        isUnlockItem = true;
        RemoveLock();
        DataManager.instance?.SetItem(idItem);
        DataManager.instance?.SetItem_Selected(idItem);
    }

    private void RemoveLock()
    {
        // The lock is destroyed, not hidden, so clearing the field lets LoadItem run again on an
        // unlocked tile without destroying it twice.
        if (Lock is null)
            return;
        World.Destroy(Lock);
        Lock = null;
    }
}
