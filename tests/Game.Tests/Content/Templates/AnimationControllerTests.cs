/*
 * Checks that animator controllers built in code are complete: their states have frames, their
 * transitions lead to known states and read known parameters, and their clip events name methods
 * the owning entity can receive. CheckController does the walking and asks Receives, by
 * reflection, about each event. The hero tests run over each outfit, the demon test takes its
 * controller off a spawned demon, and the last test hands over a broken controller to prove that
 * CheckController fails when it should.
 */
using System.Reflection;
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Content.Templates;

public class AnimationControllerTests
{
    /// <summary>
    /// One row per outfit index, from 0 to HeroArt.SkinCount - 1, so a new outfit is covered as
    /// soon as the count grows.
    /// </summary>
    public static TheoryData<int> Skins()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < HeroArt.SkinCount; i++) d.Add(i);
        return d;
    }

    /// <summary>A method an animation event can call: returns nothing, takes nothing or one int, float, string or the event.</summary>
    private static bool Receives(Entity e, string method)
    {
        var allowed = new[] { typeof(int), typeof(float), typeof(string), typeof(AnimationEvent) };
        // Private handlers count too, but reflection leaves out private methods inherited from a
        // base class, so a handler declared in a base must not be private if it is to be found
        // here.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var c in e.Components)
        {
            foreach (var m in c.GetType().GetMethods(flags))
            {
                // A name match alone is not enough: the search goes on past an overload that
                // returns a value or takes two parameters, and a later match on this or another
                // component still counts.
                if (m.Name != method || m.ReturnType != typeof(void)) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && allowed.Contains(ps[0].ParameterType))) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The two driven lists are minimum demands: a controller may hold more states and parameters
    /// than they name, but a missing name or a parameter of another type fails.
    /// </summary>
    private static void CheckController(AnimatorController c, Entity owner, IEnumerable<string> drivenStates, IEnumerable<(string Name, AnimatorParameterType Type)> drivenParameters)
    {
        Assert.NotNull(c.defaultState);
        Assert.Contains(c.defaultState, c.states);
        foreach (var s in c.states)
        {
            Assert.True(s.clip is not null && s.clip.frames.Length > 0, $"{c.name}: state '{s.name}' has no frames");
            Assert.All(s.clip!.frames, f => Assert.NotNull(f));
            foreach (var ev in s.clip.events)
            {
                Assert.True(Receives(owner, ev.functionName), $"{c.name}: '{s.name}' calls '{ev.functionName}', which nothing on {owner.Name} has");
                Assert.InRange(ev.time, 0f, s.clip.length);
            }
        }
        var transitions = c.anyStateTransitions.Concat(c.states.SelectMany(s => s.transitions));
        foreach (var tr in transitions)
        {
            Assert.Contains(tr.destinationState, c.states);
            foreach (var cond in tr.conditions)
                Assert.True(c.FindParameter(cond.parameter) >= 0, $"{c.name}: a transition reads unknown '{cond.parameter}'");
        }
        foreach (var name in drivenStates) Assert.True(c.FindState(name) is not null, $"{c.name}: no state '{name}'");
        foreach (var (name, type) in drivenParameters)
        {
            // FindParameter gives an index, negative when the name is unknown, so it is checked
            // before it is used to read the type.
            int i = c.FindParameter(name);
            Assert.True(i >= 0, $"{c.name}: no parameter '{name}'");
            Assert.Equal(type, c.parameters[i].type);
        }
    }

    private static readonly (string, AnimatorParameterType)[] HeroParameters =
    {
        ("run", AnimatorParameterType.Float), ("attack", AnimatorParameterType.Bool), ("attackCounter", AnimatorParameterType.Int),
        ("block", AnimatorParameterType.Bool), ("dodge", AnimatorParameterType.Trigger), ("die", AnimatorParameterType.Trigger),
        ("respawn", AnimatorParameterType.Trigger), ("skill", AnimatorParameterType.Trigger), ("skill2", AnimatorParameterType.Trigger),
        ("skill3", AnimatorParameterType.Trigger),
    };

    private static readonly string[] HeroStates = { "idle", "run", "attack1", "attack2", "attack3", "block", "dodge", "die", "respawn", "skill", "cast" };

    [Theory]
    [MemberData(nameof(Skins))]
    public void Every_hero_outfit_has_frames_for_each_state_and_its_clip_events_reach_the_hero_body(int skin)
    {
        using var s = new HeroScene();
        var body = s.Health.Entity;
        CheckController(CharacterAnimations.Hero(skin), body, HeroStates, HeroParameters);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void Every_hero_motion_state_has_at_least_six_frames_and_each_swing_deals_its_blow(int skin)
    {
        var c = CharacterAnimations.Hero(skin);
        foreach (var name in new[] { "run", "attack1", "attack2", "attack3", "dodge", "die", "respawn", "skill", "cast" })
            Assert.True(c.FindState(name)!.clip!.frames.Length >= 6, $"{c.name}: '{name}' has too few frames");
        foreach (var name in new[] { "attack1", "attack2", "attack3" })
            Assert.Contains(c.FindState(name)!.clip!.events, e => e.functionName == "DealDamage");
    }

    [Theory]
    [InlineData(EnemyKind.ForestDemon)]
    [InlineData(EnemyKind.TempleDemon)]
    public void Every_demon_state_has_frames_and_its_clip_events_reach_the_demon(EnemyKind kind)
    {
        using var s = new HeroScene();
        var demon = s.Engine.Instantiate(DemonTemplates.For(s.Engine, kind), new System.Numerics.Vector2(6f, 0.05f));
        var controller = demon.GetComponent<Animator>()!.runtimeAnimatorController!;
        // The same object is expected, not an equal one: the demon must hold the very controller
        // that MeleeDemon returns, so repeated calls for one name have to give a shared instance.
        Assert.Same(controller, CharacterAnimations.MeleeDemon(kind == EnemyKind.ForestDemon ? "forest" : "temple"));
        CheckController(controller, demon, new[] { "idle", "run", "Enemy-Attack", "die" },
            new[] { ("run", AnimatorParameterType.Bool), ("die", AnimatorParameterType.Trigger) });
        Assert.True(demon.GetComponent<MeleeDemonBase>() is not null);
    }

    [Fact]
    public void A_clip_event_naming_a_missing_method_is_caught()
    {
        using var s = new HeroScene();
        var c = new AnimatorController("broken");
        // Real hero frames are borrowed so that the frame checks pass and the unknown event name
        // is what remains to be caught. ThrowsAny accepts any assertion failure, so the rest of
        // this setup has to stay valid for the test to prove anything.
        var clip = new AnimationClip("broken/idle", CharacterAnimations.Hero(0).FindState("idle")!.clip!.frames, 8f, true);
        clip.AddEventAtFrame(0, "NoSuchBlow");
        c.defaultState = c.AddState("idle", clip);
        Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => CheckController(c, s.Health.Entity, Array.Empty<string>(), Array.Empty<(string, AnimatorParameterType)>()));
    }
}
