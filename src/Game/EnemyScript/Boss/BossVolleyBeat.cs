using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>One beat of a boss volley as a reused routine object: after its delay, a shot from every recorded fire point.</summary>
internal sealed class BossVolleyBeat : ReusableRoutine
{
    private BossSkillBullet skill = null!;
    private Template? prefab;
    private List<Transform> points = null!;
    private float delay;

    public static BossVolleyBeat Take(BossSkillBullet skill, Template? prefab, List<Transform> points, float delay)
    {
        var b = RoutinePool<BossVolleyBeat>.Take();
        b.skill = skill;
        b.prefab = prefab;
        b.points = points;
        b.delay = delay;
        b.Begin();
        return b;
    }

    protected override bool Step()
    {
        if (step == 0) return WaitSeconds(delay, 1);
        skill.FireBeat(prefab, points);
        return false;
    }

    protected override void Release()
    {
        skill = null!;
        prefab = null;
        points = null!;
        RoutinePool<BossVolleyBeat>.Give(this);
    }
}
