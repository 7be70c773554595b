/*
 * Turns a table of effect names and sizes into clips in a SpriteBank. Register walks All, asks
 * PainterFor for the painter that belongs to each name, and wraps it so that painting starts from
 * the middle of the frame. The scale and pivot are also used by BossFxArt and SkillArt, so
 * changing them here affects those clips too.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Effects;

/// <summary>Names and sizes of the combat effects and pickups; every one pivots at its centre.</summary>
public static class EffectArt
{
    public const float PixelsPerUnit = 100f;
    public static readonly Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>One effect clip: name, frame count and frame size in pixels.</summary>
    public readonly record struct Entry(string Name, int Frames, int Width, int Height);

    /// <summary>
    /// A new row also needs an arm in PainterFor with exactly the same name. The frame size limits
    /// what the painter can show: 160 by 100 leaves it 80 pixels to each side and 50 up and down.
    /// </summary>
    public static readonly Entry[] All =
    {
        new("fx/windup", 6, 120, 120),
        new("fx/warning_special", 6, 140, 140),
        new("fx/hitspark", 6, 160, 160),
        new("fx/critspark", 6, 240, 240),
        new("fx/slash1", 5, 260, 260),
        new("fx/slash2", 5, 260, 260),
        new("fx/slash3", 5, 340, 340),
        new("fx/aura", 8, 200, 260),
        new("fx/guard", 4, 200, 200),
        new("fx/dust", 6, 160, 100),
        new("fx/levelup", 8, 200, 300),
        new("fx/burn", 6, 160, 220),
        new("fx/ice", 4, 160, 220),
        new("pickup/coin", 8, 40, 40),
        new("pickup/gem", 8, 44, 44),
    };

    public static void Register(SpriteBank bank)
    {
        foreach (var e in All)
        {
            // Looked up before the clip is defined, so a name without a painter stops registration
            // with an ArgumentException instead of failing later while drawing. Rows ahead of it
            // are already defined by then.
            var paint = PainterFor(e.Name);
            int w = e.Width, h = e.Height;
            bank.DefineClip(e.Name, e.Frames, w, h, (c, f, n) =>
            {
                c.Translate(w / 2f, h / 2f);
                paint(c, f, n);
            }, PixelsPerUnit, Pivot);
        }
    }

    private static Action<SKCanvas, int, int> PainterFor(string name) => name switch
    {
        "fx/windup" => WarningFx.Ring,
        "fx/warning_special" => WarningFx.Star,
        "fx/hitspark" => SparkFx.Hit,
        "fx/critspark" => SparkFx.Crit,
        "fx/slash1" => SlashFx.Slash1,
        "fx/slash2" => SlashFx.Slash2,
        "fx/slash3" => SlashFx.Slash3,
        "fx/aura" => AuraFx.Aura,
        "fx/guard" => AuraFx.Guard,
        "fx/dust" => DustFx.Puff,
        "fx/levelup" => AuraFx.LevelUp,
        "fx/burn" => StatusFx.Burn,
        "fx/ice" => StatusFx.Ice,
        "pickup/coin" => PickupArt.Coin,
        "pickup/gem" => PickupArt.Gem,
        _ => throw new ArgumentException($"No effect painter for '{name}'.", nameof(name)),
    };
}
