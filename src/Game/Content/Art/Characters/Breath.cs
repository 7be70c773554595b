namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>How deep an idle body breathes: the sink in pixels and the swing of each joint in degrees.</summary>
public sealed record Breath(float Depth, float Head, float FrontShoulder, float BackShoulder, float FrontKnee, float BackKnee, float Weapon = 0f, float Lean = 2f);
