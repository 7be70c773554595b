using System.Collections;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Ice King's two casts: volleys of ice shards, aimed at the hero when he is the Ice King
/// (straight along the fire points otherwise), and an ice trap laid under the hero. Neither comes
/// while his guard is up.
/// </summary>
public sealed class IceKingSkill : Ability
{
    public Template? bulletPrefab;
    public List<Transform> firePoints = new();
    public float bulletSpeed = 10f;
    public float delayBeforeFire = 0.5f;
    public int bulletsPerBurst = 5;
    public float timeBetweenBullets = 0.5f;
    public Template? effectPrefab;
    public float effectDelay = 0.3f;
    public bool isAttacking { get; private set; }
    public Vector3 effectOffset = new(0f, 1f, 0f);
    public List<Vector3> fixedFirePointsPositions = new();
    public Transform? playerTransform;
    public Transform? player;
    public bool isIceKing;
    public IceKingAI? iceKingAI;

    protected override void Start()
    {
        var hero = Engine.FindWithTag("Player");
        playerTransform = hero?.Transform;
        player = hero?.Transform;
        if (isIceKing) iceKingAI = GetComponent<IceKingAI>();
    }

    private bool Guarding => isIceKing && iceKingAI is not null && iceKingAI.IsBlocking();

    /// <summary>The shard volleys.</summary>
    public override void Activate()
    {
        if (Guarding) return;
        BossVolley.Record(firePoints, fixedFirePointsPositions);
        for (int i = 0; i < bulletsPerBurst; i++)
            RunCoroutine(FireBullet(delayBeforeFire + timeBetweenBullets * i));
    }

    /// <summary>The ice trap under the hero.</summary>
    public void Activate2()
    {
        if (Guarding) return;
        isAttacking = true;
        RunCoroutine(EffectIce());
        Deactivate();
    }

    public override void Deactivate() => isAttacking = false;

    public IEnumerator FireBullet(float delay)
    {
        yield return Wait.Seconds(delay);
        int n = Math.Min(firePoints.Count, fixedFirePointsPositions.Count);
        float scaleX = Transform.LocalScale.X;
        for (int i = 0; i < n; i++)
        {
            var point = firePoints[i];
            var dir = isIceKing && player is not null
                ? BossVolley.Toward(point.Position, player.Position)
                : BossVolley.Axis(point, scaleX);
            BossVolley.Shot(this, bulletPrefab, point, fixedFirePointsPositions[i], dir * bulletSpeed);
        }
    }

    public IEnumerator EffectIce()
    {
        yield return Wait.Seconds(effectDelay);
        if (effectPrefab is null || player is null) yield break;
        Instantiate(effectPrefab, player.Position + new Vector2(effectOffset.X, effectOffset.Y), player.EulerAngles);
    }
}
