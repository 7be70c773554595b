/*
 * Replays a recorded list of quads through one SpriteBatch, giving a frame time to compare with.
 * Draw clears the viewport, then works out from three corners of each quad the source rectangle,
 * angle, scale and flips that SpriteBatch takes. It changes neither the list nor the textures.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop.Bench;

/// <summary>
/// The yardstick for the game's drawing: MonoGame's own SpriteBatch drawing the quads the game sent on
/// its last frame, each as a rotated and scaled rectangle of the same texture region, in the same order.
/// </summary>
public sealed class SpriteBatchBaseline : IDisposable
{
    private readonly SpriteBatch batch;

    public SpriteBatchBaseline(GraphicsDevice device) => batch = new SpriteBatch(device);

    public void Draw(List<RecordedQuad> quads, Rectangle viewport, Color clear)
    {
        var device = batch.GraphicsDevice;
        device.Viewport = new Viewport(viewport);
        device.Clear(clear);
        // Quads are in reference units; the width alone sets the scale for both axes, so a
        // viewport half as wide as the reference gives 0.5.
        float scale = viewport.Width / (float)Letterbox.ReferenceWidth;
        // Deferred sorting keeps the order of the list, which decides what covers what.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            RasterizerState.CullNone, null, Matrix.CreateScale(scale, scale, 1f));
        for (int i = 0; i < quads.Count; i++)
        {
            var q = quads[i];
            var tex = q.Texture;
            // The list comes from an earlier frame, so a texture may have been disposed since.
            if (tex.IsDisposed) continue;
            var tl = new Vector2(q.TopLeft.Position.X, q.TopLeft.Position.Y);
            var tr = new Vector2(q.TopRight.Position.X, q.TopRight.Position.Y);
            var bl = new Vector2(q.BottomLeft.Position.X, q.BottomLeft.Position.Y);
            // A mirrored quad has its coordinates reversed; the rectangle is built from the
            // smaller to the larger, and the flips below restore the mirroring.
            float u0 = MathF.Min(q.TopLeft.TextureCoordinate.X, q.TopRight.TextureCoordinate.X);
            float u1 = MathF.Max(q.TopLeft.TextureCoordinate.X, q.TopRight.TextureCoordinate.X);
            float v0 = MathF.Min(q.TopLeft.TextureCoordinate.Y, q.BottomLeft.TextureCoordinate.Y);
            float v1 = MathF.Max(q.TopLeft.TextureCoordinate.Y, q.BottomLeft.TextureCoordinate.Y);
            // At least one texel each way, since the scale below divides by this size.
            var src = new Rectangle((int)(u0 * tex.Width), (int)(v0 * tex.Height),
                Math.Max(1, (int)MathF.Round((u1 - u0) * tex.Width)), Math.Max(1, (int)MathF.Round((v1 - v0) * tex.Height)));
            var across = tr - tl;
            var down = bl - tl;
            var effects = SpriteEffects.None;
            if (q.TopLeft.TextureCoordinate.X > q.TopRight.TextureCoordinate.X) effects |= SpriteEffects.FlipHorizontally;
            if (q.TopLeft.TextureCoordinate.Y > q.BottomLeft.TextureCoordinate.Y) effects |= SpriteEffects.FlipVertically;
            // A top edge 128 long over a source 64 texels wide gives a scale of 2.
            var size = new Vector2(across.Length() / src.Width, down.Length() / src.Height);
            // With a zero origin the rectangle turns about its top left corner, which is the
            // position passed.
            batch.Draw(tex, tl, src, q.TopLeft.Color, MathF.Atan2(across.Y, across.X), Vector2.Zero, size, effects, 0f);
        }
        batch.End();
    }

    public void Dispose() => batch.Dispose();
}
