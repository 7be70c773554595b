/*
 * Checks that the boss table, the BossKind slots and BossTemplates.Place agree with one another.
 * Place either returns the boss entity or returns null, and for a slot without a table row it also
 * logs a warning. The last test places two Onis in one engine to compare the level scales.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Content.Templates.Bosses;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Oni;

public class BossPlacementTests
{
    /// <summary>
    /// Reads the slots from the enum itself, so a newly added kind is tested without touching this
    /// list.
    /// </summary>
    public static TheoryData<BossKind> Slots()
    {
        var data = new TheoryData<BossKind>();
        foreach (var k in Enum.GetValues<BossKind>()) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_slot_places_its_built_boss_or_warns_that_it_has_none(BossKind kind)
    {
        using var t = new TestHost();
        var row = BossTable.Find(kind);
        var placed = BossTemplates.Place(t.Engine, kind, new Vector2(3f, 0f));
        bool warned = t.Host.Log.Contains("Warning: " + BossTemplates.NotBuiltWarning + kind);
        // The pairs read (placed, warned). The empty slot must give neither, and the double fight
        // is tested before the row lookup because its result bears Nekochan's name.
        if (kind == BossKind.None) Assert.Equal((false, false), (placed is not null, warned));
        // The last level's slot places its fight and hands back Nekochan, its last boss.
        else if (kind == BossKind.FireKingAndNekochan) Assert.Equal(NekochanBoss.Row.Name, placed!.Name);
        else if (row is null) Assert.Equal((false, true), (placed is not null, warned));
        else
        {
            Assert.False(warned);
            Assert.Equal(row.Name, placed!.Name);
            Assert.NotNull(placed.GetComponent<Enemymau.IBossActor>());
            Assert.NotNull(placed.GetComponent<Enemymau.BossHealthCore>());
        }
    }

    [Fact]
    public void Every_row_of_the_boss_table_is_a_boss_slot_of_its_own()
    {
        // The counts match only while no two rows share a kind.
        Assert.Equal(BossTable.Rows.Count, BossTable.Rows.Select(r => r.Kind).Distinct().Count());
        Assert.DoesNotContain(BossTable.Rows, r => r.Kind == BossKind.None);
        Assert.Contains(BossTable.Rows, r => r.Kind == BossKind.Oni);
    }

    [Fact]
    public void A_level_scales_the_Onis_health_and_blows()
    {
        using var t = new TestHost();
        // Placed at the default scales as the baseline for health. The blows are checked against
        // fixed figures instead: at 1.5, 15 answers to 10 unscaled and 24 to 16.
        var weak = BossTemplates.Place(t.Engine, BossKind.Oni, Vector2.Zero)!;
        var strong = BossTemplates.Place(t.Engine, BossKind.Oni, Vector2.Zero, healthScale: 2f, damageScale: 1.5f)!;
        Assert.Equal(2 * weak.GetComponent<Enemymau.OniAIHealth>()!.maxHealth, strong.GetComponent<Enemymau.OniAIHealth>()!.maxHealth);
        Assert.Equal(15, strong.GetComponent<Enemymau.OniAI>()!.enemyDamage);
        Assert.Equal(24, strong.GetComponent<Enemymau.OniSkill1>()!.damage);
    }
}
