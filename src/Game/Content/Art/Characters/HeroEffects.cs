/*
 * Draws the translucent light of a hero frame from the solved skeleton joints and a strength taken
 * from HeroFx. HeroPainter.Paint picks the layer: the back glow and smear go under the body, the
 * trail goes under the katana, and the charge, guard arc, slam and motes go over the figure. For a
 * swing, Trail works out the blade's reach, SwingTrail shades it and Crescent builds the outline.
 * Strengths are multiplied into byte alphas, so they need to stay within 0 to 1.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Light painted into the hero's own frames: swing trails, speed smears, glows and the guard arc.</summary>
public static class HeroEffects
{
    private static readonly SKColor TrailCore = new(0xf4, 0xfd, 0xff);
    private static readonly SKColor TrailEdge = new(0x7c, 0xe6, 0xff);
    private static readonly SKColor Gold = new(0xff, 0xdf, 0x8a);

    /// <summary>A crescent swept by the blade about the shoulder, thin at its start and full at the blade.</summary>
    public static void Trail(SKCanvas c, in Skeleton s, float fromAngle, float toAngle, float width, float alpha)
    {
        var centre = s.FrontShoulder;
        // With the hand 59 px from the shoulder the rim lies at 59 + 92 - 8 = 143 px, so a blade
        // in line with the arm pokes slightly past its own trail.
        float outer = Vector2.Distance(centre, s.FrontHand) + HeroPainter.BladeLength - 8f;
        // A pose that leaves TrailWidth at its default of 0 gets 26 px.
        SwingTrail(c, centre, outer, width <= 0f ? 26f : width, fromAngle, toAngle, alpha, TrailCore, TrailEdge);
    }

    /// <summary>A glowing crescent fading from its outer rim inwards.</summary>
    public static void SwingTrail(SKCanvas c, Vector2 centre, float outer, float w, float fromAngle, float toAngle, float alpha, SKColor core, SKColor edge)
    {
        using var path = Crescent(centre, outer, w, fromAngle, toAngle);
        InkPen.Halo(c, path, InkPen.Fade(edge, 0.55f * alpha), 5f);
        // The stops are fractions of the outer radius. For outer 143 and w 30 they are 0.79, 0.90
        // and 1, so the light is clear at the inner rim and full at the outer one. Math.Max keeps
        // them from going negative when w exceeds outer.
        using var shader = SKShader.CreateRadialGradient(InkPen.P(centre), outer,
            new[] { InkPen.Fade(edge, 0f), InkPen.Fade(edge, 0.7f * alpha), InkPen.Fade(core, alpha) },
            new[] { Math.Max(0f, (outer - w) / outer), Math.Max(0f, (outer - w * 0.5f) / outer), 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, paint);
    }

    /// <summary>Closed crescent between two pose angles; <paramref name="width"/> is its thickness at the leading end.</summary>
    public static SKPath Crescent(Vector2 centre, float outer, float width, float fromAngle, float toAngle)
    {
        // Eighteen steps give 19 points on each rim. The angle is interpolated linearly, so a
        // toAngle below fromAngle sweeps the other way.
        const int Steps = 18;
        var path = new SKPath();
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            float a = fromAngle + (toAngle - fromAngle) * t;
            var p = centre + Rig.Dir(a) * outer;
            if (i == 0) path.MoveTo(InkPen.P(p)); else path.LineTo(InkPen.P(p));
        }
        // The inner rim is walked backwards so that the outline closes without crossing itself.
        for (int i = Steps; i >= 0; i--)
        {
            float t = i / (float)Steps;
            float a = fromAngle + (toAngle - fromAngle) * t;
            // Thickness is 0 at the start, about 57% of the width halfway and the full width at
            // the leading end; a width of 30 gives 0, 17 and 30.
            float thick = width * MathF.Pow(t, 0.8f);
            path.LineTo(InkPen.P(centre + Rig.Dir(a) * (outer - thick)));
        }
        path.Close();
        // The caller owns the path and must dispose it.
        return path;
    }

    public static void Smear(SKCanvas c, in Skeleton s, float amount)
    {
        var colour = new SKColor(0xd8, 0xf0, 0xff);
        float[] heights = { 0.15f, 0.35f, 0.55f, 0.75f, 0.92f };
        // Y grows downwards, so the smaller Y is the higher joint; taking the minimum keeps the
        // lines over the body when a roll turns the head below the hip.
        float top = MathF.Min(s.HeadCentre.Y, s.Hip.Y) - 10f, bottom = -4f;
        for (int i = 0; i < heights.Length; i++)
        {
            float y = top + (bottom - top) * heights[i];
            // The remainder runs 0, 1, 2, 0, 1, which gives uneven lengths of 50, 75, 100, 50 and
            // 75 px at full strength.
            float len = (50f + 25f * ((i * 7) % 3)) * amount;
            float x0 = s.Hip.X - 18f - (i % 2) * 8f;
            InkPen.Line(c, new Vector2(x0, y), new Vector2(x0 - len, y), InkPen.WithAlpha(colour, (byte)(150 * amount)), 4f - (i % 2));
        }
        // A faint after-image of the body behind it.
        using var ghost = InkPen.Capsule(s.Hip + new Vector2(-26f * amount, 0), s.Chest + new Vector2(-30f * amount, 0), 16f, 18f);
        InkPen.Halo(c, ghost, InkPen.WithAlpha(colour, (byte)(90 * amount)), 6f);
    }

    public static void BackGlow(SKCanvas c, in Skeleton s, float amount)
    {
        var centre = Vector2.Lerp(s.Hip, s.HeadCentre, 0.4f);
        using var column = InkPen.Oval(centre, 62f + 14f * amount, 118f);
        InkPen.Halo(c, column, InkPen.WithAlpha(Gold, (byte)(150 * amount)), 22f);
        InkPen.Glow(c, centre, 80f, InkPen.WithAlpha(new SKColor(0xff, 0xf4, 0xd0), (byte)(170 * amount)), 0.2f);
    }

    public static void Motes(SKCanvas c, in Skeleton s, float amount, float phase)
    {
        for (int i = 0; i < 9; i++)
        {
            // The sideways scatter depends on the index alone, so a mote stays in its own column
            // from frame to frame.
            float x = -55f + i * 13.5f + MathF.Sin(i * 2.1f) * 8f;
            // Motes wrap to the bottom after a full climb: phase 0.5 and index 5 give 1.185, which
            // becomes 0.185. The fade below reaches zero at the top, which hides the jump.
            float rise = (phase + i * 0.137f) % 1f;
            float y = -10f - rise * 190f;
            byte a = (byte)(230 * amount * (1f - rise));
            InkPen.Glow(c, new Vector2(x, y), 7f, InkPen.WithAlpha(Gold, a), 0.2f);
            InkPen.Dot(c, new Vector2(x, y), 1.8f, InkPen.WithAlpha(SKColors.White, a));
        }
    }

    public static void GuardArc(SKCanvas c, in Skeleton s, float amount)
    {
        var centre = s.Chest + new Vector2(6f, 14f);
        float r = 66f + 4f * amount;
        using var arc = new SKPath();
        // Skia measures from the right and turns clockwise, so -62 to +62 degrees faces the way
        // the hero does.
        arc.AddArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), -62f, 124f);
        var glow = new SKColor(0x8c, 0xd4, 0xff);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f))
        using (var soft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16f, Color = InkPen.WithAlpha(glow, (byte)(150 * amount)), MaskFilter = blur, StrokeCap = SKStrokeCap.Round })
            c.DrawPath(arc, soft);
        InkPen.Stroke(c, arc, InkPen.WithAlpha(new SKColor(0xf2, 0xfa, 0xff), (byte)(255 * amount)), 4.5f);
    }

    public static void Charge(SKCanvas c, Vector2 hand, float amount)
    {
        var violet = new SKColor(0x9a, 0xe8, 0xff);
        InkPen.Glow(c, hand, 16f + 26f * amount, InkPen.WithAlpha(violet, (byte)(200 * amount)), 0.25f);
        InkPen.Dot(c, hand, 4f + 6f * amount, InkPen.WithAlpha(SKColors.White, (byte)(240 * amount)));
        using var ring = new SKPath();
        float r = 12f + 14f * amount;
        // The ring's start turns with the strength, so a growing charge also appears to spin; the
        // sweep of 250 leaves a gap of 110 degrees.
        ring.AddArc(new SKRect(hand.X - r, hand.Y - r, hand.X + r, hand.Y + r), 200f * amount, 250f);
        InkPen.Stroke(c, ring, InkPen.WithAlpha(SKColors.White, (byte)(200 * amount)), 2f);
    }

    public static void Slam(SKCanvas c, in Skeleton s, float amount)
    {
        var at = new Vector2(s.FrontHand.X + 70f, -3f);
        using var burst = InkPen.Oval(at, 40f * amount + 10f, 7f);
        InkPen.Halo(c, burst, InkPen.WithAlpha(new SKColor(0xe6, 0xfa, 0xff), (byte)(200 * amount)), 4f);
        // Five rays fan out at 136, 158, 180, 202 and 224 degrees, where 180 is straight up.
        for (int i = -2; i <= 2; i++)
        {
            var dir = Rig.Dir(180f + i * 22f);
            InkPen.Line(c, at + dir * 10f, at + dir * (24f + 22f * amount), InkPen.WithAlpha(SKColors.White, (byte)(230 * amount)), 3f);
        }
    }
}
