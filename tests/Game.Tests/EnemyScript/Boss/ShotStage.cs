using System.Numerics;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss;

/// <summary>The real hero floating at the origin and a bare caster body to hang boss skills on.</summary>
public sealed class ShotStage : IDisposable
{
    public ShotStage(float casterX = 6f, bool casterFacesLeft = true, bool heroFloats = true)
    {
        Hero = new HeroArena();
        Hero.Health.invincibleTimeAfterRespawn = 0f;
        if (heroFloats) Hero.Move.rigidBody!.gravityScale = 0f;
        Hero.PlaceHero(0f);
        Caster = Engine.CreateEntity("Caster");
        Caster.Transform.Position = new Vector2(casterX, HeroAt.Y);
        if (casterFacesLeft) Caster.Transform.LocalScale = new Vector2(-1f, 1f);
    }

    public HeroArena Hero { get; }
    public Entity Caster { get; }
    public Engine Engine => Hero.T.Engine;
    public HeadlessHost Host => Hero.T.Host;
    public Vector2 HeroAt => Hero.Move.Transform.Position;
    public int HeroHealth => Hero.Health.currentHealth;

    /// <summary>A fire point on the caster, at a local offset and tilt (degrees).</summary>
    public Transform Point(float x, float y, float degrees = 0f)
    {
        var p = Caster.CreateChild("Fire Point");
        p.Transform.LocalPosition = new Vector2(x, y);
        p.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return p.Transform;
    }

    public List<T> All<T>() where T : class => Host.FindAll<T>();

    public Entity Spawn(Template t, Vector2 at) => Engine.Instantiate(t, at);

    public void Dispose() => Hero.Dispose();
}
