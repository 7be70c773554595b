/*
 * Registers the sprite clips of the cat girl, her demon form, the pet, two bullets and the pet's
 * change. Register does it all in one call on a bank: the two bodies go through BodyFrame and
 * share one pose function, while the rest are canvas callbacks that first move the origin to the
 * point the drawing is built round. Star, Beast and Burst work from phase or progress alone and
 * keep no state, so frames do not depend on the order they are drawn in.
 */
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Effects;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// Sprite names of Nekochan ("boss/nekochan"), her demon form ("boss/nekodemon"), the Fire King's
/// pet ("boss/pet"), their bullets, and the burst in which the pet changes.
/// </summary>
public static class NekoArt
{
    public const string Prefix = "boss/nekochan";
    public const string DemonPrefix = "boss/nekodemon";
    public const string PetPrefix = "boss/pet";
    public const string CatStar = "catstar";
    public const string CurseFire = "cursefire";
    public const string Change = "fx/pet_change";

    public const int ClawImpactFrame = NekoPoses.ClawImpactFrame;

    /// <summary>
    /// Each clip list pairs by index with the counts below it, so the two must grow together.
    /// </summary>
    public static readonly string[] Clips = { "idle", "run", "attack", "skill", "skill2", "skill3", "die" };
    public static readonly int[] FrameCounts = { 8, 8, 10, 10, 10, 8, 10 };
    public static readonly string[] DemonClips = { "idle", "run", "attack", "skill", "skill2", "skill3", "die", "rise" };
    public static readonly int[] DemonFrameCounts = { 8, 8, 10, 10, 10, 8, 10, 10 };
    public static readonly string[] PetClips = { "idle", "run", "attack" };
    public static readonly int[] PetFrameCounts = { 6, 8, 8 };

    public static string Pet(string clip) => PetPrefix + "/" + clip;

    public static void Register(SpriteBank bank)
    {
        new BodyFrame(DrawWidth: 800, DrawHeight: 560, FootOffset: 24, OriginX: 420, DrawScale: 0.75f)
            .Register(bank, Prefix, NekoPainter.Body, NekoPoses.Of, Clips, FrameCounts);
        new BodyFrame(DrawWidth: 1000, DrawHeight: 720, FootOffset: 24, OriginX: 500, DrawScale: 0.75f)
            .Register(bank, DemonPrefix, NekoPainter.DemonBody, NekoPoses.Of, DemonClips, DemonFrameCounts);
        for (int i = 0; i < PetClips.Length; i++)
        {
            // A fresh copy on each pass, because the drawing callback holds on to it. Capturing i
            // instead would leave the callbacks sharing one counter, which ends past the array
            // once the loop is done.
            string clip = PetClips[i];
            bank.DefineClip(Pet(clip), PetFrameCounts[i], 460, 420, (c, f, n) =>
            {
                // Mid-width and 20 above the bottom of the 420-high canvas, the same spot that the
                // pivot 20 / 420 names; move both together or the pet leaves the ground.
                c.Translate(230f, 400f);
                Beast(c, clip, f, n);
            }, 100f, new Vector2(0.5f, 20f / 420f));
        }
        Shot(bank, CatStar, (c, ph) => Star(c, ph), NekoPainter.Curse);
        // Fire reaches 2r above its point and 0.8r below, here 44 and 17.6. Shifting it down by 12
        // makes that 32 and 29.6, which about centres the flame on the bullet.
        Shot(bank, CurseFire, (c, ph) => NekoPainter.Fire(c, new Vector2(0, 12), 22f, ph, NekoPainter.Curse), NekoPainter.Curse);
        bank.DefineClip(Change, 12, 300, 300, (c, f, n) =>
        {
            // At t = 1 the ring's radius is 130 and the sparks are 140 out, so both stay within
            // the 150 from centre to edge.
            c.Translate(150f, 150f);
            Burst(c, Rig.Progress(f, n));
        }, EffectArt.PixelsPerUnit, EffectArt.Pivot);
    }

