/*
 * Draws two projectiles and two fire effects in code and registers them as named clips in a
 * SpriteBank. Register pairs each name with a painter, and Clip moves the canvas origin to the
 * middle of the frame first, so the painters use coordinates around (0, 0) with y growing
 * downward. The flying shots, the aura and the blaze take a cyclic phase, while the bursts take a
 * progress value and share RangedShotPainter.Burst. The painters keep no state between frames:
 * each picture depends on the frame index and count alone.
 */
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Characters;

namespace YokaiBlade.Game.Content.Art.Effects;

/// <summary>
/// The late bosses' shots ("shot/{kind}/{fly|burst}") and fire effects: the Fire King's aura and
/// the blaze on a hero caught by his fire. Everything pivots at its centre.
/// </summary>
public static class BossFxArt
{
    /// <summary>
    /// This and Fireball are bare kinds that must go through Shot to become a clip name, such as
    /// "shot/iceshard/fly"; FireAura and Blaze are already complete names.
    /// </summary>
    public const string IceShard = "iceshard";
    public const string Fireball = "fireball";
    public const string FireAura = "fx/fire_aura";
    public const string Blaze = "fx/blaze";
    private const int ShotSize = 128;

    private static readonly SKColor Ice = InkPen.Hex(0xbff4ff);
    private static readonly SKColor DeepIce = InkPen.Hex(0x3f8fc8);
    private static readonly SKColor Flame = InkPen.Hex(0xff5a1e);
    private static readonly SKColor FlameMid = InkPen.Hex(0xffa22a);
    private static readonly SKColor FlameCore = InkPen.Hex(0xfff0a0);

    public static string Shot(string kind, string clip) => "shot/" + kind + "/" + clip;

    public static void Register(SpriteBank bank)
    {
        Clip(bank, Shot(IceShard, "fly"), 6, ShotSize, ShotSize, (c, f, n) => Shard(c, Rig.Phase(f, n)));
        Clip(bank, Shot(IceShard, "burst"), 6, ShotSize, ShotSize, (c, f, n) => RangedShotPainter.Burst(c, Vector2.Zero, Rig.Progress(f, n), Ice));
        Clip(bank, Shot(Fireball, "fly"), 6, ShotSize, ShotSize, (c, f, n) => Ball(c, Rig.Phase(f, n)));
        Clip(bank, Shot(Fireball, "burst"), 6, ShotSize, ShotSize, (c, f, n) => RangedShotPainter.Burst(c, Vector2.Zero, Rig.Progress(f, n), FlameMid));
        Clip(bank, FireAura, 8, 360, 440, (c, f, n) => Aura(c, Rig.Phase(f, n)));
        Clip(bank, Blaze, 8, 200, 260, (c, f, n) => BlazeFrame(c, Rig.Phase(f, n)));
    }

    /// <summary>
    /// The painters rely on this shift: in the 360 by 440 aura the origin lands on pixel (180,
    /// 220), leaving 220 pixels below it for flames rooted at y 200.
    /// </summary>
    private static void Clip(SpriteBank bank, string name, int frames, int w, int h, Action<SKCanvas, int, int> paint) =>
        bank.DefineClip(name, frames, w, h, (c, f, n) =>
        {
            c.Translate(w / 2f, h / 2f);
            paint(c, f, n);
        }, EffectArt.PixelsPerUnit, EffectArt.Pivot);

    /// <summary>A spinning shard of ice with a cold glow, pointing the way it flies (right).</summary>
    private static void Shard(SKCanvas c, float phase)
    {
        InkPen.Glow(c, Vector2.Zero, 40f, InkPen.WithAlpha(Ice, 110), 0.2f);
        // The half-height swings between 9 and 19 pixels over one sine cycle, which gives the
        // impression of turning without any rotation. A full cycle per loop makes phase 1 match
        // phase 0.
        float wob = 5f * MathF.Sin(phase * MathF.PI * 2f);
        using var shard = InkPen.Poly(false, new Vector2(46, 0), new Vector2(0, -14 - wob), new Vector2(-40, 0), new Vector2(0, 14 + wob));
        InkPen.Part(c, shard, Ice, 1f, 4.5f);
        InkPen.Line(c, new Vector2(-30, 0), new Vector2(38, 0), InkPen.Fade(DeepIce, 0.8f), 3f);
        for (int i = 0; i < 3; i++)
            InkPen.Dot(c, new Vector2(-44 - i * 12, (i - 1) * 8 + wob), 4f - i, InkPen.WithAlpha(Ice, (byte)(200 - i * 50)));
    }

