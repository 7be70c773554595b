/*
 * Draws one frame of a minion from the values in a MinionFrame, with no state kept between calls.
 * Paint derives hip and shoulder from squash and lean, then paints back to front: far arm, legs,
 * cape and hood, near arm with its icicle. That body lies between Dissolve.Begin and Dissolve.End
 * so that it can crumble, while the streaks go under it and the slash over it, both outside the
 * bob and tilt.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The snow shooter: a tall hooded snow wraith in a straw rain cape, one glowing eye under the hood,
/// hurling icicles from a long white arm.
/// </summary>
public static class SnowShooterPainter
{
    private static readonly SKColor Cape = InkPen.Hex(0xa88a58);
    private static readonly SKColor Hood = InkPen.Hex(0xdfe8f4);
    private static readonly SKColor Skin = InkPen.Hex(0xf4f8ff);
    private static readonly SKColor Face = InkPen.Hex(0x1e2a44);

    public static void Paint(SKCanvas c, in MinionFrame f)
    {
        if (f.Streak > 0f) Streaks(c, f.Streak);
        Dissolve.Begin(c);
        // Undone before Dissolve.End, so its bounds are given in the frame's own space, without
        // bob or tilt.
        c.Save();
        c.Translate(0f, f.Bob);
        c.RotateDegrees(f.Tilt);
        float sy = 1f + f.Squash;
        // Upright and unsquashed, the hip is at -60, the shoulder at -138, the head at -164 and
        // the hood's point at -204, just inside the -210 top given to Dissolve.End. Squash must
        // stay above -1: there hip and shoulder meet and Body can't normalise the line between
        // them.
        var hip = new Vector2(0f, -60f * sy);
        var shoulder = hip + Rig.Dir(180f - f.Lean) * 78f * sy;
        Arm(c, shoulder + new Vector2(-10f, 6f), f.BackArm, InkPen.Darken(Skin, 0.2f), false, 0f);
        Legs(c, hip, f.Step);
        Body(c, hip, shoulder, f);
        Arm(c, shoulder + new Vector2(12f, 8f), f.Arm, Skin, true, f.Glow);
        c.Restore();
        Dissolve.End(c, new SKRect(-70, -210, 70, 0), f.Crumble, SnowmanPainter.Ice, 53);
        if (f.Burst > 0f) Slash(c, f.Burst);
    }

    private static void Legs(SKCanvas c, Vector2 hip, float step)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Step 1 puts the feet at x 26 and -26 with the right one 10 px higher; step -1 brings
            // them to -2 and 2 and lifts the other.
            var foot = new Vector2(side * 12f + side * step * 14f, -10f - MathF.Max(0f, side * step) * 10f);
            using var leg = InkPen.Capsule(hip + new Vector2(side * 8f, 0f), foot, 9f, 7f);
            InkPen.Part(c, leg, side < 0 ? InkPen.Darken(Hood, 0.25f) : Hood, 0.5f, 4.5f);
            using var boot = InkPen.Oval(foot + new Vector2(6f, 2f), 12f, 7f);
            InkPen.Part(c, boot, InkPen.Hex(0x4a3a2c), 0.4f, 4f);
        }
    }

    private static void Body(SKCanvas c, Vector2 hip, Vector2 shoulder, in MinionFrame f)
    {
        // The straw cape: a long fringed bell from the shoulders to the knees.
        var across = Vector2.Normalize(new Vector2(-(shoulder - hip).Y, (shoulder - hip).X));
        var pts = new List<Vector2> { shoulder - across * 20f, shoulder + across * 22f };
        for (int i = 0; i <= 6; i++)
        {
            // The hem runs from right to left, 34 down to -35, carrying on from the right shoulder
            // so the outline doesn't cross itself.
            float x = 34f - i * 11.5f;
            pts.Add(hip + new Vector2(x, 26f + (i % 2) * 8f));
        }
        using var cape = InkPen.Poly(false, pts.ToArray());
        InkPen.Part(c, cape, Cape);
        for (int i = 0; i < 6; i++)
            InkPen.Line(c, Vector2.Lerp(shoulder, hip, 0.3f) + new Vector2(-24f + i * 10f, 0f), hip + new Vector2(-26f + i * 11f, 24f), InkPen.Darken(Cape, 0.35f), 2f);
        // The hood, pointed and drooping forward, with a dark face inside.
        var head = shoulder + Rig.Dir(180f - f.Lean) * 26f;
        using var hood = InkPen.Poly(true, head + new Vector2(-26, 16), head + new Vector2(-20, -22), head + new Vector2(0, -40), head + new Vector2(30, -24), head + new Vector2(34, 6), head + new Vector2(18, 20));
        InkPen.Part(c, hood, Hood);
        using var face = InkPen.Oval(head + new Vector2(12f, 0f), 13f, 15f);
        InkPen.Part(c, face, Face, 0f, 3.5f);
        var eye = head + new Vector2(15f, -3f);
        // The eye keeps a halo at rest: alpha goes from 150 to 250 as Glow goes from 0 to 1, and a
        // Glow above 1.05 would overflow the byte.
        InkPen.Glow(c, eye, 12f + 10f * f.Glow, InkPen.WithAlpha(SnowmanPainter.Ice, (byte)(150 + 100 * f.Glow)), 0.25f);
        InkPen.Dot(c, eye, 3.5f, InkPen.Hex(0xeaffff));
    }

    private static void Arm(SKCanvas c, Vector2 shoulder, float angle, SKColor colour, bool front, float glow)
    {
        var elbow = shoulder + Rig.Dir(angle) * 34f;
        var hand = elbow + Rig.Dir(angle + (front ? 25f : 10f)) * 30f;
        using var upper = InkPen.Capsule(shoulder, elbow, 9f, 7f);
        using var fore = InkPen.Capsule(elbow, hand, 7f, 6f);
        using var arm = InkPen.Union(upper, fore);
        InkPen.Part(c, arm, colour, 0.6f, 4.5f);
        // Only the front arm gets this far, so the 25 degrees below repeats its forearm bend and
        // keeps the icicle in line; change both together.
        if (!front) return;
        // The icicle it is about to hurl, gathering light in the wind-up.
        var dir = Rig.Dir(angle + 25f);
        if (glow > 0f) InkPen.Glow(c, hand, 16f + 16f * glow, InkPen.WithAlpha(SnowmanPainter.Ice, (byte)(180 * glow)), 0.2f);
        using var spike = InkPen.Poly(false, hand - dir * 6f + new Vector2(-dir.Y, dir.X) * 5f, hand + dir * 34f, hand - dir * 6f - new Vector2(-dir.Y, dir.X) * 5f);
        InkPen.Part(c, spike, SnowmanPainter.Ice, 0.8f, 3.5f);
    }

    private static void Streaks(SKCanvas c, float amount)
    {
        byte a = (byte)(200 * amount);
        for (int i = 0; i < 5; i++)
        {
            float y = -40f - i * 32f;
            InkPen.Line(c, new Vector2(-50f - i * 6f, y), new Vector2(-50f - i * 6f - 80f * amount, y), InkPen.WithAlpha(SnowmanPainter.Ice, a), 5f);
        }
    }

    private static void Slash(SKCanvas c, float amount)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(0, -180, 130, -40), -60f, 130f);
        // The ice stroke thins from 12 px towards 2 as the slash fades; the white core keeps its
        // width.
        InkPen.Stroke(c, arc, InkPen.WithAlpha(SnowmanPainter.Ice, (byte)(230 * amount)), 10f * amount + 2f);
        InkPen.Stroke(c, arc, InkPen.WithAlpha(SKColors.White, (byte)(230 * amount)), 4f);
    }
}
