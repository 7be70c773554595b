/*
 * Checks that ArenaBounds keeps demons within the hero's reach at the sides of the arena without
 * disturbing those already inside. Each test adds the component to a DemonArena itself and sets
 * its enemy layer mask; one then shoves a demon outward every frame, the other lets a still demon
 * stand near the edge.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript;

public class ArenaBoundsTests
{
    [Theory]
    [InlineData(EnemyKind.TempleArcher, 1f)]
    [InlineData(EnemyKind.TempleArcher, -1f)]
    [InlineData(EnemyKind.TempleDemon, 1f)]
    [InlineData(EnemyKind.ForestDemon, -1f)]
    public void A_demon_knocked_hard_toward_an_edge_stops_where_the_hero_can_still_reach_it(EnemyKind kind, float side)
    {
        using var arena = new DemonArena();
        arena.Engine.CreateEntity("Bounds").AddComponent<ArenaBounds>(b => b.enemyLayer = Layers.EnemyMask);
        var demon = arena.Spawn(kind, side * 8.5f);
        var body = demon.GetComponent<Rigidbody2D>()!;
        float farthest = 0f;
        for (int i = 0; i < 120; i++)
        {
            // A shove every frame, far harder than any blade's knock-back.
            body.velocity = new Vector2(side * 30f, body.velocity.Y);
            arena.T.Host.Step();
            // Multiplying by side mirrors the left edge onto the right, so x = -9.7 with side -1
            // counts as 9.7 and one range serves both.
            farthest = MathF.Max(farthest, demon.Transform.Position.X * side);
        }
        Assert.InRange(farthest, 9f, 10.01f);
        Assert.True(demon.Transform.Position.X * side > 9.5f, "the demon should have reached the edge");
    }

    [Fact]
    public void Demons_well_inside_the_edges_are_left_where_they_stand()
    {
        using var arena = new DemonArena();
        arena.Engine.CreateEntity("Bounds").AddComponent<ArenaBounds>(b => b.enemyLayer = Layers.EnemyMask);
        // At 9.8 it stands just short of the limit of about 10, where a bound set too tight would
        // move it.
        var demon = arena.Spawn(EnemyKind.TempleDemon, 9.8f, still: true);
        var before = demon.Transform.Position;
        arena.T.Host.Step(10);
        Assert.Equal(before.X, demon.Transform.Position.X, 3);
    }
}
