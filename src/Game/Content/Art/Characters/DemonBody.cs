using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The paint routine every demon and boss shares: skeleton from the pose, parts back to front
/// (back weapon and arm, legs, torso, head, front weapon and arm), and the crumbling death.
/// A kind states its build, colours and parts; the torso is painted in torso space (origin at the
/// hip, up along -y) and the head in head space (origin at its centre), so parts read as drawings.
/// </summary>
public sealed class DemonBody
{
    public required BodyBuild Build { get; init; }

    /// <summary>The body colour; the back side takes it darkened by <see cref="BackShade"/>.</summary>
    public required SKColor Skin { get; init; }

    public float BackShade { get; init; } = 0.3f;

    public required SidePainter Arm { get; init; }
    public required SidePainter Leg { get; init; }
    public required PartPainter Torso { get; init; }
    public required PartPainter Head { get; init; }

    /// <summary>A fist or hand painted after its arm; with <see cref="BackHandOverWeapon"/> the back one goes over the front weapon (a two-handed grip).</summary>
    public SidePainter? Hand { get; init; }
    public bool BackHandOverWeapon { get; init; }

    /// <summary>The weapon in the front hand, left out once dropped; with <see cref="WeaponOverArm"/> it is painted over the front arm.</summary>
    public PartPainter? Weapon { get; init; }
    public bool WeaponOverArm { get; init; }
    public PartPainter? BackWeapon { get; init; }
    public BladeTrail? Trail { get; init; }
    public BladeTrail? BackTrail { get; init; }

    /// <summary>Painted first and never crumbles: dust, ground shocks.</summary>
    public PartPainter? Ground { get; init; }

    /// <summary>The weapon lying on the ground, painted while <see cref="DemonFx.Dropped"/>.</summary>
    public PartPainter? Dropped { get; init; }

    /// <summary>Inside the body but behind everything: tails, manes.</summary>
    public PartPainter? Behind { get; init; }

    /// <summary>Colour of the motes a dead body crumbles into, and the pattern of its holes.</summary>
    public required SKColor Mote { get; init; }
    public int DissolveSeed { get; init; } = 23;

    /// <summary>How far the crumbling reaches beside the body (x) and above it (y), in pixels.</summary>
    public required Vector2 DissolveMargin { get; init; }

    public void Paint(SKCanvas c, in Pose pose, in DemonFx fx)
    {
        var s = Skeleton.Solve(pose, Build);
        var back = InkPen.Darken(Skin, BackShade);
        Ground?.Invoke(c, s, fx);
        if (fx.Dropped) Dropped?.Invoke(c, s, fx);
        Dissolve.Begin(c);
        Behind?.Invoke(c, s, fx);
        if (BackTrail is { } bt && fx.BackTrailAlpha > 0f) Swing(c, s.ArmOf(false), bt, fx.TrailWidth, fx.BackTrailFrom, fx.BackTrailAlpha);
        if (!fx.Dropped) BackWeapon?.Invoke(c, s, fx);
        Arm(c, s, false, back);
        if (!BackHandOverWeapon) Hand?.Invoke(c, s, false, back);
        Leg(c, s, false, back);
        Leg(c, s, true, Skin);
        InFrame(c, s.Hip, s.TorsoAngle, Torso, s, fx);
        InFrame(c, s.HeadCentre, s.HeadAngle, Head, s, fx);
        if (Trail is { } t && fx.TrailAlpha > 0f) Swing(c, s.ArmOf(true), t, fx.TrailWidth, fx.TrailFrom, fx.TrailAlpha);
        if (!WeaponOverArm && !fx.Dropped) Weapon?.Invoke(c, s, fx);
        if (BackHandOverWeapon) Hand?.Invoke(c, s, false, back);
        Arm(c, s, true, Skin);
        Hand?.Invoke(c, s, true, Skin);
        if (WeaponOverArm && !fx.Dropped) Weapon?.Invoke(c, s, fx);
        var m = DissolveMargin;
        var bounds = new SKRect(MathF.Min(s.Hip.X, s.HeadCentre.X) - m.X, MathF.Min(s.HeadCentre.Y, s.Hip.Y) - m.Y, MathF.Max(s.Hip.X, s.HeadCentre.X) + m.X, 0);
        Dissolve.End(c, bounds, fx.Crumble, Mote, DissolveSeed);
    }

    private static void InFrame(SKCanvas c, Vector2 origin, float angle, PartPainter part, in Skeleton s, in DemonFx fx)
    {
        c.Save();
        c.Translate(origin.X, origin.Y);
        c.RotateDegrees(Rig.UpTo(angle));
        part(c, s, fx);
        c.Restore();
    }

    private static void Swing(SKCanvas c, Limb arm, BladeTrail t, float width, float from, float alpha) =>
        HeroEffects.SwingTrail(c, arm.Root, Vector2.Distance(arm.Root, arm.End) + t.Length - t.Inset, width * t.WidthScale, from, arm.Angle, alpha, t.Hot, t.Cool);
}
