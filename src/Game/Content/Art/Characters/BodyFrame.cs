using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The canvas a body is baked on: drawn at 100 px per unit on <see cref="DrawWidth"/> x
/// <see cref="DrawHeight"/> with the feet at <see cref="OriginX"/>, <see cref="FootOffset"/> above
/// the bottom, and stored at <see cref="DrawScale"/> of that (big bosses keep their frames light).
/// Frames face right and pivot between the feet.
/// </summary>
public sealed record BodyFrame(int DrawWidth, int DrawHeight, int FootOffset, float OriginX, float DrawScale = 1f)
{
    /// <summary>A frame with the feet in the middle.</summary>
    public BodyFrame(int width, int height, int footOffset) : this(width, height, footOffset, width / 2f) { }

    public int Width => (int)(DrawWidth * DrawScale);
    public int Height => (int)(DrawHeight * DrawScale);
    public float PixelsPerUnit => 100f * DrawScale;
    public Vector2 Pivot => new(OriginX / DrawWidth, FootOffset / (float)DrawHeight);

    /// <summary>Paints every frame through this colour matrix (an area's colours on a shared body), or as drawn when empty.</summary>
    public float[]? Tint { get; init; }

    /// <summary>Defines "{prefix}/{clip}/{frame}" for every clip, each frame posed by <paramref name="poses"/> and painted by <paramref name="body"/>.</summary>
    public void Register(SpriteBank bank, string prefix, DemonBody body, PoseTable poses, string[] clips, int[] frameCounts)
    {
        for (int i = 0; i < clips.Length; i++)
        {
            string clip = clips[i];
            bank.DefineClip(prefix + "/" + clip, frameCounts[i], Width, Height, (c, f, n) =>
            {
                if (DrawScale != 1f) c.Scale(DrawScale);
                c.Translate(OriginX, DrawHeight - FootOffset);
                var (pose, fx) = poses(clip, f, n);
                if (Tint is null)
                {
                    body.Paint(c, pose, fx);
                    return;
                }
                using var filter = SKColorFilter.CreateColorMatrix(Tint);
                using var layer = new SKPaint { ColorFilter = filter };
                c.SaveLayer(layer);
                body.Paint(c, pose, fx);
                c.Restore();
            }, PixelsPerUnit, Pivot);
        }
    }
}
