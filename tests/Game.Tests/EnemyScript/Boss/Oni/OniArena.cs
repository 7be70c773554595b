using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Oni;

/// <summary>The training ground with the real hero, the real Oni template and a spawner that only counts kills.</summary>
public sealed class OniArena : IDisposable
{
    public OniArena(float bossX = 2.6f, string language = "en", Action<OniAI>? before = null)
    {
        Hero = new HeroArena(language);
        Spawner = Engine.CreateEntity("Kill Counter").AddComponent<EnemySpawner>(s =>
        {
            s.enemiesToDefeat = 1000;
            s.enemiesPerSpawn = 0; s.enemiesPerSpawn2 = 0; s.enemiesPerSpawn3 = 0;
        });
        Boss = BossTemplates.Place(Engine, BossKind.Oni, new Vector2(bossX, HeroY))!;
        AI = Boss.GetComponent<OniAI>()!;
        Health = Boss.GetComponent<OniAIHealth>()!;
        Smash = Boss.GetComponent<OniSkill1>()!;
        Charge = Boss.GetComponent<OniSkill2>()!;
        Quake = Boss.GetComponent<OniSkill3>()!;
        Body = Boss.GetComponent<Rigidbody2D>()!;
        // Level with the hero, so distances are along x only.
        Body.gravityScale = 0f;
        before?.Invoke(AI);
        T.Host.Step();
        Body.velocity = Vector2.Zero;
    }

    public HeroArena Hero { get; }
    public EnemySpawner Spawner { get; }
    public Entity Boss { get; }
    public OniAI AI { get; }
    public OniAIHealth Health { get; }
    public OniSkill1 Smash { get; }
    public OniSkill2 Charge { get; }
    public OniSkill3 Quake { get; }
    public Rigidbody2D Body { get; }
    public TestHost T => Hero.T;
    public Engine Engine => Hero.T.Engine;
    public float Now => T.Host.Time;
    public float HeroY => Hero.Move.Transform.Position.Y;
    public float X => Boss.Transform.Position.X;

    /// <summary>No move falls due unless a test asks for it.</summary>
    public void Quiet()
    {
        AI.nextAttackTime = 1e6f;
        AI.nextSpecialAttackTime = 1e6f;
        AI.nextSpecialSkillTime = 1e6f;
        AI.nextSpecialAttackTime2 = 1e6f;
    }

    public void PlaceBoss(float x)
    {
        var at = new Vector2(x, HeroY);
        Boss.Transform.Position = at;
        Body.position = at;
        Body.velocity = Vector2.Zero;
    }

    public int Markers(string template) => Engine.FindObjectsOfType<SpriteRenderer>()
        .Count(r => r.Entity.Name == template);

    public int HeroHealth => Hero.Health.currentHealth;

    public void Dispose() => Hero.Dispose();
}
