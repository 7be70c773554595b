/*
 * Draws one frame of a small minion from the pose and effect amounts in a MinionFrame, keeping no
 * state between calls. Paint stacks three snowballs by lean and squash, and overlap comes from
 * drawing order alone: far arm, bottom ball, feet, middle ball, scarf, head, face, hat, near arm.
 * Bob and tilt move the body alone, and Dissolve.Begin and Dissolve.End wrap it for crumbling.
 * Streaks are painted before it, the snow heap and slash after it, so those stay whole while the
 * body falls apart.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The small snowman: two packed snowballs under a straw hat, coal eyes burning ice-blue, twig
/// arms ending in icicle claws.
/// </summary>
public static class SnowmanPainter
{
    public static readonly SKColor Snow = InkPen.Hex(0xeef4fb);
    public static readonly SKColor Shade = InkPen.Hex(0xb8c8e0);
    /// <summary>
    /// SnowShooterPainter uses this too, so a change here recolours both.
    /// </summary>
    public static readonly SKColor Ice = InkPen.Hex(0x8fe6ff);
    private static readonly SKColor Straw = InkPen.Hex(0xc8a050);
    private static readonly SKColor Twig = InkPen.Hex(0x5a3a24);
    private static readonly SKColor Scarf = InkPen.Hex(0x3a70b8);

    public static void Paint(SKCanvas c, in MinionFrame f)
    {
        if (f.Streak > 0f) Streaks(c, f.Streak);
        Dissolve.Begin(c);
        c.Save();
        c.Translate(0f, f.Bob);
        c.RotateDegrees(f.Tilt);
        // Width moves against height: a squash of -0.2 gives sy 0.8 and sx 1.12, so the balls
        // bulge as they flatten.
        float sy = 1f + f.Squash, sx = 1f - f.Squash * 0.6f;
        // Centre height and vertical radius are both 40 * sy, so squashing leaves the bottom ball
        // resting on the ground line.
        var bottom = new Vector2(0f, -40f * sy);
        var middle = bottom + Rig.Dir(180f - f.Lean) * 56f * sy;
        // The head leans 1.3 times as far as the middle, which bends the stack: a lean of 10 puts
        // it at 13 degrees.
        var head = middle + Rig.Dir(180f - f.Lean * 1.3f) * 44f * sy;
        // BackArm is counted from straight up, as 180 is added; the front arm's angle is used as
        // it is.
        Arm(c, middle + new Vector2(-14f, -6f), 180f + f.BackArm, InkPen.Darken(Twig, 0.25f), f.Glow);
        Ball(c, bottom, 42f * sx, 40f * sy);
        Feet(c, f.Step);
        Ball(c, middle, 31f * sx, 29f * sy);
        // A short scarf, blowing back.
        using (var scarf = InkPen.Poly(true, middle + new Vector2(-26, -22), middle + new Vector2(26, -24), middle + new Vector2(22, -12), middle + new Vector2(-30, -8), middle + new Vector2(-48, 4), middle + new Vector2(-40, -14)))
            InkPen.Part(c, scarf, Scarf, 0.8f, 4.5f);
        Ball(c, head, 24f * sx, 23f * sy);
        Face(c, head, f.Glow);
        Hat(c, head + new Vector2(0f, -20f * sy), f.Lean);
        Arm(c, middle + new Vector2(16f, -4f), f.Arm, Twig, f.Glow);
        c.Restore();
        Dissolve.End(c, new SKRect(-60, -190, 60, 0), f.Crumble, Ice, 41);
        if (f.Crumble > 0f) Heap(c, f.Crumble);
        if (f.Burst > 0f) Slash(c, f.Burst);
    }

    private static void Ball(SKCanvas c, Vector2 at, float rx, float ry)
    {
        using var ball = InkPen.Oval(at, rx, ry);
        InkPen.Part(c, ball, Snow);
        // Cold blue in the shaded lower half.
        c.Save();
        // The shade oval hangs past the ball: with ry 40 it spans 4 to 52 below the centre, and
        // the clip cuts it at the ball's edge. Without the Restore the clip would also cut what is
        // drawn next.
        c.ClipPath(ball, antialias: true);
        using var shade = InkPen.Oval(at + new Vector2(6f, ry * 0.7f), rx, ry * 0.6f);
        InkPen.Flat(c, shade, InkPen.WithAlpha(Shade, 150));
        c.Restore();
    }

    private static void Feet(SKCanvas c, float step)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = new Vector2(side * 20f + side * step * 6f, -6f - MathF.Max(0f, side * step) * 8f);
            using var lump = InkPen.Oval(foot, 14f, 8f);
            InkPen.Part(c, lump, Shade, 0.5f, 4f);
        }
    }

    private static void Face(SKCanvas c, Vector2 head, float glow)
    {
        for (int i = 0; i < 2; i++)
        {
            var eye = head + new Vector2(4f + i * 12f, -3f);
            InkPen.Glow(c, eye, 8f + 8f * glow, InkPen.WithAlpha(Ice, (byte)(120 + 120 * glow)), 0.2f);
            InkPen.Dot(c, eye, 4.5f, InkPen.Ink);
            InkPen.Dot(c, eye + new Vector2(1f, -1f), 1.6f, Ice);
        }
        // A jagged grin of coal pieces.
        for (int i = 0; i < 4; i++) InkPen.Dot(c, head + new Vector2(2f + i * 5f, 10f + (i % 2) * 2f), 2.2f, InkPen.Ink);
        // An icicle nose in place of a carrot.
        using var nose = InkPen.Poly(false, head + new Vector2(14f, 2f), head + new Vector2(30f, 5f), head + new Vector2(14f, 7f));
        InkPen.Part(c, nose, Ice, 0.5f, 3f);
    }

    private static void Hat(SKCanvas c, Vector2 top, float lean)
    {
        c.Save();
        // Move first, then turn, so the hat pivots on the crown of the head; it is level at a lean
        // of 10 and tipped back 8 degrees at 0.
        c.Translate(top.X, top.Y);
        c.RotateDegrees(lean * 0.8f - 8f);
        using var hat = InkPen.Poly(false, new Vector2(-34, 8), new Vector2(0, -18), new Vector2(34, 8), new Vector2(28, 12), new Vector2(-28, 12));
        InkPen.Part(c, hat, Straw, 0.9f, 4.5f);
        for (int i = -2; i <= 2; i++) InkPen.Line(c, new Vector2(0, -16), new Vector2(i * 13f, 10f), InkPen.Darken(Straw, 0.3f), 2f);
        c.Restore();
    }

    private static void Arm(SKCanvas c, Vector2 shoulder, float angle, SKColor wood, float glow)
    {
        var elbow = shoulder + Rig.Dir(angle) * 26f;
        var hand = elbow + Rig.Dir(angle + 20f) * 22f;
        // Both ink lines go down before the wood, so the rim of about 2 px left around it doesn't
        // cut across the elbow.
        InkPen.Line(c, shoulder, elbow, InkPen.Ink, 9f);
        InkPen.Line(c, elbow, hand, InkPen.Ink, 8f);
        InkPen.Line(c, shoulder, elbow, wood, 5f);
        InkPen.Line(c, elbow, hand, wood, 4.5f);
        // Three icicle claws.
        for (int i = -1; i <= 1; i++)
        {
            var tip = hand + Rig.Dir(angle + 20f + i * 28f) * (14f + 4f * glow);
            // The angle + 110 is square to the forearm at angle + 20, so the three claws share one
            // 6 px base and fan out by 28 degrees.
            using var claw = InkPen.Poly(false, hand + Rig.Dir(angle + 110f) * 3f, tip, hand - Rig.Dir(angle + 110f) * 3f);
            InkPen.Part(c, claw, InkPen.Mix(Ice, SKColors.White, glow * 0.5f), 0f, 3f);
        }
    }

    private static void Streaks(SKCanvas c, float amount)
    {
        byte a = (byte)(200 * amount);
        for (int i = 0; i < 5; i++)
        {
            float y = -30f - i * 28f;
            InkPen.Line(c, new Vector2(-50f - i * 8f, y), new Vector2(-50f - i * 8f - 70f * amount, y), InkPen.WithAlpha(Ice, a), 5f);
        }
        for (int i = 0; i < 4; i++) InkPen.Dot(c, new Vector2(-40f - i * 22f, -8f - (i % 2) * 10f), 10f - i * 2f, InkPen.WithAlpha(Snow, a));
    }

    private static void Slash(SKCanvas c, float amount)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(-10, -150, 110, -30), -70f, 140f);
        InkPen.Stroke(c, arc, InkPen.WithAlpha(Ice, (byte)(230 * amount)), 10f * amount + 2f);
        InkPen.Stroke(c, arc, InkPen.WithAlpha(SKColors.White, (byte)(230 * amount)), 4f);
    }

    /// <summary>The snow the body falls into.</summary>
    private static void Heap(SKCanvas c, float amount)
    {
        // The radii grow from 30 by 8 to 56 by 18 as amount goes from 0 to 1.
        using var heap = InkPen.Oval(new Vector2(0f, -8f), 30f + 26f * amount, 8f + 10f * amount);
        InkPen.Part(c, heap, Snow, 0.6f, 4f);
    }
}
