/*
 * Checks what learning an entry of the sword master's shop charges, grants, shows and stores, and
 * when it is refused. LearnSkill acts on the selected entry, so the tests choose one first through
 * Select or Learned, or rely on the first entry being selected at the start. Learned also hands
 * out a million coins and level 10, which is why purses are read after it. Lasting effects are
 * checked in the preference store or on a second stage built from a restarted host.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UISkill;

namespace YokaiBlade.Game.Tests.UIGame.UISkill;

public class SkillShopLearnTests
{
    [Fact]
    public void Learning_the_health_upgrade_with_the_button_charges_raises_and_refills_health_and_stores_it()
    {
        using var s = new SkillShopStage();
        s.Open();
        // Lowered first, so that matching the new maximum later proves a full refill and not just
        // 20 points added.
        s.Health.currentHealth = 40;
        int coins = s.Wallet.moneyAmount;
        int max = s.Health.baseMaxHealth;
        int mark = s.SoundMark;

        Assert.True(s.T.Host.Click("Learn Skill"));
        s.T.Host.Step();

        Assert.Equal(coins - SkillShopBuilder.Entries[0].Price, s.Wallet.moneyAmount);
        Assert.Equal(max + 20, s.Health.baseMaxHealth);
        Assert.Equal(s.Health.baseMaxHealth, s.Health.currentHealth);
        Assert.Equal(1, s.T.Prefs.GetInt(SaveKeys.SkillLearned(0)));
        Assert.Equal(max + 20, s.T.Prefs.GetInt(SaveKeys.BaseMaxHealth));
        Assert.Contains("sfx/unlock", s.SoundsSince(mark));
        // The panel turned to the learned state straight away.
        Assert.False(SkillShopStage.Showing(s.Shop.learnSkill));
        Assert.True(SkillShopStage.Showing(s.Shop.upgradeSkill));
        Assert.Equal("Already is learned", s.Shop.skillLevelText!.text);
    }

    /// <summary>
    /// Each row names one bonus and leaves the other at 0, so a bonus given to the wrong stat fails
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(AbilityPlayer.ManaEntry, 20, 0)]
    [InlineData(AbilityPlayer.DamageEntry, 0, 5)]
    public void Learning_mana_or_damage_gives_its_own_bonus(int entry, int mana, int damage)
    {
        using var s = new SkillShopStage();
        int maxMana = s.Health.baseMaxMana, baseDamage = s.Rig.playerAttack!.baseDamage;
        s.Health.currentMana = 3;

        s.Learned(entry);

        Assert.Equal(maxMana + mana, s.Health.baseMaxMana);
        Assert.Equal(baseDamage + damage, s.Rig.playerAttack.baseDamage);
        if (mana > 0) Assert.Equal(s.Health.baseMaxMana, s.Health.currentMana);
        // The second argument is what the read returns when no damage is stored, so the mana row
        // passes without a stored value as long as the starting damage is 5.
        Assert.Equal(baseDamage + damage, s.T.Prefs.GetInt(SaveKeys.BaseDamage, 5));
    }

    /// <summary>
    /// The first two rows lack both coins and level and must still name the coins, which fixes the
    /// order of the checks. The third lacks coins only, and the last two lack level only.
    /// </summary>
    [Theory]
    [InlineData("en", 10, 1, "Not enough Coins!")]
    [InlineData("vi", 10, 1, "Không đủ xu!")]
    [InlineData("en", 10, 10, "Not enough Coins!")]
    [InlineData("en", 1_000_000, 1, "Not enough Level!")]
    [InlineData("vi", 1_000_000, 1, "Không đủ cấp độ!")]
    public void Learning_is_refused_for_coins_first_then_level(string language, int coins, int heroLevel, string message)
    {
        using var s = new SkillShopStage(language);
        s.Select(AbilityPlayer.Skill4Entry);
        s.Wallet.moneyAmount = coins;
        s.Health.level = heroLevel;
        int mark = s.SoundMark;

        s.Shop.LearnSkill();

        Assert.Equal(message, s.Shop.moneyMessageText!.text);
        Assert.True(SkillShopStage.Showing(s.Shop.moneyMessageText));
        Assert.Equal(coins, s.Wallet.moneyAmount);
        Assert.False(s.Shop.skills[AbilityPlayer.Skill4Entry].isLearn);
        // The key must be absent altogether, because a refusal may not even store a zero.
        Assert.False(s.T.Prefs.HasKey(SaveKeys.SkillLearned(AbilityPlayer.Skill4Entry)));
        Assert.Equal(new[] { "sfx/denied" }, s.SoundsSince(mark));
        s.T.Host.RunFor(AbilityPlayer.MessageSeconds + 0.1f);
        Assert.False(SkillShopStage.Showing(s.Shop.moneyMessageText));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Learning_a_skill_shows_its_combat_button_and_keeps_it_after_a_restart(int skill)
    {
        using var s = new SkillShopStage();
        {
            Assert.False(SkillLearning.ButtonOf(s.Rig, skill)!.Entity.ActiveSelf);
            int health = s.Health.baseMaxHealth;
            // ShopEntry turns the skill number, 1 to 4, into its place in the shop's list, which
            // also holds the three stat entries.
            s.Learned(SkillLearning.ShopEntry(skill));
            Assert.True(SkillLearning.ButtonOf(s.Rig, skill)!.Entity.ActiveSelf);
            // A combat skill must not bring the health bonus that belongs to the health entry.
            Assert.Equal(health, s.Health.baseMaxHealth);
            s.T.Host.Step();
        }
        // The second stage has only the stored data to go by, so the learned mark and the button
        // must both be rebuilt from it.
        using var again = new SkillShopStage(host: s.T.Restart());
        Assert.True(again.Shop.skills[SkillLearning.ShopEntry(skill)].isLearn);
        Assert.True(SkillLearning.ButtonOf(again.Rig, skill)!.Entity.ActiveSelf);
        for (int other = 1; other <= 4; other++)
            if (other != skill) Assert.False(SkillLearning.ButtonOf(again.Rig, other)!.Entity.ActiveSelf);
    }

    [Fact]
    public void A_second_learn_of_a_learned_entry_charges_nothing_and_gives_no_second_bonus()
    {
        using var s = new SkillShopStage();
        s.Learned(AbilityPlayer.HealthEntry);
        int coins = s.Wallet.moneyAmount, max = s.Health.baseMaxHealth;

        // Learned leaves its entry selected, so this direct call hits the same entry again.
        s.Shop.LearnSkill();

        Assert.Equal(coins, s.Wallet.moneyAmount);
        Assert.Equal(max, s.Health.baseMaxHealth);
    }

    [Fact]
    public void A_newer_message_is_not_hidden_by_the_older_ones_timer()
    {
        using var s = new SkillShopStage();
        s.Wallet.moneyAmount = 0;
        s.Shop.LearnSkill();
        // The refusals come at 0 and 1.5 seconds. At 2.5 the text must still show for the second
        // one, and at 3.7, which is 2.2 seconds after it, the text must be gone.
        s.T.Host.RunFor(1.5f);
        s.Shop.LearnSkill();
        s.T.Host.RunFor(1f);
        Assert.True(SkillShopStage.Showing(s.Shop.moneyMessageText));
        s.T.Host.RunFor(1.2f);
        Assert.False(SkillShopStage.Showing(s.Shop.moneyMessageText));
    }
}
