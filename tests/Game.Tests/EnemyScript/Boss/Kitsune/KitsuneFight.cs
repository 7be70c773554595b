using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Kitsune;

/// <summary>The Kitsune from her table row in the training ground, with handles on her parts and a tally of her moves.</summary>
public sealed class KitsuneFight : IDisposable
{
    public KitsuneFight(float distance = 10f, Action<KitsuneAI>? tune = null)
    {
        // The hero well inside the level's bounds, the Kitsune the given distance to its right.
        Arena = new BossArena(BossKind.Kitsune, bossX: HeroX + distance, before: e =>
        {
            tune?.Invoke(e.GetComponent<KitsuneAI>()!);
        });
        Arena.Hero.PlaceHero(HeroX);
        AI = Arena.Boss.GetComponent<KitsuneAI>()!;
        Areas = Arena.Boss.GetComponent<KitsuneSkill>()!;
        Trance = Arena.Boss.GetComponent<KitsuneSkill2>()!;
        Health = Arena.Boss.GetComponent<KitsuneAIHealth>()!;
        Animator = Arena.Boss.GetComponent<Animator>()!;
        Arena.Hero.Health.invincible = true;
    }

    public const float HeroX = -6f;

    public BossArena Arena { get; }
    public KitsuneAI AI { get; }
    public KitsuneSkill Areas { get; }
    public KitsuneSkill2 Trance { get; }
    public KitsuneAIHealth Health { get; }
    public Animator Animator { get; }
    public TestHost T => Arena.T;
    public float Now => T.Host.Time;

    public int Count(string name) => T.Engine.FindObjectsOfType<SpriteRenderer>().Count(r => r.Entity.Name == name);

    /// <summary>What she did in a stretch of fight with her health held at a share of its maximum.</summary>
    public (int shots, int areas, int pillars, int trances) Fight(float seconds, float healthShare)
    {
        int shots = 0, areas = 0, pillars = 0, trances = 0;
        bool shooting = false, tranced = false;
        var seen = new HashSet<long>();
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            Health.currentHealth = (int)(Health.maxHealth * healthShare);
            T.Host.Step();
            if (AI.IsShooting && !shooting) shots++;
            shooting = AI.IsShooting;
            if (Trance.isAbilityActive && !tranced) trances++;
            tranced = Trance.isAbilityActive;
            foreach (var r in T.Engine.FindObjectsOfType<DamageEffect>())
            {
                if (!seen.Add(r.Entity.CreationNumber)) continue;
                if (r.Entity.Name == KitsuneTemplate.AreaName) areas++;
                else if (r.Entity.Name == KitsuneTemplate.PillarName) pillars++;
            }
        }
        return (shots, areas, pillars, trances);
    }

    public void Dispose() => Arena.Dispose();
}
