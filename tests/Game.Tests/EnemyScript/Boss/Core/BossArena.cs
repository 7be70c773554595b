/*
 * Sets up a one-boss fight for tests: a HeroArena, a spawner that keeps the kill count, and a boss
 * placed at the hero's height. The constructor builds them in that order, lets the caller change
 * the boss through before, then runs one frame. Tests move the boss with PlaceBoss and look for
 * its warnings with Markers; disposing this arena disposes the hero arena it owns.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Core;

/// <summary>The training ground with the real hero, one boss from its table row and a spawner that only counts kills.</summary>
public sealed class BossArena : IDisposable
{
    public static readonly string[] MarkerNames =
    {
        BossTemplates.WarningMarker, BossTemplates.SpecialMarker, BossTemplates.FollowingWarningMarker, BossTemplates.FollowingSpecialMarker,
    };

    public BossArena(BossKind kind, float bossX = 2.5f, string language = "en", Action<Entity>? before = null)
    {
        Hero = new HeroArena(language);
        Spawner = Engine.CreateEntity("Kill Counter").AddComponent<EnemySpawner>(s =>
        {
            // A quota far above what a test kills keeps it from being met in mid-test.
            s.enemiesToDefeat = 1000;
            s.enemiesPerSpawn = 0; s.enemiesPerSpawn2 = 0; s.enemiesPerSpawn3 = 0;
        });
        Boss = BossTemplates.Place(Engine, kind, new Vector2(bossX, Hero.Move.Transform.Position.Y))!;
        Actor = Boss.GetComponent<IBossActor>()!;
        Health = Boss.GetComponent<BossHealthCore>()!;
        Body = Boss.GetComponent<Rigidbody2D>()!;
        // Level with the hero, so distances are along x only.
        Body.gravityScale = 0f;
        // Called before the boss's first frame, so a test's changes are in place when it starts
        // up.
        before?.Invoke(Boss);
        T.Host.Step();
        Body.velocity = Vector2.Zero;
    }

    public HeroArena Hero { get; }
    public EnemySpawner Spawner { get; }
    public Entity Boss { get; }
    public IBossActor Actor { get; }
    public BossHealthCore Health { get; }
    public Rigidbody2D Body { get; }
    public TestHost T => Hero.T;
    public Engine Engine => Hero.T.Engine;
    public float X => Boss.Transform.Position.X;

    public float HeroY => Hero.Move.Transform.Position.Y;

    public void PlaceBoss(float x)
    {
        var at = new Vector2(x, HeroY);
        // Both the transform and the body are set, so physics does not carry on from the old
        // place, and the speed is cleared so no earlier motion goes with it.
        Boss.Transform.Position = at;
        Body.position = at;
        Body.velocity = Vector2.Zero;
    }

    public IEnumerable<Entity> Markers() => Engine.FindObjectsOfType<SpriteRenderer>()
        .Where(r => MarkerNames.Contains(r.Entity.Name)).Select(r => r.Entity);

    public void Dispose() => Hero.Dispose();
}
