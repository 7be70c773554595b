namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// A run cycle: the bob in pixels, the lean and its sway, the arms' carry and swing, the hips'
/// stride and the knees' lift. Negative swings run the other way round.
/// </summary>
public sealed record Gait(
    float Bob, float Lean, float LeanSway, float Head,
    float FrontShoulder, float FrontSwing, float BackShoulder, float BackSwing,
    float Hip, float Stride, float Knee, float Lift, float FlutterRate = 1f);
