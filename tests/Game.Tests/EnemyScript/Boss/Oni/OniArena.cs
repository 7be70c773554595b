/*
 * Wraps a BossArena built for the Oni and looks up the Oni's AI, health and three skills once, in
 * the constructor. Tests set timers and fields on these components, step the host through T, and
 * read the results from the same objects. Disposing it disposes the inner arena, so a test holds
 * it in a using declaration.
 */
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Oni;

/// <summary>The boss arena with the Oni, its skills at hand.</summary>
public sealed class OniArena : IDisposable
{
    private readonly BossArena arena;

    public OniArena(float bossX = 2.6f, string language = "en", Action<OniAI>? before = null)
    {
        // Narrows the entity hook to the Oni's AI. The AI must already be on the entity when the
        // hook runs; without a hook, null is passed on.
        arena = new BossArena(BossKind.Oni, bossX, language, before is null ? null : e => before(e.GetComponent<OniAI>()!));
        AI = Boss.GetComponent<OniAI>()!;
        Health = Boss.GetComponent<OniAIHealth>()!;
        Smash = Boss.GetComponent<OniSkill1>()!;
        Charge = Boss.GetComponent<OniSkill2>()!;
        Quake = Boss.GetComponent<OniSkill3>()!;
    }

    public HeroArena Hero => arena.Hero;
    public EnemySpawner Spawner => arena.Spawner;
    public Entity Boss => arena.Boss;
    public OniAI AI { get; }
    public OniAIHealth Health { get; }
    public OniSkill1 Smash { get; }
    public OniSkill2 Charge { get; }
    public OniSkill3 Quake { get; }
    public Rigidbody2D Body => arena.Body;
    public TestHost T => Hero.T;
    public Engine Engine => Hero.T.Engine;
    public float Now => T.Host.Time;
    public float HeroY => arena.HeroY;
    public float X => arena.X;

    /// <summary>No move falls due unless a test asks for it.</summary>
    public void Quiet()
    {
        // A due time of a million seconds lies far beyond these tests' runs. Call this before
        // setting a timer, since it overwrites all four.
        AI.nextAttackTime = 1e6f;
        AI.nextSpecialAttackTime = 1e6f;
        AI.nextSpecialSkillTime = 1e6f;
        AI.nextSpecialAttackTime2 = 1e6f;
    }

    public void PlaceBoss(float x) => arena.PlaceBoss(x);

    /// <summary>
    /// Counts sprites whose entity bears exactly the template's name, so a renamed instance would
    /// be missed.
    /// </summary>
    public int Markers(string template) => Engine.FindObjectsOfType<SpriteRenderer>()
        .Count(r => r.Entity.Name == template);

    public int HeroHealth => Hero.Health.currentHealth;

    public void Dispose() => arena.Dispose();
}
