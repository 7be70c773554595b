/*
 * Pins down the contract of the save keys: their exact spelling, their kind, and the value each
 * reads as when nothing is stored. Changing a name would orphan progress that players have already
 * saved, and changing a default would alter a new game. Each test reads through a SaveKey against
 * a fresh in-memory store, so no test sees another's values.
 */
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Persistence;

public class SaveKeysTests
{
    private static PreferenceStore Empty() => PreferenceStore.InMemory(new Log());

    /// <summary>
    /// Number 1 of the unlock keys starts open, while 2 and 46 start closed, so the default depends
    /// on the number inside the key.
    /// </summary>
    [Theory]
    [InlineData("Level", 1)]
    [InlineData("BaseMaxHealth", 100)]
    [InlineData("BaseMaxMana", 100)]
    [InlineData("BaseDamage", 5)]
    [InlineData("MoneyAmount", 20000)]
    [InlineData("DiamondAmount", 1000)]
    [InlineData("CurrentLevelNumber", 1)]
    [InlineData("UnKock1Kock", 1)]
    [InlineData("UnKock2Kock", 0)]
    [InlineData("UnKock46Kock", 0)]
    [InlineData("TimePlayed", 0)]
    [InlineData("DemonsSlain", 0)]
    [InlineData("BossesBeaten", 0)]
    [InlineData("HeroDeaths", 0)]
    public void Empty_store_gives_the_starting_integers(string key, int expected)
    {
        var k = FindInt(key);
        Assert.Equal(expected, k.ReadInt(Empty()));
    }

    [Fact]
    public void Empty_store_gives_the_starting_floats_and_language()
    {
        var s = Empty();
        Assert.Equal(0.1f, SaveKeys.CriticalHitChance.ReadFloat(s));
        Assert.Equal(3.5f, SaveKeys.Speed.ReadFloat(s));
        Assert.Equal(0f, SaveKeys.ExperiencePoints.ReadFloat(s));
        Assert.Equal("en", SaveKeys.CurrentLanguage.ReadString(s));
        // The inventory is checked by presence only: on a new store there is no value to read.
        Assert.False(s.HasKey(SaveKeys.Inventory));
    }

    /// <summary>
    /// The position sits in the middle of the name, so 12 gives "Task_12_Reward".
    /// </summary>
    [Theory]
    [InlineData(0, "Task_0_Completed", "Task_0_Reward", "Task_0_EnemiesDefeated", "Task_0_UsePoint")]
    [InlineData(12, "Task_12_Completed", "Task_12_Reward", "Task_12_EnemiesDefeated", "Task_12_UsePoint")]
    public void Task_keys_are_spelled_by_list_position(int i, string c, string r, string e, string u)
    {
        Assert.Equal(c, SaveKeys.TaskCompleted(i).Name);
        Assert.Equal(r, SaveKeys.TaskReward(i).Name);
        Assert.Equal(e, SaveKeys.TaskEnemiesDefeated(i).Name);
        Assert.Equal(u, SaveKeys.TaskUsePoint(i).Name);
    }

    /// <summary>
    /// The kind decides which setter and reader fit the damage key, so skill 4 must be handled as a
    /// float where skills 1 to 3 use integers.
    /// </summary>
    [Theory]
    [InlineData(1, SaveKind.Int)]
    [InlineData(2, SaveKind.Int)]
    [InlineData(3, SaveKind.Int)]
    [InlineData(4, SaveKind.Float)]
    public void Only_the_fourth_skill_keeps_its_damage_as_a_float(int skill, SaveKind kind)
    {
        var keys = SaveKeys.ActiveSkill(skill);
        Assert.Equal("Skill" + skill + "Damage", keys.Damage.Name);
        Assert.Equal(kind, keys.Damage.Kind);
        Assert.Equal(SaveKind.Float, keys.CriticalHit.Kind);
        Assert.Equal(SaveKind.Float, keys.Cooldown.Kind);
        Assert.Equal(SaveKind.Int, keys.Level.Kind);
    }

    /// <summary>
    /// With five outfits the valid positions are 0 to 4. So 4 is kept, 5 and -1 fall back to 0, and
    /// null stands for a key that was never written.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void Selected_outfit_out_of_range_reads_as_the_first(int? stored, int expected)
    {
        var s = Empty();
        if (stored is int v) s.SetInt("SelectedSkin", v);
        Assert.Equal(expected, SaveKeys.ReadSelectedSkin(s, outfitCount: 5));
    }

    /// <summary>
    /// ReadFlag does not treat other non-zero numbers as true: 2 and -1 both read as false.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_exactly_one_reads_as_a_yes(int stored, bool expected)
    {
        var s = Empty();
        s.SetInt("HasLoadedOnce", stored);
        Assert.Equal(expected, SaveKeys.HasLoadedOnce.ReadFlag(s));
    }

    [Fact]
    public void Composite_keys_use_plain_digits()
    {
        Assert.Equal("UnKock10Kock", SaveKeys.Unlocked(10).Name);
        Assert.Equal("PurchasedSkin_3", SaveKeys.PurchasedSkin(3).Name);
        Assert.Equal("Skill6", SaveKeys.SkillLearned(6).Name);
        Assert.Equal("Day_7", SaveKeys.Day(7).Name);
        Assert.Equal("cat_purchased", SaveKeys.PetPurchased("cat").Name);
    }

    /// <summary>
    /// Unlock keys are built by number, cutting six characters from the front and four from the
    /// back: "UnKock46Kock" leaves "46". Other names are matched against the public fields of
    /// SaveKeys, so a key made by a method ends in the exception.
    /// </summary>
    private static SaveKey FindInt(string name)
    {
        if (name.StartsWith("UnKock", StringComparison.Ordinal))
            return SaveKeys.Unlocked(int.Parse(name[6..^4], System.Globalization.CultureInfo.InvariantCulture));
        foreach (var f in typeof(SaveKeys).GetFields())
            if (f.GetValue(null) is SaveKey k && k.Name == name) return k;
        throw new KeyNotFoundException(name);
    }
}
