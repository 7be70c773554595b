namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Bone lengths of one character in texture pixels.</summary>
public sealed record BodyBuild(
    float Torso,
    float Neck,
    float HeadRadius,
    float ShoulderSpread,
    float UpperArm,
    float Forearm,
    float Thigh,
    float Shin,
    float Ankle,
    float HipSpread,
    float GripGap);
