/*
 * Paints the frames of four projectile kinds, an ice trap and a snow swirl, and registers them as
 * clips in a SpriteBank. The projectile clips go through Shot, which centres the origin in a
 * 128-pixel square; the trap and the swirl call DefineClip themselves because their sizes differ,
 * and the trap also needs its origin on the ground. Phase drives what repeats, and progress drives
 * what plays through once, namely the bursts and the growing trap. Three bursts come from
 * RangedShotPainter.Burst, while the orb reuses its own flight painter.
 */
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Characters;

namespace YokaiBlade.Game.Content.Art.Effects;

/// <summary>
/// The Monk's shots and the Ice King's casts: the third-eye bolt, prayer beads, gusts, the seeking
/// orb ("shot/{kind}/{fly|burst}"), the ice trap and the snow swirl of a summoning.
/// </summary>
public static class BossShotArt
{
    public const string Bolt = "monk_bolt";
    public const string Bead = "monk_bead";
    public const string Gust = "monk_gust";
    public const string Orb = "monk_orb";
    public const string Trap = "fx/ice_trap";
    public const string Swirl = "fx/snow_swirl";

    public const int ShotSize = 128;
    public const int TrapWidth = 220, TrapHeight = 200;
    public const int SwirlSize = 240;

    private static readonly SKColor Gold = InkPen.Hex(0xffc24a);
    private static readonly SKColor Amber = InkPen.Hex(0xe0781e);
    private static readonly SKColor Jade = InkPen.Hex(0xb8f0d8);
    private static readonly SKColor Violet = InkPen.Hex(0xb45cff);
    private static readonly SKColor Ice = InkPen.Hex(0x9ee8ff);
    private static readonly SKColor DeepIce = InkPen.Hex(0x2c7fc0);

    /// <summary>
    /// Only builds the name, so Clip(Orb, "burst") gives "shot/monk_orb/burst"; defining the clip
    /// is the job of Shot. In BossFxArt the two method names have the opposite roles.
    /// </summary>
    public static string Clip(string kind, string clip) => "shot/" + kind + "/" + clip;

    public static void Register(SpriteBank bank)
    {
        Shot(bank, Clip(Bolt, "fly"), 4, (c, f, n) => BoltShot(c, Rig.Phase(f, n)));
        Shot(bank, Clip(Bolt, "burst"), 6, (c, f, n) => RangedShotPainter.Burst(c, Vector2.Zero, Rig.Progress(f, n), Violet));
        Shot(bank, Clip(Bead, "fly"), 4, (c, f, n) => BeadShot(c, Rig.Phase(f, n)));
        Shot(bank, Clip(Bead, "burst"), 6, (c, f, n) => RangedShotPainter.Burst(c, Vector2.Zero, Rig.Progress(f, n), Gold));
        Shot(bank, Clip(Gust, "fly"), 4, (c, f, n) => GustShot(c, Rig.Phase(f, n)));
        Shot(bank, Clip(Gust, "burst"), 6, (c, f, n) => RangedShotPainter.Burst(c, Vector2.Zero, Rig.Progress(f, n), Jade));
        Shot(bank, Clip(Orb, "fly"), 8, (c, f, n) => OrbShot(c, Rig.Phase(f, n), 0f));
        // The phase is held at 0, so the pupil stays centred and the motes stand still while flare
        // runs down from 1 to 0. The body starts at radius 35.1, mixed with white, and settles
        // back to its resting 26.
        Shot(bank, Clip(Orb, "burst"), 6, (c, f, n) => OrbShot(c, 0f, 1f - Rig.Progress(f, n)));
        // Pivot at the bottom middle: the trap stands on the ground under the hero.
        bank.DefineClip(Trap, 8, TrapWidth, TrapHeight, (c, f, n) =>
        {
            // Origin and pivot have to name the same point: 12 pixels above the bottom edge, which
            // is y 188 from the top for the canvas and 12/200 = 0.06 for the pivot. Change the 12
            // in both places, or the trap will float or sink.
            c.Translate(TrapWidth / 2f, TrapHeight - 12f);
            TrapSpikes(c, Rig.Progress(f, n));
        }, 100f, new Vector2(0.5f, 12f / TrapHeight));
        bank.DefineClip(Swirl, 8, SwirlSize, SwirlSize, (c, f, n) =>
        {
            c.Translate(SwirlSize / 2f, SwirlSize / 2f);
            SnowSwirl(c, Rig.Phase(f, n));
        }, 100f, new Vector2(0.5f, 0.5f));
    }

