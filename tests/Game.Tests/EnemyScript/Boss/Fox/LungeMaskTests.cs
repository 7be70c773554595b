/*
 * Builds one boss or demon per case in a fresh host and checks that every FoxSkill on it or its
 * children has the hero's layer bit set in its search mask. The first word of the case picks the
 * builder and the second is the enum name parsed for it.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Fox;

/// <summary>Every lunge the game builds searches the hero's layer, whatever its field's name says.</summary>
public class LungeMaskTests
{
    [Theory]
    [InlineData("boss Fox")]
    [InlineData("boss FireKing")]
    [InlineData("minion SmallSnow")]
    [InlineData("minion SnowArcher")]
    public void Every_lunge_searches_the_heros_layer(string owner)
    {
        using var t = new TestHost();
        var parts = owner.Split(' ');
        var entity = parts[0] == "boss"
            ? BossTemplates.Place(t.Engine, Enum.Parse<BossKind>(parts[1]), Vector2.Zero)!
            : t.Engine.Instantiate(DemonTemplates.For(t.Engine, Enum.Parse<EnemyKind>(parts[1])), Vector2.Zero);
        var lunges = entity.GetComponentsInChildren<FoxSkill>();
        // Without this an owner with no lunge would pass, since the loop below would have nothing
        // to check.
        Assert.NotEmpty(lunges);
        foreach (var lunge in lunges) Assert.NotEqual(0, lunge.enemyLayer & (1 << Layers.Player));
    }
}
