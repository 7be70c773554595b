/*
 * Checks that a leaf's world matrix and position follow a change made higher up after they were
 * already read. A chain of root, middle and leaf is built and read once, then one change is
 * applied to the root or the middle. The expected answer comes from Twin, which rebuilds the chain
 * from its current local values in new entities that hold no earlier result.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.Core;

/// <summary>World matrices are kept between frames; every way of moving an ancestor must still reach the children.</summary>
public class TransformTests
{
    public enum Change { RootPosition, RootTurn, RootScale, MiddleWorldPosition, MiddleWorldAngles, Reparent, Unparent }

    [Theory]
    [InlineData(Change.RootPosition)]
    [InlineData(Change.RootTurn)]
    [InlineData(Change.RootScale)]
    [InlineData(Change.MiddleWorldPosition)]
    [InlineData(Change.MiddleWorldAngles)]
    [InlineData(Change.Reparent)]
    [InlineData(Change.Unparent)]
    public void A_grandchild_follows_every_change_above_it_after_it_was_read(Change change)
    {
        var world = new TestWorld();
        var root = world.Engine.CreateEntity("root");
        var other = world.Engine.CreateEntity("other");
        // Placed away from the root, so moving the middle under it really changes where the leaf
        // ends up.
        other.Transform.LocalPosition = new Vector2(-7f, 2f);
        var middle = root.CreateChild("middle");
        var leaf = middle.CreateChild("leaf");
        root.Transform.LocalPosition = new Vector2(1f, 2f);
        middle.Transform.LocalPosition = new Vector2(3f, 0f);
        leaf.Transform.LocalPosition = new Vector2(0f, 1f);
        // Read everything once so any cache is warm before the change.
        _ = leaf.Transform.Position;
        _ = leaf.Transform.WorldMatrix;

        switch (change)
        {
            // The leaf starts at (1+3+0, 2+0+1) = (4, 3) and should be at (13, 1) after this move;
            // a stale matrix would still give the first.
            case Change.RootPosition: root.Transform.LocalPosition = new Vector2(10f, 0f); break;
            case Change.RootTurn: root.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f); break;
            case Change.RootScale: root.Transform.LocalScale = new Vector2(2f, 3f); break;
            case Change.MiddleWorldPosition: middle.Transform.Position = new Vector2(-4f, -4f); break;
            case Change.MiddleWorldAngles: middle.Transform.EulerAngles = new Vector3(0f, 0f, 90f); break;
            case Change.Reparent: middle.Transform.SetParent(other.Transform, false); break;
            case Change.Unparent: middle.Transform.SetParent(null, false); break;
        }

        // Built only after the change, because it copies the local values as they stand at the
        // time of the call.
        var twin = Twin(world.Engine, leaf.Transform);
        Assert.Equal(twin.WorldMatrix, leaf.Transform.WorldMatrix);
        Assert.Equal(twin.Position, leaf.Transform.Position);
    }

    /// <summary>A never-read copy of the chain above <paramref name="t"/>, built from its local values.</summary>
    private static Transform Twin(Engine engine, Transform t)
    {
        var copy = engine.CreateEntity("twin " + t.Entity.Name).Transform;
        // Recurses up to the entity without a parent, so the copies are linked from the top down.
        // The local values are written after the parent is set, which overrides anything SetParent
        // did to them.
        if (t.Parent is not null) copy.SetParent(Twin(engine, t.Parent), false);
        copy.LocalPosition = t.LocalPosition;
        copy.LocalEulerAngles = t.LocalEulerAngles;
        copy.LocalScale = t.LocalScale;
        return copy;
    }
}
