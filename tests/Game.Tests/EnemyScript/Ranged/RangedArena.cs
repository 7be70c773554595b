using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Ranged;

/// <summary>One ranged demon of the real templates and the hero, both floating level without gravity.</summary>
public sealed class RangedArena : IDisposable
{
    public RangedArena(EnemyKind kind, float distance)
    {
        A = new DemonArena();
        A.Hero.Health.invincibleTimeAfterRespawn = 0f;
        A.Hero.Move.rigidBody!.gravityScale = 0f;
        A.Hero.PlaceHero(0f);
        Demon = A.Spawn(kind, distance);
        Ai = Demon.GetComponent<RangedDemonBase>()!;
        Health = Demon.GetComponent<RangedHealthBase>()!;
        Demon.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        Place(distance);
    }

    public DemonArena A { get; }
    public Entity Demon { get; }
    public RangedDemonBase Ai { get; }
    public RangedHealthBase Health { get; }
    public HeadlessHost Host => A.T.Host;
    public int HeroHealth => A.Hero.Health.currentHealth;

    /// <summary>Puts the demon at a horizontal distance from the hero (negative: on its left), level with it.</summary>
    public void Place(float distance)
    {
        var hero = A.Hero.Move.Transform.Position;
        Ai.Transform.Position = new Vector2(hero.X + distance, hero.Y);
        var body = Ai.GetComponent<Rigidbody2D>()!;
        body.position = Ai.Transform.Position;
        body.velocity = Vector2.Zero;
    }

    public List<BulletEnemy> Bolts() => Host.FindAll<BulletEnemy>();
    public List<BulletEnemy2> Talismans() => Host.FindAll<BulletEnemy2>();

    /// <summary>Steps until the condition holds; the time it took, or null after the limit.</summary>
    public float? Until(Func<bool> condition, float limit)
    {
        float start = Host.Time;
        while (Host.Time - start < limit)
        {
            Host.Step();
            if (condition()) return Host.Time - start;
        }
        return null;
    }

    public void Dispose() => A.Dispose();
}
