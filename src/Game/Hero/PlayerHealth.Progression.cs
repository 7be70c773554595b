/*
 * Turns experience into levels, raises the stats that come with them, and loads and saves the
 * result. IncreaseExperience is the main path: it adds points, pays for as many levels as they
 * cover, calls UpdateMaxValues for each, then refreshes the bar and saves. Speed, base damage and
 * critical chance live on the movement and attack components but are stored from here, so those
 * references must be set before LoadPlayerHealth or SavePlayerHealth can include them.
 */
using System.Globalization;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UITaskList;
using YokaiBlade.Platform;

namespace Playermau;

// Experience, levels and the saved stats.
public sealed partial class PlayerHealth
{
    /// <summary>Experience to reach <paramref name="level"/>: 10, times 1.3 once per level above 1, step by step in single precision.</summary>
    public static float CalculateExperienceForLevel(float level)
    {
        // Level 1 gives 10, level 2 gives 13, level 3 gives 16.9 and level 10 about 106. This is
        // the price of that one step, not a running total.
        float xp = 10f;
        for (int i = 2; i <= level; i++) xp *= 1.3f;
        return xp;
    }

    /// <summary>Every point of experience given this run (not kept), so a level can tell what it gave.</summary>
    public long experienceEarned;

    /// <summary>
    /// One call can give several levels. At level 1 with no points, a gain of 30 pays 13 for level
    /// 2, then 16.9 for level 3, and keeps about 0.1.
    /// </summary>
    public void IncreaseExperience(int amount)
    {
        experienceEarned += amount;
        experiencePoints += amount;
        // At the top level the points are pinned to that level's price, which makes the bar read
        // exactly full.
        if (level >= maxLevel) experiencePoints = CalculateExperienceForLevel(maxLevel);
        while (experiencePoints >= CalculateExperienceForLevel(level + 1) && level < maxLevel)
        {
            levelUpAudio?.Play();
            level += 1;
            // The level has already gone up, so this subtracts the same price the loop condition
            // just compared with.
            experiencePoints -= CalculateExperienceForLevel(level);
            // previousLevel is the last level announced; it keeps the floating text and the task
            // check to one run per level reached.
            if (previousLevel < level)
            {
                var text = LanguageManager.Pick("Level UP", "Lên Cấp");
                if (text is not null) ShowFloatingLevelUp(text);
                previousLevel = level;
                var tasks = TaskList.instance;
                // A missing task list must not interrupt the level-up half way.
                if (tasks is not null && !(tasks == null)) tasks.CheckAndCompleteTasks();
                else Log.Warning("TaskList not found; level tasks not checked.");
            }
            UpdateMaxValues();
            UpdateHealthManaBar();
        }
        UpdateExperienceBar();
        SavePlayerHealth();
    }

    /// <summary>
    /// Adds one level's worth of growth rather than recomputing from the level, so a second call
    /// would grant it twice. Call it after level has been raised, because the critical bonus goes
    /// to even levels: from 1 to 10 the maxima gain 90 and the critical chance 0.05.
    /// </summary>
    public void UpdateMaxValues()
    {
        baseMaxHealth += 10;
        baseMaxMana += 10;
        if (playerAttack is not null) playerAttack.baseDamage += 2;
        if (playerMovement is not null) playerMovement.speed += 0.02f;
        if (level % 2 == 0 && playerAttack is not null) playerAttack.criticalHitChance += 0.01f;
        SavePlayerHealth();
    }

    /// <summary>
    /// Shows progress towards the next level: 5 points at level 1 is 5 / 13, about 0.38. At the top
    /// level there is no next price, so the second assignment replaces the first and measures
    /// against the top level's own.
    /// </summary>
    public void UpdateExperienceBar()
    {
        if (experienceBar is null) return;
        experienceBar.value = experiencePoints / CalculateExperienceForLevel(level + 1);
        if (level >= maxLevel) experienceBar.value = experiencePoints / CalculateExperienceForLevel(maxLevel);
    }

    public void UpdateLevelText()
    {
        var t = LanguageManager.Pick("Level : ", "Cấp : ");
        if (levelText is not null && t is not null) levelText.text = t + level.ToString(CultureInfo.InvariantCulture);
        if (levelText2 is not null) levelText2.text = "Lv." + level.ToString(CultureInfo.InvariantCulture);
    }

    public void maxHealthText()
    {
        if (maxhealthText is not null) maxhealthText.text = "HP : " + baseMaxHealth.ToString(CultureInfo.InvariantCulture);
    }

    public void maxManaText()
    {
        if (maxmanaText is not null) maxmanaText.text = "MP : " + baseMaxMana.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowFloatingLevelUp(string levelUpText)
    {
        if (floatinglevelPrefab is null) return;
        var copy = Instantiate(floatinglevelPrefab, Transform.Position);
        copy.GetComponentInChildren<FloatingLevelUP>()?.SetLevelUpText(levelUpText);
        Destroy(copy, 1.5f);
    }

    /// <summary>
    /// Overwrites the stats but leaves the current pools and the gauges alone; Start fills and
    /// draws them afterwards.
    /// </summary>
    public void LoadPlayerHealth()
    {
        var s = Engine.Prefs;
        experiencePoints = SaveKeys.ExperiencePoints.ReadFloat(s);
        baseMaxHealth = SaveKeys.BaseMaxHealth.ReadInt(s);
        baseMaxMana = SaveKeys.BaseMaxMana.ReadInt(s);
        level = SaveKeys.Level.ReadInt(s);
        if (playerMovement is not null) playerMovement.speed = SaveKeys.Speed.ReadFloat(s);
        if (playerAttack is not null)
        {
            playerAttack.baseDamage = SaveKeys.BaseDamage.ReadInt(s);
            playerAttack.criticalHitChance = SaveKeys.CriticalHitChance.ReadFloat(s);
        }
    }

    /// <summary>
    /// A missing movement or attack component is skipped, which leaves its stored values as they
    /// were.
    /// </summary>
    public void SavePlayerHealth()
    {
        var s = Engine.Prefs;
        // Same keys and order as the load.
        s.SetFloat(SaveKeys.ExperiencePoints, experiencePoints);
        s.SetInt(SaveKeys.BaseMaxHealth, baseMaxHealth);
        s.SetInt(SaveKeys.BaseMaxMana, baseMaxMana);
        s.SetInt(SaveKeys.Level, level);
        if (playerMovement is not null) s.SetFloat(SaveKeys.Speed, playerMovement.speed);
        if (playerAttack is not null)
        {
            s.SetInt(SaveKeys.BaseDamage, playerAttack.baseDamage);
            s.SetFloat(SaveKeys.CriticalHitChance, playerAttack.criticalHitChance);
        }
    }

    /// <summary>
    /// These four move a maximum and save at once. The current pools and the gauges stay unchanged
    /// until something else updates them, and a bonus is taken back by passing the same amount to
    /// the opposite method.
    /// </summary>
    public void IncreaseHealth(int amount) { baseMaxHealth += amount; SavePlayerHealth(); }
    public void DecreaseHealth(int amount) { baseMaxHealth -= amount; SavePlayerHealth(); }
    public void IncreaseMana(int amount) { baseMaxMana += amount; SavePlayerHealth(); }
    public void DecreaseMana(int amount) { baseMaxMana -= amount; SavePlayerHealth(); }
}
