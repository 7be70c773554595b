using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// How a kind's eye is drawn by <see cref="InkPen.Eye"/>: an outlined ball of <see cref="Ball"/>
/// colour, a pupil set <see cref="Look"/> towards the facing side, and a glow of <see cref="Glow"/>
/// that grows from <see cref="GlowRadius"/> by <see cref="GlowGrowth"/> with the wind-up's fury.
/// </summary>
public sealed record EyeLook(
    float RadiusX, float RadiusY, SKColor Ball, float Outline,
    Vector2 Look, float Pupil,
    SKColor Glow, float GlowRadius, float GlowGrowth, byte GlowAlpha);
