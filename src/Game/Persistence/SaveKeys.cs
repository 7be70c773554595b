using System.Globalization;

namespace YokaiBlade.Game.Persistence;

/// <summary>
/// Every key the game keeps in the preference store, spelled once. Owners still read and write the
/// store themselves at the moments their behaviour gives; this is only the table of names.
/// </summary>
public static class SaveKeys
{
    private static SaveKey Int(string name, int d = 0) => new(name, SaveKind.Int, d);
    private static SaveKey Float(string name, float d = 0f) => new(name, SaveKind.Float, d);
    private static SaveKey Str(string name, string d = "") => new(name, SaveKind.String, d);
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    // Hero progression, written together and read together.
    public static readonly SaveKey Level = Int("Level", 1);
    public static readonly SaveKey ExperiencePoints = Float("ExperiencePoints", 0f);
    public static readonly SaveKey BaseMaxHealth = Int("BaseMaxHealth", 100);
    public static readonly SaveKey BaseMaxMana = Int("BaseMaxMana", 100);
    public static readonly SaveKey BaseDamage = Int("BaseDamage", 5);
    public static readonly SaveKey CriticalHitChance = Float("CriticalHitChance", 0.1f);
    public static readonly SaveKey Speed = Float("Speed", 3.5f);

    // Wallet.
    public static readonly SaveKey MoneyAmount = Int("MoneyAmount", 20000);
    public static readonly SaveKey DiamondAmount = Int("DiamondAmount", 1000);

    // Potion inventory as JSON; absent means two empty slots.
    public static readonly SaveKey Inventory = Str("inventory");

    // Pets.
    public static SaveKey PetPurchased(string petID) => Int(petID + "_purchased");
    public static readonly SaveKey IsPetActive = Int("IsPetActive");
    public static readonly SaveKey CurrentPet = Int("CurrentPet");

    // Outfits.
    public static SaveKey PurchasedSkin(int i) => Int("PurchasedSkin_" + N(i));
    public static readonly SaveKey SelectedSkin = Int("SelectedSkin");

    /// <summary>The worn outfit; a stored position outside the list reads as the first outfit.</summary>
    public static int ReadSelectedSkin(Platform.PreferenceStore store, int outfitCount)
    {
        int i = SelectedSkin.ReadInt(store);
        return i < 0 || i >= outfitCount ? 0 : i;
    }

    // Skill shop: seven entries in a fixed order.
    public const int SkillShopEntries = 7;
    public static SaveKey SkillLearned(int i) => Int("Skill" + N(i));
    public static readonly SaveKey UpgradePrice = Int("UpgradePrice");
    public static readonly SaveKey UpgradePrice2 = Int("UpgradePrice2");
    public static readonly SaveKey UpgradePrice3 = Int("UpgradePrice3");
    public static readonly SaveKey UpgradePrice4 = Int("UpgradePrice4");
    public static readonly SaveKey UpgradeHP = Int("UpgradeHP");
    public static readonly SaveKey UpgradeMP = Int("UpgradeMP");
    public static readonly SaveKey UpgradeDamage = Int("UpgradeDamage");
    public static readonly SaveKey HPLevel = Int("HPLevel", 1);
    public static readonly SaveKey MPLevel = Int("MPLevel", 1);
    public static readonly SaveKey DamageLevel = Int("DamageLevel", 1);

    /// <summary>The five saved values of active skill <paramref name="skill"/> (1 to 4); its level key gates the rest.</summary>
    public static SkillKeys ActiveSkill(int skill)
    {
        if (skill < 1 || skill > 4) throw new ArgumentOutOfRangeException(nameof(skill));
        string p = "Skill" + N(skill);
        // The fourth skill's damage is a burn per second, kept as a float.
        var damage = skill == 4 ? Float(p + "Damage") : Int(p + "Damage");
        return new SkillKeys(Int(p + "Level"), damage, Int(p + "ManaCost"), Float(p + "CriticalHit"), Float(p + "Cooldown"));
    }

    // Tasks, keyed by position in the task list.
    public static SaveKey TaskCompleted(int i) => Int("Task_" + N(i) + "_Completed");
    public static SaveKey TaskReward(int i) => Int("Task_" + N(i) + "_Reward");
    public static SaveKey TaskEnemiesDefeated(int i) => Int("Task_" + N(i) + "_EnemiesDefeated");
    public static SaveKey TaskUsePoint(int i) => Int("Task_" + N(i) + "_UsePoint");

    // Daily login reward.
    public static readonly SaveKey LastDate = Int("LastDate");
    public static readonly SaveKey LastClaimDate = Int("LastClaimDate");
    public static SaveKey Day(int k) => Int("Day_" + N(k));

    // Level map.
    public static SaveKey Unlocked(int n) => Int("UnKock" + N(n) + "Kock", n == 1 ? 1 : 0);
    public static readonly SaveKey CurrentLevelNumber = Int("CurrentLevelNumber", 1);

    // Interface settings.
    public static readonly SaveKey CurrentLanguage = Str("currentLanguage", "en");
    public static readonly SaveKey HasLoadedOnce = Int("HasLoadedOnce");
    public static readonly SaveKey VolumeLevel = Float("VolumeLevel", 1f);
    public static readonly SaveKey TutorialShown = Int("TutorialShown");
    public static readonly SaveKey TutorialBoss = Int("TutorialBoss");
    public static readonly SaveKey HideTouchControls = Int("HideTouchControls");

    // The campaign's record for the closing screen, each written when it changes.
    /// <summary>Whole seconds of game time played with the hero on screen (pauses do not count).</summary>
    public static readonly SaveKey TimePlayed = Int("TimePlayed");
    /// <summary>Every kill a level counted, bosses included.</summary>
    public static readonly SaveKey DemonsSlain = Int("DemonsSlain");
    /// <summary>Boss forms defeated; a boss beaten again on a replay counts again.</summary>
    public static readonly SaveKey BossesBeaten = Int("BossesBeaten");
    public static readonly SaveKey HeroDeaths = Int("HeroDeaths");
}

public sealed record SkillKeys(SaveKey Level, SaveKey Damage, SaveKey ManaCost, SaveKey CriticalHit, SaveKey Cooldown)
{
    public IEnumerable<SaveKey> All => new[] { Level, Damage, ManaCost, CriticalHit, Cooldown };

    /// <summary>
    /// The skill's saved values, read only when its level key exists (then absent ones read as 0);
    /// null leaves the skill at its own defaults.
    /// </summary>
    public SavedSkill? Read(Platform.PreferenceStore store)
    {
        if (!store.HasKey(Level)) return null;
        float damage = Damage.Kind == SaveKind.Float ? store.GetFloat(Damage, 0f) : store.GetInt(Damage, 0);
        return new SavedSkill(store.GetInt(Level, 0), damage, store.GetInt(ManaCost, 0), store.GetFloat(CriticalHit, 0f), store.GetFloat(Cooldown, 0f));
    }
}

/// <summary>Saved values of one active skill; damage is a whole number except the burn per second of the fourth.</summary>
public readonly record struct SavedSkill(int Level, float Damage, int ManaCost, float CriticalHit, float Cooldown);
