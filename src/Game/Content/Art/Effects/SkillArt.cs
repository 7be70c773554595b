/*
 * Paints three projectiles and a dash trail in code and registers them as clips, reusing the entry
 * type, scale and pivot of EffectArt. Register goes through All, picks a painter by name and moves
 * the origin to the middle of the frame before each call. The projectiles loop on a phase and
 * point towards positive x, with their tails on the negative side; the trail runs once on a
 * progress value. Nothing is kept between frames.
 */
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Characters;

namespace YokaiBlade.Game.Content.Art.Effects;

/// <summary>The hero's skill shots and the dash trail; shots face right and pivot at their centre.</summary>
public static class SkillArt
{
    /// <summary>
    /// These names have to remain constants, because the switch in Register uses them as patterns.
    /// IceShard is a full clip name here, unlike BossFxArt.IceShard, which is just a kind.
    /// </summary>
    public const string WindBlade = "fx/wind_blade";
    public const string FireBolt = "fx/fire_bolt";
    public const string IceShard = "fx/ice_shard";
    public const string DashTrail = "fx/dash_trail";

    public static readonly EffectArt.Entry[] All =
    {
        new(WindBlade, 4, 170, 110),
        new(FireBolt, 4, 170, 100),
        new(IceShard, 4, 150, 80),
        new(DashTrail, 6, 340, 200),
    };

    public static void Register(SpriteBank bank)
    {
        foreach (var e in All)
        {
            // The last arm catches DashTrail along with any name not listed above it, so a new
            // entry needs its own arm or it will be drawn as the trail. EffectArt throws in the
            // same situation.
            Action<SKCanvas, int, int> paint = e.Name switch
            {
                WindBlade => Wind,
                FireBolt => Fire,
                IceShard => Ice,
                _ => Trail,
            };
            int w = e.Width, h = e.Height;
            bank.DefineClip(e.Name, e.Frames, w, h, (c, f, n) =>
            {
                c.Translate(w / 2f, h / 2f);
                paint(c, f, n);
            }, EffectArt.PixelsPerUnit, EffectArt.Pivot);
        }
    }

    /// <summary>A pale green crescent with speed lines trailing behind.</summary>
    private static void Wind(SKCanvas c, int f, int n)
    {
        float wobble = Rig.Wave(Rig.Phase(f, n)) * 4f;
        var tint = InkPen.Hex(0x9ff0c8);
        InkPen.Glow(c, new Vector2(18f, 0f), 52f, InkPen.WithAlpha(tint, 120), 0.2f);
        // The first five points run down the outer edge and the last three come back along the
        // inner one. Wobble enters the two horns with opposite signs, so they spread and close
        // symmetrically about y 0.
        using var crescent = InkPen.Poly(true,
            new Vector2(-6f, -44f - wobble), new Vector2(40f, -22f), new Vector2(62f, 0f), new Vector2(40f, 22f),
            new Vector2(-6f, 44f + wobble), new Vector2(22f, 16f), new Vector2(30f, 0f), new Vector2(22f, -16f));
        InkPen.Part(c, crescent, InkPen.Hex(0xe8fff4), 1f, 2.5f);
        for (int i = 0; i < 4; i++)
        {
            float y = -24f + i * 16f + wobble * (i % 2 == 0 ? 1f : -1f);
            // Lengths step through 38, 50 and 62 using the raw frame number: frame 0 gives 38, 50,
            // 62, 38 and frame 1 gives 50, 62, 38, 50. Each streak therefore changes from frame to
            // frame.
            float len = 38f + ((f + i) % 3) * 12f;
            InkPen.Line(c, new Vector2(-8f, y), new Vector2(-8f - len, y), InkPen.WithAlpha(tint, (byte)(200 - i * 30)), 4f - i * 0.6f);
        }
    }

