using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenery;

/// <summary>Keeps a child (a gauge, a label) reading left to right when its owner turns round.</summary>
public sealed class CounterFlip : Component
{
    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent is null) return;
        float sign = parent.LossyScale.X < 0 ? -1f : 1f;
        var s = Transform.LocalScale;
        if (MathF.Sign(s.X) != sign) Transform.LocalScale = new Vector2(MathF.Abs(s.X) * sign, s.Y);
    }
}
