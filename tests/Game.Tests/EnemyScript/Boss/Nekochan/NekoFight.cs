/*
 * Sets up a fight between Nekochan and a hero who cannot be hurt, and counts the moves she makes.
 * The constructor builds the arena, lets the caller tune her AI through the arena's before hook,
 * places the hero and picks out her components for the tests. Fight then steps the host frame by
 * frame and returns the tallies, and Dispose releases the arena.
 */
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Nekochan;

/// <summary>Nekochan from her table row in the training ground, with a tally of her moves.</summary>
public sealed class NekoFight : IDisposable
{
    public const float HeroX = -6f;

    public NekoFight(float distance = 2f, Action<NekoAI>? tune = null)
    {
        Arena = new BossArena(BossKind.Nekochan, bossX: HeroX + distance, before: e => tune?.Invoke(e.GetComponent<NekoAI>()!));
        Arena.Hero.PlaceHero(HeroX);
        AI = Arena.Boss.GetComponent<NekoAI>()!;
        Health = Arena.Boss.GetComponent<NekoAIHealth>()!;
        Claw = Arena.Boss.GetComponent<NekoSkill1>()!;
        Volleys = Arena.Boss.GetComponent<NekoSkillBullet>()!;
        Animator = Arena.Boss.GetComponent<Animator>()!;
        Arena.Hero.Health.invincible = true;
    }

    public BossArena Arena { get; }
    public NekoAI AI { get; }
    public NekoAIHealth Health { get; }
    public NekoSkill1 Claw { get; }
    public NekoSkillBullet Volleys { get; }
    public Animator Animator { get; }
    public TestHost T => Arena.T;

    /// <summary>
    /// Cooldowns of a million seconds keep her moves from recurring within a test. It matches the
    /// constructor's tune parameter and can be passed straight in.
    /// </summary>
    public static void Quiet(NekoAI a)
    {
        a.specialAttackCooldown = 1e6f;
        a.specialSkillCooldown = 1e6f;
        a.specialAttackCooldown2 = 1e6f;
        a.cooldownTime = 1e6f;
    }

    /// <summary>How many claw blows, star bullets and curse bullets came in a stretch with her health held at a share.</summary>
    public (int claws, int stars, int curses) Fight(float seconds, float healthShare)
    {
        int claws = 0, stars = 0, curses = 0;
        bool clawing = false;
        var seen = new HashSet<long>();
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            // Set again before each step, so that damage taken during the run cannot shift the
            // share being tested.
            Health.currentHealth = (int)(Health.maxHealth * healthShare);
            T.Host.Step();
            // Counts a claw only when the flag rises, because it stays set for as long as the blow
            // lasts.
            if (Claw.isAttacking && !clawing) claws++;
            clawing = Claw.isAttacking;
            foreach (var b in T.Engine.FindObjectsOfType<BossBullet>())
            {
                // Bullets live for many frames, so the creation number lets each through once.
                // Curses are a kind of BossBullet too, and any bullet that is not one counts as a
                // star.
                if (!seen.Add(b.Entity.CreationNumber)) continue;
                if (b is NekoBulletSkill3) curses++;
                else stars++;
            }
        }
        return (claws, stars, curses);
    }

    public void Dispose() => Arena.Dispose();
}
