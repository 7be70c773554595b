using Microsoft.Xna.Framework;

namespace YokaiBlade.Desktop;

/// <summary>A sub-rectangle of a texture in texture coordinates; maps a sprite's own 0..1 coordinates into it.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0f, 0f, 1f, 1f);

    public static UvRect Of(Rectangle source, int textureWidth, int textureHeight) =>
        new(source.X / (float)textureWidth, source.Y / (float)textureHeight,
            source.Right / (float)textureWidth, source.Bottom / (float)textureHeight);

    public float U(float u) => U0 + (U1 - U0) * u;
    public float V(float v) => V0 + (V1 - V0) * v;
    public Vector2 Map(float u, float v) => new(U(u), V(v));
}
