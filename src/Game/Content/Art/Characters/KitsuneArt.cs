/*
 * Registers the Kitsune's normal and trance body clips and paints the four fox-fire effects that
 * go with them. Register is the single entry point: it hands the body clips to the shared Frame,
 * which pairs a painter from KitsunePainter with a pose function from KitsunePoses, and sends the
 * effects through Effect. Each effect painter draws around a local origin that Effect has already
 * placed on the sprite's pivot, with y growing downwards. Clip names passed to Register must be
 * known to the pose functions, which throw on others.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// Sprite names of the Kitsune ("boss/kitsune/{clip}"), her trance set ("boss/kitsune_trance/{clip}"),
/// her fox-fire and the two areas she opens on the hero.
/// </summary>
public static class KitsuneArt
{
    public const string Prefix = "boss/kitsune";
    public const string TrancePrefix = "boss/kitsune_trance";
    public const string Fire = "fx/kitsune_fire";
    public const string Burst = "fx/kitsune_burst";
    public const string Area = "fx/kitsune_area";
    public const string Pillar = "fx/kitsune_pillar";

    /// <summary>
    /// Paired by index with FrameCounts, as the trance names are with theirs, so "skill3" gets 12
    /// frames. A clip added or moved here needs the same change in the counts and a case in
    /// KitsunePoses.Of.
    /// </summary>
    public static readonly string[] Clips = { "idle", "run", "attack", "skill", "skill2", "skill3", "die" };
    public static readonly int[] FrameCounts = { 8, 8, 10, 10, 10, 12, 10 };
    public static readonly string[] TranceClips = { "idle", "run", "skill2" };
    public static readonly int[] TranceFrameCounts = { 10, 8, 10 };

    /// <summary>The frame on which the fox-fire leaves her hand, at the bullet's spawn delay.</summary>
    public const int CastFrame = 6;

    /// <summary>Same canvas as the Oni's: drawn at 100 px a unit, kept at three quarters; wide for the tails.</summary>
    public static readonly BodyFrame Frame = new(DrawWidth: 900, DrawHeight: 600, FootOffset: 24, OriginX: 480, DrawScale: 0.75f);

    public static string Clip(string clip) => Prefix + "/" + clip;
    public static string TranceClip(string clip) => TrancePrefix + "/" + clip;

    public static void Register(SpriteBank bank)
    {
        Frame.Register(bank, Prefix, KitsunePainter.Body, KitsunePoses.Of, Clips, FrameCounts);
        Frame.Register(bank, TrancePrefix, KitsunePainter.TranceBody, KitsunePoses.Trance, TranceClips, TranceFrameCounts);
        Effect(bank, Fire, 8, 140, 140, FireBall);
        Effect(bank, Burst, 6, 200, 200, FireBurst);
        Effect(bank, Area, 10, 320, 160, AreaRing, pivotY: 0.2f);
        Effect(bank, Pillar, 10, 200, 320, FirePillar);
    }

    /// <summary>
    /// The pivot's height is a share measured up from the bottom edge, while canvas y runs down,
    /// hence 1 - pivotY. AreaRing's 0.2 on a canvas 160 high puts the origin at y = 128, leaving 32
    /// px below it for the front half of the ring.
    /// </summary>
    private static void Effect(SpriteBank bank, string name, int frames, int w, int h, Action<SKCanvas, int, int> paint, float pivotY = 0.5f) =>
        bank.DefineClip(name, frames, w, h, (c, f, n) =>
        {
            c.Translate(w / 2f, h * (1f - pivotY));
            paint(c, f, n);
        }, 100f, new Vector2(0.5f, pivotY));

    /// <summary>A hanging orb of fox-fire, flickering.</summary>
    private static void FireBall(SKCanvas c, int f, int n)
    {
        float ph = Rig.Phase(f, n);
        KitsunePainter.Flame(c, new Vector2(0, 18), 26f + 3f * Rig.Wave(ph), ph);
        for (int i = 0; i < 3; i++)
        {
            // Three sparks a third of a turn apart circle on a flattened 40 by 14 path, centred on
            // the flame at y = 18.
            float a = (ph + i / 3f) * MathF.PI * 2f;
            InkPen.Dot(c, new Vector2(MathF.Cos(a) * 40f, 18 + MathF.Sin(a) * 14f), 4f, InkPen.Lighten(KitsunePainter.FoxFire, 0.5f));
        }
    }

    private static void FireBurst(SKCanvas c, int f, int n)
    {
        float t = Rig.Progress(f, n);
        // Opacity falls as the rays run outwards: they span 16 to 30 px at t = 0 and 66 to 100 at
        // t = 1, where alpha reaches 0 just as they touch the edge of the 200 px canvas.
        byte a = (byte)(255 * (1f - t));
        InkPen.Glow(c, Vector2.Zero, 30f + 60f * t, InkPen.WithAlpha(KitsunePainter.FoxFire, a), 0.4f);
        for (int i = 0; i < 8; i++)
        {
            var d = Rig.Dir(i * 45f);
            InkPen.Line(c, d * (16f + 50f * t), d * (30f + 70f * t), InkPen.WithAlpha(SKColors.White, a), 6f - 4f * t);
        }
    }

    /// <summary>The area of skill 1: a ring of runes that opens on the ground and burns with blue tongues.</summary>
    private static void AreaRing(SKCanvas c, int f, int n)
    {
        float ph = Rig.Phase(f, n);
        // Opens over the first three frames as 1/3, 2/3 and 1, then stays full, so rx goes 47, 93,
        // 140. Adding 1 to f keeps the first frame from being empty.
        float open = MathF.Min(1f, (f + 1) / 3f);
        float rx = 140f * open, ry = 24f * open;
        InkPen.Glow(c, Vector2.Zero, rx + 20f, InkPen.WithAlpha(KitsunePainter.FoxFire, 90), 0.5f);
        using (var ring = InkPen.Oval(Vector2.Zero, rx, ry))
        {
            InkPen.Stroke(c, ring, InkPen.WithAlpha(InkPen.Ink, 200), 11f);
            InkPen.Stroke(c, ring, InkPen.Hex(0xb21e3c), 6f);
            InkPen.Stroke(c, ring, KitsunePainter.FoxFire, 2.5f);
        }
        for (int i = 0; i < 7; i++)
        {
            float a = (ph * 0.5f + i / 7f) * MathF.PI * 2f;
            var at = new Vector2(MathF.Cos(a) * rx * 0.8f, MathF.Sin(a) * ry * 0.8f);
            KitsunePainter.Flame(c, at, (10f + 5f * Rig.Wave(ph + i * 0.2f)) * open, ph + i * 0.13f);
        }
    }

    /// <summary>The area of skill 3: a twisting column of fox-fire.</summary>
    private static void FirePillar(SKCanvas c, int f, int n)
    {
        float ph = Rig.Phase(f, n);
        float grow = MathF.Min(1f, (f + 1) / 3f);
        // Only the top rises with growth; the base stays at y = 150, so the column climbs out of
        // the ground.
        float top = -150f * grow;
        InkPen.Glow(c, new Vector2(0, top * 0.4f), 120f * grow, InkPen.WithAlpha(KitsunePainter.FoxFire, 110), 0.3f);
        using var column = InkPen.Poly(true, new Vector2(-46, 150), new Vector2(-30 + 10 * Rig.Wave(ph), 40), new Vector2(-20, top), new Vector2(6 * Rig.Wave(ph + 0.3f), top - 20), new Vector2(22, top), new Vector2(32 - 10 * Rig.Wave(ph), 40), new Vector2(46, 150));
        InkPen.Part(c, column, KitsunePainter.FoxFire, 1f, 5f);
        for (int i = 0; i < 4; i++)
        {
            // Each streak climbs from y = 140 and wraps back to the base through the remainder. At
            // full growth and ph = 0 the four start at 140, 67.5, -5 and -77.5.
            float y = 140f - ((ph + i / 4f) % 1f) * (290f * grow);
            InkPen.Line(c, new Vector2(-26, y), new Vector2(26, y - 24), InkPen.WithAlpha(SKColors.White, 200), 5f);
        }
    }
}
