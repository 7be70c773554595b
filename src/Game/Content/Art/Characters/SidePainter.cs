using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Paints an arm, hand or leg of one side; <paramref name="colour"/> is the skin, shaded for the back side.</summary>
public delegate void SidePainter(SKCanvas c, in Skeleton s, bool front, SKColor colour);
