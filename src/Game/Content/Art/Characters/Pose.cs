using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// One frame of a character as joint angles, in degrees from straight down with positive
/// turning towards the facing side (90 points forward, 180 up). Arms, legs and weapons are
/// absolute angles so a pose reads like a drawing; elbows bend forward, knees backward.
/// </summary>
public readonly record struct Pose
{
    /// <summary>Shift of the whole body in pixels after the lower foot is planted (y down).</summary>
    public Vector2 Root { get; init; }

    /// <summary>Whole-body turn about the hip, clockwise on screen (rolls and falls).</summary>
    public float Tilt { get; init; }

    /// <summary>Where along the torso the tilt turns (0 hip, 1 chest); off the ground that point sits at the rest hip height plus <see cref="Root"/>.</summary>
    public float TiltAbout { get; init; }

    public float Lean { get; init; }
    public float Head { get; init; }

    public float FrontShoulder { get; init; }
    public float FrontElbow { get; init; }
    public float BackShoulder { get; init; }
    public float BackElbow { get; init; }

    public float FrontHip { get; init; }
    public float FrontKnee { get; init; }
    public float BackHip { get; init; }
    public float BackKnee { get; init; }

    public float Weapon { get; init; }
    public float BackWeapon { get; init; }

    /// <summary>The back hand takes the front weapon's hilt (two-handed grip).</summary>
    public bool Grip { get; init; }

    /// <summary>Feet rest on the ground line; off for rolls, falls and bodies lying down.</summary>
    public bool Planted { get; init; }

    public static Pose Lerp(in Pose a, in Pose b, float t) => new()
    {
        Root = Vector2.Lerp(a.Root, b.Root, t),
        Tilt = L(a.Tilt, b.Tilt, t),
        TiltAbout = L(a.TiltAbout, b.TiltAbout, t),
        Lean = L(a.Lean, b.Lean, t),
        Head = L(a.Head, b.Head, t),
        FrontShoulder = L(a.FrontShoulder, b.FrontShoulder, t),
        FrontElbow = L(a.FrontElbow, b.FrontElbow, t),
        BackShoulder = L(a.BackShoulder, b.BackShoulder, t),
        BackElbow = L(a.BackElbow, b.BackElbow, t),
        FrontHip = L(a.FrontHip, b.FrontHip, t),
        FrontKnee = L(a.FrontKnee, b.FrontKnee, t),
        BackHip = L(a.BackHip, b.BackHip, t),
        BackKnee = L(a.BackKnee, b.BackKnee, t),
        Weapon = L(a.Weapon, b.Weapon, t),
        BackWeapon = L(a.BackWeapon, b.BackWeapon, t),
        Grip = t < 0.5f ? a.Grip : b.Grip,
        Planted = t < 0.5f ? a.Planted : b.Planted,
    };

    private static float L(float a, float b, float t) => a + (b - a) * t;
}
