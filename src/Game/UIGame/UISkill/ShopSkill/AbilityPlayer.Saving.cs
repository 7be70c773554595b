/*
 * Moves the shop's progress between the live objects and the preference store, in two separate
 * sets. One set holds the learned flags, keyed by position in `skills`; the other holds the
 * upgrade prices, the four skills' figures and the three stat levels. `Start` loads both once the
 * rig's skills are bound, since the upgrade values are written straight into those objects. Later,
 * `LearnSkill` saves the first set and `UpgradeSkill` the second.
 */
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISkill;

public sealed partial class AbilityPlayer
{
    /// <summary>
    /// The key comes from the list position, not from the entry's name, so reordering `skills`
    /// would hand a saved flag to a different entry.
    /// </summary>
    public void LoadSkills()
    {
        var store = Engine.Prefs;
        for (int i = 0; i < skills.Count; i++) skills[i].isLearn = SaveKeys.SkillLearned(i).ReadFlag(store);
    }

    public void SaveSkills()
    {
        var store = Engine.Prefs;
        // Written as 1 or 0 under the same index that `LoadSkills` reads back, so both loops must
        // number the entries alike.
        for (int i = 0; i < skills.Count; i++) store.SetInt(SaveKeys.SkillLearned(i), skills[i].isLearn ? 1 : 0);
    }

    /// <summary>Every stored value replaces its scene value only when present; a skill's values only with its level.</summary>
    public void LoadUpgradeState()
    {
        var store = Engine.Prefs;
        // The current value is passed as the fallback, so a price with no stored key keeps the
        // number set in the scene.
        upgradePrice = Stored(store, SaveKeys.UpgradePrice, upgradePrice);
        upgradePrice2 = Stored(store, SaveKeys.UpgradePrice2, upgradePrice2);
        upgradePrice3 = Stored(store, SaveKeys.UpgradePrice3, upgradePrice3);
        upgradePrice4 = Stored(store, SaveKeys.UpgradePrice4, upgradePrice4);
        upgradeHP = Stored(store, SaveKeys.UpgradeHP, upgradeHP);
        upgradeMP = Stored(store, SaveKeys.UpgradeMP, upgradeMP);
        upgradeDamage = Stored(store, SaveKeys.UpgradeDamage, upgradeDamage);
        // The pattern needs both a bound skill and a stored record; if either is absent the block
        // is skipped and the skill keeps all five of its start values.
        if (skill1 is not null && SaveKeys.ActiveSkill(1).Read(store) is { } s1)
        {
            // The record carries damage as a float while this field is an int, so the cast drops
            // any fraction: 45.7 would load as 45.
            skill1.level = s1.Level; skill1.damage = (int)s1.Damage; skill1.manaCost = s1.ManaCost;
            skill1.criticalHitChance = s1.CriticalHit; skill1.cooldown = s1.Cooldown;
        }
        if (skill2 is not null && SaveKeys.ActiveSkill(2).Read(store) is { } s2)
        {
            skill2.level = s2.Level; skill2.skill2Damage = (int)s2.Damage; skill2.manaCost = s2.ManaCost;
            skill2.criticalHitChance = s2.CriticalHit; skill2.cooldown = s2.Cooldown;
        }
        if (skill3 is not null && SaveKeys.ActiveSkill(3).Read(store) is { } s3)
        {
            skill3.level = s3.Level; skill3.skill3Damage = (int)s3.Damage; skill3.manaCost = s3.ManaCost;
            skill3.criticalHitChance = s3.CriticalHit; skill3.cooldown = s3.Cooldown;
        }
        if (skill4 is not null && SaveKeys.ActiveSkill(4).Read(store) is { } s4)
        {
            // Burn damage is a float field, so it is taken over without the cast used for the
            // other three skills.
            skill4.level = s4.Level; skill4.burnDamagePerSecond = s4.Damage; skill4.manaCost = s4.ManaCost;
            skill4.criticalHitChance = s4.CriticalHit; skill4.cooldown = s4.Cooldown;
        }
        if (skill5 is not null)
        {
            // The stat levels are read one by one, so a missing key leaves just that level
            // unchanged.
            skill5.hpLevel = Stored(store, SaveKeys.HPLevel, skill5.hpLevel);
            skill5.mpLevel = Stored(store, SaveKeys.MPLevel, skill5.mpLevel);
            skill5.damageLevel = Stored(store, SaveKeys.DamageLevel, skill5.damageLevel);
        }
    }

    /// <summary>Writes all thirty upgrade keys together and makes them durable at once.</summary>
    public void SaveUpgradeState()
    {
        var store = Engine.Prefs;
        store.SetInt(SaveKeys.UpgradePrice, upgradePrice);
        store.SetInt(SaveKeys.UpgradePrice2, upgradePrice2);
        store.SetInt(SaveKeys.UpgradePrice3, upgradePrice3);
        store.SetInt(SaveKeys.UpgradePrice4, upgradePrice4);
        store.SetInt(SaveKeys.UpgradeHP, upgradeHP);
        store.SetInt(SaveKeys.UpgradeMP, upgradeMP);
        store.SetInt(SaveKeys.UpgradeDamage, upgradeDamage);
        // A skill missing from the rig has nothing to keep; its stored values stay as they were.
        if (skill1 is { } d1) WriteSkill(store, 1, d1.level, d1.damage, d1.manaCost, d1.criticalHitChance, d1.cooldown);
        if (skill2 is { } d2) WriteSkill(store, 2, d2.level, d2.skill2Damage, d2.manaCost, d2.criticalHitChance, d2.cooldown);
        if (skill3 is { } d3) WriteSkill(store, 3, d3.level, d3.skill3Damage, d3.manaCost, d3.criticalHitChance, d3.cooldown);
        if (skill4 is { } d4) WriteSkill(store, 4, d4.level, d4.burnDamagePerSecond, d4.manaCost, d4.criticalHitChance, d4.cooldown);
        store.SetInt(SaveKeys.HPLevel, skill5?.hpLevel ?? 1);
        store.SetInt(SaveKeys.MPLevel, skill5?.mpLevel ?? 1);
        store.SetInt(SaveKeys.DamageLevel, skill5?.damageLevel ?? 1);
        store.Flush();
    }

    /// <summary>
    /// Takes damage as a float so that the int fields of skills 1 to 3 and the float field of skill
    /// 4 can share one writer.
    /// </summary>
    private static void WriteSkill(PreferenceStore store, int skill, int level, float damage, int manaCost, float critical, float cooldown)
    {
        var k = SaveKeys.ActiveSkill(skill);
        store.SetInt(k.Level, level);
        // The key itself declares how its damage is stored, and the write must match that kind. In
        // the int branch the cast restores the whole number that was widened for the call.
        if (k.Damage.Kind == SaveKind.Float) store.SetFloat(k.Damage, damage);
        else store.SetInt(k.Damage, (int)damage);
        store.SetInt(k.ManaCost, manaCost);
        store.SetFloat(k.CriticalHit, critical);
        store.SetFloat(k.Cooldown, cooldown);
    }

    private static int Stored(PreferenceStore store, SaveKey key, int current) => key.ReadInt(store, current);
}