    /// <summary>A roaring ball of fire trailing flame behind it.</summary>
    private static void Ball(SKCanvas c, float phase)
    {
        InkPen.Glow(c, Vector2.Zero, 52f, InkPen.WithAlpha(Flame, 120), 0.2f);
        for (int i = 0; i < 4; i++)
        {
            // Two whole cycles per loop let the flicker close without a jump, and the 0.3 offset
            // keeps neighbouring puffs out of step. Puffs shrink from radius 14 to 6.5 and fade
            // from alpha 220 to 100 away from the ball.
            float flick = MathF.Sin((phase * 2f + i * 0.3f) * MathF.PI * 2f);
            var tail = new Vector2(-34 - i * 10, (i - 1.5f) * 9f + flick * 4f);
            InkPen.Dot(c, tail, 14f - i * 2.5f, InkPen.WithAlpha(FlameMid, (byte)(220 - i * 40)));
        }
        // Painted after the tail so the body covers its root; the two hotter dots then go on top,
        // shifted towards the leading side.
        using (var ball = InkPen.Circle(Vector2.Zero, 24f)) InkPen.Part(c, ball, Flame, 1f, 4.5f);
        InkPen.Dot(c, new Vector2(5, -2), 14f, FlameMid);
        InkPen.Dot(c, new Vector2(8, -3), 7f, FlameCore);
    }

    /// <summary>The anger's fire aura: a ring of tall flames around and above a big body.</summary>
    private static void Aura(SKCanvas c, float phase)
    {
        InkPen.Glow(c, new Vector2(0, 40), 170f, InkPen.WithAlpha(Flame, 70), 0.3f);
        for (int i = 0; i < 9; i++)
        {
            float x = -150 + i * 37.5f;
            // The speed factor is 2, 3 or 4, a whole number of cycles, so every flame is back at
            // its starting height when the phase wraps. A fractional factor would make the loop
            // jump.
            float flick = MathF.Sin((phase * (2 + i % 3) + i * 0.41f) * MathF.PI * 2f);
            // Flames get shorter towards the sides: the middle one (i = 4, x = 0) ranges from 90
            // to 210, the outer ones (x = ±150) from 37.5 to 157.5.
            float h = 150f + 60f * flick - MathF.Abs(x) * 0.35f;
            Tongue(c, new Vector2(x, 200), h, 26f, 14f * flick, InkPen.WithAlpha(Flame, 180));
            Tongue(c, new Vector2(x + 3, 200), h * 0.6f, 15f, 9f * flick, InkPen.WithAlpha(FlameMid, 200));
        }
        for (int i = 0; i < 6; i++)
        {
            // The remainder sends a spark back to the bottom once it has risen fully. For i = 3 at
            // phase 0.5 the sum is 1.25, so rise is 0.25: y is 65, the radius 5.25 and the alpha
            // 191.
            float rise = (phase * 1.5f + i / 6f) % 1f;
            InkPen.Dot(c, new Vector2(MathF.Sin(i * 2.1f) * 120f, 160f - rise * 380f), 5f * (1f - rise) + 1.5f, InkPen.WithAlpha(FlameCore, (byte)(255 * (1f - rise))));
        }
    }

    /// <summary>The blaze on the hero: a column of fire swallowing the whole body, brighter at the core.</summary>
    private static void BlazeFrame(SKCanvas c, float phase)
    {
        InkPen.Glow(c, new Vector2(0, 40), 110f, InkPen.WithAlpha(Flame, 110), 0.2f);
        float[] roots = { -60, -36, -12, 12, 36, 60 };
        for (int i = 0; i < roots.Length; i++)
        {
            float flick = MathF.Sin((phase * (2 + i % 2) + i * 0.29f) * MathF.PI * 2f);
            // The outer roots at ±60 range from 72 to 152 and the inner ones at ±12 from about 110
            // to 190, which rounds the column off at the top.
            float h = 160f + 40f * flick - MathF.Abs(roots[i]) * 0.8f;
            // Translucent, so the hero still reads inside the fire.
            Tongue(c, new Vector2(roots[i], 120), h, 22f, 10f * flick, InkPen.WithAlpha(Flame, 200));
            Tongue(c, new Vector2(roots[i] + 2, 120), h * 0.62f, 13f, 7f * flick, InkPen.WithAlpha(FlameMid, 210));
            Tongue(c, new Vector2(roots[i] + 3, 120), h * 0.3f, 6f, 3f * flick, FlameCore);
        }
    }

    private static void Tongue(SKCanvas c, Vector2 root, float height, float width, float sway, SKColor colour)
        => StatusFx.Tongue(c, root, height, width, sway, colour, 3f);
}
