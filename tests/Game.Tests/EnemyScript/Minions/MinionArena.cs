using System.Numerics;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Minions;

/// <summary>The demon arena with one minion of the real templates held level with the hero.</summary>
internal sealed class MinionArena : IDisposable
{
    public MinionArena(EnemyKind kind, float distance, Area area = Area.Snow)
    {
        A = new DemonArena();
        Minion = A.Engine.Instantiate(DemonTemplates.For(A.Engine, kind, suffix: "Test", area: area), new Vector2(30f, 0.05f));
        T.Host.Step();
        Body = Minion.GetComponent<Rigidbody2D>()!;
        Body.gravityScale = 0f;
        A.Hero.Move.rigidBody!.gravityScale = 0f;
        A.Hero.Health.invincibleTimeAfterRespawn = 0f;
        A.Hero.PlaceHero(0f);
        Hold(distance);
    }

    public DemonArena A { get; }
    public Entity Minion { get; }
    public Rigidbody2D Body { get; }
    public TestHost T => A.T;
    public float Now => T.Host.Time;
    public int HeroHealth => A.Hero.Health.currentHealth;

    public void Hold(float distance)
    {
        var hero = A.Hero.Move.Transform.Position;
        Minion.Transform.Position = new Vector2(hero.X + distance, hero.Y);
        Body.position = Minion.Transform.Position;
        Body.velocity = Vector2.Zero;
    }

    /// <summary>Runs frame by frame, keeping the minion at the distance, until the condition holds or the time is up.</summary>
    public bool RunHeld(float distance, float seconds, Func<bool>? until = null)
    {
        float end = Now + seconds;
        while (Now < end)
        {
            T.Host.Step();
            if (EngineObject.IsAlive(Minion)) Hold(distance);
            if (until is not null && until()) return true;
        }
        return until is null;
    }

    public void Dispose() => A.Dispose();
}
