using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>One arm or leg of a solved skeleton: root joint, middle joint, end, and the angle of the end part (weapon for arms, shin for legs).</summary>
public readonly record struct Limb(Vector2 Root, Vector2 Joint, Vector2 End, float Angle);
