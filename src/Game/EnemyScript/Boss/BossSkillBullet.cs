using System.Collections;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// Volleys of bullets from every fire point, the way the boss faces: the points are read once when
/// the skill starts, so the bullets of one burst leave from where the boss stood.
/// </summary>
public class BossSkillBullet : Ability
{
    public Template? bulletPrefab;
    public List<Transform> firePoints = new();
    public float bulletSpeed = 10f;
    public Animator? animator;
    public float delayBeforeFire = 0.5f;
    public int bulletsPerBurst = 5;
    public float timeBetweenBullets = 0.5f;
    protected List<Vector3> fixedFirePointsPositions = new();
    protected Transform? playerTransform;

    protected override void Start()
    {
        playerTransform = Engine.FindWithTag("Player")?.Transform;
    }

    public override void Activate()
    {
        for (int i = 0; i < bulletsPerBurst; i++)
            RunCoroutine(FireBullet(bulletPrefab, firePoints, delayBeforeFire + timeBetweenBullets * i));
        Record(firePoints);
    }

    public override void Deactivate() { }

    /// <summary>Keeps the fire points' positions of this burst in the one shared list.</summary>
    protected void Record(List<Transform> points)
    {
        while (fixedFirePointsPositions.Count < points.Count) fixedFirePointsPositions.Add(Vector3.Zero);
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i].Position;
            fixedFirePointsPositions[i] = new Vector3(p.X, p.Y, 0f);
        }
    }

    /// <summary>One beat of the volley after <paramref name="delay"/>, as a reused routine object.</summary>
    protected IEnumerator FireBullet(Template? prefab, List<Transform> points, float delay) => BossVolleyBeat.Take(this, prefab, points, delay);

    /// <summary>A shot from every recorded fire point, along the point's own axis turned by the facing.</summary>
    internal void FireBeat(Template? prefab, List<Transform> points)
    {
        if (prefab is null) return;
        float sign = Transform.LocalScale.X < 0f ? -1f : 1f;
        for (int i = 0; i < points.Count && i < fixedFirePointsPositions.Count; i++)
        {
            var point = points[i];
            var at = fixedFirePointsPositions[i];
            var bullet = Instantiate(prefab, new Vector2(at.X, at.Y), point.EulerAngles);
            var s = bullet.Transform.LocalScale;
            bullet.Transform.LocalScale = new Vector2(MathF.Abs(s.X) * sign, s.Y);
            bullet.GetComponent<Rigidbody2D>()?.AddForce(UnmirroredRight(point) * sign * bulletSpeed, ForceMode2D.Impulse);
        }
    }

    /// <summary>
    /// The fire point's own right axis as its rotation alone gives it: the engine's axis already
    /// carries the boss's mirror, and the facing sign is applied on top of it.
    /// </summary>
    private static Vector2 UnmirroredRight(Transform point)
    {
        var axis = point.Right;
        return point.LossyScale.X < 0f ? -axis : axis;
    }
}
