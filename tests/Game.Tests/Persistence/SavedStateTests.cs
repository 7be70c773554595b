/*
 * Checks that saved state survives the trip out and back: the inventory as JSON, skill values,
 * task progress, and a whole set of preferences across a restart. Most tests use an in-memory
 * store; the last one uses a real data folder shared by two hosts.
 */
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Persistence;

public class SavedStateTests
{
    [Fact]
    public void Inventory_is_written_with_its_members_in_order_and_reads_back_the_same_picture()
    {
        var inv = SavedInventory.Fresh();
        // A fresh inventory has two slots; only the first is replaced, so the second shows the
        // empty slot's defaults in the JSON. The text is compared exactly, which also fixes the
        // member order.
        inv.slots[0] = new SavedSlot { type = 1, count = 3, maxAllowed = 5, icon = "icon/coin" };
        string json = inv.ToJson();
        Assert.Equal("{\"slots\":[{\"type\":1,\"count\":3,\"maxAllowed\":5,\"icon\":\"icon/coin\"},{\"type\":0,\"count\":0,\"maxAllowed\":5,\"icon\":\"\"}]}", json);
        var back = SavedInventory.FromJson(json)!;
        Assert.Equal(2, back.slots.Count);
        Assert.Same(SpriteBank.Shared.Get("icon/coin"), SpriteBank.Shared.Get(back.slots[0].icon));
        // Text cut off in the middle yields null instead of an exception.
        Assert.Null(SavedInventory.FromJson("{\"slots\": [ {\"type\": "));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void Skill_values_come_back_only_when_the_level_key_exists(int skill, bool floatDamage)
    {
        var store = PreferenceStore.InMemory(new Log());
        var keys = SaveKeys.ActiveSkill(skill);
        if (floatDamage) store.SetFloat(keys.Damage, 2.5f); else store.SetInt(keys.Damage, 40);
        store.SetFloat(keys.Cooldown, 3f);
        // Damage and cooldown are already stored, yet the read gives null, because the level key
        // alone marks a skill as saved.
        Assert.Null(keys.Read(store));

        store.SetInt(keys.Level, 2);
        var read = keys.Read(store)!.Value;
        Assert.Equal(2, read.Level);
        // Damage is returned as a float for every skill, so the stored integer 40 comes back as
        // 40f. Mana cost and critical hit were never written and read as 0.
        Assert.Equal(floatDamage ? 2.5f : 40f, read.Damage);
        Assert.Equal(0, read.ManaCost);
        Assert.Equal(0f, read.CriticalHit);
        Assert.Equal(3f, read.Cooldown);
    }

    [Fact]
    public void Task_progress_belongs_to_a_position_not_to_a_task()
    {
        var store = PreferenceStore.InMemory(new Log());
        store.SetInt(SaveKeys.TaskEnemiesDefeated(0), 7);
        // Whatever task sits first in the list reads the progress kept for position 0.
        Assert.Equal(7, SaveKeys.TaskEnemiesDefeated(0).ReadInt(store));
        Assert.Equal(0, SaveKeys.TaskEnemiesDefeated(1).ReadInt(store));
    }

    [Fact]
    public void Values_written_in_one_run_are_read_by_the_next_on_the_same_folder()
    {
        var first = new TestHost();
        first.Prefs.SetInt(SaveKeys.Level, 4);
        first.Prefs.SetFloat(SaveKeys.Speed, 3.56f);
        first.Prefs.SetString(SaveKeys.Inventory, SavedInventory.Fresh().ToJson());
        first.Prefs.SetInt(SaveKeys.Unlocked(2), 1);
        // The test never flushes by itself, so Restart has to carry the pending values to the next
        // host.
        using var second = first.Restart();
        Assert.Equal(4, SaveKeys.Level.ReadInt(second.Prefs));
        Assert.Equal(3.56f, SaveKeys.Speed.ReadFloat(second.Prefs));
        Assert.True(SaveKeys.Unlocked(2).ReadFlag(second.Prefs));
        Assert.Equal(2, SavedInventory.FromJson(second.Prefs.GetString(SaveKeys.Inventory))!.slots.Count);
    }
}
