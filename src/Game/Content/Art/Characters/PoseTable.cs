namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The pose and effects of one frame of a named clip (frame index, frame count).</summary>
public delegate (Pose Pose, DemonFx Fx) PoseTable(string clip, int frame, int count);