    private static void Shot(SpriteBank bank, string name, int frames, Action<SKCanvas, int, int> paint) =>
        bank.DefineClip(name, frames, ShotSize, ShotSize, (c, f, n) =>
        {
            c.Translate(ShotSize / 2f, ShotSize / 2f);
            paint(c, f, n);
        }, 100f, new Vector2(0.5f, 0.5f));

    /// <summary>The third eye's bolt: a violet streak with a white core, flickering.</summary>
    private static void BoltShot(SKCanvas c, float ph)
    {
        // One scale between 0.85 and 1.15 drives the glow, the streak, the white line and the tip,
        // so the parts flicker together and keep their proportions.
        float w = 1f + 0.15f * MathF.Sin(ph * MathF.PI * 2f);
        InkPen.Glow(c, new Vector2(6, 0), 40f * w, InkPen.WithAlpha(Violet, 150), 0.2f);
        using var streak = InkPen.Capsule(new Vector2(-44, 0), new Vector2(30, 0), 5f * w, 11f * w);
        InkPen.Part(c, streak, Violet, 0f, 3f);
        InkPen.Line(c, new Vector2(-30, 0), new Vector2(30, 0), InkPen.WithAlpha(SKColors.White, 230), 4f * w);
        InkPen.Dot(c, new Vector2(32, 0), 6f * w, SKColors.White);
    }

    /// <summary>A glowing prayer bead trailing sparks; the flying sprites face right.</summary>
    private static void BeadShot(SKCanvas c, float ph)
    {
        InkPen.Glow(c, new Vector2(-10, 0), 44f, InkPen.WithAlpha(Amber, 120), 0.2f);
        for (int i = 0; i < 4; i++)
        {
            // Over a loop each spark drifts back by exactly one spacing: the first goes from -18
            // to -29, where the second began. The last ends at -62 with radius 2, which just fits
            // the 64 pixels left of the origin.
            float x = -18f - i * 11f - ph * 11f;
            InkPen.Dot(c, new Vector2(x, MathF.Sin(i * 1.9f + ph * 6.28f) * 4f), 5f - i, InkPen.WithAlpha(Gold, (byte)(200 - i * 40)));
        }
        using var bead = InkPen.Circle(new Vector2(8, 0), 15f);
        InkPen.Part(c, bead, Gold, 1f, 3f);
        // The bead's mark, an eye of light.
        using var eye = InkPen.Oval(new Vector2(8, 0), 7f, 4f);
        InkPen.Flat(c, eye, InkPen.Hex(0xfff6d0));
        InkPen.Dot(c, new Vector2(9, 0), 2.5f, InkPen.Hex(0x6a2a08));
    }

    /// <summary>A crescent of wind with streaks behind it.</summary>
    private static void GustShot(SKCanvas c, float ph)
    {
        float wob = MathF.Sin(ph * MathF.PI * 2f) * 3f;
        InkPen.Glow(c, new Vector2(4, 0), 46f, InkPen.WithAlpha(Jade, 90), 0.1f);
        using var moon = new SKPath();
        moon.MoveTo(-4, -34 - wob);
        // This outer curve bulges to x 24.5 at its middle and the next one returns through x 11,
        // leaving a crescent 13.5 pixels thick. The return must end on the MoveTo point, wob
        // included, or Close would add a straight edge.
        moon.CubicTo(34, -26, 34, 26, -4, 34 + wob);
        moon.CubicTo(16, 18, 16, -18, -4, -34 - wob);
        moon.Close();
        InkPen.Part(c, moon, Jade, 1f, 3f);
        for (int i = 0; i < 3; i++)
        {
            float y = -16f + i * 16f;
            // Streaks vary between 20 and 40 pixels, and adding i shifts their cycles so that they
            // don't stretch in unison.
            float len = 30f + 10f * MathF.Sin(ph * 6.28f + i);
            InkPen.Line(c, new Vector2(-8, y), new Vector2(-8 - len, y + wob * 0.5f), InkPen.WithAlpha(SKColors.White, 170), 3f);
        }
    }

