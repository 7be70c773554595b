/*
 * Tests the two skill components that launch the Monk's shots, SkillMonk for bead and gust volleys
 * and SkillMonk2 for seeking orbs, apart from the AI that would trigger them. Volleys puts a
 * configured SkillMonk on the stage's caster, and a test then activates it and steps the host.
 * Watch turns the shots that appear into a list of times and counts, which is compared with the
 * expected rhythm, while other tests look at the start, direction and aim of single shots.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Templates.Bosses;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Monk;

public class SkillMonkTests
{
    private static SkillMonk Volleys(ShotStage s, params Vector2[] points)
    {
        // Prefabs and fire points are filled in by the callback, and the step afterwards lets the
        // component start up before any test activates it.
        var skill = s.Caster.AddComponent<SkillMonk>(k =>
        {
            k.bulletPrefab = BossShotTemplates.BeadShot(s.Engine, 10);
            k.bulletPrefab2 = BossShotTemplates.GustShot(s.Engine, 10);
            foreach (var p in points) k.firePoints.Add(s.Point(p.X, p.Y));
        });
        s.Host.Step();
        return skill;
    }

    /// <summary>Times, after activation, at which shots appeared, and how many each time.</summary>
    private static List<(float At, int Count)> Watch<T>(ShotStage s, float seconds) where T : YokaiBlade.Platform.Component
    {
        var seen = new List<(float, int)>();
        // A shot stays in the scene for many frames, so its creation number is remembered and it
        // counts only in the frame where it is first seen.
        var known = new HashSet<long>();
        float start = s.Host.Time;
        while (s.Host.Time - start < seconds)
        {
            s.Host.Step();
            int fresh = 0;
            foreach (var shot in s.All<T>()) if (known.Add(shot.Entity.CreationNumber)) fresh++;
            // Rounding to a tenth absorbs the frame by which a volley may be late: at 60 frames a
            // second, 0.517 s still reads as 0.5.
            if (fresh > 0) seen.Add(((float)Math.Round(s.Host.Time - start, 1), fresh));
        }
        return seen;
    }

    [Fact]
    public void Skill_one_fires_two_volleys_of_bead_shots_half_a_second_apart_from_every_fire_point()
    {
        using var s = new ShotStage(casterX: 30f);
        var skill = Volleys(s, new Vector2(1f, 1f), new Vector2(1f, 2f), new Vector2(1f, 3f));
        skill.Activate();
        var seen = Watch<BulletMonk>(s, 1.2f);
        Assert.Equal(new[] { (0.5f, 3), (1.0f, 3) }, seen);
        Assert.Empty(s.All<BulletPush>());
    }

    [Fact]
    public void Skill_two_fires_five_volleys_of_gust_shots()
    {
        using var s = new ShotStage(casterX: 30f);
        var skill = Volleys(s, new Vector2(1f, 1f), new Vector2(1f, 2f));
        skill.Activate2();
        var seen = Watch<BulletPush>(s, 2.7f);
        Assert.Equal(new[] { (0.5f, 2), (1.0f, 2), (1.5f, 2), (2.0f, 2), (2.5f, 2) }, seen);
    }

    [Fact]
    public void A_boss_flagged_skill_refuses_both_volleys()
    {
        using var s = new ShotStage(casterX: 30f);
        var skill = Volleys(s, new Vector2(1f, 1f));
        skill.isBoss = true;
        skill.Activate();
        skill.Activate2();
        s.Host.RunFor(3f);
        Assert.Empty(s.All<BulletMonk>());
        Assert.Empty(s.All<BulletPush>());
    }

    [Theory]
    [InlineData(true, -1f)]
    [InlineData(false, 1f)]
    public void Shots_leave_from_where_the_points_stood_at_the_start_and_fly_the_way_the_caster_faces(bool facesLeft, float sign)
    {
        using var s = new ShotStage(casterX: 30f, casterFacesLeft: facesLeft);
        var skill = Volleys(s, new Vector2(1f, 2f));
        // Kept before activation, since the point may move with the caster, who is shifted four
        // units below.
        var from = skill.firePoints[0].Position;
        skill.Activate();
        // The caster walks off during the warm-up; the volley still leaves from the old spot.
        s.Caster.Transform.Position += new Vector2(4f, 0f);
        while (s.All<BulletMonk>().Count == 0 && s.Host.Time < 5f) s.Host.Step();
        var shot = s.All<BulletMonk>().Single();
        // The margin allows for one frame of flight, which at 10 units a second is about 0.17.
        Assert.True(Vector2.Distance(from, shot.Transform.Position) < 0.2f);
        Assert.Equal(sign, MathF.Sign(shot.Transform.LocalScale.X));
        s.Host.Step(2);
        Assert.Equal(sign * 10f, shot.rb!.velocity.X, 3);
    }

    [Fact]
    public void A_tilted_fire_point_sends_its_shot_along_its_tilt_turned_by_the_facing()
    {
        using var s = new ShotStage(casterX: 30f, casterFacesLeft: true);
        var skill = Volleys(s, new Vector2(1f, 2f));
        skill.firePoints[0].LocalEulerAngles = new Vector3(0f, 0f, 30f);
        skill.Activate();
        // Just past the first volley at 0.5 s and well before the second at 1.0 s, so exactly one
        // shot exists.
        s.Host.RunFor(0.52f);
        var v = s.All<BulletMonk>().Single().rb!.velocity;
        // Facing left reverses both parts of the tilted direction, giving about (-8.66, -5). A
        // mirror image would have kept the upward part at +5, so this tells a half turn from a
        // flip.
        Assert.Equal(-10f * MathF.Cos(MathF.PI / 6f), v.X, 2);
        Assert.Equal(-10f * MathF.Sin(MathF.PI / 6f), v.Y, 2);
    }

    [Fact]
    public void Seeking_orbs_come_one_per_fire_point_after_the_delay_aimed_where_the_hero_stood()
    {
        using var s = new ShotStage(casterX: 8f);
        var skill = s.Caster.AddComponent<SkillMonk2>(k =>
        {
            k.bulletPrefab = BossShotTemplates.OrbShot(s.Engine, 10);
            k.firePoints.Add(s.Point(1f, 3f));
            k.firePoints.Add(s.Point(-1f, 3f));
        });
        s.Host.Step();
        skill.Activate();
        // Stops just short of the half-second delay. The hero's place is then noted, and 0.1 s
        // more brings out both orbs.
        s.Host.RunFor(0.45f);
        Assert.Empty(s.All<BulletMonk2>());
        var aim = s.HeroAt;
        s.Host.RunFor(0.1f);
        var orbs = s.All<BulletMonk2>();
        Assert.Equal(2, orbs.Count);
        // Both orbs must carry exactly the hero's position, with no offset for the fire point each
        // one came from.
        Assert.All(orbs, o => Assert.Equal(aim, o.targetPosition));
    }
}
