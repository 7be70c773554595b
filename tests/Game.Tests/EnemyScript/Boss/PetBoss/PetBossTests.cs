/*
 * Tests the pet in its dependence on the Fire King: it follows and faces him, shoots beside him,
 * and changes into Holo when his health falls. Escort builds the scene in a fixed order, with the
 * hero first, then the king, the markers and the pet, and then takes one step. The tests set the
 * king's health directly and step the host to watch the pet, its embers and the entities that take
 * its place. Leaving out the king or his health gives the two incomplete cases.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.PetBoss;

public class PetBossTests
{
    /// <summary>The real pet beside a stand-in Fire King: his behaviour and health components on a bare body, holding still.</summary>
    private sealed class Escort : IDisposable
    {
        /// <summary>
        /// The king must exist before the pet's first step, because the pet looks for him in the
        /// scene. kingHealth has no effect when king is false.
        /// </summary>
        public Escort(float kingX = 4f, float petX = 6f, bool king = true, bool kingHealth = true)
        {
            Hero = new HeroArena();
            Hero.PlaceHero(-6f);
            Hero.Health.invincible = true;
            if (king)
            {
                King = Hero.T.Engine.CreateEntity("Fire King Stand-in");
                King.Transform.Position = new Vector2(kingX, Hero.Move.Transform.Position.Y);
                var ai = King.AddComponent<FireKingAI>();
                // Switched off, he neither moves nor attacks, yet the pet can still find him as
                // its master.
                ai.Enabled = false;
                // A maximum of 1000 makes the shares in the tests easy to read: 0.60 is 600.
                if (kingHealth) KingHealth = King.AddComponent<FireKingAIHealth>(h => h.maxHealth = 1000);
            }
            MarkersFromAPlacement();
            Pet = PetBossTemplate.Place(Hero.T.Engine, new Vector2(petX, Hero.Move.Transform.Position.Y), 1f);
            AI = Pet.GetComponent<Enemymau.PetBoss>()!;
            Hero.T.Host.Step();
        }

        private void MarkersFromAPlacement()
        {
            // The pet's marker is one of the boss markers, registered by any boss placement.
            var other = YokaiBlade.Game.Content.Templates.BossTemplates.Place(Hero.T.Engine, YokaiBlade.Game.Content.Levels.BossKind.Kitsune, new Vector2(50f, 0f))!;
            Hero.T.Engine.Destroy(other);
        }

        public HeroArena Hero { get; }
        public Entity? King { get; }
        public FireKingAIHealth? KingHealth { get; }
        public Entity Pet { get; }
        public Enemymau.PetBoss AI { get; }
        public TestHost T => Hero.T;

        /// <summary>
        /// Other enemy bullets may use the same component, so embers are told apart by name.
        /// </summary>
        public int Embers() => T.Engine.FindObjectsOfType<BulletEnemy>().Count(b => b.Entity.Name == PetBossTemplate.EmberName);

        public void Dispose() => Hero.Dispose();
    }

    [Fact]
    public void Without_a_Fire_King_it_reports_him_missing_and_stays_inert()
    {
        using var e = new Escort(king: false);
        e.T.Host.RunFor(5f);
        Assert.Contains("Error: FireKingAI not found in the scene!", e.T.Host.Log);
        Assert.Equal(0, e.Embers());
        Assert.False(e.AI.IsPetDie);
    }

    [Fact]
    public void With_its_master_but_no_health_of_his_to_read_it_fights_on_and_never_changes()
    {
        using var e = new Escort(kingHealth: false);
        int most = 0;
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            e.T.Host.Step();
            // Keeps the highest count seen, since an ember may be gone again before the run ends.
            most = Math.Max(most, e.Embers());
        }
        Assert.True(most > 0, "it never shot");
        Assert.False(e.AI.IsPetDie);
        Assert.False(e.Pet.IsDestroyed);
        Assert.DoesNotContain(e.T.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Its_warning_rides_over_it_while_it_winds_up()
    {
        using var e = new Escort();
        Entity? marker = null;
        for (int frame = 0; frame < 60 * 4 && marker is null; frame++)
        {
            e.T.Host.Step();
            marker = e.T.Engine.FindEntity(YokaiBlade.Game.Content.Templates.BossTemplates.FollowingWarningMarker);
        }
        Assert.NotNull(marker);
        // Ten more frames let the pet move on, so a marker left at its first place would drift
        // away from it.
        e.T.Host.Step(10);
        var over = e.Pet.Transform.Position + new Vector2(0f, 2.2f);
        Assert.Equal(over.X, marker!.Transform.Position.X, 1);
        Assert.Equal(over.Y, marker.Transform.Position.Y, 1);
    }

    [Fact]
    public void It_follows_its_master_until_within_its_stopping_distance()
    {
        // The pet starts 8 units away and must close to about 3, the distance at which it stops.
        using var e = new Escort(kingX: 0f, petX: 8f);
        e.T.Host.RunFor(5f);
        float gap = MathF.Abs(e.Pet.Transform.Position.X - e.King!.Transform.Position.X);
        Assert.InRange(gap, 2.9f, 3.1f);
    }

    [Fact]
    public void It_faces_its_master_not_the_hero()
    {
        // Master to its right, hero far to its left: it turns away from the hero.
        using var e = new Escort(kingX: 8f, petX: 6f);
        // The gap of 2 is already within the stopping distance, so the turn does not depend on
        // walking.
        e.T.Host.Step(2);
        Assert.True(e.AI.FacingRight);
        Assert.True(e.Pet.Transform.LocalScale.X > 0f);
    }

    [Theory]
    [InlineData(0.61f, false)]
    [InlineData(0.60f, true)]
    [InlineData(0.20f, true)]
    public void It_changes_once_its_master_falls_to_sixty_percent(float share, bool changes)
    {
        using var e = new Escort();
        // Of 1000, 0.61 gives 610 and changes nothing, while 600 already does: the limit itself
        // counts.
        e.KingHealth!.currentHealth = (int)(e.KingHealth.maxHealth * share);
        e.T.Host.Step();
        Assert.Equal(changes, e.AI.IsPetDie);
        if (!changes) return;
        // The change runs in stages: the effect appears between 0.95 and 1.05 s, and by 1.4 s Holo
        // is there and the pet is gone.
        e.T.Host.RunFor(0.95f);
        Assert.Null(e.T.Engine.FindEntity(PetBossTemplate.ChangeName));
        e.T.Host.RunFor(0.1f);
        Assert.NotNull(e.T.Engine.FindEntity(PetBossTemplate.ChangeName));
        Assert.Null(e.T.Engine.FindEntity(PetBossTemplate.HoloName));
        e.T.Host.RunFor(0.35f);
        Assert.NotNull(e.T.Engine.FindEntity(PetBossTemplate.HoloName));
        Assert.True(e.Pet.IsDestroyed);
    }

    [Fact]
    public void No_new_shot_starts_once_it_is_changing_and_a_shot_under_way_never_leaves()
    {
        using var e = new Escort();
        // Wait for a shot to begin, then weaken the master in its wind-up.
        while (!e.AI.IsAttacking) e.T.Host.Step();
        // Counted during the wind-up, as the base for the limit below.
        int before = e.Embers();
        // 100 of 1000 is far below sixty percent, so the change begins while the shot is still
        // under way.
        e.KingHealth!.currentHealth = 100;
        // More than twice the length of the change, which leaves time for a late ember to show up
        // in the count.
        e.T.Host.RunFor(3f);
        Assert.True(e.Pet.IsDestroyed);
        Assert.True(e.Embers() <= before + 1);
        Assert.NotNull(e.T.Engine.FindEntity(PetBossTemplate.HoloName));
    }
}
