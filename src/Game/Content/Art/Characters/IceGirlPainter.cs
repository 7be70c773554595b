/*
 * Paints the Ice Girl for one frame from a posed Skeleton and the effect levels in a DemonFx. Body
 * is the entry point: it holds the part methods as delegates, and IceGirlArt registers it together
 * with IceGirlPoses.Of, which supplies the poses and levels. Torso and Head draw around a local
 * origin, while hair, limbs, fan and ground effects take their points from the skeleton. Y grows
 * downwards and the ground lies near 0. Nothing is kept between frames: cloth moves with Flutter,
 * glows follow Fury, frost follows Quake and snow follows Rush.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The Ice Girl: a tall snow spirit in a long white kimono shading to ice blue, an indigo obi,
/// black hair to her knees, a crown of icicles and an ice fan; frost bursts from the ground at her freeze.
/// </summary>
public static class IceGirlPainter
{
    /// <summary>
    /// Torso (104) and HeadRadius (34) are read back by the drawing code, so shoulders, collar,
    /// fringe and crown follow a change here. The obi, hem, eyes and hair use fixed numbers and
    /// have to be moved by hand.
    /// </summary>
    public static readonly BodyBuild Build = new(
        Torso: 104, Neck: 12, HeadRadius: 34, ShoulderSpread: 12, UpperArm: 60, Forearm: 56,
        Thigh: 68, Shin: 64, Ankle: 16, HipSpread: 10, GripGap: 20);

    /// <summary>
    /// Shared by the drawn fan and Body's trail, so the streak of a swing keeps the reach of the
    /// leaf, whose middle point lies 6 further out at 98.
    /// </summary>
    public const float FanLength = 92f;

    /// <summary>
    /// Colour of the face, hands and legs. Body.Skin holds Robe instead, which suits the sleeves,
    /// so Hand and Leg read this field and ignore their colour argument.
    /// </summary>
    private static readonly SKColor Skin = InkPen.Hex(0xf2e6ee);
    private static readonly SKColor Robe = InkPen.Hex(0xe4eef8);
    private static readonly SKColor RobeHem = InkPen.Hex(0x7fb4e0);
    private static readonly SKColor Obi = InkPen.Hex(0x2c3e78);
    private static readonly SKColor Hair = InkPen.Hex(0x161c30);
    public static readonly SKColor Frost = InkPen.Hex(0x9ff0ff);
    private static readonly SKColor DeepIce = InkPen.Hex(0x3f8fc8);

    /// <summary>
    /// Static fields initialise from top to bottom, so Body has to stay below Build and the colours
    /// it copies, or it would pick up unset values.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Robe, BackShade = 0.22f,
        Arm = Sleeve, Hand = Hand, Leg = Leg, Torso = Torso, Head = Head, Behind = LongHair,
        Weapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => Fan(c, s.FrontHand, s.Weapon, fx.Fury),
        WeaponOverArm = true,
        Ground = (SKCanvas c, in Skeleton s, in DemonFx fx) =>
        {
            // The tests keep idle frames clear: even at amount 0 FrostBurst would paint a ring
            // with w 50 and alpha 235. IceGirlPoses sets Quake in Freeze and Rush in Volley.
            if (fx.Quake > 0f) FrostBurst(c, s, fx.Quake);
            if (fx.Rush > 0f) Snowfall(c, s, fx.Rush);
        },
        Dropped = (SKCanvas c, in Skeleton s, in DemonFx fx) => Fan(c, new Vector2(s.Hip.X + 70f, -10f), 80f, 0f),
        Trail = new BladeTrail(FanLength, 6f, InkPen.Hex(0xf4feff), DeepIce),
        Mote = Frost, DissolveMargin = new Vector2(120, 80),
    };

    /// <summary>
    /// Shading for the far arm must already be in the passed colour. The drape's corners are fixed
    /// offsets from the elbow and from a point 55% along the forearm, so the cloth hangs straight
    /// down at any arm angle.
    /// </summary>
    private static void Sleeve(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (a, b, hand, _) = s.ArmOf(front);
        using var arm = InkPen.Limb(a, b, hand, 17f, 15f, 13f);
        InkPen.Part(c, arm, colour);
        // The long furisode sleeve hangs from the forearm and swings with it.
        var mid = Vector2.Lerp(b, hand, 0.55f);
        using var drape = InkPen.Poly(true, b + new Vector2(-10, 6), mid + new Vector2(8, 4), mid + new Vector2(10, 62), mid + new Vector2(-16, 74), b + new Vector2(-18, 40));
        InkPen.Part(c, drape, InkPen.Mix(colour, RobeHem, 0.35f), 0.8f, 4.5f);
        InkPen.Line(c, mid + new Vector2(-16, 70), mid + new Vector2(8, 60), InkPen.Fade(DeepIce, 0.7f), 4f);
    }

    /// <summary>
    /// The claws start at y -6, 0, 6 and end at -4, 3, 10, so they splay slightly. They point along
    /// +x and do not turn with the forearm.
    /// </summary>
    private static void Hand(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var end = s.ArmOf(front).End;
        InkPen.Ball(c, end, 11f, front ? Skin : InkPen.Darken(Skin, 0.15f), 0.7f, 4.5f);
        // Ice claws.
        for (int i = 0; i < 3; i++)
            InkPen.Line(c, end + new Vector2(6, -6 + i * 6), end + new Vector2(17, -4 + i * 7), Frost, 3.5f);
    }

    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, shin) = s.LegOf(front);
        var toe = InkPen.Toe(ankle, shin, 22f);
        using var foot = InkPen.Capsule(ankle, toe, 9f, 7f);
        // The foot is passed into the limb, so leg and bare foot are painted together in one skin
        // tone.
        using var leg = InkPen.Limb(hip, knee, ankle, 18f, 14f, 10f, foot);
        InkPen.Part(c, leg, front ? Skin : InkPen.Darken(Skin, 0.2f));
        // Lacquered geta under the bare feet.
        InkPen.Line(c, ankle + new Vector2(-10, 10), toe + new Vector2(4, 10), InkPen.Hex(0x3a2436), 7f);
    }

    /// <summary>
    /// The shoulders sit at -L and the waist just above y 0, so the canvas must already be placed
    /// on the body. Flutter counts sway cycles: 0.25 gives +6, 0.75 gives -6.
    /// </summary>
    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float L = Build.Torso;
        float sway = 6f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        // The kimono falls from the shoulders to below the knees, its hem shading to ice.
        using var robe = InkPen.Poly(true,
            new Vector2(-30, -L - 4), new Vector2(30, -L - 4), new Vector2(40, -40), new Vector2(46, 40),
            new Vector2(56 + sway, 120), new Vector2(-50 + sway, 124), new Vector2(-44, 40), new Vector2(-38, -40));
        InkPen.Part(c, robe, Robe);
        c.Save();
        // The hem band runs from x -80 to 90, wider than the cloth, and the clip trims it to the
        // swaying robe. The clip must end before the bow, which reaches x -90 and would be cut
        // off.
        c.ClipPath(robe, antialias: true);
        using (var hem = InkPen.Poly(true, new Vector2(-70, 70), new Vector2(80, 62), new Vector2(90, 140), new Vector2(-80, 140)))
            InkPen.Flat(c, hem, InkPen.WithAlpha(RobeHem, 200));
        // Snowflake pattern on the cloth.
        for (int i = 0; i < 4; i++) Flake(c, new Vector2(-22 + i * 16, 20 + (i % 2) * 34), 7f, InkPen.Fade(DeepIce, 0.55f));
        // The crossed collar.
        InkPen.Line(c, new Vector2(-20, -L), new Vector2(14, -L + 44), InkPen.Fade(DeepIce, 0.8f), 5f);
        InkPen.Line(c, new Vector2(22, -L), new Vector2(4, -L + 40), InkPen.Fade(DeepIce, 0.8f), 5f);
        c.Restore();
        using (var obi = InkPen.Poly(false, new Vector2(-42, -36), new Vector2(42, -38), new Vector2(42, -6), new Vector2(-44, -4)))
            InkPen.Part(c, obi, Obi, 0.6f, 4.5f);
        InkPen.Line(c, new Vector2(-42, -21), new Vector2(42, -22), Frost, 3f);
        // The obi's bow trails behind her.
        using (var bow = InkPen.Poly(true, new Vector2(-42, -30), new Vector2(-74, -50 + sway), new Vector2(-70, -10), new Vector2(-90, 30 + sway), new Vector2(-48, -10)))
            InkPen.Part(c, bow, Obi, 0.6f, 4.5f);
    }

    private static void Flake(SKCanvas c, Vector2 at, float r, SKColor colour)
    {
        for (int k = 0; k < 3; k++)
        {
            // Lines through the centre at 0, 60 and 120 degrees make six points, with r as the
            // length of one arm.
            float a = k * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            InkPen.Line(c, at - d, at + d, colour, 2.5f);
        }
    }

    private static void LongHair(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // The extra radian keeps the hair out of step with the robe: at Flutter 0 it is already
        // shifted by about 6.7 while the robe is at 0. Only the two lowest points take the sway.
        float sway = 8f * MathF.Sin(fx.Flutter * MathF.PI * 2f + 1f);
        var h = s.HeadCentre;
        using var hair = InkPen.Poly(true,
            h + new Vector2(-30, -24), h + new Vector2(10, -36), h + new Vector2(-4, 40), s.Hip + new Vector2(-40 + sway, 60),
            s.Hip + new Vector2(-70 + sway, 90), s.Hip + new Vector2(-62, 10), h + new Vector2(-44, 30));
        InkPen.Part(c, hair, Hair, 0.9f, 5f);
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        using (var face = InkPen.Oval(new Vector2(2, 0), r * 0.92f, r))
            InkPen.Part(c, face, Skin);
        // Fringe and the side locks framing the face.
        using (var fringe = InkPen.Poly(true, new Vector2(-r - 4, 6), new Vector2(-r + 2, -r + 2), new Vector2(6, -r - 6), new Vector2(r + 2, -r + 12), new Vector2(r - 4, -6), new Vector2(8, -14), new Vector2(-10, 4)))
            InkPen.Part(c, fringe, Hair, 0.9f, 4.5f);
        // A crown of icicles.
        for (int i = 0; i < 5; i++)
        {
            // The test for 2 must come before the parity test, as 2 is even and would get 20.
            // Heights run 20, 30, 42, 30, 20 at x -22 to 22.
            float x = -22 + i * 11, tall = i == 2 ? 42 : i % 2 == 1 ? 30 : 20;
            using var spike = InkPen.Poly(false, new Vector2(x - 6, -r + 2), new Vector2(x, -r - tall), new Vector2(x + 6, -r + 2));
            InkPen.Part(c, spike, Frost, 0.9f, 3.5f);
        }
        // Cold eyes that flare cyan in every wind-up, and blue lips.
        var eye = new Vector2(18, -2);
        // Fury must stay within 0 to 1, since 220 * 1.2 = 264 no longer fits a byte. The glow goes
        // down before the lid, so it stays a halo behind the eye.
        if (fx.Fury > 0f) InkPen.Glow(c, eye, 14f + 14f * fx.Fury, InkPen.WithAlpha(Frost, (byte)(220 * fx.Fury)), 0.2f);
        using (var lid = InkPen.Poly(false, eye + new Vector2(-9, 0), eye + new Vector2(0, -5), eye + new Vector2(9, -1), eye + new Vector2(0, 3)))
            InkPen.Part(c, lid, InkPen.Hex(0x1c2c5a), 0f, 3f);
        InkPen.Dot(c, eye + new Vector2(2, -1), 2.5f, Frost);
        InkPen.Line(c, new Vector2(20, 18), new Vector2(28, 17), InkPen.Hex(0x5a7ac8), 4f);
    }

    /// <summary>The ice fan: thin ribs of ice opening from the grip; it glows as she gathers the cold.</summary>
    public static void Fan(SKCanvas c, Vector2 hand, float angle, float fury)
    {
        // The grip becomes the origin and the fan is drawn along +y. Translating before rotating
        // makes it turn about the hand.
        c.Save();
        c.Translate(hand.X, hand.Y);
        c.RotateDegrees(Rig.DownTo(angle));
        if (fury > 0.3f) InkPen.Glow(c, new Vector2(0, FanLength * 0.7f), 40f * fury, InkPen.WithAlpha(Frost, (byte)(140 * fury)), 0.1f);
        using var leaf = InkPen.Poly(true, new Vector2(0, 4), new Vector2(-40, FanLength - 8), new Vector2(0, FanLength + 6), new Vector2(40, FanLength - 8));
        InkPen.Part(c, leaf, InkPen.WithAlpha(InkPen.Hex(0xc8f4ff), 235), 1f, 4f);
        // Rib tips land at x -32, -16, 0, 16, 32 and y 78, 82, 86, 82, 78, following the leaf's
        // bowed edge from inside.
        for (int i = -2; i <= 2; i++)
            InkPen.Line(c, new Vector2(0, 6), new Vector2(i * 16f, FanLength - 6 + MathF.Abs(i) * -4f), InkPen.Fade(DeepIce, 0.8f), 2.5f);
        InkPen.Dot(c, new Vector2(0, 4), 6f, DeepIce);
        c.Restore();
    }

    /// <summary>Ice spikes bursting from the ground in front of her, and a cold ring spreading.</summary>
    private static void FrostBurst(SKCanvas c, in Skeleton s, float amount)
    {
        var at = new Vector2(s.FrontHand.X + 60f, -4f);
        float w = 50f + 150f * amount;
        // The burst fades as it widens: amount 0.25 gives w 87.5 and alpha 205, amount 1 gives 200
        // and 117.
        byte a = (byte)(235 * (1f - 0.5f * amount));
        using (var ring = InkPen.Oval(at, w, 12f + 8f * amount))
            InkPen.Stroke(c, ring, InkPen.WithAlpha(Frost, a), 8f);
        for (int i = 0; i < 6; i++)
        {
            float k = (i - 2.5f) / 2.5f;
            // k runs from -1 to 1, so full heights are 70, 94, 118, 118, 94, 70. Growth is
            // complete at amount 0.625; at 0.25 the spikes stand at 40%.
            float tall = (70f + 60f * (1f - MathF.Abs(k))) * MathF.Min(1f, amount * 1.6f);
            var root = at + new Vector2(k * w * 0.8f, 0);
            using var spike = InkPen.Poly(false, root + new Vector2(-12, 0), root + new Vector2(k * 10f, -tall), root + new Vector2(12, 0));
            InkPen.Part(c, spike, InkPen.WithAlpha(InkPen.Hex(0xbff4ff), a), 1f, 4f);
        }
    }

    /// <summary>Swirling snow around her raised hands while she calls the shards.</summary>
    private static void Snowfall(SKCanvas c, in Skeleton s, float amount)
    {
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of 0.63 radians come to about one full turn, so the flakes ring the point
            // 30 above the chest. The ring turns only as amount changes, and holds its angle while
            // amount stays at 1.
            float a = i * 0.63f + amount * 3f;
            var p = s.Chest + new Vector2(MathF.Cos(a) * (70f + i * 6f), MathF.Sin(a) * 50f - 30f);
            InkPen.Dot(c, p, 5f - (i % 3), InkPen.WithAlpha(InkPen.Hex(0xffffff), (byte)(210 * amount)));
        }
        InkPen.Glow(c, s.FrontHand, 40f * amount, InkPen.WithAlpha(Frost, (byte)(150 * amount)), 0.2f);
    }
}