    /// <summary>A burning orb with a flickering tail of flame.</summary>
    private static void Fire(SKCanvas c, int f, int n)
    {
        // One flicker cycle over the loop: each frame's flames stand at a different height.
        float flicker = Rig.Wave(Rig.Phase(f, n));
        InkPen.Glow(c, new Vector2(30f, 0f), 48f + flicker * 4f, InkPen.WithAlpha(InkPen.Hex(0xff7a1a), 150), 0.25f);
        // The flame's sides move in mirror image while its tip swings to one side: at flicker 1
        // the shoulders reach y -32 and 32 and the tip sits at y 8. The tip at x -78 stays within
        // the 85 pixels left of the origin.
        using var tail = InkPen.Poly(true,
            new Vector2(52f, -20f), new Vector2(10f, -26f - flicker * 6f), new Vector2(-40f, -14f), new Vector2(-78f, flicker * 8f),
            new Vector2(-40f, 14f), new Vector2(10f, 26f + flicker * 6f), new Vector2(52f, 20f));
        InkPen.Part(c, tail, InkPen.Hex(0xe8401c), 1f, 2.5f);
        using var inner = InkPen.Poly(true,
            new Vector2(50f, -12f), new Vector2(14f, -14f), new Vector2(-30f, -6f + flicker * 3f), new Vector2(-12f, 8f), new Vector2(50f, 12f));
        // Goes over the red tail and under the pale dot, which builds the fire up from dark
        // outside to bright inside.
        InkPen.Flat(c, inner, InkPen.Hex(0xffb23a));
        InkPen.Dot(c, new Vector2(38f, 0f), 13f, InkPen.Hex(0xfff1b0));
    }

    /// <summary>A faceted cyan shard with a cold glint.</summary>
    private static void Ice(SKCanvas c, int f, int n)
    {
        float t = Rig.Phase(f, n);
        // The added 0.125 puts the shimmer an eighth of a cycle ahead of the phase that moves the
        // glint.
        float shimmer = Rig.Wave(t + 0.125f);
        InkPen.Glow(c, new Vector2(10f, 0f), 40f + shimmer * 6f, InkPen.WithAlpha(InkPen.Hex(0x7fe8ff), (byte)(110 + shimmer * 40f)), 0.2f);
        using var shard = InkPen.Poly(false,
            new Vector2(66f, 0f), new Vector2(18f, -20f), new Vector2(-50f, -10f), new Vector2(-62f, 0f), new Vector2(-50f, 10f), new Vector2(18f, 20f));
        InkPen.Part(c, shard, InkPen.Hex(0xbff4ff), 1f, 2.5f);
        using var facet = InkPen.Poly(false, new Vector2(66f, 0f), new Vector2(18f, -20f), new Vector2(-6f, 0f));
        InkPen.Flat(c, facet, InkPen.Hex(0xf2feff));
        InkPen.Line(c, new Vector2(-50f, 0f), new Vector2(60f, 0f), InkPen.WithAlpha(InkPen.Hex(0x4fb4d8), 200), 2f);
        // The glint slides from x -30 towards 50 as the phase rises, standing at 10 halfway, and
        // starts again from the tail on the next loop.
        var glint = new Vector2(-30f + 80f * t, -6f);
        InkPen.Dot(c, glint, 6f, InkPen.Hex(0xffffff));
        // Frost flakes shed behind the shard.
        for (int i = 0; i < 3; i++)
            InkPen.Dot(c, new Vector2(-58f - ((i * 17 + f * 9) % 14), -14f + i * 14f), 3f, InkPen.WithAlpha(InkPen.Hex(0xe8fcff), 220));
    }

    /// <summary>Indigo streaks with a white edge, fading as the hero slides on.</summary>
    private static void Trail(SKCanvas c, int f, int n)
    {
        float t = Rig.Progress(f, n);
        // The trail thins rather than vanishes: the effect is removed while still in view.
        float fade = 1f - t * 0.6f;
        var indigo = InkPen.Hex(0x3a3f8f);
        for (int i = 0; i < 5; i++)
        {
            float y = -60f + i * 30f;
            float front = 150f - t * 40f;
            // The back end advances 120 pixels while the front retreats 40, so the top streak
            // shrinks from 300 to 140 pixels. Each lower streak starts 14 further in, and the last
            // goes from 244 to 84.
            float back = -150f + i * 14f + t * 120f;
            if (front - back < 8f) continue;
            // Fade ends at 0.4, taking the indigo from alpha 170 to 68 and the white from 230 to
            // 92. The white is narrower and painted second, so indigo remains as a border.
            InkPen.Line(c, new Vector2(back, y), new Vector2(front, y), InkPen.WithAlpha(indigo, (byte)(170 * fade)), 10f - i);
            InkPen.Line(c, new Vector2(back + 20f, y), new Vector2(front, y), InkPen.WithAlpha(InkPen.Hex(0xf4f4ff), (byte)(230 * fade)), 3f);
        }
    }
}
