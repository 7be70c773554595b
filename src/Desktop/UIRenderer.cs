/*
 * Turns the canvas draw list into batched geometry, in list order, so later items cover earlier
 * ones. For each item Draw sets the scissor in window pixels, then hands text to the TextRenderer
 * and the rest to DrawImage in canvas units. DrawImage settles texture, colour and opacity, then
 * picks a cropped quad, a radial fan or a nine-slice. Quads end in Part, which maps sprite
 * coordinates to the page and turns corners about the item's centre; the fan emits its own
 * triangles. The batch's frame must be open and the text's PixelScale set before Draw runs.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>Draws the canvas draw list: images (solid, sprite, nine-slice, fills), texts and clip rectangles.</summary>
public sealed class UIRenderer
{
    private readonly SpriteTextures textures;
    private readonly TextRenderer text;
    /// <summary>
    /// Scratch points for Radial, overwritten by each call. It needs six at most: the start, four
    /// corners and the end of the sweep.
    /// </summary>
    private readonly Vector2[] fan = new Vector2[8];

    public UIRenderer(SpriteTextures textures, TextRenderer text)
    {
        this.textures = textures;
        this.text = text;
    }

    public void Draw(List<UIDrawItem> items, QuadBatch batch, Letterbox box)
    {
        var full = new Rectangle(box.X, box.Y, box.Width, box.Height);
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            // Set for each item, so an unclipped one gets the whole canvas back instead of
            // inheriting its predecessor's clip.
            batch.SetScissor(it.Clip ? ClipRect(it, box, full) : full);
            if (it.Kind == UIDrawKind.Text)
            {
                if (it.Text is not null)
                    text.Draw(batch, it.Text, it.Runs, it.Color, it.FontSize, it.Align, it.X, it.Y, it.Width, it.Height, it.Rotation);
                continue;
            }
            DrawImage(batch, it);
        }
        // Whatever is drawn next in the same batch must not inherit the last item's clip.
        batch.SetScissor(full);
    }

    private static Rectangle ClipRect(in UIDrawItem it, Letterbox box, Rectangle full)
    {
        var a = box.CanvasToWindow(new System.Numerics.Vector2(it.ClipX, it.ClipY));
        var b = box.CanvasToWindow(new System.Numerics.Vector2(it.ClipX + it.ClipWidth, it.ClipY + it.ClipHeight));
        var r = new Rectangle((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y), (int)MathF.Ceiling(b.X - a.X), (int)MathF.Ceiling(b.Y - a.Y));
        // Keeps the clip off the letterbox bars; one wholly outside the canvas becomes an empty
        // rectangle.
        return Rectangle.Intersect(r, full);
    }

    private void DrawImage(QuadBatch batch, in UIDrawItem it)
    {
        var color = WorldRenderer.ToColor(it.Color);
        // Besides sparing invisible work, this keeps the sizes that NineSlice and Radial divide by
        // above zero.
        if (color.A == 0 || it.Width <= 0f || it.Height <= 0f) return;
        Texture2D tex;
        UvRect uv;
        // What is opaque at full strength hides what is below it, which spares drawing that again under it.
        bool opaque = color.A == 255, centreOpaque = opaque;
        if (it.Sprite is null)
        {
            // Every corner on the middle of the white patch.
            tex = batch.SolidTexture;
            var w = batch.SolidUv;
            uv = new UvRect(w.X, w.Y, w.X, w.Y);
        }
        else
        {
            var region = textures.Get(it.Sprite);
            tex = region.Texture;
            uv = region.Uv;
            // Kept apart from the whole sprite's opacity, since a frame with see-through corners
            // can still have a solid middle.
            centreOpaque &= region.CentreOpaque || region.Opaque;
            opaque &= region.Opaque;
        }
        var centre = new Vector2(it.X + it.Width / 2f, it.Y + it.Height / 2f);
        // Counter-clockwise on screen is negative in a y-down frame.
        float rad = -it.Rotation * MathF.PI / 180f;
        var rot = new Vector2(MathF.Cos(rad), MathF.Sin(rad));

        float amount = Math.Clamp(it.FillAmount, 0f, 1f);
        // Each fill method returns before the border is looked at, so a filled sprite is never
        // nine-sliced.
        switch (it.Fill)
        {
            case UIFillMethod.Horizontal:
                // Crops rather than squeezes: at 0.25, a width of 200 draws its left 50 with u
                // from 0 to 0.25.
                if (amount > 0f) Part(batch, tex, uv, it.X, it.Y, it.Width * amount, it.Height, 0f, 0f, amount, 1f, color, centre, rot, opaque);
                return;
            case UIFillMethod.Vertical:
                if (amount > 0f)
                {
                    // Fills from the bottom, so y and v both start lower: at 0.3, a height of 100
                    // draws 30 from y + 70, with v from 0.7 to 1.
                    float h = it.Height * amount;
                    Part(batch, tex, uv, it.X, it.Y + it.Height - h, it.Width, h, 0f, 1f - amount, 1f, 1f, color, centre, rot, opaque);
                }
                return;
            case UIFillMethod.Radial360:
                if (amount > 0f) Radial(batch, tex, uv, it, amount, color, centre, rot);
                return;
        }

        var border = it.Sprite?.Border ?? default;
        if (it.Sprite is not null && border != default) NineSlice(batch, tex, uv, it, border, color, centre, rot, centreOpaque, opaque);
        else Part(batch, tex, uv, it.X, it.Y, it.Width, it.Height, 0f, 0f, 1f, 1f, color, centre, rot, opaque);
    }

    /// <summary>Border (left, bottom, right, top) in sprite pixels; corners keep their size, edges and middle stretch.</summary>
    private static void NineSlice(QuadBatch batch, Texture2D tex, UvRect uv, in UIDrawItem it, System.Numerics.Vector4 border, Color color, Vector2 centre, Vector2 rot,
        bool centreOpaque, bool opaque)
    {
        var s = it.Sprite!;
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        // A rectangle smaller than its borders shrinks them evenly.
        float fx = l + r > it.Width ? it.Width / (l + r) : 1f;
        float fy = t + b > it.Height ? it.Height / (t + b) : 1f;
        // One factor for both axes keeps the corners' proportions. Borders of 20 and 20 in a width
        // of 30 give 0.75: each becomes 15 and the middle column has no width left.
        float f = MathF.Min(fx, fy);
        Span<float> xs = stackalloc float[] { it.X, it.X + l * f, it.X + it.Width - r * f, it.X + it.Width };
        Span<float> ys = stackalloc float[] { it.Y, it.Y + t * f, it.Y + it.Height - b * f, it.Y + it.Height };
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        // The cuts use the unshrunk border, so a shrunken corner still shows all of its art.
        NineSliceCuts(border, s.Width, s.Height, us, vs);
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            float w = xs[col + 1] - xs[col], h = ys[row + 1] - ys[row];
            if (w <= 0f || h <= 0f) continue;
            // Only the middle cell may use the centre's opacity; edges and corners need the whole
            // sprite to be opaque.
            Part(batch, tex, uv, xs[col], ys[row], w, h, us[col], vs[row], us[col + 1], vs[row + 1], color, centre, rot, row == 1 && col == 1 ? centreOpaque : opaque);
        }
    }

    /// <summary>Where the nine-slice cuts fall in the sprite's own 0..1 coordinates (v down from the top).</summary>
    public static void NineSliceCuts(System.Numerics.Vector4 border, int width, int height, Span<float> us, Span<float> vs)
    {
        // With a width of 64, left 16 and right 8, the cuts are 0, 0.25, 0.875 and 1.
        us[0] = 0f; us[1] = border.X / width; us[2] = 1f - border.Z / width; us[3] = 1f;
        // The top border (W) comes first because v runs downwards.
        vs[0] = 0f; vs[1] = border.W / height; vs[2] = 1f - border.Y / height; vs[3] = 1f;
    }

    /// <summary>(u0,v0)-(u1,v1) are the sprite's own coordinates; <paramref name="uv"/> places them on its page.</summary>
    private static void Part(QuadBatch batch, Texture2D tex, UvRect uv, float x, float y, float w, float h,
        float u0, float v0, float u1, float v1, Color color, Vector2 centre, Vector2 rot, bool opaque = false)
    {
        float a0 = uv.U(u0), a1 = uv.U(u1), b0 = uv.V(v0), b1 = uv.V(v1);
        // The pivot is the whole item's centre, not this part's, so slices and partial fills stay
        // joined when rotated.
        Vector2 tl = Rotate(new Vector2(x, y), centre, rot), tr = Rotate(new Vector2(x + w, y), centre, rot);
        Vector2 bl = Rotate(new Vector2(x, y + h), centre, rot), br = Rotate(new Vector2(x + w, y + h), centre, rot);
        batch.Quad(tex, tl, tr, bl, br, new Vector2(a0, b0), new Vector2(a1, b0), new Vector2(a0, b1), new Vector2(a1, b1), color, hides: opaque);
    }

    /// <summary>Clockwise from twelve o'clock: a fan from the centre to the rectangle's edge, with a point at each corner it passes.</summary>
    private void Radial(QuadBatch batch, Texture2D tex, UvRect uv, in UIDrawItem it, float amount, Color color, Vector2 centre, Vector2 rot)
    {
        float hw = it.Width / 2f, hh = it.Height / 2f;
        float sweep = amount * MathF.Tau;
        float corner = MathF.Atan2(hw, hh); // angle of the top-right corner from straight up
        int n = 0;
        fan[n++] = EdgePoint(0f, hw, hh);
        // In ascending order, so the fan's points go round without crossing.
        Span<float> corners = stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner };
        // A corner exactly at the sweep's end is left to the end point below, which avoids an
        // empty triangle. On a square at 0.5 the points lie at 0, 45, 135 and 180 degrees, giving
        // three triangles.
        for (int i = 0; i < corners.Length; i++)
            if (corners[i] < sweep) fan[n++] = EdgePoint(corners[i], hw, hh);
        fan[n++] = EdgePoint(sweep, hw, hh);
        var uvc = uv.Map(0.5f, 0.5f);
        for (int i = 0; i + 1 < n; i++)
        {
            var a = fan[i];
            var b = fan[i + 1];
            // Texture coordinates come from the unrotated offsets, so the picture turns with its
            // shape.
            batch.Triangle(tex, Rotate(centre, centre, rot), Rotate(centre + a, centre, rot), Rotate(centre + b, centre, rot),
                uvc, uv.Map(0.5f + a.X / it.Width, 0.5f + a.Y / it.Height), uv.Map(0.5f + b.X / it.Width, 0.5f + b.Y / it.Height), color);
        }
    }

    /// <summary>Offset from the centre to the rectangle's edge along an angle measured clockwise from up (y down).</summary>
    public static Vector2 EdgePoint(float angle, float hw, float hh)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        // A direction almost parallel to an edge pair never meets it; the huge value lets the
        // other axis decide.
        float tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        // The nearer edge wins: with hw 50, hh 20 and 45 degrees, the distances are about 70.7 and
        // 28.3, so the point is (20, -20) on the top edge.
        return d * MathF.Min(tx, ty);
    }

    private static Vector2 Rotate(Vector2 p, Vector2 centre, Vector2 rot)
    {
        // With a sine of zero the point passes through untouched, so unrotated items pick up no
        // rounding error.
        if (rot.Y == 0f) return p;
        var d = p - centre;
        return centre + new Vector2(d.X * rot.X - d.Y * rot.Y, d.X * rot.Y + d.Y * rot.X);
    }
}
