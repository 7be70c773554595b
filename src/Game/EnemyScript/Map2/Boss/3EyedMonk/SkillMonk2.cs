using System.Collections;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Monk's seeking orbs: one from each fire point, each sent to where the hero stood as it appeared.</summary>
public sealed class SkillMonk2 : Ability
{
    public Template? bulletPrefab;
    public List<Transform> firePoints = new();
    public Animator? animator;
    public float delayBeforeFire = 0.5f;
    public bool isBoss;
    public MonkAI? monkAI;
    public List<Vector3> fixedFirePointsPositions = new();
    public Transform? playerTransform;

    protected override void Start()
    {
        if (isBoss) monkAI = GetComponent<MonkAI>();
        playerTransform = Engine.FindWithTag("Player")?.Transform;
    }

    public override void Activate()
    {
        if (isBoss) return;
        BossVolley.Record(firePoints, fixedFirePointsPositions);
        RunCoroutine(FireBullets(delayBeforeFire));
    }

    public override void Deactivate() { }

    public IEnumerator FireBullets(float delay)
    {
        yield return Wait.Seconds(delay);
        for (int i = 0; i < firePoints.Count; i++) SpawnOrb(firePoints[i]);
    }

    private void SpawnOrb(Transform point)
    {
        if (bulletPrefab is null) return;
        var orb = Instantiate(bulletPrefab, point.Position, point.EulerAngles).GetComponent<BulletMonk2>();
        // With no hero about, the orb hangs and fades where it appeared.
        var target = playerTransform is not null ? playerTransform.Position : point.Position;
        if (orb is null) return;
        orb.targetPosition = target;
        orb.InitializeAndMove(target);
    }
}
