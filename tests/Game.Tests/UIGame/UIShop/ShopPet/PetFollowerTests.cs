/*
 * Checks how a summoned pet moves and what it does with pickups. A pet runs sideways to the hero
 * and rests when near, turns aside to collect a coin, and stays the same single object across
 * scene changes; Pet5 also pulls pickups towards itself. Tests that need a live pet get it from
 * Out and then place it, the hero's surroundings or a pickup by hand before stepping the host. The
 * last test only looks up pictures.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIShop.ShopPet;

public class PetFollowerTests
{
    /// <summary>
    /// The step between summoning and looking up gives the follower a frame to appear.
    /// </summary>
    private static PetFollower Out(PetStage s, PetType n)
    {
        s.Summon(n);
        s.T.Host.Step();
        return PetPerks.Follower(n, s.T.Engine)!;
    }

    [Fact]
    public void A_far_pet_runs_sideways_to_the_hero_facing_it_and_rests_when_close()
    {
        using var s = new PetStage();
        var pet = Out(s, PetType.Pet1);
        var hero = s.Hero.Transform.Position;
        // Starts 8 units to the right and 0.4 above the hero. The height must not change, which
        // shows that the pet moves only sideways.
        pet.Transform.Position = new Vector2(hero.X + 8f, hero.Y + 0.4f);
        s.T.Host.Step(10);

        Assert.True(pet.Transform.Position.X < hero.X + 8f);
        Assert.Equal(hero.Y + 0.4f, pet.Transform.Position.Y, 4);
        // A negative x scale means the pet faces left, which is where the hero stands.
        Assert.True(pet.Transform.LocalScale.X < 0f);
        Assert.True(pet.animator!.GetBool("run"));

        s.T.Host.RunFor(4f);
        // The lower bound of 0 means the pet stops on the side it came from and does not run past
        // the hero.
        Assert.InRange(pet.Transform.Position.X - s.Hero.Transform.Position.X, 0f, pet.stoppingDistance + 0.1f);
        Assert.False(pet.animator.GetBool("run"));
    }

    [Fact]
    public void A_coin_draws_the_pet_away_from_the_hero_and_it_collects_it()
    {
        using var s = new PetStage();
        var pet = Out(s, PetType.Pet2);
        var hero = s.Hero.Transform.Position;
        // The pet starts level with the hero, so only the coin, 3 units to the left, gives it a
        // reason to move.
        pet.Transform.Position = new Vector2(hero.X, pet.Transform.Position.Y);
        int coins = s.Wallet.moneyAmount;
        var coin = s.T.Engine.Instantiate(s.T.Engine.GetTemplate(PickupTemplates.Coin)!, new Vector2(hero.X - 3f, hero.Y));
        coin.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        s.T.Host.Step(5);
        Assert.True(pet.Transform.LocalScale.X < 0f);

        // Stops at the first payment, so the pet's position is read where it took the coin. The
        // limit of 120 steps ends the loop if that never happens.
        for (int i = 0; i < 120 && s.Wallet.moneyAmount == coins; i++) s.T.Host.Step();

        // Paid by the pet's touch, out where the coin lay, not by the hero's.
        Assert.True(s.Wallet.moneyAmount > coins);
        Assert.True(pet.Transform.Position.X < hero.X - 2f);
        Assert.Equal(hero.X, s.Hero.Transform.Position.X, 3);
    }

    /// <summary>
    /// The reach lies somewhere between the two distances: a pickup at 10 units is drawn in, one at
    /// 16 is not.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(16f, false)]
    public void The_turtle_pulls_pickups_only_within_reach(float distance, bool moves)
    {
        using var s = new PetStage();
        var pet = Out(s, PetType.Pet5);
        var at = pet.Transform.Position;
        var coin = s.T.Engine.Instantiate(s.T.Engine.GetTemplate(PickupTemplates.Gem)!, new Vector2(at.X, at.Y + distance));
        var body = coin.GetComponent<Rigidbody2D>()!;
        // A kinematic body is not moved by gravity, so a change in distance comes from the pull
        // and not from falling.
        body.bodyType = RigidbodyType2D.Kinematic;
        s.T.Host.Step(10);

        // How much the gap has shrunk, measured between both current positions: a gap going from
        // 10 to 9.7 gives 0.3, enough to pass.
        float moved = distance - Vector2.Distance(coin.Transform.Position, pet.Transform.Position);
        if (moves) Assert.True(moved > 0.2f, "moved " + moved);
        else Assert.True(MathF.Abs(moved) < 0.05f, "moved " + moved);
    }

    [Fact]
    public void The_pet_travels_with_the_hero_and_a_second_copy_removes_itself()
    {
        using var s = new PetStage();
        var pet = Out(s, PetType.Pet4);

        s.T.Host.LoadScene(TrainingGround.Name);
        s.T.Host.Step(3);
        Assert.Same(pet, PetPerks.Follower(PetType.Pet4, s.T.Engine));
        Assert.False(pet.Entity.IsBeingRemoved);

        s.T.Host.LoadScene(HubScene.Name);
        s.T.Host.Step(3);
        // Returning to the hall must leave the pet that was summoned first, not a newer copy, and
        // just one follower in total.
        Assert.Same(pet, PetPerks.Follower(PetType.Pet4, s.T.Engine));
        Assert.Equal(1, s.Followers());
    }

    [Fact]
    public void Every_pet_has_idle_and_run_pictures_and_shop_icons()
    {
        var bank = YokaiBlade.Game.Content.Art.SpriteBank.Shared;
        // Goes through the list of kinds, so a new pet without its two clips of at least six
        // frames and its icon fails here.
        foreach (var kind in YokaiBlade.Game.Content.Art.Characters.PetArt.Kinds)
        {
            Assert.True(bank.Clip("pet/" + kind + "/idle").Length >= 6);
            Assert.True(bank.Clip("pet/" + kind + "/run").Length >= 6);
            Assert.NotNull(bank.Find("pet/icon/" + kind));
        }
    }
}
