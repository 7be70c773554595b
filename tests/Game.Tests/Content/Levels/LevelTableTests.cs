/*
 * Guards the rules that the hand-tuned level table must keep as a whole: numbering, unique names,
 * usable spawns, area order, rising difficulty and the unlock chain. All the tests read
 * LevelTable.All without loading a scene, so a bad row fails here by its data alone. The count of
 * 46 is written into several checks, so adding a level means changing them too.
 */
using System.Text;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Tests.Content.Levels;

public class LevelTableTests
{
    private static IReadOnlyList<LevelDefinition> Levels => LevelTable.All;

    [Fact]
    public void There_are_46_levels_numbered_in_order_with_unique_scenes_and_names()
    {
        Assert.Equal(46, Levels.Count);
        for (int i = 0; i < Levels.Count; i++) Assert.Equal(i + 1, Levels[i].Number);
        Assert.Equal(46, Levels.Select(l => l.Scene).Distinct().Count());
        Assert.Equal(46, Levels.Select(l => l.NameEn).Distinct().Count());
        Assert.Equal(46, Levels.Select(l => l.NameVi).Distinct().Count());
        // Text comparison in Distinct is by code unit, so one name spelt with composed and with
        // separate accents would pass as two. Requiring the composed form closes that gap.
        Assert.All(Levels, l => Assert.True(l.NameVi.IsNormalized(NormalizationForm.FormC)));
    }

    [Fact]
    public void Every_kind_that_spawns_has_somewhere_to_spawn()
    {
        foreach (var l in Levels)
        {
            Assert.NotEmpty(l.SpawnPoints);
            Assert.NotEmpty(l.Offsets);
            // A slot that sends nobody may keep the kind None; only a slot with a count needs a
            // real kind.
            foreach (var k in new[] { l.First, l.Second, l.Third })
                if (k.PerWave > 0) Assert.NotEqual(EnemyKind.None, k.Kind);
            Assert.True(l.First.PerWave > 0, "level " + l.Number + " sends nothing");
            Assert.InRange(l.SpawnPoints.Min(p => p.X), -10f, 10f);
        }
    }

    [Fact]
    public void Areas_run_in_map_order_and_each_names_a_boss_slot_last()
    {
        var areas = Levels.Select(l => (int)l.Area).ToArray();
        // Equality with the sorted copy means the area numbers never step back, so each area is
        // one unbroken run of levels.
        Assert.Equal(areas.OrderBy(a => a), areas);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, areas.Distinct());
        // GroupBy keeps the order of the list, so the last of a group is the area's highest level,
        // the one that must have a boss.
        foreach (var group in Levels.GroupBy(l => l.Area))
            Assert.NotEqual(BossKind.None, group.Last().Boss);
        Assert.Equal(BossKind.FireKingAndNekochan, Levels[^1].Boss);
        Assert.True(Levels[^1].IsFinal);
        Assert.Single(Levels, l => l.IsFinal);
    }

    [Fact]
    public void Difficulty_never_falls_from_one_level_to_the_next()
    {
        // Comparing each level with the one before is enough, since a run with no fall between
        // neighbours has none anywhere.
        for (int i = 1; i < Levels.Count; i++)
        {
            var a = Levels[i - 1];
            var b = Levels[i];
            Assert.True(b.Quota >= a.Quota, "quota falls at " + b.Number);
            Assert.True(b.HealthScale >= a.HealthScale, "health falls at " + b.Number);
            Assert.True(b.DamageScale >= a.DamageScale, "damage falls at " + b.Number);
            // A boss's blows may step down where its own moves already hit hard (the volcano); its health
            // never does, but in the last level, where three bosses share one fight.
            if (!b.IsFinal) Assert.True(b.BossHealthScale >= a.BossHealthScale, "bosses weaken at " + b.Number);
            Assert.True(b.BossHealthScale >= b.HealthScale, "the boss of " + b.Number + " grows slower than its crowd");
            Assert.True(b.BossDamageScale >= 1f, "the boss of " + b.Number + " hits below its own numbers");
            // The three slots are summed, so one kind may thin out as long as the others make up
            // for it.
            int sa = a.First.PerWave + a.Second.PerWave + a.Third.PerWave;
            int sb = b.First.PerWave + b.Second.PerWave + b.Third.PerWave;
            Assert.True(sb >= sa, "wave shrinks at " + b.Number);
        }
        // The checks above would pass a completely flat table; this one demands real growth.
        Assert.True(Levels[^1].Quota > 3 * Levels[0].Quota);
    }

    [Fact]
    public void Each_level_opens_the_next_and_the_last_opens_nothing_new()
    {
        for (int i = 0; i < Levels.Count - 1; i++) Assert.Equal(Levels[i].Number + 1, Levels[i].LevelToUnlock);
        // The last level names itself, so finishing it points at no level beyond the table.
        Assert.Equal(46, Levels[^1].LevelToUnlock);
        // Level numbers start at 1, and a number outside the table gives null, not an exception.
        Assert.Null(LevelTable.Get(0));
        Assert.Null(LevelTable.Get(47));
    }
}
