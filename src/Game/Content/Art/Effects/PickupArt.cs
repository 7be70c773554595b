/*
 * Paints the frames of a turning coin and a turning crystal around the canvas origin, which the
 * caller must already have moved to the frame's centre. Both imitate the turn by scaling their
 * widths with SpinWidth, which goes from 1 at phase 0 to 0.18 at phase 0.5 and back, so a loop
 * covers half a turn. Heights stay fixed.
 */
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Characters;

namespace YokaiBlade.Game.Content.Art.Effects;

/// <summary>Spinning pickups: a gold coin with a square hole and a violet-cyan crystal coin.</summary>
public static class PickupArt
{
    /// <summary>Width factor of a spinning disc at a frame, never quite edge-on so it stays visible.</summary>
    public static float SpinWidth(int f, int n) => 0.18f + 0.82f * MathF.Abs(MathF.Cos(Rig.Phase(f, n) * MathF.PI));

    public static void Coin(SKCanvas c, int f, int n)
    {
        // At the narrowest, 0.18, the face is 2.88 pixels to each side of the middle, while the
        // rim is 4.38 and shifted by 1.23, so the edge dominates.
        float w = SpinWidth(f, n);
        float r = 16f;
        var gold = InkPen.Hex(0xf2be36);
        var edge = InkPen.Hex(0xa8701a);
        // The rim shows as a darker band on the trailing side while it turns.
        using (var rim = InkPen.Oval(new Vector2(1.5f * (1f - w), 0), r * w + 1.5f, r))
            InkPen.Part(c, rim, edge, 0f, 3.5f);
        using var face = InkPen.Oval(Vector2.Zero, r * w, r);
        InkPen.Part(c, face, gold, 1f, 3f);
        using (var ring = InkPen.Oval(Vector2.Zero, r * w * 0.72f, r * 0.72f))
            InkPen.Stroke(c, ring, InkPen.Darken(gold, 0.25f), 1.5f);
        var hole = new SKRect(-4.5f * w, -4.5f, 4.5f * w, 4.5f);
        // Clear erases whatever is already on the canvas, so the hole must come after rim, face
        // and ring and before its own outline. It would also punch through a background, so the
        // coin needs a canvas of its own.
        using (var holePaint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
            c.DrawRect(hole, holePaint);
        using (var holeEdge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, Color = edge })
            c.DrawRect(hole, holeEdge);
        // The highlight is left out when the coin is half width or narrower, where it would crowd
        // the thin face.
        if (w > 0.5f) InkPen.Dot(c, new Vector2(-r * w * 0.45f, -r * 0.5f), 2.2f, InkPen.WithAlpha(SKColors.White, 230));
    }

    public static void Gem(SKCanvas c, int f, int n)
    {
        float w = SpinWidth(f, n);
        var violet = InkPen.Hex(0x9a4cf0);
        var cyan = InkPen.Hex(0x52e4ff);
        float h = 19f, r = 15f * w;
        InkPen.Glow(c, Vector2.Zero, 21f, InkPen.WithAlpha(cyan, 90), 0.3f);
        var top = new Vector2(0, -h);
        var bottom = new Vector2(0, h);
        var left = new Vector2(-r, -h * 0.2f);
        var right = new Vector2(r, -h * 0.2f);
        using var body = InkPen.Poly(false, top, right, bottom, left);
        InkPen.Part(c, body, violet, 0f, 3.5f);
        // Facets: the lit one moves across as the crystal turns.
        float lit = MathF.Sin(Rig.Phase(f, n) * MathF.PI * 2f) * r * 0.6f;
        // The shared corner of the three facets moves at most 0.6 of the half-width, so it stays
        // between left and right. The lower right triangle gets no facet and shows the violet
        // body.
        var mid = new Vector2(lit, -h * 0.2f);
        using (var facetA = InkPen.Poly(false, top, mid, left)) InkPen.Flat(c, facetA, InkPen.WithAlpha(cyan, 230));
        using (var facetB = InkPen.Poly(false, top, right, mid)) InkPen.Flat(c, facetB, InkPen.WithAlpha(InkPen.Lighten(violet, 0.45f), 230));
        using (var facetC = InkPen.Poly(false, mid, bottom, left)) InkPen.Flat(c, facetC, InkPen.WithAlpha(InkPen.Darken(violet, 0.2f), 230));
        InkPen.Line(c, left, right, InkPen.WithAlpha(SKColors.White, 180), 1.2f);
        InkPen.Dot(c, top + new Vector2(0, 5), 1.8f, SKColors.White);
    }
}