    /// <summary>The violet third-eye orb; <paramref name="flare"/> swells it white when it strikes.</summary>
    private static void OrbShot(SKCanvas c, float ph, float flare)
    {
        // In flight the scale breathes between 0.92 and 1.08; a full flare adds another 0.35. The
        // glow, body, eye, pupil and mote orbit all use it and grow together.
        float pulse = 1f + 0.08f * MathF.Sin(ph * MathF.PI * 2f) + 0.35f * flare;
        InkPen.Glow(c, Vector2.Zero, 58f * pulse, InkPen.WithAlpha(Violet, (byte)(120 + 100 * flare)), 0.15f);
        using var orb = InkPen.Circle(Vector2.Zero, 26f * pulse);
        InkPen.Part(c, orb, InkPen.Mix(Violet, SKColors.White, 0.6f * flare), 1f, 3f);
        using var eye = InkPen.Oval(Vector2.Zero, 15f * pulse, 8f * pulse);
        InkPen.Part(c, eye, InkPen.Hex(0xfff2c0), 0f, 2.5f);
        float look = MathF.Sin(ph * MathF.PI * 2f) * 4f;
        InkPen.Dot(c, new Vector2(look, 0), 5f * pulse, InkPen.Hex(0x2a0838));
        // Motes circling the orb.
        for (int i = 0; i < 3; i++)
        {
            // The three motes sit 120 degrees apart and make one whole turn per loop, so phase 1
            // lands on the same positions as phase 0.
            var d = Rig.Dir(ph * 360f + i * 120f);
            InkPen.Dot(c, d * 38f * pulse, 3.5f, InkPen.WithAlpha(SKColors.White, 210));
        }
    }

    /// <summary>Spikes of ice rising out of a frosted ring; t from 0 (a glint on the snow) to 1 (fully grown).</summary>
    private static void TrapSpikes(SKCanvas c, float t)
    {
        using var ring = InkPen.Oval(Vector2.Zero, 92f, 16f);
        InkPen.Part(c, ring, InkPen.WithAlpha(Ice, 200), 0f, 3f);
        using var inner = InkPen.Oval(Vector2.Zero, 70f, 10f);
        InkPen.Flat(c, inner, InkPen.WithAlpha(SKColors.White, 150));
        // The factor 1.3 ends the growth at t of about 0.77, and the spikes then stand at full
        // height for the rest of the clip. The clamp keeps the easing input from passing 1.
        float grow = Rig.EaseOut(Math.Clamp(t * 1.3f, 0f, 1f));
        // Positions and full heights are paired by index. The loop counts by xs, so a shorter hs
        // would throw; add or remove spikes in both arrays.
        float[] xs = { -74, -44, -16, 14, 42, 70 };
        float[] hs = { 70, 120, 160, 150, 110, 76 };
        for (int i = 0; i < xs.Length; i++)
        {
            float h = hs[i] * grow;
            // A spike this low would be a flat sliver on a base 32 or 40 pixels wide. At grow 0.05
            // the 70-pixel spike measures 3.5 and is skipped, while the 160-pixel one measures 8
            // and shows.
            if (h < 4f) continue;
            float w = 16f + (i % 2) * 4f;
            // Tips lean 10 pixels away from the middle: the spike at -16 points to -26, the one at
            // 14 points to 24.
            float lean = (xs[i] < 0 ? -1f : 1f) * 10f;
            using var spike = InkPen.Poly(false, new Vector2(xs[i] - w, 2), new Vector2(xs[i] + lean, -h), new Vector2(xs[i] + w, 2));
            InkPen.Part(c, spike, i % 2 == 0 ? Ice : InkPen.Mix(Ice, DeepIce, 0.4f), 1f, 3f);
            InkPen.Line(c, new Vector2(xs[i], 0), new Vector2(xs[i] + lean * 0.8f, -h * 0.85f), InkPen.WithAlpha(SKColors.White, 170), 2f);
        }
        // Painted last, so it lies over the spikes; its radius shrinks from 50 to 10 as they grow.
        InkPen.Glow(c, new Vector2(0, -40), 40f * (1f - t) + 10f, InkPen.WithAlpha(SKColors.White, 150), 0.2f);
    }

    /// <summary>A ring of driven snow turning around a cold light.</summary>
    private static void SnowSwirl(SKCanvas c, float ph)
    {
        InkPen.Glow(c, Vector2.Zero, 100f, InkPen.WithAlpha(Ice, 110), 0.25f);
        for (int i = 0; i < 18; i++)
        {
            // Eighteen flakes at 20 degrees fill the circle evenly, and a whole turn per loop
            // closes it. They alternate between radii of 40, 62 and 84, with y squeezed to 0.8 so
            // the ring looks tilted.
            float a = ph * 360f + i * 20f;
            float r = 40f + (i % 3) * 22f;
            var d = Rig.Dir(a);
            var p = new Vector2(d.X * r, d.Y * r * 0.8f);
            InkPen.Dot(c, p, 4f + (i % 3), InkPen.WithAlpha(SKColors.White, (byte)(160 + (i % 4) * 20)));
        }
        using var arc = new SKPath();
        // The 160 by 128 box has the same 0.8 flattening as the flakes. Sweeping 240 degrees
        // leaves a 120-degree gap, which makes the turning visible.
        arc.AddArc(new SKRect(-80, -64, 80, 64), ph * 360f, 240f);
        InkPen.Stroke(c, arc, InkPen.WithAlpha(SKColors.White, 200), 5f);
    }
}
