/*
 * Checks that Shop_UI2.Summon adds a pet's bonus to the hero's stats, saves the result and brings
 * out one follower, and that DeactivateCurrentPet reverses this. PetStage.Summon passes the
 * follower template straight to the shop, so no purchase comes first. Expected values are mostly
 * differences from a reading taken before the summon, which keeps them independent of the hero's
 * starting numbers. The saved maximum already contains the bonus, and that shapes the restart and
 * the dismissal cases.
 */
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIShop;

namespace YokaiBlade.Game.Tests.UIGame.UIShop.ShopPet;

public class PetSummonTests
{
    /// <summary>
    /// The fields are compared one by one, since the floats need rounding and the current pools
    /// follow a rule other than the maxima.
    /// </summary>
    private readonly record struct Stats(int MaxHealth, int Health, int MaxMana, int Mana, float Speed, int Damage, float Critical);

    private static Stats Read(PetStage s) => new(s.Health.baseMaxHealth, s.Health.currentHealth, s.Health.baseMaxMana, s.Health.currentMana,
        s.Movement.speed, s.Attack.baseDamage, s.Attack.criticalHitChance);

    /// <summary>
    /// After the pet come the bonuses to maximum health, maximum mana, speed, damage and critical
    /// chance; Pet4 raises two attack stats and Pet5 both pools.
    /// </summary>
    [Theory]
    [InlineData(PetType.Pet1, 50, 0, 0f, 0, 0f)]
    [InlineData(PetType.Pet2, 0, 50, 0f, 0, 0f)]
    [InlineData(PetType.Pet3, 0, 0, 0.5f, 0, 0f)]
    [InlineData(PetType.Pet4, 0, 0, 0f, 10, 0.05f)]
    [InlineData(PetType.Pet5, 50, 50, 0f, 0, 0f)]
    public void Summoning_adds_the_pets_bonus_and_sending_it_away_takes_exactly_that_back(PetType pet, int health, int mana, float speed, int damage, float critical)
    {
        using var s = new PetStage();
        // Both pools start at values that a refill would visibly change, so the test can tell a
        // refilled pool from one left alone.
        s.Health.currentHealth = 40;
        s.Health.currentMana = 30;
        var before = Read(s);

        s.Summon(pet);
        s.T.Host.Step();

        var during = Read(s);
        Assert.Equal(before.MaxHealth + health, during.MaxHealth);
        Assert.Equal(before.MaxMana + mana, during.MaxMana);
        // Compared to four decimals, because adding and taking back a float need not give the
        // identical bits.
        Assert.Equal(before.Speed + speed, during.Speed, 4);
        Assert.Equal(before.Damage + damage, during.Damage);
        Assert.Equal(before.Critical + critical, during.Critical, 4);
        // A health or mana pet refills that pool to the new top; the others leave it be.
        Assert.Equal(health > 0 ? during.MaxHealth : 40, during.Health);
        Assert.Equal(mana > 0 ? during.MaxMana : 30, during.Mana);
        // The raised values themselves are saved, together with the active flag and the pet's
        // number, which record whose bonus they contain.
        Assert.Equal(during.MaxHealth, SaveKeys.BaseMaxHealth.ReadInt(s.T.Prefs));
        Assert.Equal(during.Damage, SaveKeys.BaseDamage.ReadInt(s.T.Prefs));
        Assert.True(SaveKeys.IsPetActive.ReadFlag(s.T.Prefs));
        Assert.Equal((int)pet, SaveKeys.CurrentPet.ReadInt(s.T.Prefs));
        Assert.Equal(1, s.Followers());
        Assert.NotNull(PetPerks.Follower(pet, s.T.Engine));

        s.Shop.DeactivateCurrentPet();
        s.T.Host.Step();

        // The current pools are left out below, because a refill is not undone: with Pet1, health
        // goes from 40 to 150, and 40 does not come back.
        var after = Read(s);
        Assert.Equal(before.MaxHealth, after.MaxHealth);
        Assert.Equal(before.MaxMana, after.MaxMana);
        Assert.Equal(before.Speed, after.Speed, 4);
        Assert.Equal(before.Damage, after.Damage);
        Assert.Equal(before.Critical, after.Critical, 4);
        Assert.Equal(before.MaxHealth, SaveKeys.BaseMaxHealth.ReadInt(s.T.Prefs));
        Assert.Equal(0, s.Followers());
        Assert.False(SaveKeys.IsPetActive.ReadFlag(s.T.Prefs));
        Assert.Equal(0, SaveKeys.CurrentPet.ReadInt(s.T.Prefs));
        Assert.Equal(PetType.None, s.Shop.currentPet);
    }

