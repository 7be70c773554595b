using System.Numerics;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Oni;

public class BossPlacementTests
{
    public static TheoryData<BossKind> Slots()
    {
        var data = new TheoryData<BossKind>();
        foreach (var k in Enum.GetValues<BossKind>()) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Only_the_Oni_slot_places_a_boss_so_far(BossKind kind)
    {
        using var t = new TestHost();
        var placed = BossTemplates.Place(t.Engine, kind, new Vector2(3f, 0f));
        Assert.Equal(kind == BossKind.Oni, placed is not null);
    }

    [Fact]
    public void A_level_scales_the_Onis_health_and_blows()
    {
        using var t = new TestHost();
        var weak = BossTemplates.Place(t.Engine, BossKind.Oni, Vector2.Zero)!;
        var strong = BossTemplates.Place(t.Engine, BossKind.Oni, Vector2.Zero, healthScale: 2f, damageScale: 1.5f)!;
        Assert.Equal(2 * weak.GetComponent<Enemymau.OniAIHealth>()!.maxHealth, strong.GetComponent<Enemymau.OniAIHealth>()!.maxHealth);
        Assert.Equal(15, strong.GetComponent<Enemymau.OniAI>()!.enemyDamage);
        Assert.Equal(24, strong.GetComponent<Enemymau.OniSkill1>()!.damage);
    }
}
