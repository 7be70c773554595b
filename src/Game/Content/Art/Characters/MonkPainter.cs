/*
 * Paints the Monk part by part and bundles the part painters into Body, a table of callbacks that
 * take the canvas, the skeleton and the frame's effects. Arms, legs, halo and gust read joint
 * positions from the skeleton, while torso and head are drawn round an origin of their own, with y
 * growing downward and the face toward positive x. Fury lights the third eye, halo and staff,
 * Flutter moves cloth and rays, and Rush brings the wind. No state is kept between calls.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The Three-eyed Monk: a towering bald monk in a saffron robe and a plum kesa, a string of heavy
/// beads at his neck, a ringed shakujō staff, and a third eye that burns violet when he casts.
/// </summary>
public static class MonkPainter
{
    public static readonly BodyBuild Build = new(
        Torso: 124, Neck: 6, HeadRadius: 42, ShoulderSpread: 22, UpperArm: 66, Forearm: 60,
        Thigh: 66, Shin: 60, Ankle: 14, HipSpread: 18, GripGap: 24);

    /// <summary>
    /// Staff places its shaft, loop and knob by this length, and Body hands it to the blade trail,
    /// so the smear follows when the staff is made longer or shorter.
    /// </summary>
    public const float StaffLength = 210f;

    private static readonly SKColor Skin = InkPen.Hex(0xbfa2c4);
    private static readonly SKColor Robe = InkPen.Hex(0xe8862a);
    private static readonly SKColor Kesa = InkPen.Hex(0x7a2e62);
    private static readonly SKColor Gold = InkPen.Hex(0xf0c452);
    private static readonly SKColor Legging = InkPen.Hex(0xe2d8c8);
    private static readonly SKColor Straw = InkPen.Hex(0xc8a060);
    private static readonly SKColor Wood = InkPen.Hex(0x6a4426);
    private static readonly SKColor Bead = InkPen.Hex(0x4a2418);
    public static readonly SKColor Eye = InkPen.Hex(0xc070ff);

    /// <summary>
    /// Static fields are set in the order they are written, so Build and the colours must stay
    /// above this one, or Body would take unset values. Weapon passes Fury on as the staff's glow;
    /// the dropped staff gets 0.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Skin,
        Arm = Arm, Hand = Hand, Leg = Leg, Torso = Torso, Head = Head,
        Weapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => Staff(c, s.FrontHand, s.Weapon, fx.Fury),
        Behind = Halo,
        Ground = (SKCanvas c, in Skeleton s, in DemonFx fx) => { if (fx.Rush > 0f) Gust(c, s, fx.Rush); },
        Dropped = (SKCanvas c, in Skeleton s, in DemonFx fx) => Staff(c, new Vector2(s.Hip.X + 40f, -10f), 95f, 0f),
        Trail = new BladeTrail(StaffLength, 10f, InkPen.Hex(0xfff4d8), InkPen.Hex(0xe8a040)),
        Mote = Gold, DissolveMargin = new Vector2(140, 90),
    };

    /// <summary>A wide saffron sleeve over a bare forearm.</summary>
    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        // Painted in overlapping layers: bare forearm, upper sleeve, then the flared cuff, so
        // cloth hides the elbow and bare skin shows only past the cuff. The far arm's cloth is
        // darkened by 0.3.
        var (shoulder, elbow, hand, _) = s.ArmOf(front);
        var robe = front ? Robe : InkPen.Darken(Robe, 0.3f);
        using (var fore = InkPen.Capsule(elbow, hand, 13f, 11f)) InkPen.Part(c, fore, colour);
        var cuff = Vector2.Lerp(elbow, hand, 0.5f);
        using (var upper = InkPen.Capsule(shoulder, elbow, 23f, 20f)) InkPen.Part(c, upper, robe);
        // The wide sleeve flares past the elbow.
        using (var sleeve = InkPen.Capsule(elbow, cuff, 21f, 26f)) InkPen.Part(c, sleeve, robe);
        var along = cuff - elbow;
        // The hem runs at right angles to the sleeve. When elbow and hand nearly coincide there is
        // no direction to normalise and the result would be NaN, so a horizontal hem is used.
        var side = along.LengthSquared() > 1e-3f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitX;
        InkPen.Line(c, cuff + side * 22f, cuff - side * 22f, front ? Gold : InkPen.Darken(Gold, 0.3f), 5f);
    }

    private static void Hand(SKCanvas c, in Skeleton s, bool front, SKColor colour) =>
        InkPen.Ball(c, s.ArmOf(front).End, 12f, colour, 0.7f, 5f);

    /// <summary>Wrapped leggings under the robe, straw sandals.</summary>
    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, shin) = s.LegOf(front);
        var toe = InkPen.Toe(ankle, shin, 26f);
        using var foot = InkPen.Capsule(ankle + new Vector2(-6, 4), toe + new Vector2(0, 4), 12f, 10f);
        var cloth = front ? Legging : InkPen.Darken(Legging, 0.3f);
        using var leg = InkPen.Limb(hip, knee, ankle, 22f, 18f, 13f);
        // The legging goes down first so that the foot and the sandal cover its lower end.
        InkPen.Part(c, leg, cloth);
        InkPen.Part(c, foot, colour, 0.6f, 4.5f);
        InkPen.Line(c, ankle + new Vector2(-12, 8), toe + new Vector2(-2, 10), front ? Straw : InkPen.Darken(Straw, 0.3f), 7f);
        for (int i = 0; i < 3; i++)
        {
            var p = Vector2.Lerp(knee, ankle, 0.25f + 0.25f * i);
            InkPen.Line(c, p + new Vector2(-15, 2), p + new Vector2(15, -4), InkPen.Fade(InkPen.Ink, 0.35f), 3f);
        }
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float L = Build.Torso;
        // One whole unit of Flutter is one full swing, 6 to either side. The waist points take
        // none of it, so the skirt swings from the belt.
        float sway = 6f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        // The robe's long skirt, hanging from the waist to below the knees.
        using (var skirt = InkPen.Poly(true, new Vector2(-58, -10), new Vector2(58, -10), new Vector2(84 + sway, 112), new Vector2(24, 120), new Vector2(-30 + sway, 116), new Vector2(-80 + sway, 108)))
            InkPen.Part(c, skirt, InkPen.Darken(Robe, 0.08f));
        for (int i = 0; i < 5; i++)
            InkPen.Line(c, new Vector2(-40 + i * 20, 0), new Vector2(-56 + i * 30 + sway, 108), InkPen.Fade(InkPen.Ink, 0.3f), 3f);
        // Painted after the skirt to hide its top edge. Heights are taken from L, so a taller
        // torso in Build stretches the chest with it.
        using var chest = InkPen.Poly(true, new Vector2(-54, 4), new Vector2(54, 4), new Vector2(66, -L + 30), new Vector2(40, -L - 12), new Vector2(-40, -L - 12), new Vector2(-68, -L + 30));
        InkPen.Part(c, chest, Robe);
        // The kesa over one shoulder, across the chest, with its gold border.
        using (var kesa = InkPen.Poly(false, new Vector2(-40, -L - 2), new Vector2(-10, -L - 8), new Vector2(52, -12), new Vector2(40, 8), new Vector2(-48, -L + 30)))
        {
            InkPen.Part(c, kesa, Kesa, 0.8f, 5f);
            // The gold stripes run past the kesa's edge, so they are clipped to it; without the
            // Restore below, belt and beads would be clipped as well.
            c.Save();
            c.ClipPath(kesa, antialias: true);
            for (int i = 0; i < 4; i++)
                InkPen.Line(c, new Vector2(-40 + i * 22, -L + 10 + i * 26), new Vector2(-10 + i * 22, -L + 30 + i * 26), InkPen.Fade(Gold, 0.5f), 3f);
            c.Restore();
        }
        InkPen.Line(c, new Vector2(-54, 4), new Vector2(54, 4), InkPen.Hex(0x3a1a2a), 12f);
        InkPen.Line(c, new Vector2(-54, 4), new Vector2(54, 4), Gold, 5f);
        // Heavy beads hanging from the neck, swinging with the body.
        for (int i = 0; i < 11; i++)
        {
            // Runs from 0 to 1 along the string: the ends sit at x -32 and 32, and the sine lets
            // the middle sag by 44. Bead 5 has a = 0.5, the lowest point, hence the larger gold
            // ball.
            float a = i / 10f;
            var p = new Vector2(-32 + 64 * a + sway * 0.3f, -L + 2 + 44 * MathF.Sin(a * MathF.PI));
            InkPen.Ball(c, p, i == 5 ? 10f : 7.5f, i == 5 ? Gold : Bead, 0.6f, 3.5f);
        }
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        using var skull = InkPen.Oval(new Vector2(0, -6), r, r * 1.02f);
        using var jaw = InkPen.Poly(true, new Vector2(-18, 10), new Vector2(r + 4, 8), new Vector2(r - 2, r - 2), new Vector2(6, r + 4), new Vector2(-20, r - 8));
        using var nose = InkPen.Oval(new Vector2(r + 2, 2), 8f, 10f);
        using var ear = InkPen.Oval(new Vector2(-8, 10), 10f, 20f);
        // Merged before painting so that one outline runs round the whole head, with no ink lines
        // where jaw, nose and ear meet the skull.
        using var head = InkPen.Union(skull, jaw, nose, ear);
        InkPen.Part(c, head, Skin);
        // A long earlobe and a shaved crown's sheen.
        InkPen.Line(c, new Vector2(-8, 2), new Vector2(-6, 24), InkPen.Fade(InkPen.Ink, 0.4f), 3f);
        InkPen.Glow(c, new Vector2(-4, -r + 6), 16f, InkPen.WithAlpha(SKColors.White, 70), 0.3f);
        // A round glaring yokai eye under a heavy scowling brow, and a wide grim mouth with fangs.
        using (var eye = InkPen.Oval(new Vector2(26, 0), 11f, 9f)) InkPen.Part(c, eye, InkPen.Hex(0xffe45a), 0f, 3.5f);
        InkPen.Dot(c, new Vector2(30, 1), 4f, InkPen.Ink);
        using (var brow = InkPen.Poly(false, new Vector2(6, -14), new Vector2(44, -6), new Vector2(42, 0), new Vector2(8, -7)))
            InkPen.Part(c, brow, InkPen.Hex(0x2a1a2a), 0f, 3.5f);
        using (var mouth = InkPen.Poly(true, new Vector2(14, 22), new Vector2(r + 2, 18), new Vector2(r - 2, 30), new Vector2(18, 31)))
            InkPen.Part(c, mouth, InkPen.Hex(0x3a1020), 0f, 3.5f);
        using (var fang = InkPen.Poly(false, new Vector2(r - 10, 19), new Vector2(r - 6, 29), new Vector2(r - 2, 19)))
            InkPen.Part(c, fang, InkPen.Hex(0xf4eed8), 0f, 2.5f);
        InkPen.Line(c, new Vector2(30, 34), new Vector2(36, 42), InkPen.Fade(InkPen.Ink, 0.4f), 3f);
        // The third eye, upright on the forehead: half shut at rest, wide and burning when he casts.
        var third = new Vector2(20, -26);
        // Grows from 4 at rest to 12 at full Fury. The pupil below is capped at 5, so it stays a
        // dot while the lid widens round it.
        float open = 4f + 8f * fx.Fury;
        // Alpha is 220 at Fury 1; the byte cast needs Fury to stay between 0 and about 1.15.
        if (fx.Fury > 0f) InkPen.Glow(c, third, 18f + 26f * fx.Fury, InkPen.WithAlpha(Eye, (byte)(220 * fx.Fury)), 0.2f);
        using (var lid = InkPen.Oval(third, open + 1f, 13f)) InkPen.Part(c, lid, InkPen.Hex(0xfff0c8), 0f, 3.5f);
        InkPen.Dot(c, third, MathF.Min(open, 5f), fx.Fury > 0.3f ? Eye : InkPen.Hex(0x5a2a6a));
    }

    /// <summary>A gold ring of light behind the head while he casts.</summary>
    private static void Halo(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // Skips a halo too faint to matter, which also covers clips that leave Fury at 0.
        if (fx.Fury <= 0.05f) return;
        var at = s.HeadCentre + new Vector2(-6, 0);
        byte a = (byte)(200 * fx.Fury);
        InkPen.Glow(c, at, 70f * fx.Fury + 30f, InkPen.WithAlpha(Gold, (byte)(a / 7)), 0.3f);
        using var ring = InkPen.Circle(at, 58f + 8f * fx.Fury);
        InkPen.Stroke(c, ring, InkPen.WithAlpha(Gold, a), 6f);
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays at 30 degrees fill the circle. Flutter turns them 60 degrees per unit,
            // so half a unit lays the pattern back onto itself.
            var d = Rig.Dir(i * 30f + fx.Flutter * 60f);
            InkPen.Line(c, at + d * 66f, at + d * (76f + 10f * fx.Fury), InkPen.WithAlpha(Gold, a), 4f);
        }
    }

    /// <summary>The shakujō: a wooden shaft topped by a gold loop hung with rings.</summary>
    public static void Staff(SKCanvas c, Vector2 hand, float angle, float glow)
    {
        // Puts the origin in the hand and the y axis along the staff, so the parts lie on a
        // straight line: shaft from -70 to 170, loop centred at 202. Restore undoes the turn for
        // whatever is drawn next.
        c.Save();
        c.Translate(hand.X, hand.Y);
        c.RotateDegrees(Rig.DownTo(angle));
        using (var shaft = InkPen.Capsule(new Vector2(0, -70), new Vector2(0, StaffLength - 40), 7f, 6f))
            InkPen.Part(c, shaft, Wood, 0.6f, 4.5f);
        var top = new Vector2(0, StaffLength - 8);
        if (glow > 0f) InkPen.Glow(c, top, 30f + 30f * glow, InkPen.WithAlpha(Gold, (byte)(200 * glow)), 0.2f);
        // Ink 10 wide under gold 5 wide leaves an outline of 2.5 on both sides; the small rings do
        // the same with 6 and 3.
        using (var loop = InkPen.Oval(top, 24f, 34f)) InkPen.Stroke(c, loop, InkPen.Ink, 10f);
        using (var loop = InkPen.Oval(top, 24f, 34f)) InkPen.Stroke(c, loop, Gold, 5f);
        for (int i = 0; i < 3; i++)
        {
            var ringAt = top + new Vector2(-16 + i * 16, -22 + (i == 1 ? -6 : 0));
            using var ring = InkPen.Circle(ringAt, 8f);
            InkPen.Stroke(c, ring, InkPen.Ink, 6f);
            InkPen.Stroke(c, ring, Gold, 3f);
        }
        InkPen.Dot(c, top + new Vector2(0, 36), 7f, Gold);
        c.Restore();
    }

    /// <summary>The swept gust in front of him: curved strokes of wind.</summary>
    private static void Gust(SKCanvas c, in Skeleton s, float amount)
    {
        // Opacity and reach both grow with amount. The control point lies 80 * amount + 30 out and
        // a quadratic curve gets halfway there, so at amount 1 each stroke bulges by 55.
        byte a = (byte)(210 * amount);
        for (int i = 0; i < 4; i++)
        {
            float y = s.Chest.Y + i * 40f;
            float x = s.FrontHand.X + 30f;
            using var arc = new SKPath();
            arc.MoveTo(x, y - 30);
            arc.QuadTo(x + 80f * amount + 30f, y, x, y + 30);
            InkPen.Stroke(c, arc, InkPen.WithAlpha(InkPen.Hex(0xd8fff0), a), 6f - i);
        }
    }
}