    [Fact]
    public void The_shiba_raises_health_from_100_to_150_and_leaves_it_at_100()
    {
        using var s = new PetStage();
        Assert.Equal(100, s.Health.baseMaxHealth);
        s.Summon(PetType.Pet1);
        // Current health follows the maximum both ways: it fills to 150 on the summon and is cut
        // to 100 when the pet leaves.
        Assert.Equal((150, 150), (s.Health.baseMaxHealth, s.Health.currentHealth));
        s.Shop.DeactivateCurrentPet();
        Assert.Equal((100, 100), (s.Health.baseMaxHealth, s.Health.currentHealth));
    }

    [Fact]
    public void Summoning_another_pet_sends_the_first_away_with_its_bonus()
    {
        using var s = new PetStage();
        int damage = s.Attack.baseDamage;
        float critical = s.Attack.criticalHitChance;
        float speed = s.Movement.speed;
        // Pet4 touches damage and critical chance while Pet3 touches only speed, so anything left
        // over from the first pet shows in a stat the second cannot change.
        s.Summon(PetType.Pet4);
        s.T.Host.Step();

        s.Summon(PetType.Pet3);
        s.T.Host.Step();

        Assert.Equal(damage, s.Attack.baseDamage);
        Assert.Equal(critical, s.Attack.criticalHitChance, 4);
        Assert.Equal(speed + 0.5f, s.Movement.speed, 4);
        Assert.Null(PetPerks.Follower(PetType.Pet4, s.T.Engine));
        Assert.NotNull(PetPerks.Follower(PetType.Pet3, s.T.Engine));
        // Followers skips entities already being removed, so this counts only the pet that stays.
        Assert.Equal(1, s.Followers());
        Assert.Equal(3, SaveKeys.CurrentPet.ReadInt(s.T.Prefs));
    }

    [Fact]
    public void Pressing_follow_for_the_pet_already_out_only_clicks()
    {
        using var s = new PetStage();
        s.Summon(PetType.Pet1);
        s.T.Host.Step();
        int max = s.Health.baseMaxHealth;
        int sounds = s.T.Host.Sounds.Played.Count;

        s.Summon(PetType.Pet1);
        s.T.Host.Step();

        // The maximum stands at 150 after the first summon; a repeated bonus would make it 200.
        Assert.Equal(max, s.Health.baseMaxHealth);
        Assert.Equal(1, s.Followers());
        Assert.Equal(new[] { "sfx/page" }, s.SoundsSince(sounds));
    }

    [Fact]
    public void Sending_away_with_no_pet_out_changes_no_stat()
    {
        // The callback writes the pet's number before the hall starts but no active flag, a save
        // that names a pet without holding its bonus.
        using var s = new PetStage(before: p => p.SetInt(SaveKeys.CurrentPet, 1));
        int max = s.Health.baseMaxHealth;

        s.Shop.DeactivateCurrentPet();
        // The second call covers dismissal after the stored number has already been cleared.
        s.Shop.DeactivateCurrentPet();

        // The stored number without the active flag carried no bonus; taking one back would cost the hero health.
        Assert.Equal(max, s.Health.baseMaxHealth);
        Assert.Equal(0, SaveKeys.CurrentPet.ReadInt(s.T.Prefs));
    }

    [Fact]
    public void After_a_restart_the_stored_pet_returns_without_its_bonus_twice()
    {
        using var s = new PetStage();
        int mana = s.Health.baseMaxMana;
        s.Summon(PetType.Pet2);
        s.T.Host.Step();
        Assert.Equal(mana + 50, s.Health.baseMaxMana);

        s.Restart();
        s.T.Host.Step();

        // The saved maximum already includes the 50, so adding the bonus again on loading would
        // give mana + 100.
        Assert.Equal(mana + 50, s.Health.baseMaxMana);
        Assert.True(s.Shop.isPetActive);
        Assert.Equal(PetType.Pet2, s.Shop.currentPet);
        var pet = PetPerks.Follower(PetType.Pet2, s.T.Engine);
        Assert.NotNull(pet);
        // The follower must come back beside the hero, at most 2.5 units to either side.
        Assert.InRange(pet!.Transform.Position.X - s.Hero.Transform.Position.X, -2.5f, 2.5f);
        Assert.Equal(1, s.Followers());

        s.Shop.DeactivateCurrentPet();
        // The restored pet number is enough to take the right bonus off, although the summon
        // happened in the earlier run.
        Assert.Equal(mana, s.Health.baseMaxMana);
    }

    [Fact]
    public void The_turtle_turns_regeneration_on_and_sending_it_away_pauses_it()
    {
        using var s = new PetStage();
        s.Summon(PetType.Pet5);
        // Set after the summon, because Pet5 refills health and would overwrite a lower value set
        // before it.
        s.Health.currentHealth = 10;
        s.T.Host.RunFor(2.5f);
        Assert.True(s.Health.currentHealth > 10);

        s.Shop.DeactivateCurrentPet();
        s.Health.currentHealth = 10;
        s.T.Host.RunFor(2.5f);
        Assert.Equal(10, s.Health.currentHealth);
        // The flag stays true while health holds at 10, so isRegenerating alone does not tell
        // whether health is rising.
        Assert.True(s.Health.isRegenerating);
    }
}
