/*
 * Checks that the hero's level and stats are read from the store on load and written back whenever
 * one of them changes. Rig.Load reads the store, so tests either leave it empty, fill it
 * beforehand, or restart the host to see what was kept. AssertDefaults holds the expected starting
 * values, and Apply maps a name to one stat operation with a fixed amount. Current health and mana
 * are followed separately, as changes to the maxima leave them alone.
 */
using Playermau;
using YokaiBlade.Game.Persistence;

namespace YokaiBlade.Game.Tests.Hero.Progression;

public class SavedStatsTests
{
    [Fact]
    public void An_empty_store_starts_the_hero_on_the_defaults()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        AssertDefaults(rig);
        Assert.Equal(100, rig.Health.currentHealth);
        Assert.Equal(100, rig.Health.currentMana);
        Assert.Equal("Lv.1", rig.Health.levelText2!.text);
        Assert.Equal(0f, rig.Experience());
    }

    [Fact]
    public void Loading_from_an_empty_store_overwrites_whatever_the_fields_held()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        // Every value differs from its default, so a field that LoadPlayerHealth skipped would be
        // caught below.
        rig.Health.level = 7; rig.Health.experiencePoints = 4f;
        rig.Health.baseMaxHealth = 1; rig.Health.baseMaxMana = 2;
        rig.Attack.baseDamage = 3; rig.Attack.criticalHitChance = 0.9f; rig.Movement.speed = 9f;
        rig.Health.LoadPlayerHealth();
        AssertDefaults(rig);
    }

    /// <summary>
    /// Compared without tolerance, as defaults are assigned and not calculated. Change these
    /// together with the defaults used on load.
    /// </summary>
    private static void AssertDefaults(Rig rig)
    {
        Assert.Equal(1, rig.Health.level);
        Assert.Equal(0f, rig.Health.experiencePoints);
        Assert.Equal(100, rig.Health.baseMaxHealth);
        Assert.Equal(100, rig.Health.baseMaxMana);
        Assert.Equal(5, rig.Attack.baseDamage);
        Assert.Equal(0.1f, rig.Attack.criticalHitChance);
        Assert.Equal(3.5f, rig.Movement.speed);
    }

    [Fact]
    public void Levels_and_stats_survive_a_restart()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Health.IncreaseExperience(100);
        // Four levels bring the maximum to 140, and this adds 25 for 165, so the restart must keep
        // both kinds of change.
        rig.Health.IncreaseHealth(25);
        // The restarted host sees the values the first one saved, which is what carries the hero
        // across.
        using var again = t.Restart();
        var back = Rig.Load(again);
        Assert.Equal(5, back.Health.level);
        Assert.Equal(19.568998f, back.Health.experiencePoints, 0.00001f);
        Assert.Equal(165, back.Health.baseMaxHealth);
        Assert.Equal(140, back.Health.baseMaxMana);
        Assert.Equal(13, back.Attack.baseDamage);
        Assert.Equal(0.12f, back.Attack.criticalHitChance, 0.00001f);
        Assert.Equal(3.58f, back.Movement.speed, 0.00001f);
        // Current health was still 100 before the restart, as raising the maximum does not heal.
        // After loading, the hero starts full at the saved maximum.
        Assert.Equal(165, back.Health.currentHealth);
        Assert.Equal("Lv.5", back.Health.levelText2!.text);
        Assert.Equal(19.568998f / 37.1293f, back.Experience(), 0.0001f);
    }

    [Fact]
    public void The_first_level_up_after_a_restart_still_floats_its_text()
    {
        using var t = new TestHost();
        t.Prefs.SetInt(SaveKeys.Level, 4);
        var rig = Rig.Load(t);
        // Level 5 costs 28.561, so 29 gives exactly one level.
        rig.Health.IncreaseExperience(29);
        t.Host.Step();
        Assert.Equal(5, rig.Health.level);
        Assert.Single(t.Host.FindAll<YokaiBlade.Game.Hero.UI.FloatingLevelUP>());
        // Level 5 is odd: no critical chance.
        Assert.Equal(0.1f, rig.Attack.criticalHitChance);
    }

    /// <summary>
    /// The amounts here are tied to the expected values in the theory below: 100 + 15 = 115 for
    /// health, 5 - 3 = 2 for damage. Change both together.
    /// </summary>
    private static void Apply(Rig r, string name)
    {
        switch (name)
        {
            case "IncreaseHealth": r.Health.IncreaseHealth(15); break;
            case "DecreaseHealth": r.Health.DecreaseHealth(15); break;
            case "IncreaseMana": r.Health.IncreaseMana(20); break;
            case "DecreaseMana": r.Health.DecreaseMana(20); break;
            case "IncreaseBaseDamage": r.Attack.IncreaseBaseDamage(3); break;
            case "DecreaseBaseDamage": r.Attack.DecreaseBaseDamage(3); break;
            case "IncreaseCriticalHit": r.Attack.IncreaseCriticalHit(0.05f); break;
            case "DecreaseCriticalHit": r.Attack.DecreaseCriticalHit(0.05f); break;
            case "IncreaseSpeed": r.Movement.IncreaseSpeed(0.5f); break;
            case "DecreaseSpeed": r.Movement.DecreaseSpeed(0.5f); break;
            // A mistyped name fails loudly instead of testing nothing.
            default: throw new ArgumentException(name);
        }
    }

    [Theory]
    [InlineData("IncreaseHealth", "BaseMaxHealth", 115f)]
    [InlineData("DecreaseHealth", "BaseMaxHealth", 85f)]
    [InlineData("IncreaseMana", "BaseMaxMana", 120f)]
    [InlineData("DecreaseMana", "BaseMaxMana", 80f)]
    [InlineData("IncreaseBaseDamage", "BaseDamage", 8f)]
    [InlineData("DecreaseBaseDamage", "BaseDamage", 2f)]
    [InlineData("IncreaseCriticalHit", "CriticalHitChance", 0.15f)]
    [InlineData("DecreaseCriticalHit", "CriticalHitChance", 0.05f)]
    [InlineData("IncreaseSpeed", "Speed", 4f)]
    [InlineData("DecreaseSpeed", "Speed", 3f)]
    public void Each_stat_operation_changes_its_stat_and_saves_it_at_once(string name, string key, float expected)
    {
        // No frame is stepped after the operation, so the value must be saved within the call
        // itself.
        using var t = new TestHost();
        var rig = Rig.Load(t);
        Apply(rig, name);
        // Critical chance and speed are stored as floats, the rest as integers, so each key is
        // read by its own type. A missing key comes back as -1.
        float saved = key is "CriticalHitChance" or "Speed" ? t.Prefs.GetFloat(key, -1f) : t.Prefs.GetInt(key, -1);
        Assert.True(MathF.Abs(expected - saved) < 0.00001f, $"{name}: {key} saved {saved}, expected {expected}");
        // The whole set is written together, so the other values are there too.
        Assert.Equal(1, t.Prefs.GetInt("Level", -1));
        // Raising or lowering a maximum leaves the current pools as they were.
        Assert.Equal(100, rig.Health.currentHealth);
        Assert.Equal(100, rig.Health.currentMana);
    }

    [Fact]
    public void Lowering_the_maximum_below_current_health_leaves_the_current_health_above_it()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Health.DecreaseHealth(40);
        Assert.Equal(60, rig.Health.baseMaxHealth);
        // Nothing clamps the current value to the new maximum, so code that reads both must cope
        // with 100 out of 60.
        Assert.Equal(100, rig.Health.currentHealth);
    }

    [Fact]
    public void Stat_operations_refresh_no_text_until_the_caller_asks()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Health.IncreaseHealth(50);
        // The operation has already saved 150, but the text is stale until UpdateHealthManaBar
        // runs, so callers have to refresh it themselves.
        Assert.Equal("HP : 100", rig.Health.maxhealthText!.text);
        rig.Health.UpdateHealthManaBar();
        Assert.Equal("HP : 150", rig.Health.maxhealthText.text);
    }
}
