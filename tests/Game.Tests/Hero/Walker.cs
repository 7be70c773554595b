using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero;

/// <summary>Moves its entity during the frame's updates, as the hero's movement does.</summary>
internal sealed class Walker : Component
{
    protected override void Update() => Transform.Position += new Vector2(0.5f, 0f);
}
