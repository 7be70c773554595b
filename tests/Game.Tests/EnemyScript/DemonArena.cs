/*
 * Adds demons and a kill counter to a HeroArena, whose host and engine it shares and which it
 * disposes. Spawn puts a demon into the running world, and Health fetches the component that takes
 * damage.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript;

/// <summary>The training ground with demons of the real templates and a spawner that only counts kills.</summary>
public sealed class DemonArena : IDisposable
{
    public DemonArena()
    {
        // Must come first, because Engine is reached through Hero.
        Hero = new HeroArena();
        var e = Engine.CreateEntity("Kill Counter");
        Spawner = e.AddComponent<EnemySpawner>(s =>
        {
            // A quota this high is not met by a handful of kills, and zero per spawn adds no
            // demons of its own.
            s.enemiesToDefeat = 1000;
            s.enemiesPerSpawn = 0; s.enemiesPerSpawn2 = 0; s.enemiesPerSpawn3 = 0;
        });
    }

    public HeroArena Hero { get; }
    public EnemySpawner Spawner { get; }
    public TestHost T => Hero.T;
    public Engine Engine => Hero.T.Engine;

    public Entity Spawn(EnemyKind kind, float x, bool still = false)
    {
        var e = Engine.Instantiate(DemonTemplates.For(Engine, kind), new Vector2(x, 0.05f));
        // One frame runs before the demon's AI can be disabled, so it has started up by the time
        // the test gets it.
        T.Host.Step();
        if (still) e.GetComponent<MeleeDemonBase>()!.Enabled = false;
        return e;
    }

    public MeleeHealthBase Health(Entity e) => e.GetComponent<MeleeHealthBase>()!;

    public void Dispose() => Hero.Dispose();
}
