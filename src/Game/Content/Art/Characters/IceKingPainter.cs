/*
 * Paints the Ice King for one frame from a posed Skeleton and a DemonFx. Body ties the part
 * methods together as delegates, and IceKingArt registers it with the clip list. Torso and Head
 * work around a local origin with +x as his front, while the cape, limbs, scepter and ground
 * effects take positions from the skeleton, with the ground at y 0. Within a method the painting
 * order matters, because later shapes hide the joints of earlier ones. Flutter moves the cloth and
 * beard, Fury lights the eyes, crown and crystal, Quake spreads frost and Rush raises the ice
 * wall.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The Ice King: a tall, stern old king in a pale frost-blue robe under a white fur mantle, a
/// long white beard, a crown of ice spikes, and a scepter topped by a crystal that blazes when he casts.
/// </summary>
public static class IceKingPainter
{
    /// <summary>
    /// Torso and HeadRadius feed L and r in the drawing code, so the chest, mantle and crown follow
    /// them. The skirt, belt, brows and most of the beard are fixed numbers and need adjusting by
    /// hand.
    /// </summary>
    public static readonly BodyBuild Build = new(
        Torso: 126, Neck: 8, HeadRadius: 38, ShoulderSpread: 22, UpperArm: 66, Forearm: 60,
        Thigh: 68, Shin: 62, Ankle: 14, HipSpread: 16, GripGap: 24);

    /// <summary>
    /// Distance from the grip to the centre of the crystal, used for both the drawing and the
    /// trail. The crystal's tip lies 40 further out, at 230.
    /// </summary>
    public const float ScepterLength = 190f;

    private static readonly SKColor Skin = InkPen.Hex(0xdfe8f2);
    private static readonly SKColor Robe = InkPen.Hex(0xa8c8ec);
    private static readonly SKColor Deep = InkPen.Hex(0x2c5a9a);
    private static readonly SKColor Fur = InkPen.Hex(0xf4f6fa);
    private static readonly SKColor Beard = InkPen.Hex(0xf0f2f6);
    private static readonly SKColor Silver = InkPen.Hex(0xc8d2e0);
    public static readonly SKColor Ice = InkPen.Hex(0x8ee8ff);

    /// <summary>
    /// Must stay below Build and the colours: static fields initialise in textual order, and Body
    /// copies their values.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Skin,
        Arm = Arm, Hand = Hand, Leg = Leg, Torso = Torso, Head = Head,
        Weapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => Scepter(c, s.FrontHand, s.Weapon, fx.Fury),
        Behind = Cape,
        Ground = Ground,
        Dropped = (SKCanvas c, in Skeleton s, in DemonFx fx) => Scepter(c, new Vector2(s.Hip.X + 50f, -10f), 95f, 0f),
        Trail = new BladeTrail(ScepterLength, 10f, InkPen.Hex(0xffffff), Ice),
        Mote = Ice, DissolveMargin = new Vector2(140, 90),
    };

    /// <summary>
    /// The colour argument tints only the bare forearm; the robe and fur are darkened here for the
    /// far arm. The forearm goes down first, then the sleeve covers it as far as the cuff at 55%,
    /// leaving the rest bare up to the hand.
    /// </summary>
    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (shoulder, elbow, hand, _) = s.ArmOf(front);
        var robe = front ? Robe : InkPen.Darken(Robe, 0.3f);
        using (var fore = InkPen.Capsule(elbow, hand, 12f, 10f)) InkPen.Part(c, fore, colour);
        var cuff = Vector2.Lerp(elbow, hand, 0.55f);
        using (var upper = InkPen.Capsule(shoulder, elbow, 22f, 19f)) InkPen.Part(c, upper, robe);
        using (var sleeve = InkPen.Capsule(elbow, cuff, 20f, 24f)) InkPen.Part(c, sleeve, robe);
        // A band of white fur at the cuff.
        using (var band = InkPen.Circle(cuff, 15f)) InkPen.Part(c, band, front ? Fur : InkPen.Darken(Fur, 0.3f), 0.6f, 4f);
    }

    private static void Hand(SKCanvas c, in Skeleton s, bool front, SKColor colour) =>
        InkPen.Ball(c, s.ArmOf(front).End, 11f, colour, 0.7f, 5f);

    /// <summary>Silver greaves and pointed boots of ice-blue leather.</summary>
    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, shin) = s.LegOf(front);
        var toe = InkPen.Toe(ankle, shin, 30f);
        var boot = front ? Deep : InkPen.Darken(Deep, 0.3f);
        using var foot = InkPen.Capsule(ankle + new Vector2(-6, 4), toe + new Vector2(4, 2), 13f, 6f);
        // The foot is kept out of the limb because greave and boot differ in colour. It is painted
        // after the leg, so the boot covers the ankle.
        using var leg = InkPen.Limb(hip, knee, ankle, 21f, 17f, 13f);
        InkPen.Part(c, leg, front ? Silver : InkPen.Darken(Silver, 0.3f));
        InkPen.Part(c, foot, boot, 0.6f, 4.5f);
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // The hips are near y 0 and the shoulders near -L, so the canvas must already be placed on
        // the body. The skirt starts at y -10 and the chest, painted later, reaches down to 4,
        // which hides the seam.
        float L = Build.Torso;
        float sway = 5f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        // The long robe to the ankles, a deep blue panel down its front.
        using (var skirt = InkPen.Poly(true, new Vector2(-54, -10), new Vector2(54, -10), new Vector2(78 + sway, 118), new Vector2(20, 126), new Vector2(-30 + sway, 122), new Vector2(-74 + sway, 114)))
            InkPen.Part(c, skirt, Robe);
        using (var panel = InkPen.Poly(false, new Vector2(8, -10), new Vector2(34, -10), new Vector2(48 + sway, 120), new Vector2(14 + sway, 124)))
            InkPen.Part(c, panel, Deep, 0.6f, 4f);
        // The studs sit at y 10, 38, 66 and 94 and drift forward with the panel. The top one
        // ignores the sway and the lowest takes 0.3 of it: at sway 5 it stands at x 34.
        for (int i = 0; i < 4; i++)
            InkPen.Dot(c, new Vector2(22 + sway * 0.3f * i / 3f + i * 3.5f, 10 + i * 28), 5f, Ice);
        using var chest = InkPen.Poly(true, new Vector2(-50, 4), new Vector2(50, 4), new Vector2(62, -L + 30), new Vector2(36, -L - 10), new Vector2(-36, -L - 10), new Vector2(-64, -L + 30));
        InkPen.Part(c, chest, Robe);
        // A silver belt with an ice clasp.
        InkPen.Line(c, new Vector2(-50, 2), new Vector2(50, 2), InkPen.Ink, 13f);
        // The silver line, 8 wide, lies over the ink line of 13, leaving a dark edge of 2.5 on
        // either side.
        InkPen.Line(c, new Vector2(-50, 2), new Vector2(50, 2), Silver, 8f);
        using (var clasp = InkPen.Poly(false, new Vector2(20, -10), new Vector2(32, 2), new Vector2(20, 14), new Vector2(8, 2)))
            InkPen.Part(c, clasp, Ice, 0f, 3.5f);
        // The white fur mantle over the shoulders.
        using (var mantle = InkPen.Poly(true, new Vector2(-70, -L + 34), new Vector2(-58, -L - 16), new Vector2(0, -L - 26), new Vector2(60, -L - 14), new Vector2(70, -L + 30), new Vector2(40, -L + 46), new Vector2(0, -L + 40), new Vector2(-40, -L + 48)))
            InkPen.Part(c, mantle, Fur, 0.8f, 5f);
        // Six flecks from x -50 to 50, alternately 6 lower, break up the white along the mantle's
        // lower edge.
        for (int i = 0; i < 6; i++)
            InkPen.Dot(c, new Vector2(-50 + i * 20, -L + 36 + (i % 2) * 6), 3f, InkPen.Fade(InkPen.Hex(0x7a8aa0), 0.6f));
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        using var skull = InkPen.Oval(new Vector2(0, -4), r, r * 1.04f);
        using var nose = InkPen.Poly(true, new Vector2(r - 6, -8), new Vector2(r + 12, 8), new Vector2(r - 4, 10));
        // Joining skull and nose before painting gives one outline, with no line where they
        // overlap.
        using var head = InkPen.Union(skull, nose);
        InkPen.Part(c, head, Skin);
        // A long beard to the chest, split in two points.
        float sway = 3f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        // Only the two tips, at y 78 and 80, take the sway; the notch between them at y 54 stays
        // still, so the points swing while the beard keeps its root.
        using (var beard = InkPen.Poly(true, new Vector2(-6, 8), new Vector2(r + 4, 10), new Vector2(r, 40), new Vector2(30 + sway, 78), new Vector2(18, 54), new Vector2(6 + sway, 80), new Vector2(-4, 44)))
            InkPen.Part(c, beard, Beard, 0.8f, 4.5f);
        InkPen.Line(c, new Vector2(20, 12), new Vector2(r + 2, 12), InkPen.Fade(InkPen.Hex(0x8a98b0), 0.8f), 4f);
        // Cold pale eyes under frosted brows; they shine ice-blue in a cast.
        var eye = new Vector2(22, -6);
        // Fury has to stay within 0 to 1, as it scales a byte alpha. The glow is painted before
        // the white of the eye and so remains a halo around it.
        if (fx.Fury > 0f) InkPen.Glow(c, eye, 14f + 18f * fx.Fury, InkPen.WithAlpha(Ice, (byte)(220 * fx.Fury)), 0.2f);
        using (var white = InkPen.Oval(eye, 8f, 4.5f)) InkPen.Part(c, white, InkPen.Hex(0xf8fcff), 0f, 3f);
        // The pupil switches from Deep to Ice in one step above 0.3, and the crown's glow joins in
        // above 0.4, so a rising cast lights the face before the crown.
        InkPen.Dot(c, eye + new Vector2(2, 0), 2.8f, fx.Fury > 0.3f ? Ice : Deep);
        using (var brow = InkPen.Poly(false, new Vector2(6, -16), new Vector2(36, -12), new Vector2(34, -8), new Vector2(8, -11)))
            InkPen.Part(c, brow, Beard, 0f, 3.5f);
        // The crown: a silver band with spikes of ice.
        using (var band = InkPen.Poly(true, new Vector2(-r + 2, -r + 14), new Vector2(r - 2, -r + 10), new Vector2(r - 4, -r + 24), new Vector2(-r + 4, -r + 28)))
            InkPen.Part(c, band, Silver, 0.6f, 4f);
        float[] xs = { -26, -12, 2, 16, 28 };
        // Pairs with xs by index, and the loop runs to xs.Length, so a spike added there needs a
        // height here or the read goes out of range. The middle spike, 46 tall, peaks at y -72
        // with r 38.
        float[] hs = { 22, 34, 46, 34, 22 };
        for (int i = 0; i < xs.Length; i++)
        {
            using var spike = InkPen.Poly(false, new Vector2(xs[i] - 7, -r + 14), new Vector2(xs[i] + 2, -r + 12 - hs[i]), new Vector2(xs[i] + 8, -r + 12));
            InkPen.Part(c, spike, Ice, 0.8f, 3.5f);
        }
        if (fx.Fury > 0.4f) InkPen.Glow(c, new Vector2(2, -r - 20), 30f * fx.Fury, InkPen.WithAlpha(Ice, (byte)(150 * fx.Fury)), 0.2f);
    }

    /// <summary>The scepter: a silver rod with a many-sided crystal at its head.</summary>
    public static void Scepter(SKCanvas c, Vector2 hand, float angle, float glow)
    {
        // From here the hand is the origin and the scepter runs along +y; rotating after
        // translating turns it about the grip. Restore ends this space, so parts painted later are
        // not shifted.
        c.Save();
        c.Translate(hand.X, hand.Y);
        c.RotateDegrees(Rig.DownTo(angle));
        // The rod reaches 40 behind the hand and 160 ahead. The crystal begins at 156 and is
        // painted afterwards, so it covers the rod's end.
        using (var rod = InkPen.Capsule(new Vector2(0, -40), new Vector2(0, ScepterLength - 30), 6f, 6f))
            InkPen.Part(c, rod, Silver, 0.6f, 4.5f);
        var top = new Vector2(0, ScepterLength);
        // Painted between rod and crystal, so the light spreads behind the crystal. Its size grows
        // from 30 to 64 with glow; the dropped scepter passes 0 and stays dark.
        if (glow > 0f) InkPen.Glow(c, top, 30f + 34f * glow, InkPen.WithAlpha(Ice, (byte)(220 * glow)), 0.2f);
        using (var crystal = InkPen.Poly(false, top + new Vector2(0, -34), top + new Vector2(18, -8), top + new Vector2(12, 30), top + new Vector2(0, 40), top + new Vector2(-12, 30), top + new Vector2(-18, -8)))
            InkPen.Part(c, crystal, Ice, 1f, 4f);
        InkPen.Line(c, top + new Vector2(0, -30), top + new Vector2(0, 36), InkPen.WithAlpha(SKColors.White, 200), 2.5f);
        c.Restore();
    }

    /// <summary>The fur-edged cape behind him, stirring.</summary>
    private static void Cape(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float sway = 10f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        var top = s.Chest + new Vector2(-20, 10);
        // The top hangs from the chest and hip, but the hem is set at y -6 and -2, so it brushes
        // the ground however low he crouches. The rear corner takes the full sway and the inner
        // one half, which makes the cape billow backwards.
        using var cape = InkPen.Poly(true, top + new Vector2(10, -10), top + new Vector2(-40, 0), new Vector2(s.Hip.X - 90 + sway, -6), new Vector2(s.Hip.X - 20 + sway * 0.5f, -2), s.Hip + new Vector2(10, 0));
        InkPen.Part(c, cape, Deep, 0.7f, 5f);
    }

    /// <summary>Frost spreading from the struck ground (the trap) and the ice wall of his guard.</summary>
    private static void Ground(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // Quake and Rush are tested separately, so frost and wall can appear in the same frame.
        if (fx.Quake > 0f)
        {
            var at = new Vector2(s.FrontHand.X + 60f, -4f);
            float w = 50f + 200f * fx.Quake;
            using var frost = InkPen.Oval(at, w, 12f + 6f * fx.Quake);
            // The patch thins as it spreads: alpha falls from nearly 200 to 100 while w grows from
            // 50 to 250. The shards keep full colour.
            InkPen.Part(c, frost, InkPen.WithAlpha(Ice, (byte)(200 * (1f - 0.5f * fx.Quake))), 0f, 3f);
            for (int i = 0; i < 5; i++)
            {
                // Spreads five shards evenly from -0.8w to 0.8w. At Quake 0.5 w is 150, so they
                // stand at -120, -60, 0, 60 and 120 from the centre, with tips at y -34.
                float x = at.X - w * 0.8f + i * w * 0.4f;
                using var shard = InkPen.Poly(false, new Vector2(x - 8, -2), new Vector2(x, -24 - 20 * fx.Quake), new Vector2(x + 8, -2));
                InkPen.Part(c, shard, Ice, 0.6f, 3f);
            }
        }
        if (fx.Rush > 0f)
        {
            // The guard: a wall of ice in front of him.
            float x = s.Hip.X + 90f;
            // Rush changes only the opacity; the wall keeps its full height of 280 even when
            // faint. At 0.5 alpha is 105, and the white highlight uses the same value so both fade
            // together.
            byte a = (byte)(210 * fx.Rush);
            using var wall = InkPen.Poly(false, new Vector2(x - 18, 0), new Vector2(x - 26, -200), new Vector2(x - 4, -280), new Vector2(x + 16, -210), new Vector2(x + 20, 0));
            InkPen.Part(c, wall, InkPen.WithAlpha(Ice, a), 1f, 4.5f);
            InkPen.Line(c, new Vector2(x - 6, -20), new Vector2(x - 10, -240), InkPen.WithAlpha(SKColors.White, a), 3f);
        }
    }
}
