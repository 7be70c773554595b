using System.Collections;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Monk's two volleys from his row of fire points: a short one of bead shots (skill 1) and a
/// long one of gust shots when the hero is close (skill 2). No cooldown of its own: the Monk times them.
/// </summary>
public sealed class SkillMonk : Ability
{
    public Template? bulletPrefab;
    public Template? bulletPrefab2;
    public List<Transform> firePoints = new();
    public float bulletSpeed = 10f;
    public Animator? animator;
    public float delayBeforeFire = 0.5f;
    public int bulletsPerBurst = 5;
    public int bulletsPerBurst2 = 2;
    public float delayBeforeFire2 = 0.5f;
    public float timeBetweenBullets = 0.5f;
    public bool isBoss;
    public MonkAI? monkAI;
    public List<Vector3> fixedFirePointsPositions = new();
    public Transform? playerTransform;

    protected override void Start()
    {
        if (isBoss) monkAI = GetComponent<MonkAI>();
        playerTransform = Engine.FindWithTag("Player")?.Transform;
    }

    /// <summary>Skill 1: the short volley of bead shots.</summary>
    public override void Activate()
    {
        if (isBoss) return;
        BossVolley.Record(firePoints, fixedFirePointsPositions);
        for (int i = 0; i < bulletsPerBurst2; i++)
            RunCoroutine(FireBulletsAfterDelay(delayBeforeFire2 + timeBetweenBullets * i));
    }

    /// <summary>Skill 2: the long volley of gust shots.</summary>
    public void Activate2()
    {
        if (isBoss) return;
        BossVolley.Record(firePoints, fixedFirePointsPositions);
        for (int i = 0; i < bulletsPerBurst; i++)
            RunCoroutine(FireBulletsAfter(delayBeforeFire + timeBetweenBullets * i));
    }

    public override void Deactivate() { }

    public IEnumerator FireBulletsAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        BossVolley.Straight(this, bulletPrefab, firePoints, fixedFirePointsPositions, bulletSpeed);
    }

    public IEnumerator FireBulletsAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        BossVolley.Straight(this, bulletPrefab2, firePoints, fixedFirePointsPositions, bulletSpeed);
    }
}
