/*
 * Draws a two-bladed demon as vector shapes, one function per body part. Body is the entry point:
 * it hands these functions over as delegates together with the proportions, and the caller
 * supplies the canvas, the posed skeleton and the effect values. Arm, Leg, ManeTail and Blade
 * place themselves from joint positions, while Torso and Head draw around a local origin and so
 * need the canvas already moved there. Within a function later shapes cover earlier ones, so the
 * order of the drawing calls is part of the picture.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The temple's lean stone-skinned demon in a vermilion mask, with a blade in each hand.</summary>
public static class TempleDemonPainter
{
    /// <summary>
    /// Torso and Head read their sizes back from this value, so changing Torso or HeadRadius
    /// reshapes the drawn parts as well as the proportions handed to Body.
    /// </summary>
    public static readonly BodyBuild Build = new(
        Torso: 52, Neck: 6, HeadRadius: 16, ShoulderSpread: 5, UpperArm: 36, Forearm: 33,
        Thigh: 50, Shin: 47, Ankle: 9, HipSpread: 4, GripGap: 10);

    /// <summary>
    /// Shared by the drawn blade and both swing trails in Body, so a longer blade brings its trails
    /// along.
    /// </summary>
    public const float BladeLength = 66f;

    private static readonly SKColor Stone = InkPen.Hex(0x7d7394);
    private static readonly SKColor Cloth = InkPen.Hex(0x2f2742);
    private static readonly SKColor Mask = InkPen.Hex(0xe2452a);
    private static readonly SKColor Mane = InkPen.Hex(0xe9e4f0);
    private static readonly SKColor Steel = InkPen.Hex(0xc6d0dc);
    public static readonly SKColor Mote = InkPen.Hex(0xb9a8e0);

    /// <summary>
    /// Static initialisers run in textual order, so Build and the colours used here must stay
    /// declared above this field; moved below it, they would be read as default values.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Stone,
        Arm = Arm, Leg = Leg, Torso = Torso, Head = Head, Behind = ManeTail,
        Weapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => Blade(c, s.FrontHand, s.Weapon),
        BackWeapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => Blade(c, s.BackHand, s.BackWeapon),
        Dropped = (SKCanvas c, in Skeleton s, in DemonFx fx) =>
        {
            // Only x follows the hip; the heights are fixed, so the dropped blades do not sink
            // with the collapsing body. The angles 95 and -85 are half a turn apart, which makes
            // the two blades point in opposite directions.
            Blade(c, new Vector2(s.Hip.X + 70f, -6f), 95f);
            Blade(c, new Vector2(s.Hip.X - 70f, -5f), -85f);
        },
        Trail = new BladeTrail(BladeLength, 4f, InkPen.Hex(0xfff0ea), InkPen.Hex(0xff6a4a)),
        BackTrail = new BladeTrail(BladeLength, 4f, InkPen.Hex(0xffe8e0), InkPen.Hex(0xff6a4a), 0.8f),
        Mote = Mote, DissolveMargin = new Vector2(70, 30),
    };

    /// <summary>
    /// The bracer takes its shade from Mask and not from the colour passed in, so it looks the same
    /// on both arms; the limb and hand do follow that colour.
    /// </summary>
    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (shoulder, elbow, hand, _) = s.ArmOf(front);
        using var arm = InkPen.Limb(shoulder, elbow, hand, 9f, 7f, 6.5f);
        InkPen.Part(c, arm, colour);
        Crack(c, Vector2.Lerp(shoulder, elbow, 0.3f), Vector2.Lerp(shoulder, elbow, 0.7f));
        // Wrapped vermilion bracer.
        InkPen.Line(c, Vector2.Lerp(elbow, hand, 0.55f), Vector2.Lerp(elbow, hand, 0.85f), InkPen.Darken(Mask, 0.15f), 11f);
        InkPen.Ball(c, hand, 7f, colour, 0.6f, 4.5f);
    }

    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor stone)
    {
        var (hip, knee, ankle, shin) = s.LegOf(front);
        // The colour argument covers only the bare stone of foot and calf, so the trousers have to
        // darken themselves for the far leg.
        var cloth = front ? Cloth : InkPen.Darken(Cloth, 0.3f);
        var toe = InkPen.Toe(ankle, shin, 16f);
        using (var foot = InkPen.Capsule(ankle, toe + new Vector2(0, 1), 6f, 4f))
            InkPen.Part(c, foot, stone, 0.5f);
        using (var calf = InkPen.Capsule(knee, ankle, 8f, 6f))
            InkPen.Part(c, calf, stone, 0.7f);
        // Torn trousers to the knee.
        using var thigh = InkPen.Capsule(hip, knee + Rig.Dir(shin) * 8f, 11f, 10f);
        // Painted last, and run 8 units past the knee along the shin, so the cloth hides the joint
        // however far the leg bends.
        InkPen.Part(c, thigh, cloth, 0.6f);
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float L = Build.Torso;
        using var chest = InkPen.Poly(true,
            new Vector2(-11, 4), new Vector2(12, 4), new Vector2(17, -L + 12), new Vector2(14, -L - 2),
            new Vector2(0, -L - 6), new Vector2(-15, -L - 2), new Vector2(-16, -L + 12));
        InkPen.Part(c, chest, Stone);
        c.Save();
        // Confines the cracks and the chest line to the body shape, so none of them can spill over
        // its outline.
        c.ClipPath(chest, antialias: true);
        Crack(c, new Vector2(2, -L + 6), new Vector2(10, -L + 26));
        Crack(c, new Vector2(-8, -20), new Vector2(-2, -6));
        InkPen.Line(c, new Vector2(0, -L + 14), new Vector2(14, -L + 16), InkPen.Fade(InkPen.Ink, 0.4f), 1.5f);
        // The clip must end here: the tabard hangs down to y = 34, far below the chest's lower
        // edge at y = 4, and would otherwise be cut off.
        c.Restore();
        // Sash and a hanging tabard.
        using (var tabard = InkPen.Poly(false, new Vector2(2, -4), new Vector2(16, -4), new Vector2(14, 34), new Vector2(4, 30)))
            InkPen.Part(c, tabard, Mask, 0.6f, 4.5f);
        // Spans y from -10 to 2 and so covers the tabard's upper edge at -4, which makes the cloth
        // seem to hang from under the belt.
        using (var belt = InkPen.Poly(true, new Vector2(-14, -10), new Vector2(16, -10), new Vector2(15, 2), new Vector2(-13, 2)))
            InkPen.Part(c, belt, Cloth, 0.5f, 4.5f);
        InkPen.Line(c, new Vector2(-13, -4), new Vector2(15, -4), InkPen.Hex(0xd8b04a), 2.5f);
        // Stone pauldron on the front shoulder.
        using (var pad = InkPen.Poly(true, new Vector2(-6, -L - 4), new Vector2(18, -L - 6), new Vector2(22, -L + 8), new Vector2(2, -L + 12)))
            InkPen.Part(c, pad, InkPen.Darken(Stone, 0.15f), 1f, 4.5f);
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        using (var skull = InkPen.Oval(Vector2.Zero, r, r + 1))
            InkPen.Part(c, skull, InkPen.Darken(Stone, 0.2f), 0.4f);
        // Vermilion mask with a snarl, jutting a little ahead of the face.
        using var mask = InkPen.Poly(true,
            new Vector2(-2, -r - 2), new Vector2(r + 2, -r + 4), new Vector2(r + 7, 0), new Vector2(r + 3, r - 2),
            new Vector2(6, r + 5), new Vector2(-1, 4));
        InkPen.Part(c, mask, Mask);
        using (var horn = InkPen.Poly(true, new Vector2(-6, -r + 2), new Vector2(-8, -r - 10), new Vector2(-2, -r - 18), new Vector2(4, -r - 2)))
            InkPen.Part(c, horn, InkPen.Hex(0x2a2230), 0.9f, 4.5f);
        using (var horn2 = InkPen.Poly(true, new Vector2(6, -r + 1), new Vector2(12, -r - 8), new Vector2(20, -r - 12), new Vector2(12, -r + 3)))
            InkPen.Part(c, horn2, InkPen.Hex(0x2a2230), 0.9f, 4.5f);
        var eye = new Vector2(r - 1, -4);
        // A calm demon keeps a faint glow: Fury 0 gives 0.4 and alpha 80, Fury 1 gives 1.0 and
        // alpha 200. Fury is expected within 0 to 1, which keeps the byte cast below in range.
        float glow = 0.4f + 0.6f * fx.Fury;
        InkPen.Glow(c, eye, 9f + 8f * fx.Fury, InkPen.WithAlpha(InkPen.Hex(0xffd24a), (byte)(200 * glow)), 0.2f);
        using (var slit = InkPen.Poly(false, new Vector2(r - 7, -6), new Vector2(r + 4, -3), new Vector2(r - 6, -2)))
            InkPen.Part(c, slit, InkPen.Hex(0xffe27a), 0f, 2.5f);
        InkPen.Line(c, new Vector2(r - 8, -10), new Vector2(r + 5, -5), InkPen.Ink, 2.5f);
        // Fanged mouth.
        InkPen.Line(c, new Vector2(6, r - 3), new Vector2(r + 4, r - 6), InkPen.Ink, 3f);
        for (int i = 0; i < 3; i++)
        {
            // Each fang moves 5 forward and 1 up to follow the slanted mouth line; with a head
            // radius of 16 they start at (8, 12), (13, 11) and (18, 10).
            var at = new Vector2(8 + i * 5, r - 4 - i);
            using var fang = InkPen.Poly(false, at, at + new Vector2(2, 5), at + new Vector2(4, -1));
            InkPen.Flat(c, fang, SKColors.White);
        }
        InkPen.Line(c, new Vector2(r + 1, 4), new Vector2(r + 6, 6), InkPen.Darken(Mask, 0.45f), 2f);
    }

    private static void ManeTail(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // The root turns with the head and stays behind it, but the offsets below are along fixed
        // axes, so the mane streams backwards whatever the head's tilt.
        var root = s.HeadCentre + Rig.Dir(s.HeadAngle - 90f) * 14f;
        // One full swing for each whole unit of Flutter. At 0.25 the flap is 6, which moves the
        // outer points from y 10, 22 and 34 to 16, 28 and 42.4, while the points near the root
        // stay attached.
        float flap = MathF.Sin(fx.Flutter * MathF.PI * 2f) * 6f;
        using var mane = InkPen.Poly(true,
            root + new Vector2(4, -12), root + new Vector2(-20, -6), root + new Vector2(-40, 10 + flap),
            root + new Vector2(-30, 22 + flap), root + new Vector2(-40, 34 + flap * 1.4f), root + new Vector2(-16, 26), root + new Vector2(2, 14));
        InkPen.Part(c, mane, Mane, 0.8f);
    }

    private static void Crack(SKCanvas c, Vector2 a, Vector2 b)
    {
        // Pushing the midpoint 3 sideways breaks the line into a kink. From (2, -46) to (10, -26)
        // the bend falls at (9, -36) instead of (6, -36).
        var mid = Vector2.Lerp(a, b, 0.5f) + new Vector2(3, 0);
        InkPen.Line(c, a, mid, InkPen.Fade(InkPen.Ink, 0.6f), 1.6f);
        InkPen.Line(c, mid, b, InkPen.Fade(InkPen.Ink, 0.6f), 1.6f);
    }

    /// <summary>A short curved blade with a dark red hilt.</summary>
    public static void Blade(SKCanvas c, Vector2 hand, float angle)
    {
        c.Save();
        // From here the hand is the origin and the blade runs along positive y, so the shape is
        // written once for every angle. Save and Restore keep the move and turn from leaking into
        // later drawing.
        c.Translate(hand.X, hand.Y);
        c.RotateDegrees(Rig.DownTo(angle));
        using (var hilt = InkPen.Capsule(new Vector2(0, -12), new Vector2(0, 4), 3f, 3f))
            InkPen.Part(c, hilt, InkPen.Hex(0x5a1a1a), 0f, 4f);
        using var blade = new SKPath();
        blade.MoveTo(-3, 6);
        // The outer edge bows out to the tip at y = 72, and the next two curves return along the
        // inner edge through (-7, 27.8), giving the blade its belly and curve.
        blade.QuadTo(6, 6 + BladeLength * 0.5f, 2, 6 + BladeLength);
        blade.QuadTo(-1, 6 + BladeLength * 0.6f, -7, 8 + BladeLength * 0.3f);
        blade.QuadTo(-6, 14, -3, 6);
        blade.Close();
        InkPen.Part(c, blade, Steel, 0.3f, 4f);
        using (var guard = InkPen.Oval(new Vector2(0, 5), 6f, 2.5f)) InkPen.Part(c, guard, InkPen.Hex(0xc89a3a), 0f, 3f);
        c.Restore();
    }
}
