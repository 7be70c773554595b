/*
 * Tests NekoSkillBullet directly, with her AI silenced so that only the test's own activations
 * fire. Activate sends the star volleys and Activate2 the curse volleys, and the tests count the
 * bullets, check their direction and search the host's log for the messages a bad setup should
 * leave.
 */
using Enemymau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Nekochan;

public class NekoSkillBulletTests
{
    /// <summary>
    /// Compares the exact type, because a search for T may also return bullets of derived classes.
    /// </summary>
    private static int Bullets<T>(NekoFight f) where T : BossBullet => f.T.Engine.FindObjectsOfType<T>().Count(b => b.GetType() == typeof(T));

    /// <summary>
    /// Each volley is as large as the shorter list allows: two first points with one second point
    /// give one bullet, and so do one and two.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 1, 1)]
    public void The_curse_volleys_fire_from_the_second_points_that_fit_the_first_kinds_list(int first, int second, int perVolley)
    {
        using var f = new NekoFight(tune: NekoFight.Quiet);
        var s = f.Volleys;
        while (s.firePoints.Count > first) s.firePoints.RemoveAt(s.firePoints.Count - 1);
        while (s.firePoints2.Count > second) s.firePoints2.RemoveAt(s.firePoints2.Count - 1);
        // Three volleys half a second apart come at about 0.5, 1.0 and 1.5 s. The check at 0.55 s
        // sees one of them and the check at 1.55 s all three, six bullets with two points in each
        // list.
        s.bulletsPerBurst2 = 3;
        s.Activate2();
        f.T.Host.RunFor(0.55f);
        Assert.Equal(perVolley, Bullets<NekoBulletSkill3>(f));
        f.T.Host.RunFor(1.0f);
        Assert.Equal(3 * perVolley, Bullets<NekoBulletSkill3>(f));
        bool tooMany = second > first;
        Assert.Equal(tooMany, f.T.Host.Log.Any(l => l.StartsWith("Error: NekoSkillBullet: firePoints2 has more entries", StringComparison.Ordinal)));
    }

    [Fact]
    public void Too_many_second_points_are_reported_once_however_often_she_fires()
    {
        using var f = new NekoFight(tune: NekoFight.Quiet);
        // Taking away a first point leaves the second list longer, which is the case that gets
        // reported. Two activations must still log a single line.
        f.Volleys.firePoints.RemoveAt(1);
        f.Volleys.Activate2();
        f.Volleys.Activate2();
        f.T.Host.RunFor(0.1f);
        Assert.Single(f.T.Host.Log, l => l.StartsWith("Error: NekoSkillBullet: firePoints2", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_kind_fires_its_volleys_from_every_point_the_way_she_faces()
    {
        using var f = new NekoFight(tune: NekoFight.Quiet);
        f.Volleys.Activate();
        f.T.Host.RunFor(0.55f);
        var stars = f.T.Engine.FindObjectsOfType<BossBullet>().Where(b => b is not NekoBulletSkill3).ToList();
        Assert.Equal(f.Volleys.firePoints.Count, stars.Count);
        // She faces left, toward the hero: the stars fly left.
        f.T.Host.RunFor(0.1f);
        Assert.All(stars, b => Assert.True(b.GetComponent<Rigidbody2D>()!.velocity.X < 0f));
    }

    [Fact]
    public void With_no_animator_of_its_own_the_pose_ends_on_hers_with_a_warning()
    {
        // Quiet has to be called inside this tune, since the constructor accepts only one.
        using var f = new NekoFight(tune: a => { NekoFight.Quiet(a); a.GetComponent<NekoSkillBullet>()!.animator = null; });
        // The pose is switched on by hand, so finding it off later shows that the skill reached
        // her own animator.
        f.Animator.SetBool("skill3", true);
        f.Volleys.Activate2();
        f.T.Host.RunFor(1.25f);
        Assert.False(f.Animator.GetBool("skill3"));
        Assert.Contains(f.T.Host.Log, l => l.StartsWith("Warning: NekoSkillBullet: no animator set", StringComparison.Ordinal));
    }
}
