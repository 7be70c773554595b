using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The arc a swung weapon leaves: it reaches past the hand by <see cref="Length"/> less <see cref="Inset"/>.</summary>
public sealed record BladeTrail(float Length, float Inset, SKColor Hot, SKColor Cool, float WidthScale = 1f);
