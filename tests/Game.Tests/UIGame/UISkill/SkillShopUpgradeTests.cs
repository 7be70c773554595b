/*
 * Checks upgrades of learned entries: the charge, the new values, the stepped price, the stored
 * keys, the maximum level and the refusals. Learned comes first in each test, since it selects the
 * entry, learns it and leaves the purse well filled, and UpgradeSkill then acts on that selection.
 * Prices and values are read between Learned and the upgrade, so that the comparison covers the
 * upgrade alone. Levels start at 1 and stop at 6, and a restarted host or a copied preferences
 * file shows what was really stored.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UISkill;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UISkill;

public class SkillShopUpgradeTests
{
    [Fact]
    public void Upgrading_skill_1_with_the_button_improves_it_raises_the_price_and_survives_a_restart()
    {
        using var s = new SkillShopStage();
        s.Learned(AbilityPlayer.Skill1Entry);
        s.Open();
        // The button upgrades whatever is selected, so skill 1 is chosen again once the panel is
        // open.
        s.Select(AbilityPlayer.Skill1Entry);
        var k = s.Rig.skill1!;
        int p = s.Shop.upgradePrice, coins = s.Wallet.moneyAmount;
        int damage = k.damage, mana = k.manaCost;
        float critical = k.criticalHitChance, cooldown = k.cooldown;
        int mark = s.SoundMark;

        Assert.True(s.T.Host.Click("Upgrade Skill"));
        s.T.Host.Step();

        Assert.Equal(2, k.level);
        Assert.Equal(damage + 40, k.damage);
        Assert.Equal(mana - 3, k.manaCost);
        // The chance and the cooldown are floats, so they are compared to five decimals and not
        // exactly.
        Assert.Equal(critical + 0.05f, k.criticalHitChance, 5);
        Assert.Equal(cooldown - 1f, k.cooldown, 5);
        Assert.Equal(coins - p, s.Wallet.moneyAmount);
        // The old price p is what was paid, and the raised one applies to the next upgrade only.
        Assert.Equal(p + 4500, s.Shop.upgradePrice);
        Assert.Equal("x" + (p + 4500), s.Shop.upgradePriceText!.text);
        Assert.Equal("Level. 2", s.Shop.levelSkill1Text!.text);
        Assert.Contains("sfx/levelup", s.SoundsSince(mark));

        using var again = new SkillShopStage(host: s.T.Restart());
        var k2 = again.Rig.skill1!;
        Assert.Equal(2, k2.level);
        Assert.Equal(damage + 40, k2.damage);
        Assert.Equal(mana - 3, k2.manaCost);
        Assert.Equal(critical + 0.05f, k2.criticalHitChance, 5);
        Assert.Equal(cooldown - 1f, k2.cooldown, 5);
        Assert.Equal(p + 4500, again.Shop.upgradePrice);
    }

    /// <summary>
    /// The second number is what one upgrade adds to that entry's own price. Health, for example,
    /// charges its starting price p first and asks p + 3500 afterwards.
    /// </summary>
    [Theory]
    [InlineData(AbilityPlayer.HealthEntry, 3500)]
    [InlineData(AbilityPlayer.Skill1Entry, 4500)]
    [InlineData(AbilityPlayer.ManaEntry, 3500)]
    [InlineData(AbilityPlayer.Skill2Entry, 5500)]
    [InlineData(AbilityPlayer.DamageEntry, 4500)]
    [InlineData(AbilityPlayer.Skill3Entry, 7500)]
    [InlineData(AbilityPlayer.Skill4Entry, 10500)]
    public void Each_upgrade_charges_the_current_price_raises_the_level_and_steps_the_price(int entry, int step)
    {
        using var s = new SkillShopStage();
        s.Learned(entry);
        int p = s.Shop.GetUpgradePriceForSelectedSkill();
        Assert.Equal(SkillShopBuilder.Entries[entry].StartUpgradePrice, p);
        int coins = s.Wallet.moneyAmount;
        int before = s.Shop.LevelOf(entry).level;

        s.Shop.UpgradeSkill();

        Assert.Equal(coins - p, s.Wallet.moneyAmount);
        Assert.Equal(before + 1, s.Shop.LevelOf(entry).level);
        Assert.Equal(p + step, s.Shop.GetUpgradePriceForSelectedSkill());
    }

    /// <summary>
    /// One column per row is not zero, so the checks also prove that the other two stats stay as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData(AbilityPlayer.HealthEntry, 20, 0, 0)]
    [InlineData(AbilityPlayer.ManaEntry, 0, 20, 0)]
    [InlineData(AbilityPlayer.DamageEntry, 0, 0, 5)]
    public void Stat_upgrades_go_through_the_saved_stats_and_refill(int entry, int health, int mana, int damage)
    {
        using var s = new SkillShopStage();
        s.Learned(entry);
        int h = s.Health.baseMaxHealth, m = s.Health.baseMaxMana, d = s.Rig.playerAttack!.baseDamage;
        // Both pools are set to 1 to show which one is refilled: health for the health row, mana
        // for the mana row, and neither for the damage row.
        s.Health.currentHealth = 1;
        s.Health.currentMana = 1;

        s.Shop.UpgradeSkill();

        Assert.Equal(h + health, s.T.Prefs.GetInt(SaveKeys.BaseMaxHealth));
        Assert.Equal(m + mana, s.T.Prefs.GetInt(SaveKeys.BaseMaxMana));
        Assert.Equal(d + damage, s.T.Prefs.GetInt(SaveKeys.BaseDamage));
        Assert.Equal(health > 0 ? s.Health.baseMaxHealth : 1, s.Health.currentHealth);
        Assert.Equal(mana > 0 ? s.Health.baseMaxMana : 1, s.Health.currentMana);
    }

    /// <summary>
    /// Skills 2 and 3 gain whole points of shot damage, while skill 4 gains burn damage per second,
    /// a float. For skill 3 only d3 grows, by 370, and d2 and b4 must stay.
    /// </summary>
    [Theory]
    [InlineData(2, 50, 0f)]
    [InlineData(3, 370, 0f)]
    [InlineData(4, 0, 150f)]
    public void Volley_upgrades_raise_their_own_damage(int skill, int shotDamage, float burn)
    {
        using var s = new SkillShopStage();
        int entry = YokaiBlade.Game.Hero.Skill.SkillLearning.ShopEntry(skill);
        s.Learned(entry);
        int d2 = s.Rig.skill2!.skill2Damage, d3 = s.Rig.skill3!.skill3Damage;
        float b4 = s.Rig.skill4!.burnDamagePerSecond;

        s.Shop.UpgradeSkill();

        Assert.Equal(d2 + (skill == 2 ? shotDamage : 0), s.Rig.skill2.skill2Damage);
        Assert.Equal(d3 + (skill == 3 ? shotDamage : 0), s.Rig.skill3.skill3Damage);
        Assert.Equal(b4 + burn, s.Rig.skill4.burnDamagePerSecond, 4);
    }

    [Fact]
    public void Every_upgrade_writes_all_thirty_keys_and_reaches_the_disk()
    {
        using var s = new SkillShopStage();
        s.Learned(AbilityPlayer.ManaEntry);

        s.Shop.UpgradeSkill();

        var keys = new List<SaveKey>
        {
            SaveKeys.UpgradePrice, SaveKeys.UpgradePrice2, SaveKeys.UpgradePrice3, SaveKeys.UpgradePrice4,
            SaveKeys.UpgradeHP, SaveKeys.UpgradeMP, SaveKeys.UpgradeDamage, SaveKeys.HPLevel, SaveKeys.MPLevel, SaveKeys.DamageLevel,
        };
        for (int k = 1; k <= 4; k++) keys.AddRange(SaveKeys.ActiveSkill(k).All);
        // Ten keys are listed by name and the four skills add twenty more, five for each. A new
        // stored value changes this count.
        Assert.Equal(30, keys.Count);
        Assert.True(s.T.Prefs.WaitForSaves()); // flushed: the save has started, without a frame
        var copy = Path.Combine(s.T.Folder, "copy");
        Directory.CreateDirectory(copy);
        File.Copy(Path.Combine(s.T.Folder, "prefs.json"), Path.Combine(copy, "prefs.json"));
        using var disk = PreferenceStore.Open(copy, new Log());
        foreach (var key in keys) Assert.True(disk.HasKey(key), key.Name);
        // Mana started at level 1 and was upgraded once.
        Assert.Equal(2, disk.GetInt(SaveKeys.MPLevel));
        Assert.Equal(s.Shop.upgradeMP, disk.GetInt(SaveKeys.UpgradeMP));
        // Skill 4 stores a float under its Damage key, unlike the whole numbers of skills 1 and 2,
        // so it has to be read with GetFloat.
        Assert.Equal(s.Rig.skill4!.burnDamagePerSecond, disk.GetFloat(SaveKeys.ActiveSkill(4).Damage));
    }

    [Fact]
    public void At_the_maximum_level_the_entry_reads_max_and_upgrading_changes_nothing()
    {
        using var s = new SkillShopStage();
        s.Learned(AbilityPlayer.Skill1Entry);
        // Five upgrades take the level from 1 to 6, the highest, and the purse filled by Learned
        // covers them all.
        for (int i = 0; i < 5; i++) s.Shop.UpgradeSkill();
        s.Shop.UpdateSkillInfo();
        var k = s.Rig.skill1!;
        Assert.Equal(6, k.level);
        Assert.Equal("Max", s.Shop.upgradePriceText!.text);
        Assert.Equal("Level.Max", s.Shop.levelSkill1Text!.text);
        Assert.False(SkillShopStage.Showing(s.Shop.upgradeSkill));
        Assert.False(SkillShopStage.Showing(s.Shop.iconCoins));
        int coins = s.Wallet.moneyAmount, price = s.Shop.upgradePrice, damage = k.damage;
        int mark = s.SoundMark;

        // The upgrade button is hidden by now, so the direct call proves that the method itself
        // stops at the maximum.
        s.Shop.UpgradeSkill();

        Assert.Equal(coins, s.Wallet.moneyAmount);
        Assert.Equal(price, s.Shop.upgradePrice);
        Assert.Equal(damage, k.damage);
        // Stopping at the maximum is silent: not even the denied sound is played.
        Assert.Empty(s.SoundsSince(mark));
    }

    [Fact]
    public void Too_few_coins_for_an_upgrade_is_refused_with_the_message()
    {
        using var s = new SkillShopStage("vi");
        s.Learned(AbilityPlayer.Skill2Entry);
        // One coin short is the closest case that must still be refused.
        s.Wallet.moneyAmount = s.Shop.upgradePrice2 - 1;
        int level = s.Rig.skill2!.level;

        s.Shop.UpgradeSkill();

        Assert.Equal("Không đủ xu!", s.Shop.moneyMessageText!.text);
        Assert.Equal(level, s.Rig.skill2.level);
        Assert.Equal(s.Shop.upgradePrice2 - 1, s.Wallet.moneyAmount);
    }

    [Fact]
    public void Mana_cost_and_cooldown_never_go_below_zero_and_critical_chance_stays_a_chance()
    {
        using var s = new SkillShopStage();
        s.Learned(AbilityPlayer.Skill4Entry);
        var k = s.Rig.skill4!;
        // The starting values lie so near their limits that two upgrades would overshoot them.
        // Cost and cooldown must stop at 0 and the chance at 1, while the level still rises from 1
        // to 3.
        k.manaCost = 4;
        k.cooldown = 1.5f;
        k.criticalHitChance = 0.98f;

        s.Shop.UpgradeSkill();
        s.Shop.UpgradeSkill();

        Assert.Equal(0, k.manaCost);
        Assert.Equal(0f, k.cooldown);
        Assert.Equal(1f, k.criticalHitChance);
        Assert.Equal(3, k.level);
    }

    [Fact]
    public void A_missing_skill_is_logged_and_nothing_is_charged()
    {
        using var s = new SkillShopStage();
        s.Learned(AbilityPlayer.Skill3Entry);
        // Removed only after Learned, so the entry is learned and affordable and the missing skill
        // is the one thing that can stop the upgrade.
        s.Shop.skill3 = null;
        int coins = s.Wallet.moneyAmount, price = s.Shop.upgradePrice3;

        s.Shop.UpgradeSkill();

        Assert.Equal(coins, s.Wallet.moneyAmount);
        Assert.Equal(price, s.Shop.upgradePrice3);
        Assert.Contains(s.T.Host.Log, l => l.Contains("not found"));
    }
}
