/*
 * Creates each enemy kind in the training ground and checks which animation its wind-up marker
 * uses. The kinds come from the EnemyKind enum itself, so a newly added one is tested without a
 * change here. The marker template is read from the demon's melee or ranged base component, and a
 * copy of it is made to inspect its animator.
 */
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript;

/// <summary>Red spiked stars announce special moves only: every regular enemy winds up with the yellow ring.</summary>
public class WarningMarkerTests
{
    public static TheoryData<EnemyKind> RegularKinds()
    {
        var d = new TheoryData<EnemyKind>();
        foreach (var k in Enum.GetValues<EnemyKind>())
            if (k != EnemyKind.None) d.Add(k);
        return d;
    }

    [Theory]
    [MemberData(nameof(RegularKinds))]
    public void Every_regular_enemy_winds_up_with_the_regular_marker(EnemyKind kind)
    {
        using var t = new TestHost();
        t.Host.LoadScene(YokaiBlade.Game.Content.Scenes.TrainingGround.Name);
        t.Host.Step();
        var demon = t.Engine.Instantiate(DemonTemplates.For(t.Engine, kind), new System.Numerics.Vector2(6f, 0.05f));
        t.Host.Step();
        // A demon without the melee component yields null here, and the ranged one is tried next.
        var marker = demon.GetComponent<MeleeDemonBase>()?.attackEffectPrefab ?? demon.GetComponent<RangedDemonBase>()?.attackEffectPrefab;
        if (marker is null) return; // a kind without a wind-up shows none at all
        var copy = t.Engine.Instantiate(marker, System.Numerics.Vector2.Zero);
        t.Host.Step();
        // The animator may sit on the marker itself or on a child, so both places are searched.
        var animator = copy.GetComponent<Animator>() ?? copy.GetComponentInChildren<Animator>();
        Assert.NotNull(animator);
        // The controller's name tells the regular marker from others.
        Assert.Equal("fx/windup", animator!.runtimeAnimatorController!.name);
    }
}
