/*
 * Registers the sprites of the two ranged demons and their shots with the bank. Bodies go through
 * BodyFrame, which is given a painter and a pose table from RangedDemonPoses; shots go through
 * ShotClip, which centres the canvas and calls RangedShotPainter. Flying clips loop and bursts
 * play once, which decides between Rig.Phase and Rig.Progress.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// Sprite names of the ranged demons ("demon/{kind}/{clip}") and of their shots ("shot/{kind}/{fly|burst}").
/// Demon frames face right, share the melee demons' scale and pivot between the feet.
/// </summary>
public static class RangedDemonArt
{
    public const string Archer = "archer";
    public const string Caster = "caster";
    public const string Arrow = "arrow";
    public const string Talisman = "talisman";

    public const int ArcherFrameWidth = 320;
    public const int ArcherFrameHeight = 260;
    public const int CasterFrameWidth = 340;
    public const int CasterFrameHeight = 320;
    public const int ShotFrameSize = 96;

    public static readonly string[] Clips = { "idle", "run", "attack", "die" };
    /// <summary>
    /// Matched to Clips by index, so both arrays must change together, and a new clip name also
    /// needs a case in both RangedDemonPoses tables, which throw on unknown names.
    /// </summary>
    public static readonly int[] FrameCounts = { 6, 8, 8, 8 };

    public static string Shot(string kind, string clip) => "shot/" + kind + "/" + clip;

    public static void Register(SpriteBank bank)
    {
        new BodyFrame(ArcherFrameWidth, ArcherFrameHeight, DemonArt.FootOffset).Register(bank, "demon/" + Archer, ArcherDemonPainter.Body, RangedDemonPoses.Archer, Clips, FrameCounts);
        new BodyFrame(CasterFrameWidth, CasterFrameHeight, DemonArt.FootOffset).Register(bank, "demon/" + Caster, CasterDemonPainter.Body, RangedDemonPoses.Caster, Clips, FrameCounts);
        // The frame number, 0 or 1, is used as the arrow's y, so it quivers by one pixel before
        // scaling.
        ShotClip(bank, Shot(Arrow, "fly"), 2, (c, f, n) => { c.Scale(1.2f); RangedShotPainter.Arrow(c, new Vector2(-32, f), new Vector2(24, f), 1f); });
        ShotClip(bank, Shot(Arrow, "burst"), 5, (c, f, n) => RangedShotPainter.Burst(c, Vector2.Zero, Rig.Progress(f, n), InkPen.Hex(0x9af0d0)));
        ShotClip(bank, Shot(Talisman, "fly"), 6, (c, f, n) => { c.Scale(1.4f); RangedShotPainter.Talisman(c, new Vector2(0, -10), 1f, Rig.Phase(f, n)); });
        ShotClip(bank, Shot(Talisman, "burst"), 6, (c, f, n) => RangedShotPainter.Burst(c, Vector2.Zero, Rig.Progress(f, n), InkPen.Hex(0xff9a30)));
    }

    public static void ShotClip(SpriteBank bank, string name, int frames, Action<SKCanvas, int, int> paint) =>
        bank.DefineClip(name, frames, ShotFrameSize, ShotFrameSize, (c, f, n) =>
        {
            // Puts the origin at the sprite's centre, which is also its pivot, so painters can
            // draw around (0, 0).
            c.Translate(ShotFrameSize / 2f, ShotFrameSize / 2f);
            paint(c, f, n);
        }, DemonArt.PixelsPerUnit, new Vector2(0.5f, 0.5f));
}
