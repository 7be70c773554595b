/*
 * Proves that a nonsensical stored value can neither reach the game nor flood the log. Put writes
 * a raw value under a key's name, Key finds the matching SaveKey, and its reader must return
 * either the value or the default. The last test takes the same idea through a real scene, where
 * the hero must start, walk and level up on such a store.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Persistence;

/// <summary>Stored values that parse but make no sense, per kind: each is read as its default, with one warning.</summary>
public class StoredValueCheckTests
{
    /// <summary>
    /// Names the type a value is written with, separately from the key's own kind, so that a test
    /// can store the wrong type on purpose.
    /// </summary>
    public enum Stored { Int, Float, String }

    /// <summary>
    /// Writes by plain name, which bypasses the SaveKey. Parsing ignores the machine's culture and
    /// accepts "NaN" and "Infinity".
    /// </summary>
    private static void Put(PreferenceStore s, string key, Stored kind, string value)
    {
        switch (kind)
        {
            case Stored.Int: s.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case Stored.Float: s.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            default: s.SetString(key, value); break;
        }
    }

    /// <summary>
    /// Numbered keys come from methods and the others from fields; a name missing here throws, so a
    /// new test row with a new key needs an arm too.
    /// </summary>
    private static SaveKey Key(string name) => name switch
    {
        "Level" => SaveKeys.Level,
        "ExperiencePoints" => SaveKeys.ExperiencePoints,
        "BaseMaxHealth" => SaveKeys.BaseMaxHealth,
        "Speed" => SaveKeys.Speed,
        "CriticalHitChance" => SaveKeys.CriticalHitChance,
        "MoneyAmount" => SaveKeys.MoneyAmount,
        "DiamondAmount" => SaveKeys.DiamondAmount,
        "CurrentPet" => SaveKeys.CurrentPet,
        "UnKock1Kock" => SaveKeys.Unlocked(1),
        "Day_3" => SaveKeys.Day(3),
        "currentLanguage" => SaveKeys.CurrentLanguage,
        "Skill1ManaCost" => SaveKeys.ActiveSkill(1).ManaCost,
        _ => throw new ArgumentException(name),
    };

    // What the store holds, how the key's reader sees it, and whether it warns.
    [Theory]
    [InlineData("Speed", Stored.Float, "NaN", "3.5", true)]
    [InlineData("Speed", Stored.Float, "Infinity", "3.5", true)]
    [InlineData("Speed", Stored.Float, "-Infinity", "3.5", true)]
    [InlineData("Speed", Stored.Float, "1e30", "3.5", true)]
    [InlineData("Speed", Stored.Float, "-0.5", "3.5", true)]
    [InlineData("Speed", Stored.Float, "3.72", "3.72", false)]
    [InlineData("Speed", Stored.Int, "4", "3.5", true)]
    [InlineData("ExperiencePoints", Stored.Float, "NaN", "0", true)]
    [InlineData("ExperiencePoints", Stored.Float, "-2", "0", true)]
    [InlineData("ExperiencePoints", Stored.Float, "12.5", "12.5", false)]
    [InlineData("CriticalHitChance", Stored.Float, "-0.1", "0.1", true)]
    [InlineData("CriticalHitChance", Stored.Float, "1", "1", false)]
    [InlineData("Level", Stored.Int, "-3", "1", true)]
    [InlineData("Level", Stored.Int, "0", "1", true)]
    [InlineData("Level", Stored.Int, "2147483647", "1", true)]
    [InlineData("Level", Stored.Int, "9", "9", false)]
    [InlineData("Level", Stored.String, "9", "1", true)]
    [InlineData("BaseMaxHealth", Stored.Int, "0", "100", true)]
    [InlineData("MoneyAmount", Stored.Int, "-1", "20000", true)]
    [InlineData("MoneyAmount", Stored.Int, "2000000000", "20000", true)]
    [InlineData("MoneyAmount", Stored.Int, "0", "0", false)]
    [InlineData("DiamondAmount", Stored.Int, "-2147483648", "1000", true)]
    [InlineData("CurrentPet", Stored.Int, "6", "0", true)]
    [InlineData("UnKock1Kock", Stored.Int, "7", "1", true)]
    [InlineData("Day_3", Stored.Int, "2", "2", false)]
    [InlineData("Day_3", Stored.Int, "-1", "0", true)]
    [InlineData("Skill1ManaCost", Stored.Int, "-5", "-5", false)]
    [InlineData("currentLanguage", Stored.String, "fr", "fr", false)]
    [InlineData("currentLanguage", Stored.Int, "1", "en", true)]
    public void A_stored_value_out_of_its_keys_range_or_kind_reads_as_the_default_and_warns_once(
        string name, Stored kind, string value, string expected, bool warns)
    {
        var log = new Log();
        var store = PreferenceStore.InMemory(log);
        Put(store, name, kind, value);
        // Flushing clears the dirty mark left by Put, so the IsDirty check at the end reflects the
        // reads alone.
        store.Flush();
        var key = Key(name);

        // Three reads must give the same answer but at most one warning. The reader follows the
        // key's kind, not the stored one: Level holding the text "9" goes through ReadInt and
        // gives 1.
        for (int i = 0; i < 3; i++)
        {
            string read = key.Kind switch
            {
                SaveKind.Int => key.ReadInt(store).ToString(System.Globalization.CultureInfo.InvariantCulture),
                SaveKind.Float => key.ReadFloat(store).ToString(System.Globalization.CultureInfo.InvariantCulture),
                _ => key.ReadString(store),
            };
            Assert.Equal(expected, read);
        }
        // Speed stored as the integer 4 has the wrong type, so it reads 3.5 and warns.
        // Skill1ManaCost at -5 passes without a warning, so negative numbers are not refused for
        // every key.
        Assert.Equal(warns ? 1 : 0, log.Count(LogLevel.Warning));
        if (warns) Assert.Contains(log.Lines, l => l.Contains("'" + name + "'", StringComparison.Ordinal));
        // Nothing was written back: the stored value waits for a real one.
        Assert.False(store.IsDirty);
        // The bad value must stay in the store; falling back to the default does not delete it.
        Assert.True(store.HasKey(name));
    }

    [Fact]
    public void A_real_value_written_over_a_bad_one_is_read_and_a_new_bad_one_warns_again()
    {
        var log = new Log();
        var store = PreferenceStore.InMemory(log);
        // NaN gives the first warning, 3.6 is accepted silently, and infinity gives the second.
        // The limit of one warning therefore applies to each bad value, not to the key for the
        // whole run.
        store.SetFloat("Speed", float.NaN);
        Assert.Equal(3.5f, SaveKeys.Speed.ReadFloat(store));
        store.SetFloat("Speed", 3.6f);
        Assert.Equal(3.6f, SaveKeys.Speed.ReadFloat(store));
        store.SetFloat("Speed", float.PositiveInfinity);
        Assert.Equal(3.5f, SaveKeys.Speed.ReadFloat(store));
        Assert.Equal(2, log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// Not a number, infinite, finite but far too large, and negative: four ways for a float to be
    /// unusable.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    [InlineData(-7f)]
    public void The_hero_starts_and_plays_on_a_store_of_nonsense_stats(float nonsense)
    {
        // The values are written in one run and read in the next, so the hero meets them as it
        // would a damaged save.
        var t = new TestHost();
        t.Prefs.SetFloat(SaveKeys.Speed, nonsense);
        t.Prefs.SetFloat(SaveKeys.ExperiencePoints, nonsense);
        t.Prefs.SetFloat(SaveKeys.CriticalHitChance, nonsense);
        t.Prefs.SetInt(SaveKeys.Level, -4);
        t.Prefs.SetInt(SaveKeys.BaseMaxHealth, int.MinValue);
        t.Prefs.SetInt(SaveKeys.MoneyAmount, -50);
        using var host = t.Restart();

        host.Host.LoadScene(TrainingGround.Name);
        host.Host.Step(3);
        var rig = PlayerSingleton.Instance!;
        var health = rig.playerHealth!;
        Assert.DoesNotContain(host.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
        // These are the defaults of the keys, so none of the stored nonsense reached the hero's
        // components.
        Assert.Equal(3.5f, rig.playerMovement!.speed);
        Assert.Equal(0.1f, rig.playerAttack!.criticalHitChance);
        Assert.Equal(1, health.level);
        Assert.Equal(100, health.baseMaxHealth);

        // It walks on the ground like any hero, and levels up from the default pool.
        var before = rig.playerMovement.Transform.Position;
        // At speed 3.5, half a second covers about 1.75 units; the range of 1 to 2.5 leaves room
        // around that, and the Y comparison to one decimal shows the hero stayed on the ground.
        rig.playerMovement.OnRightButton();
        host.Host.RunFor(0.5f);
        rig.playerMovement.OffMoveButton();
        var after = rig.playerMovement.Transform.Position;
        Assert.True(float.IsFinite(after.X) && float.IsFinite(after.Y));
        Assert.InRange(after.X - before.X, 1f, 2.5f);
        Assert.Equal(before.Y, after.Y, 1);
        health.IncreaseExperience(15);
        Assert.Equal(2, health.level);
        Assert.Equal(2f, health.experiencePoints, 3); // 15 from an empty pool, 13 to reach level 2
        // Gaining experience stores the new pool, so a valid number replaces the nonsense under
        // that key.
        Assert.Equal(health.experiencePoints, host.Prefs.GetFloat(SaveKeys.ExperiencePoints));
    }
}
