using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Paints one part of a body from its solved skeleton and the frame's effects.</summary>
public delegate void PartPainter(SKCanvas c, in Skeleton s, in DemonFx fx);
