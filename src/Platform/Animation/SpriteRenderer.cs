using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>Draws a sprite at its entity's transform in the world.</summary>
public sealed class SpriteRenderer : Component
{
    internal int registryIndex = -1;

    public Sprite? sprite;
    /// <summary>Multiplied with the sprite's pixels; alpha fades it.</summary>
    public Vector4 color = Vector4.One;
    /// <summary>
    /// Light added over the sprite's own pixels (rgb; w unused), after the colour: a hit flash that
    /// shows on any body colour, where a multiplied tint vanishes on a body of the same hue. Zero adds nothing.
    /// </summary>
    public Vector4 glow;
    /// <summary>Coarse drawing band (backdrop, ground, characters, effects...); lower draws first.</summary>
    public int sortingLayer;
    /// <summary>Order inside the band; higher draws on top.</summary>
    public int sortingOrder;
    public bool flipX;
    public bool flipY;

    /// <summary>Creation order, the last tie-breaker of drawing order.</summary>
    public long Sequence => Entity.sequence;

    protected internal override void OnEnable() => Engine.Renderers.Add(this);
    protected internal override void OnDisable() => Engine.Renderers.Remove(this);
}
