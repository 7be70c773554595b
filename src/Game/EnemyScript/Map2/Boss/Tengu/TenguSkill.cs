using System.Collections;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Tengu's fan: each activation sends a few volleys of lingering gusts from its fire points,
/// one volley a beat after the other; the second kind of activation sends the storm instead.
/// </summary>
public sealed class TenguSkill : Ability
{
    public Template? bulletPrefab;
    public Template? bulletPrefab2;
    public List<Transform> firePoints = new();
    public float bulletSpeed = 10f;
    public Animator? animator;
    public float delayBeforeFire = 0.5f;
    public int bulletsPerBurst = 5;
    public float timeBetweenBullets = 0.1f;
    public bool isBoss;
    public TenguAI? tenguAI;
    public List<Vector3> fixedFirePointsPositions = new();
    public Transform? playerTransform;

    protected override void Awake()
    {
        for (int i = fixedFirePointsPositions.Count; i < firePoints.Count; i++) fixedFirePointsPositions.Add(Vector3.Zero);
    }

    private EnemyHealthCore? ownerHealth;

    protected override void Start()
    {
        playerTransform = Engine.FindWithTag("Player")?.Transform;
        if (isBoss) tenguAI = GetComponent<TenguAI>();
        ownerHealth = GetComponent<EnemyHealthCore>();
    }

    /// <summary>The gusts.</summary>
    public override void Activate() => Fire(second: false);

    /// <summary>The storm, below 40 % health.</summary>
    public void Activate2() => Fire(second: true);

    public override void Deactivate() { }

    private void Fire(bool second)
    {
        if (isBoss) return;
        for (int i = 0; i < bulletsPerBurst; i++)
        {
            float delay = delayBeforeFire + timeBetweenBullets * i;
            RunCoroutine(second ? FireBulletsAfter(delay) : FireBulletsAfterDelay(delay));
        }
        // Where the fire points stand now: every volley of this activation leaves from here.
        while (fixedFirePointsPositions.Count < firePoints.Count) fixedFirePointsPositions.Add(Vector3.Zero);
        for (int i = 0; i < firePoints.Count; i++)
        {
            var p = firePoints[i].Position;
            fixedFirePointsPositions[i] = new Vector3(p.X, p.Y, 0f);
        }
    }

    /// <summary>One volley of gusts.</summary>
    private IEnumerator FireBulletsAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        Volley(bulletPrefab);
    }

    /// <summary>One volley of the storm.</summary>
    private IEnumerator FireBulletsAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        Volley(bulletPrefab2);
    }

    private void Volley(Template? prefab)
    {
        // A fallen Tengu fans no more: the volleys still to come of its last move are dropped.
        if (prefab is null || (ownerHealth is not null && ownerHealth.isDead)) return;
        float sign = Transform.LocalScale.X < 0f ? -1f : 1f;
        for (int i = 0; i < firePoints.Count; i++)
        {
            var point = firePoints[i];
            var at = fixedFirePointsPositions[i];
            var angles = point.EulerAngles;
            var shot = Instantiate(prefab, new Vector2(at.X, at.Y), angles);
            var s = shot.Transform.LocalScale;
            shot.Transform.LocalScale = new Vector2(sign * MathF.Abs(s.X), s.Y);
            // The fire point's own axis by its turn alone, pointed the way the Tengu faces.
            float a = angles.Z * MathF.PI / 180f;
            var axis = new Vector2(MathF.Cos(a), MathF.Sin(a)) * sign;
            shot.GetComponent<Rigidbody2D>()?.AddForce(axis * bulletSpeed, ForceMode2D.Impulse);
        }
    }
}
