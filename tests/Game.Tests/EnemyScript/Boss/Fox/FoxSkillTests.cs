/*
 * Checks FoxSkill by itself, with no Fox AI to drive it. Lunger sets a bare entity with a body, an
 * animator and the skill beside the hero of a HeroArena. The tests call Activate, which heeds the
 * moving flag and the cooldown, or Activate2, which heeds neither, and then run the host's clock
 * and read position, health and isAttacking. Each test owns its Lunger, and disposing it disposes
 * the hero's arena too.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Fox;

/// <summary>A bare lunger beside the real hero: a body, an animator and the skill with its strike point ahead.</summary>
internal sealed class Lunger : IDisposable
{
    public Lunger(float x = 3f, bool facingRight = false)
    {
        Hero = new HeroArena();
        Body = T.Engine.CreateEntity("Lunger");
        Body.Transform.Position = new Vector2(x, Hero.Move.Transform.Position.Y);
        // The sign of the x scale is the facing. The strike point is a child, so it is mirrored
        // along with the body and stays ahead of it.
        Body.Transform.LocalScale = new Vector2(facingRight ? 1f : -1f, 1f);
        // Without gravity the body keeps its height with no ground under it.
        Body.AddComponent<Rigidbody2D>(r => { r.gravityScale = 0f; r.freezeRotation = true; });
        var animator = Body.AddComponent<Animator>(a => a.runtimeAnimatorController = CharacterAnimations.MeleeDemon("forest"));
        var point = Body.CreateChild("Strike Point");
        point.Transform.LocalPosition = new Vector2(1f, 0.5f);
        Skill = Body.AddComponent<FoxSkill>(s =>
        {
            s.attackPoint = point.Transform;
            s.attackRange = 1f;
            // The skill wants a mask of layers, not a layer number, hence the shift.
            s.enemyLayer = 1 << Layers.Player;
            s.animator = animator;
        });
        T.Host.Step();
        // Past the first cooldown, so a gated lunge is not refused by the clock alone.
        T.Host.RunFor(2.5f);
    }

    public HeroArena Hero { get; }
    public Entity Body { get; }
    public FoxSkill Skill { get; }
    public TestHost T => Hero.T;
    public float X => Body.Transform.Position.X;
    public int HeroHealth => Hero.Health.currentHealth;

    public void Dispose() => Hero.Dispose();
}

public class FoxSkillTests
{
    [Theory]
    [InlineData(false, 3f, true)]
    [InlineData(true, 3f, false)]  // moving
    [InlineData(false, 1.9f, false)] // inside the two-second cooldown
    [InlineData(false, 2f, true)]  // exactly at the cooldown
    public void The_gated_lunge_obeys_the_moving_flag_and_the_cooldown(bool moving, float sinceLast, bool lunges)
    {
        using var l = new Lunger(x: 8f);
        l.Skill.Activate2();
        // Activate2 stamps LastActivationTime too, so the wait counts from it: 1.9 s is refused,
        // while 2 s is already enough.
        l.T.Host.RunFor(sinceLast);
        float last = l.Skill.LastActivationTime;
        l.Skill.isMoving = moving;
        float before = l.X;
        // Let the first lunge's flag fall first, so only the second activation can raise it.
        l.Skill.Deactivate();
        l.Skill.Activate();
        Assert.Equal(lunges, l.Skill.isAttacking);
        // A refused call leaves the stamp alone, so it does not prolong the cooldown.
        Assert.Equal(lunges, l.Skill.LastActivationTime != last);
        l.T.Host.RunFor(1f);
        Assert.Equal(lunges, MathF.Abs(l.X - before) > 1f);
    }

    [Fact]
    public void The_ungated_lunge_goes_even_while_moving_and_inside_the_cooldown()
    {
        using var l = new Lunger(x: 8f);
        l.Skill.isMoving = true;
        l.Skill.Activate2();
        float first = l.X;
        l.T.Host.RunFor(1f);
        l.Skill.Activate2();
        l.T.Host.RunFor(1f);
        // One lunge covers only 2.5 units, so passing 4 takes both, with a unit to spare for
        // rounding of the steps.
        Assert.True(first - l.X > 4f, "two lunges of 2.5 units each");
    }

    [Theory]
    [InlineData(false, -1f)]
    [InlineData(true, 1f)]
    public void The_lunge_drives_two_and_a_half_units_the_way_it_faces_between_a_quarter_and_three_quarters_of_a_second(bool facingRight, float sign)
    {
        using var l = new Lunger(x: facingRight ? -8f : 8f, facingRight: facingRight);
        float start = l.X;
        l.Skill.Activate();
        // Still inside the quarter second of wind-up, so the body has not moved. The next wait
        // ends at 0.82 s, after the drive, and the last one shows that it does not slide on.
        l.T.Host.RunFor(0.22f);
        Assert.Equal(start, l.X, 2);
        l.T.Host.RunFor(0.6f);
        // Half a second of drive covers 2.5 units: from 8 facing left it ends near 5.5, from -8
        // facing right near -5.5.
        Assert.Equal(start + sign * 2.5f, l.X, 1);
        l.T.Host.RunFor(1f);
        Assert.Equal(start + sign * 2.5f, l.X, 1);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.95f, true)]  // inside the circle's edge
    [InlineData(1.6f, false)]
    public void The_hit_lands_half_a_second_after_activation_only_inside_the_circle(float fromPoint, bool hits)
    {
        using var l = new Lunger(x: 8f);
        l.Skill.dashSpeed = 0f; // keep the strike point in place
        float point = l.Skill.attackPoint!.Position.X;
        l.Hero.PlaceHero(point - fromPoint);
        l.T.Host.Step();
        int before = l.HeroHealth;
        l.Skill.Activate();
        // The two waits bracket the blow: nothing at 0.45 s, and the damage by 0.55 s.
        l.T.Host.RunFor(0.45f);
        Assert.Equal(before, l.HeroHealth);
        l.T.Host.RunFor(0.1f);
        Assert.Equal(hits ? before - l.Skill.damage : before, l.HeroHealth);
    }

    [Fact]
    public void A_lunge_searching_the_demons_layer_never_finds_the_hero()
    {
        using var l = new Lunger(x: 8f);
        l.Skill.dashSpeed = 0f;
        l.Skill.enemyLayer = Layers.EnemyMask;
        // The hero stands right on the strike point, so only the layer mask can spare it.
        l.Hero.PlaceHero(l.Skill.attackPoint!.Position.X);
        l.T.Host.Step();
        int before = l.HeroHealth;
        l.Skill.Activate();
        l.T.Host.RunFor(0.6f);
        Assert.Equal(before, l.HeroHealth);
    }

    [Fact]
    public void The_lunge_stays_busy_for_one_pass_of_the_animation_playing_when_it_starts()
    {
        using var l = new Lunger(x: 8f);
        // Read before activating, because the busy time is the length of the state playing at that
        // moment, not of one the lunge may bring on.
        float length = l.Skill.animator!.GetCurrentAnimatorStateInfo(0).length;
        Assert.True(length > 0.3f);
        l.Skill.Activate();
        l.T.Host.RunFor(length - 0.05f);
        Assert.True(l.Skill.isAttacking);
        l.T.Host.RunFor(0.1f);
        Assert.False(l.Skill.isAttacking);
    }

    [Fact]
    public void Without_a_strike_point_the_lunge_warns_once_and_hits_nothing()
    {
        using var l = new Lunger(x: 8f);
        l.Skill.attackPoint = null;
        l.Skill.Activate2();
        l.T.Host.RunFor(0.6f);
        // It has to be Activate2: only 0.6 s have passed, so Activate would be refused by the
        // cooldown, and a single warning would then not show that the second lunge kept quiet.
        l.Skill.Activate2();
        l.T.Host.RunFor(0.6f);
        Assert.Single(l.T.Host.Log, s => s.Contains("FoxSkill has no attack point", StringComparison.Ordinal));
    }
}
