/*
 * Checks the on-screen potion slots together with the hero's inventory, the drinking routines and
 * the stored save. A tap or a number key leads to the view's UseItem, which takes one potion,
 * starts healing or mana on the hero's health component and stores what is left under
 * SaveKeys.Inventory. Loading a scene with a hero reads that JSON back and repairs what it can.
 * The view is reached through the static Inventory_UI.instance, so a scene with a hero must be
 * loaded first.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Game.UIGame.UIShop;

namespace YokaiBlade.Game.Tests.UIGame.UIShop;

public class InventoryViewTests
{
    /// <summary>
    /// The icon is looked up from the kind. It matters here because the view draws it and the save
    /// keeps its name.
    /// </summary>
    private static Collectable Item(CollectableType k, int price = 0)
        => new() { type = k, icon = YokaiBlade.Game.Content.Art.SpriteBank.Shared.Find(CollectableKinds.IconName(k)), price = price };

    /// <summary>
    /// Fills the inventory through Add, so the health potions land in slot 0 and the mana potions
    /// in slot 1, and more than five of either would be dropped. The step at the end lets the view
    /// redraw before a test reads it.
    /// </summary>
    private static HeroScene Stocked(int health, int mana)
    {
        var s = new HeroScene();
        s.Health.isRegenerating = true;
        for (int i = 0; i < health; i++) s.Health.inventory.Add(Item(CollectableType.HPMEDIUM));
        for (int i = 0; i < mana; i++) s.Health.inventory.Add(Item(CollectableType.MPSMALL));
        s.Host.Step();
        return s;
    }

    /// <summary>
    /// Looked up again on each use, so it follows the current instance when a scene load replaces
    /// the view.
    /// </summary>
    private static Inventory_UI View => Inventory_UI.instance!;

    [Fact]
    public void The_slots_show_each_kinds_picture_and_count_and_empty_slots_show_nothing()
    {
        using var s = Stocked(3, 0);
        var hp = View.slots[0];
        var mp = View.slots[1];
        Assert.Equal("item/hp_medium", hp.itemIcon!.sprite!.Name);
        Assert.Equal(Vector4.One, hp.itemIcon.color);
        Assert.Equal("3", hp.quantityText!.text);
        Assert.Null(mp.itemIcon!.sprite);
        // An empty slot needs zero alpha as well as no sprite, since an image without a sprite
        // could still draw as a plain block.
        Assert.Equal(0f, mp.itemIcon.color.W);
        Assert.Equal("", mp.quantityText!.text);
    }

    [Fact]
    public void Tapping_a_slot_drinks_one_potion_starts_its_routine_and_stores_the_rest()
    {
        using var s = Stocked(2, 0);
        // Lowers health first so the potion has something to restore; it is back at 100 when read
        // 1.05 seconds later.
        s.Health.currentHealth = 10;
        Assert.True(s.Host.Click("Potion Slot 1"));
        s.Host.Step();
        Assert.True(s.Health.IsHealing);
        Assert.True(s.Health.healingEffectImage2!.Entity.ActiveSelf);
        Assert.Equal("1", View.slots[0].quantityText!.text);
        // The save is read straight after the drink, with no scene change or exit between. It
        // holds the kind as a number and the icon as a name.
        var saved = SavedInventory.FromJson(s.T.Prefs.GetString(SaveKeys.Inventory))!;
        Assert.Equal((int)CollectableType.HPMEDIUM, saved.slots[0].type);
        Assert.Equal(1, saved.slots[0].count);
        Assert.Equal("item/hp_medium", saved.slots[0].icon);
        s.Host.RunFor(1.05f);
        Assert.Equal(100, s.Health.currentHealth);
    }

    [Fact]
    public void A_second_health_potion_waits_for_the_first_while_a_mana_potion_goes_at_once()
    {
        using var s = Stocked(3, 2);
        View.UseItem(0);
        s.Host.Step();
        // The first health potion is still working, so this use is refused and the count stays at
        // 2. The mana potion has its own routine and is not held up.
        View.UseItem(0);
        Assert.Equal(2, s.Health.inventory.slots[0].count);
        View.UseItem(1);
        Assert.True(s.Health.IsManaling);
        Assert.Equal(1, s.Health.inventory.slots[1].count);
        // After 3.1 seconds the first potion is finished, so the next use is accepted and the
        // count falls from 2 to 1.
        s.Host.RunFor(3.1f);
        View.UseItem(0);
        Assert.Equal(1, s.Health.inventory.slots[0].count);
    }

    [Fact]
    public void A_dead_hero_cannot_drink_and_keeps_the_potion()
    {
        using var s = Stocked(1, 1);
        // Damage far beyond the hero's health. The refusal has to come before a potion is taken,
        // or the counts would drop with no effect.
        s.Health.TakeDamage(10000);
        View.UseItem(0);
        View.UseItem(1);
        Assert.False(s.Health.IsHealing || s.Health.IsManaling);
        Assert.Equal(1, s.Health.inventory.slots[0].count);
        Assert.Equal(1, s.Health.inventory.slots[1].count);
    }

    [Fact]
    public void Keys_1_and_2_drink_from_their_slots_and_the_last_potion_empties_the_slot()
    {
        using var s = Stocked(0, 1);
        // Key 2 drinks from index 1, and key 1 from index 0.
        s.Host.TapKey("D2");
        s.Host.Step();
        Assert.True(s.Health.IsManaling);
        Assert.Equal(CollectableType.NONE, s.Health.inventory.slots[1].type);
        Assert.Null(View.slots[1].itemIcon!.sprite);
        Assert.Equal("", View.slots[1].quantityText!.text);
        // An empty slot does nothing.
        s.Host.TapKey("D1");
        Assert.False(s.Health.IsHealing);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void Drinking_from_a_slot_that_does_not_exist_is_ignored(int index)
    {
        using var s = Stocked(1, 1);
        View.UseItem(index);
        Assert.Equal(1, s.Health.inventory.slots[0].count);
        Assert.False(s.Health.IsHealing);
    }

    [Fact]
    public void The_inventory_comes_back_after_a_restart_with_its_pictures()
    {
        var s = Stocked(2, 4);
        // Drinking stores the inventory, so of the 2 and 4 potions stocked, 2 and 3 are expected
        // after the restart.
        View.UseItem(1);
        s.Host.Step();
        var t = s.T.Restart();
        try
        {
            // The restarted host has no scene of its own yet. Loading one with a hero is what
            // brings the inventory back.
            t.Host.LoadScene(TrainingGround.Name);
            t.Host.Step(3);
            var inv = Playermau.PlayerSingleton.Instance!.playerHealth!.inventory;
            Assert.Equal(CollectableType.HPMEDIUM, inv.slots[0].type);
            Assert.Equal(2, inv.slots[0].count);
            Assert.Equal(CollectableType.MPSMALL, inv.slots[1].type);
            Assert.Equal(3, inv.slots[1].count);
            Assert.Equal("item/mp_small", Inventory_UI.instance!.slots[1].itemIcon!.sprite!.Name);
        }
        finally { t.Dispose(); }
    }

    /// <summary>
    /// Columns: the stored JSON, the expected counts in slots 0 and 1, and the warning expected in
    /// the log, or null for none. An empty slot list is valid JSON, yet it is treated like
    /// unreadable text.
    /// </summary>
    public static TheoryData<string, int, int, string?> Stored => new()
    {
        // Unreadable text keeps two empty slots and says so.
        { "{not json", 0, 0, Inventory_UI.UnreadableSave },
        { "{\"slots\":[]}", 0, 0, Inventory_UI.UnreadableSave },
        // A single stored slot keeps its potions; the missing slot comes back empty.
        { "{\"slots\":[{\"type\":1,\"count\":2,\"maxAllowed\":5,\"icon\":\"item/hp_small\"}]}", 2, 0, null },
        // A renamed picture falls back to the kind's own; a count past capacity is cut to it.
        { "{\"slots\":[{\"type\":3,\"count\":9,\"maxAllowed\":5,\"icon\":\"old/name\"},{\"type\":0,\"count\":0,\"maxAllowed\":5,\"icon\":\"\"}]}", 5, 0, null },
        // An unknown kind or an empty count reads as an empty slot.
        { "{\"slots\":[{\"type\":42,\"count\":2,\"maxAllowed\":5,\"icon\":\"\"},{\"type\":5,\"count\":0,\"maxAllowed\":5,\"icon\":\"item/mp_medium\"}]}", 0, 0, null },
        { "{\"slots\":[{\"type\":2,\"count\":1,\"maxAllowed\":5,\"icon\":\"item/hp_medium\"},{\"type\":6,\"count\":3,\"maxAllowed\":5,\"icon\":\"item/mp_big\"}]}", 1, 3, null },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void A_stored_inventory_is_read_back_safely(string json, int hpCount, int mpCount, string? warning)
    {
        using var t = new TestHost();
        // The text has to be stored before the scene loads, because that is when the inventory is
        // read.
        t.Prefs.SetString(SaveKeys.Inventory, json);
        t.Host.LoadScene(TrainingGround.Name);
        t.Host.Step(3);
        var inv = Playermau.PlayerSingleton.Instance!.playerHealth!.inventory;
        Assert.Equal(2, inv.slots.Count);
        Assert.Equal(hpCount, inv.slots[0].count);
        Assert.Equal(mpCount, inv.slots[1].count);
        for (int i = 0; i < 2; i++)
        {
            // Count and kind must agree: an empty slot has kind NONE, and a filled one carries its
            // own kind's picture. This is what catches "old/name" surviving the load.
            if (inv.slots[i].count == 0) Assert.Equal(CollectableType.NONE, inv.slots[i].type);
            else Assert.Equal(CollectableKinds.IconName(inv.slots[i].type), inv.slots[i].icon!.Name);
        }
        // Repairs such as cutting 9 potions to 5 must stay silent; only a save that is given up on
        // is logged.
        if (warning is null) Assert.DoesNotContain(t.Host.Log, l => l.Contains(Inventory_UI.UnreadableSave, StringComparison.Ordinal));
        else Assert.Contains(t.Host.Log, l => l.Contains(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_inventory_with_more_slots_than_the_view_stays_loaded_and_shows_its_first_two()
    {
        using var t = new TestHost();
        const string json = "{\"slots\":[{\"type\":1,\"count\":2,\"maxAllowed\":5,\"icon\":\"item/hp_small\"},"
            + "{\"type\":4,\"count\":3,\"maxAllowed\":5,\"icon\":\"item/mp_small\"},{\"type\":3,\"count\":1,\"maxAllowed\":5,\"icon\":\"item/hp_big\"}]}";
        t.Prefs.SetString(SaveKeys.Inventory, json);
        t.Host.LoadScene(TrainingGround.Name);
        t.Host.Step(3);
        var inv = Playermau.PlayerSingleton.Instance!.playerHealth!.inventory;
        // The view has places for two slots, but the inventory must keep all three it was given.
        Assert.Equal(3, inv.slots.Count);
        Assert.Equal(CollectableType.HPBIG, inv.slots[2].type);
        var view = Inventory_UI.instance!;
        Assert.Equal("item/hp_small", view.slots[0].itemIcon!.sprite!.Name);
        Assert.Equal("item/mp_small", view.slots[1].itemIcon!.sprite!.Name);
        Assert.DoesNotContain(t.Host.Log, l => l.Contains(Inventory_UI.UnreadableSave, StringComparison.Ordinal));
        // Saving again keeps the third slot's potion.
        view.SaveInventoryState();
        // Type 3 is HPBIG, which only the third slot holds, so finding it in the text shows that
        // slot was written.
        Assert.Contains("\"type\":3", t.Prefs.GetString(SaveKeys.Inventory));
    }
}
