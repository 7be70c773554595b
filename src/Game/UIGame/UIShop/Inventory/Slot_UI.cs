/*
 * Draws one inventory slot and passes its tap on to Inventory_UI, whose Refresh calls SetItem or
 * SetEmpty on every update.
 */
using System.Globalization;
using System.Numerics;
using YokaiBlade.Game.Common;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>One potion slot on the combat screen: its picture, its count, and a tap that drinks one.</summary>
public sealed class Slot_UI : Component
{
    public Image? itemIcon;
    public Text? quantityText;

    private static readonly Vector4 Shown = Vector4.One;
    private static readonly Vector4 Hidden = new(1f, 1f, 1f, 0f);
    /// <summary>
    /// Ready-made strings spare a new one per frame; a saved slot may allow more than five, and
    /// such counts are formatted instead.
    /// </summary>
    private static readonly string[] Counts = { "0", "1", "2", "3", "4", "5" };

    /// <summary>Bound to the slot's tap; an empty slot does nothing.</summary>
    public void UseItem()
    {
        if (itemIcon is null || itemIcon.sprite is null) return;
        var view = Singleton.Live(Inventory_UI.instance, Engine);
        // The position among its siblings is the inventory index, so reordering the slot entities
        // changes which potion is drunk.
        view?.UseItem(Transform.GetSiblingIndex());
    }

    public void SetItem(Inventory.Slot slot)
    {
        if (itemIcon is not null)
        {
            itemIcon.sprite = slot.icon;
            itemIcon.color = Shown;
        }
        if (quantityText is not null)
        {
            int n = slot.count;
            string text = n >= 0 && n < Counts.Length ? Counts[n] : n.ToString(CultureInfo.InvariantCulture);
            // The text is assigned only when it differs, since this runs each frame.
            if (quantityText.text != text) quantityText.text = text;
        }
    }

    public void SetEmpty()
    {
        if (itemIcon is not null)
        {
            itemIcon.sprite = null;
            itemIcon.color = Hidden;
        }
        if (quantityText is not null && quantityText.text.Length != 0) quantityText.text = "";
    }
}