    private static void Shot(SpriteBank bank, string kind, Action<SKCanvas, float> fly, SKColor colour)
    {
        bank.DefineClip(BossFxArt.Shot(kind, "fly"), 6, 128, 128, (c, f, n) => { c.Translate(64f, 64f); fly(c, Rig.Phase(f, n)); }, EffectArt.PixelsPerUnit, EffectArt.Pivot);
        bank.DefineClip(BossFxArt.Shot(kind, "burst"), 6, 128, 128, (c, f, n) => { c.Translate(64f, 64f); RangedShotPainter.Burst(c, Vector2.Zero, Rig.Progress(f, n), colour); }, EffectArt.PixelsPerUnit, EffectArt.Pivot);
    }

    /// <summary>A spinning four-point star of violet cat-fire.</summary>
    private static void Star(SKCanvas c, float phase)
    {
        InkPen.Glow(c, Vector2.Zero, 40f, InkPen.WithAlpha(NekoPainter.Curse, 110), 0.2f);
        c.Save();
        // A quarter turn lays the star onto itself, so one unit of phase closes the loop without a
        // jump.
        c.RotateDegrees(phase * 90f);
        using var star = InkPen.Poly(false, new Vector2(0, -30), new Vector2(8, -8), new Vector2(30, 0), new Vector2(8, 8), new Vector2(0, 30), new Vector2(-8, 8), new Vector2(-30, 0), new Vector2(-8, -8));
        InkPen.Part(c, star, InkPen.Hex(0xf0c8ff), 1f, 4f);
        c.Restore();
        InkPen.Dot(c, Vector2.Zero, 6f, SKColors.White);
    }

    /// <summary>The pet: a fire-maned tiger, drawn from the pets' tiger at twice its size in the cave's flames.</summary>
    private static void Beast(SKCanvas c, string clip, int f, int n)
    {
        float t = clip == "attack" ? Rig.Progress(f, n) : Rig.Phase(f, n);
        // Swells and sinks once: it peaks near t = 0.36 and is spent from about t = 0.71, which
        // leaves the end of the attack calm.
        float spit = clip == "attack" ? MathF.Sin(MathF.Min(1f, t * 1.4f) * MathF.PI) : 0f;
        // A heat haze round it, then the beast, then a crest of fire along its back that leaps as it spits.
        InkPen.Glow(c, new Vector2(0, -130), 190f, InkPen.WithAlpha(NekoPainter.Lava, 70), 0.35f);
        c.Save();
        c.Scale(2.8f);
        c.Translate(0f, -8f);
        PetPainter.Paint(c, "tiger", clip == "run", clip == "attack" ? t * 0.5f : t);
        c.Restore();
        // The middle flame stands 20 higher than the outer two, which arches the crest, and the
        // offsets by i keep the flames from flickering together.
        for (int i = 0; i < 5; i++)
            NekoPainter.Fire(c, new Vector2(-70 + i * 26, -175 - 8 * MathF.Sin((t + i * 0.2f) * MathF.PI * 2f) - 18 * spit + MathF.Abs(i - 2) * 10f),
                22f + 6f * spit, t + i * 0.17f, NekoPainter.Lava);
        if (spit > 0.3f) NekoPainter.Fire(c, new Vector2(150, -125), 24f * spit, t, NekoPainter.Lava);
    }

    /// <summary>The pet's change: a ring of fire bursting outward, and sparks.</summary>
    private static void Burst(SKCanvas c, float t)
    {
        byte a = (byte)(255 * (1f - t));
        InkPen.Glow(c, Vector2.Zero, 40f + 100f * t, InkPen.WithAlpha(NekoPainter.Lava, a), 0.3f);
        using (var ring = InkPen.Circle(Vector2.Zero, 30f + 100f * t)) InkPen.Stroke(c, ring, InkPen.WithAlpha(SKColors.White, a), 8f - 6f * t);
        for (int i = 0; i < 10; i++)
        {
            var d = Rig.Dir(i * 36f);
            InkPen.Dot(c, d * (30f + 110f * t), 6f * (1f - t) + 1f, InkPen.WithAlpha(InkPen.Hex(0xfff0a0), a));
        }
    }
}
