using System.Globalization;

namespace YokaiBlade.Game.Persistence;

/// <summary>
/// Every key the game keeps in the preference store, spelled once, with its kind, its value when
/// absent and the range a stored value must lie in to be used (integers: from 0 unless given).
/// Owners still read and write the store themselves at the moments their behaviour gives.
/// </summary>
public static class SaveKeys
{
    // Far beyond any balance or count a player reaches, and far enough below the integer limit
    // that adding a reward cannot overflow.
    private const double Count = 1_000_000_000;
    // Far beyond any stat the growth, shops, pets and outfits give.
    private const double Stat = 1_000_000;

    private static SaveKey Int(string name, int d = 0, double min = 0, double max = Count) => new(name, SaveKind.Int, d, min, max);
    private static SaveKey Flag(string name, int d = 0) => new(name, SaveKind.Int, d, 0, 1);
    private static SaveKey Float(string name, float d, double min, double max) => new(name, SaveKind.Float, d, min, max);
    private static SaveKey Str(string name, string d, int maxLength) => new(name, SaveKind.String, d, 0, maxLength);
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    // Hero progression, written together and read together.
    public static readonly SaveKey Level = Int("Level", 1, 1, 100);
    public static readonly SaveKey ExperiencePoints = Float("ExperiencePoints", 0f, 0, Count);
    public static readonly SaveKey BaseMaxHealth = Int("BaseMaxHealth", 100, 1, Stat);
    public static readonly SaveKey BaseMaxMana = Int("BaseMaxMana", 100, 0, Stat);
    public static readonly SaveKey BaseDamage = Int("BaseDamage", 5, 0, Stat);
    public static readonly SaveKey CriticalHitChance = Float("CriticalHitChance", 0.1f, 0, 10);
    public static readonly SaveKey Speed = Float("Speed", 3.5f, 0, 50);

    // Wallet.
    public static readonly SaveKey MoneyAmount = Int("MoneyAmount", 20000);
    public static readonly SaveKey DiamondAmount = Int("DiamondAmount", 1000);

    // Potion inventory as JSON; absent means two empty slots.
    public static readonly SaveKey Inventory = Str("inventory", "", 16 * 1024);

    // Pets.
    public static SaveKey PetPurchased(string petID) => Flag(petID + "_purchased");
    public static readonly SaveKey IsPetActive = Flag("IsPetActive");
    public static readonly SaveKey CurrentPet = Int("CurrentPet", 0, 0, 5);

    // Outfits.
    public static SaveKey PurchasedSkin(int i) => Flag("PurchasedSkin_" + N(i));
    public static readonly SaveKey SelectedSkin = Int("SelectedSkin", 0, 0, 999);

    /// <summary>The worn outfit; a stored position outside the list reads as the first outfit.</summary>
    public static int ReadSelectedSkin(Platform.PreferenceStore store, int outfitCount)
    {
        int i = SelectedSkin.ReadInt(store);
        return i < 0 || i >= outfitCount ? 0 : i;
    }

    // Skill shop: seven entries in a fixed order.
    public const int SkillShopEntries = 7;
    public static SaveKey SkillLearned(int i) => Flag("Skill" + N(i));
    public static readonly SaveKey UpgradePrice = Int("UpgradePrice");
    public static readonly SaveKey UpgradePrice2 = Int("UpgradePrice2");
    public static readonly SaveKey UpgradePrice3 = Int("UpgradePrice3");
    public static readonly SaveKey UpgradePrice4 = Int("UpgradePrice4");
    public static readonly SaveKey UpgradeHP = Int("UpgradeHP");
    public static readonly SaveKey UpgradeMP = Int("UpgradeMP");
    public static readonly SaveKey UpgradeDamage = Int("UpgradeDamage");
    public static readonly SaveKey HPLevel = Int("HPLevel", 1, 1, 100);
    public static readonly SaveKey MPLevel = Int("MPLevel", 1, 1, 100);
    public static readonly SaveKey DamageLevel = Int("DamageLevel", 1, 1, 100);

