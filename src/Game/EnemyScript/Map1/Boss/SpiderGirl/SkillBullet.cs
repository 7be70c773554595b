using System.Collections;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Spider Girl's burst: after a beat, volleys of homing bullets, one per fire point, all leaving
/// from where the fire points stood at the moment she started it.
/// </summary>
public sealed class SkillBullet : Ability
{
    public Template? bulletPrefab;
    public List<Transform> firePoints = new();
    public float bulletSpeed = 10f;
    public Animator? animator;
    public float delayBeforeFire = 0.5f;
    public float cooldown = 1f;
    public float nextFireTime;
    public int bulletsPerBurst = 5;
    public float timeBetweenBullets = 0.1f;
    public bool isBoss;
    public SpiderAI? spiderAI;
    public List<Vector3> fixedFirePointsPositions = new();
    public Transform? playerTransform;
    public AudioSource? skill2Audio;

    protected override void Awake() => SizePositions();

    protected override void Start()
    {
        playerTransform = Engine.FindWithTag("Player")?.Transform;
        if (isBoss) spiderAI = GetComponent<SpiderAI>();
    }

    private void SizePositions()
    {
        while (fixedFirePointsPositions.Count < firePoints.Count) fixedFirePointsPositions.Add(Vector3.Zero);
        if (fixedFirePointsPositions.Count > firePoints.Count) fixedFirePointsPositions.RemoveRange(firePoints.Count, fixedFirePointsPositions.Count - firePoints.Count);
    }

    public override void Activate()
    {
        if (isBoss) return;
        if (Time.Now <= nextFireTime) return;
        RunCoroutine(DelayAudioSkill());
        // The positions are taken before any volley can leave, so even a burst with no delay fires from them.
        SizePositions();
        for (int i = 0; i < firePoints.Count; i++)
        {
            var p = firePoints[i].Position;
            fixedFirePointsPositions[i] = new Vector3(p.X, p.Y, 0f);
        }
        for (int i = 0; i < bulletsPerBurst; i++) RunCoroutine(FireBulletsAfterDelay(delayBeforeFire + timeBetweenBullets * i));
        nextFireTime = Time.Now + cooldown;
    }

    public override void Deactivate() { }

    private IEnumerator DelayAudioSkill()
    {
        yield return Wait.Seconds(0.3f);
        skill2Audio?.Play();
    }

    private IEnumerator FireBulletsAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        if (bulletPrefab is null) yield break;
        float side = Transform.LocalScale.X < 0f ? -1f : 1f;
        for (int i = 0; i < firePoints.Count && i < fixedFirePointsPositions.Count; i++)
        {
            var point = firePoints[i];
            var at = fixedFirePointsPositions[i];
            var bullet = Instantiate(bulletPrefab, new Vector2(at.X, at.Y), point.EulerAngles);
            var s = bullet.Transform.LocalScale;
            bullet.Transform.LocalScale = new Vector2(MathF.Abs(s.X) * side, s.Y);
            // The fire point's world axis already carries the boss's mirror, which is the turn a
            // left-facing boss gives its volleys.
            bullet.GetComponent<Rigidbody2D>()?.AddForce(point.Right * bulletSpeed, ForceMode2D.Impulse);
        }
    }
}
