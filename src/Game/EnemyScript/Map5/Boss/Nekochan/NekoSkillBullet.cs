using System.Collections;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// Nekochan's two volleys: the first kind from her fire points, and below 40 % health a second kind
/// (burning bullets, as a rule) from other fire points while she holds the "skill3" pose.
/// </summary>
public sealed class NekoSkillBullet : BossSkillBullet
{
    public Template? bulletPrefab2;
    public List<Transform> firePoints2 = new();
    public float delayBeforeFire2 = 0.5f;
    public int bulletsPerBurst2 = 5;

    /// <summary>The seconds the "skill3" pose is held.</summary>
    public const float PoseSeconds = 1.2f;

    // The second kind's points that fit the one recorded list, which is as long as the first kind's.
    private readonly List<Transform> fitting = new();
    private bool toldTooMany, toldNoAnimator;

    public void Activate2()
    {
        Fit();
        for (int i = 0; i < bulletsPerBurst2; i++)
            RunCoroutine(FireBullet(bulletPrefab2, fitting, delayBeforeFire2 + timeBetweenBullets * i));
        Record(fitting);
        RunCoroutine(DeactivateSkill());
    }

    /// <summary>The second kind's points up to the length of the first kind's; the rest are reported once and left out.</summary>
    private void Fit()
    {
        fitting.Clear();
        int n = Math.Min(firePoints2.Count, firePoints.Count);
        for (int i = 0; i < n; i++) fitting.Add(firePoints2[i]);
        if (firePoints2.Count > n && !toldTooMany)
        {
            toldTooMany = true;
            Log.Error("NekoSkillBullet: firePoints2 has more entries than firePoints; only the first " + n + " fire.");
        }
    }

    private IEnumerator DeactivateSkill()
    {
        yield return Wait.Seconds(PoseSeconds);
        var pose = animator;
        if (pose is null)
        {
            if (!toldNoAnimator)
            {
                toldNoAnimator = true;
                Log.Warning("NekoSkillBullet: no animator set; the \"skill3\" pose is ended on the boss's own animator.");
            }
            pose = GetComponent<Animator>();
        }
        pose?.SetBool("skill3", false);
    }
}
