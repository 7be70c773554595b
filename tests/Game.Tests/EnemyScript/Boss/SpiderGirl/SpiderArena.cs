/*
 * Wraps a BossArena, which owns the host, the engine and the hero, and looks up the Spider Girl's
 * components once so that tests can set timers and read flags directly. The arena must be built
 * first, since every other member is reached through it, and disposing this object disposes it.
 */
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.SpiderGirl;

/// <summary>The boss arena with the Spider Girl, her skills at hand.</summary>
public sealed class SpiderArena : IDisposable
{
    public SpiderArena(float bossX = 2.4f, string language = "en")
    {
        Arena = new BossArena(BossKind.SpiderGirl, bossX, language);
        AI = Arena.Boss.GetComponent<SpiderAI>()!;
        Health = Arena.Boss.GetComponent<SpiderAIHealth>()!;
        Dash = Arena.Boss.GetComponent<SkillDash>()!;
        Bullets = Arena.Boss.GetComponent<SkillBullet>()!;
    }

    public BossArena Arena { get; }
    public SpiderAI AI { get; }
    public SpiderAIHealth Health { get; }
    public SkillDash Dash { get; }
    public SkillBullet Bullets { get; }
    public TestHost T => Arena.T;
    public Engine Engine => Arena.Engine;
    public float Now => T.Host.Time;
    public float X => Arena.X;
    public int HeroHealth => Arena.Hero.Health.currentHealth;

    /// <summary>No move falls due unless a test asks for it.</summary>
    public void Quiet()
    {
        // These are absolute times on the host clock, so a test brings a move back by setting its
        // timer to Now. Walking and direct calls to the skills still work.
        AI.nextAttackTime = 1e6f;
        AI.nextSpecialAttackTime = 1e6f;
        AI.nextSpecialSkillTime = 1e6f;
    }

    public List<BulletSkill> FlyingBullets() => T.Host.FindAll<BulletSkill>().ToList();

    /// <summary>
    /// Spawned markers keep their template's name, so the name is enough to count them.
    /// </summary>
    public int Markers(string template) => Engine.FindObjectsOfType<SpriteRenderer>().Count(r => r.Entity.Name == template);

    public void Dispose() => Arena.Dispose();
}
