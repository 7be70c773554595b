/*
 * Draws a tailed, clawed fighter from shapes laid over a skeleton, with its looks bundled in Body
 * for the code that draws demons. Limbs, tail and speed lines take their positions from the
 * skeleton, while Torso and Head use points around a local origin. The effect values animate the
 * rest: Flutter swings the sash and the tail on the same wave, Fury lights the eye and bares a
 * fang, and Rush brings in the speed lines. Patches of white are clipped to the shape beneath, and
 * each clip is undone before the next part is drawn.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The Fox: a tall upright fox warrior of the bamboo, flame-orange fur with a white chest and muzzle,
/// black stockings and ear tips, a jade sash, one great brush of a tail and long white claws.
/// </summary>
public static class FoxPainter
{
    public static readonly BodyBuild Build = new(
        Torso: 92, Neck: 14, HeadRadius: 36, ShoulderSpread: 12, UpperArm: 56, Forearm: 52,
        Thigh: 64, Shin: 62, Ankle: 18, HipSpread: 12, GripGap: 20);

    private static readonly SKColor Fur = InkPen.Hex(0xe8742c);
    private static readonly SKColor White = InkPen.Hex(0xfbf1e2);
    private static readonly SKColor Dark = InkPen.Hex(0x2a1a1c);
    private static readonly SKColor Sash = InkPen.Hex(0x4fa884);
    private static readonly SKColor Claw = InkPen.Hex(0xf4f0ff);
    public static readonly SKColor Moon = InkPen.Hex(0xf4f6d8);

    /// <summary>
    /// Reads Build, Fur and Moon while static fields are being set from top to bottom, so it has to
    /// stay below them. Ground skips Rush at 0, where its shapes would be fully transparent.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Fur,
        Arm = Arm, Hand = Paw, Leg = Leg, Torso = Torso, Head = Head,
        Behind = Tail,
        Ground = (SKCanvas c, in Skeleton s, in DemonFx fx) => { if (fx.Rush > 0f) Rush(c, s, fx.Rush); },
        Trail = new BladeTrail(46f, 0f, InkPen.Hex(0xffffff), InkPen.Hex(0x9af0d0), 0.8f),
        Mote = Moon, DissolveMargin = new Vector2(150, 90), DissolveSeed = 37,
    };

    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (a, b, hand, _) = s.ArmOf(front);
        using var arm = InkPen.Limb(a, b, hand, 17f, 14f, 12f);
        InkPen.Part(c, arm, colour);
        // A white ruff of fur at the wrist.
        var cuff = Vector2.Lerp(b, hand, 0.75f);
        // White does not arrive through colour, so the back arm's cuff is darkened here; Paw and
        // Leg do the same for Dark.
        InkPen.Ball(c, cuff, 12f, front ? White : InkPen.Darken(White, 0.25f), 0.6f, 4f);
    }

    private static void Paw(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (_, elbow, hand, _) = s.ArmOf(front);
        InkPen.Ball(c, hand, 12f, front ? Dark : InkPen.Darken(Dark, 0.2f), 0.5f, 5f);
        var along = hand - elbow;
        // Normalising a zero vector gives NaN, so when hand and elbow all but coincide the claws
        // simply point down. The test is on the squared length, so it cuts in at about 0.03 units.
        var dir = along.LengthSquared() > 1e-3f ? Vector2.Normalize(along) : Vector2.UnitY;
        var side = new Vector2(-dir.Y, dir.X);
        // Three long claws reaching on from the paw.
        for (int i = -1; i <= 1; i++)
        {
            // The roots sit 8 past the hand and 6 apart, and the outer claws splay by about 14
            // degrees. Normalising again keeps each one 26 long: for dir (0, 1) and i = 1, root is
            // hand + (-6, 8) and tip is root + (-6.3, 25.2).
            var root = hand + dir * 8f + side * i * 6f;
            var tip = root + Vector2.Normalize(dir + side * i * 0.25f) * 26f;
            using var claw = InkPen.Poly(false, root + side * 3f, tip, root - side * 3f);
            InkPen.Part(c, claw, Claw, 0f, 3f);
        }
    }

    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, shin) = s.LegOf(front);
        var toe = InkPen.Toe(ankle, shin, 30f);
        using var foot = InkPen.Capsule(ankle, toe, 12f, 9f);
        using var thigh = InkPen.Capsule(hip, knee, 24f, 16f);
        // The thigh goes first so that the top of the stocking covers it at the knee.
        InkPen.Part(c, thigh, colour);
        // Black stockings from the knee down, as a fox's legs are.
        using var lower = InkPen.Limb(knee, ankle, toe, 15f, 11f, 9f, foot);
        InkPen.Part(c, lower, front ? Dark : InkPen.Darken(Dark, 0.3f), 0.6f);
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float L = Build.Torso;
        using var body = InkPen.Poly(true,
            new Vector2(-32, 16), new Vector2(34, 14), new Vector2(40, -34), new Vector2(36, -L + 4),
            new Vector2(12, -L - 12), new Vector2(-26, -L - 6), new Vector2(-40, -L + 18), new Vector2(-38, -30));
        InkPen.Part(c, body, Fur);
        c.Save();
        // The chest oval spans x from -4 to 48, wider than the body, so it is trimmed to the
        // outline. The clip must end before the sash, whose loose ends fly out to x = -66.
        c.ClipPath(body, antialias: true);
        using (var chest = InkPen.Oval(new Vector2(22, -L + 30), 26f, 46f)) InkPen.Flat(c, chest, White);
        c.Restore();
        // A jade sash tied at the hip, its ends flying with the motion.
        float fly = 6f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        // A 14-wide dark line under a 9-wide one on the same points leaves a rim of 2.5 on either
        // side.
        InkPen.Line(c, new Vector2(-36, -6), new Vector2(38, -10), InkPen.Darken(Sash, 0.35f), 14f);
        InkPen.Line(c, new Vector2(-36, -6), new Vector2(38, -10), Sash, 9f);
        // Only the two outermost points take fly, so the ends flap by up to 6 while the knot stays
        // at the hip.
        using var ends = InkPen.Poly(true, new Vector2(-34, -8), new Vector2(-60, 8 + fly), new Vector2(-66, 30 + fly), new Vector2(-46, 12), new Vector2(-30, 2));
        InkPen.Part(c, ends, Sash, 0.8f, 4.5f);
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        // Two tall ears with black tips.
        for (int i = 0; i < 2; i++)
        {
            // The first ear is set further back and darkened to look like the far one. Both are
            // drawn before the skull, which hides their bases.
            float x = i == 0 ? -14f : 10f;
            var tint = i == 0 ? InkPen.Darken(Fur, 0.2f) : Fur;
            using var ear = InkPen.Poly(false, new Vector2(x - 14, -r + 10), new Vector2(x + 2, -r - 44), new Vector2(x + 16, -r + 6));
            InkPen.Part(c, ear, tint, 0.8f, 5f);
            using var tip = InkPen.Poly(false, new Vector2(x - 4, -r - 22), new Vector2(x + 2, -r - 44), new Vector2(x + 9, -r - 22));
            InkPen.Flat(c, tip, Dark);
        }
        using var skull = InkPen.Oval(new Vector2(-2, 0), r, r * 0.9f);
        using var snout = InkPen.Poly(true, new Vector2(4, -6), new Vector2(r + 34, 6), new Vector2(r + 30, 16), new Vector2(6, 24));
        using var cheek = InkPen.Poly(true, new Vector2(-r + 4, 10), new Vector2(-r - 10, 26), new Vector2(-6, 30));
        using var head = InkPen.Union(skull, snout, cheek);
        InkPen.Part(c, head, Fur);
        c.Save();
        c.ClipPath(head, antialias: true);
        using (var muzzle = InkPen.Poly(true, new Vector2(-4, 10), new Vector2(r + 36, 12), new Vector2(r + 20, 30), new Vector2(-10, 34)))
            InkPen.Flat(c, muzzle, White);
        c.Restore();
        // Drawn after the clip is gone, because with radius 5 it reaches x = 73, past the snout's
        // foremost point at 70.
        InkPen.Dot(c, new Vector2(r + 32, 8), 5f, Dark);
        // A narrow slanted eye that burns moon-white in a wind-up.
        var eye = new Vector2(16, -6);
        // Fury has to stay within 0 to 1 for the cast to byte to hold: 1 gives alpha 220 and
        // radius 34, 0.5 gives 110 and 26. The glow goes under the lid, so the eye stays sharp.
        if (fx.Fury > 0f) InkPen.Glow(c, eye, 18f + 16f * fx.Fury, InkPen.WithAlpha(Moon, (byte)(220 * fx.Fury)), 0.2f);
        using (var lid = InkPen.Poly(false, new Vector2(4, -4), new Vector2(30, -12), new Vector2(26, -2)))
            InkPen.Part(c, lid, InkPen.Hex(0xffd84a), 0f, 3.5f);
        InkPen.Line(c, new Vector2(18, -9), new Vector2(20, -3), Dark, 3f);
        // Red face markings under the eye.
        InkPen.Line(c, new Vector2(6, 4), new Vector2(24, 8), InkPen.Hex(0xc02a2a), 3.5f);
        if (fx.Fury > 0.4f)
        {
            using var fangs = InkPen.Poly(false, new Vector2(r + 6, 18), new Vector2(r + 10, 28), new Vector2(r + 14, 18));
            InkPen.Part(c, fangs, Claw, 0f, 3f);
        }
    }

    /// <summary>One great brush of a tail sweeping up behind, white at the tip.</summary>
    private static void Tail(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // Swings up to 14 either way, once per unit of Flutter. The points below take none of it
        // at the root, half on the way and all at the end, so the tail bends instead of sliding;
        // the white tip takes all of it too.
        float sway = 14f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        var root = s.Hip + new Vector2(-22, -6);
        using var tail = InkPen.Poly(true, root + new Vector2(8, 6), root + new Vector2(-60, 10), root + new Vector2(-120, -40 + sway),
            root + new Vector2(-130, -110 + sway), root + new Vector2(-96, -150 + sway), root + new Vector2(-70, -96 + sway * 0.5f), root + new Vector2(-30, -34), root + new Vector2(6, -12));
        InkPen.Part(c, tail, InkPen.Darken(Fur, 0.08f));
        c.Save();
        c.ClipPath(tail, antialias: true);
        using (var tip = InkPen.Oval(root + new Vector2(-112, -134 + sway), 34f, 30f)) InkPen.Flat(c, tip, White);
        c.Restore();
    }

    /// <summary>Speed lines and bamboo leaves whirling behind the lunge.</summary>
    private static void Rush(SKCanvas c, in Skeleton s, float amount)
    {
        byte a = (byte)(210 * amount);
        for (int i = 0; i < 6; i++)
        {
            float y = s.Chest.Y - 10f + i * 36f;
            float x = s.Hip.X - 110f - i * 12f;
            InkPen.Line(c, new Vector2(x, y), new Vector2(x - 120f * amount, y), InkPen.WithAlpha(Moon, a), 6f);
        }
        for (int i = 0; i < 5; i++)
        {
            // The remainder repeats three heights, -40, -90 and -140, so the leaves look scattered
            // yet stay the same from frame to frame. The heights are fixed, while the lines above
            // follow the chest.
            var at = new Vector2(s.Hip.X - 80f - i * 40f, -40f - (i % 3) * 50f);
            using var leaf = InkPen.Poly(true, at, at + new Vector2(18, -6), at + new Vector2(30, 2), at + new Vector2(14, 6));
            InkPen.Part(c, leaf, InkPen.WithAlpha(Sash, a), 0f, 3f);
        }
    }
}