    /// <summary>The five saved values of active skill <paramref name="skill"/> (1 to 4); its level key gates the rest.</summary>
    public static SkillKeys ActiveSkill(int skill)
    {
        if (skill < 1 || skill > 4) throw new ArgumentOutOfRangeException(nameof(skill));
        string p = "Skill" + N(skill);
        // The fourth skill's damage is a burn per second, kept as a float. Upgrades lower the mana
        // cost by a fixed step, so a fully upgraded cheap skill may cost less than nothing.
        var damage = skill == 4 ? Float(p + "Damage", 0f, 0, Stat) : Int(p + "Damage", 0, 0, Stat);
        return new SkillKeys(Int(p + "Level", 0, 0, 100), damage, Int(p + "ManaCost", 0, -Stat, Stat),
            Float(p + "CriticalHit", 0f, 0, 10), Float(p + "Cooldown", 0f, -3600, 3600));
    }

    // Tasks, keyed by position in the task list.
    public static SaveKey TaskCompleted(int i) => Flag("Task_" + N(i) + "_Completed");
    public static SaveKey TaskReward(int i) => Flag("Task_" + N(i) + "_Reward");
    public static SaveKey TaskEnemiesDefeated(int i) => Int("Task_" + N(i) + "_EnemiesDefeated");
    public static SaveKey TaskUsePoint(int i) => Int("Task_" + N(i) + "_UsePoint");

    // Daily login reward.
    public static readonly SaveKey LastDate = Int("LastDate");
    public static readonly SaveKey LastClaimDate = Int("LastClaimDate");
    // 0 = not claimed, 2 = claimed.
    public static SaveKey Day(int k) => Int("Day_" + N(k), 0, 0, 2);

    // Level map.
    public static SaveKey Unlocked(int n) => Flag("UnKock" + N(n) + "Kock", n == 1 ? 1 : 0);
    // Stored as asked, also past the last level.
    public static readonly SaveKey CurrentLevelNumber = Int("CurrentLevelNumber", 1, 1, 999);

    // Interface settings.
    // Any language code is kept as chosen; only its length is bounded.
    public static readonly SaveKey CurrentLanguage = Str("currentLanguage", "en", 64);
    public static readonly SaveKey HasLoadedOnce = Flag("HasLoadedOnce");
    public static readonly SaveKey VolumeLevel = Float("VolumeLevel", 1f, 0, 1);
    // Presence only.
    public static readonly SaveKey TutorialShown = Int("TutorialShown", 0, int.MinValue, int.MaxValue);
    public static readonly SaveKey TutorialBoss = Int("TutorialBoss", 0, int.MinValue, int.MaxValue);
    public static readonly SaveKey HideTouchControls = Flag("HideTouchControls");
    // A control the player moved to another key or gamepad button, by the control's name; empty keeps the default.
    public static SaveKey ControlKey(string action) => Str("ControlKey_" + action, "", 32);
    public static SaveKey ControlButton(string action) => Str("ControlButton_" + action, "", 32);
    // The window: full screen or not, and its size when windowed.
    public static readonly SaveKey FullScreen = Flag("FullScreen");
    public static readonly SaveKey WindowWidth = Int("WindowWidth", 1280, 320, 16384);
    public static readonly SaveKey WindowHeight = Int("WindowHeight", 720, 180, 16384);
    // Bigger attack warnings, for players who find them hard to see.
    public static readonly SaveKey LargeWarnings = Flag("LargeWarnings");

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
        // An unusable level counts as none: the skill keeps its own defaults.
        if (!Level.TryRead(store, out int level)) return null;
        float damage = Damage.Kind == SaveKind.Float ? Damage.ReadFloat(store, 0f) : Damage.ReadInt(store, 0);
        return new SavedSkill(level, damage, ManaCost.ReadInt(store, 0), CriticalHit.ReadFloat(store, 0f), Cooldown.ReadFloat(store, 0f));
    }
}

/// <summary>Saved values of one active skill; damage is a whole number except the burn per second of the fourth.</summary>
public readonly record struct SavedSkill(int Level, float Damage, int ManaCost, float CriticalHit, float Cooldown);
