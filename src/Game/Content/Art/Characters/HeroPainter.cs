/*
 * Turns a pose, its effects and an outfit into one painted hero frame. Paint solves the skeleton
 * once and then calls the part painters from back to front, so the order of its calls decides what
 * covers what. Limbs are drawn directly between solved joints, while the torso, head, headband
 * tails and katana are drawn in their own moved and rotated space, with the canvas saved before
 * and restored after. HeroArt.Register has already moved the origin to the soles, so negative Y is
 * above the ground.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Paints the samurai from a pose, back parts first; the canvas origin is between the feet.</summary>
public static class HeroPainter
{
    /// <summary>
    /// Proportions in pixels. Torso and HeadRadius are also read directly by the painters below, so
    /// outlines follow those two; limb lengths reach the drawing only through the solved joints.
    /// </summary>
    public static readonly BodyBuild Build = new(
        Torso: 46, Neck: 4, HeadRadius: 18, ShoulderSpread: 4, UpperArm: 31, Forearm: 28,
        Thigh: 43, Shin: 41, Ankle: 9, HipSpread: 3, GripGap: 13);

    /// <summary>
    /// Measured from 7 px past the hand, where the blade leaves the guard, so the tip is 99 px from
    /// the hand. HeroEffects.Trail uses this for its radius, which keeps swing trails matched to
    /// the blade.
    /// </summary>
    public const float BladeLength = 92f;

    /// <summary>
    /// Canvas down, not body down: sleeves offset by this hang towards the ground however the hero
    /// is tilted.
    /// </summary>
    private static readonly Vector2 Gravity = new(0, 1);

    /// <summary>
    /// The order of the calls is the depth order. Moving one changes which part hides another.
    /// </summary>
    public static void Paint(SKCanvas c, in Pose pose, in HeroFx fx, HeroPalette pal)
    {
        var s = Skeleton.Solve(pose, Build);
        if (fx.Glow > 0f) HeroEffects.BackGlow(c, s, fx.Glow);
        if (fx.Smear > 0f) HeroEffects.Smear(c, s, fx.Smear);
        if (fx.SwordDropped) DroppedSword(c, s, pal);

        HeadbandTails(c, s, pal, fx);
        // The far arm and leg are darkened by 0.3 to set them back from the near ones.
        if (!fx.BackArmInFront) Arm(c, s.BackShoulder, s.BackElbow, s.BackHand, InkPen.Darken(pal.Kimono, 0.3f), pal, false);
        Leg(c, s.BackHipJoint, s.BackKnee, s.BackAnkle, s.BackShin, InkPen.Darken(pal.Hakama, 0.3f), pal);
        Leg(c, s.FrontHipJoint, s.FrontKnee, s.FrontAnkle, s.FrontShin, pal.Hakama, pal);
        Torso(c, s, pal);
        Head(c, s, pal);
        // The trail ends at the solved weapon angle and is painted before the katana, so the blade
        // lies on top of its leading edge. A dropped sword gets neither.
        if (fx.TrailAlpha > 0f && !fx.SwordDropped) HeroEffects.Trail(c, s, fx.TrailFrom, s.Weapon, fx.TrailWidth, fx.TrailAlpha);
        if (!fx.SwordDropped) Katana(c, s.FrontHand, s.Weapon, pal);
        // The back arm was painted before the torso and sword, so for a two-handed grip its hand
        // is painted once more to show over the hilt.
        if (pose.Grip) Hand(c, s.BackHand, pal);
        // Cast poses need this arm over the body. It is darkened less here, and passing true also
        // gives it the sleeve pattern.
        if (fx.BackArmInFront) Arm(c, s.BackShoulder, s.BackElbow, s.BackHand, InkPen.Darken(pal.Kimono, 0.12f), pal, true);
        // Coming after the katana, the front hand and sleeve cover the hilt and look as if they
        // hold it.
        Arm(c, s.FrontShoulder, s.FrontElbow, s.FrontHand, pal.Kimono, pal, true);
        if (fx.Charge > 0f) HeroEffects.Charge(c, s.BackHand, fx.Charge);
        if (fx.Guard > 0f) HeroEffects.GuardArc(c, s, fx.Guard);
        if (fx.Slam > 0f) HeroEffects.Slam(c, s, fx.Slam);
        // Flutter doubles as the phase of the motes, so a clip with Glow must advance it for them
        // to rise.
        if (fx.Glow > 0f) HeroEffects.Motes(c, s, fx.Glow, fx.Flutter);
    }

    private static void Leg(SKCanvas c, Vector2 hip, Vector2 knee, Vector2 ankle, float shin, SKColor cloth, HeroPalette pal)
    {
        using var thigh = InkPen.Capsule(hip, knee, 12.5f, 13f);
        // The hakama flares towards the ankle.
        using var lower = InkPen.Capsule(knee, ankle + Rig.Dir(shin) * -7f, 13f, 15.5f);
        // Joining the two shapes first gives one outline, with no ink line across the knee.
        using var leg = InkPen.Union(thigh, lower);
        InkPen.Part(c, leg, cloth, 0.8f);
        var toe = InkPen.Toe(ankle, shin, 14f, 55f, 125f);
        using (var foot = InkPen.Capsule(ankle + new Vector2(1, 1), toe, 5.5f, 4.5f))
            InkPen.Part(c, foot, pal.Collar, 0.5f, 4.5f);
        InkPen.Line(c, ankle + new Vector2(-3, 5.5f), toe + new Vector2(2, 4f), InkPen.Hex(0x5a3a22), 2.5f);
        // The crease stops 6 px short of the ankle, so it stays on the cloth and off the foot.
        using var pleat = new SKPath();
        pleat.MoveTo(InkPen.P(knee));
        pleat.LineTo(InkPen.P(ankle + Rig.Dir(shin) * -6f));
        InkPen.Stroke(c, pleat, InkPen.Fade(InkPen.Ink, 0.45f), 1.5f);
    }

    private static void Arm(SKCanvas c, Vector2 shoulder, Vector2 elbow, Vector2 hand, SKColor cloth, HeroPalette pal, bool front)
    {
        var mid = (shoulder + elbow) * 0.5f;
        // The sleeve ends 78% of the way along the forearm, which leaves the hand showing beyond
        // the cuff.
        var wrist = Vector2.Lerp(elbow, hand, 0.78f);
        using var upper = InkPen.Capsule(shoulder, elbow, 11f, 9.5f);
        using var fore = InkPen.Capsule(elbow, wrist, 9f, 8f);
        // The wide kimono sleeve hangs from the forearm whatever the arm does.
        using var drape = InkPen.Poly(true, elbow + new Vector2(0, -4), wrist, wrist + Gravity * 12f, Vector2.Lerp(elbow, wrist, 0.4f) + Gravity * 20f, elbow + Gravity * 10f, mid + Gravity * 6f);
        using var sleeve = InkPen.Union(upper, fore, drape);
        // The hand goes down before the sleeve so that the cuff overlaps it.
        Hand(c, hand, pal);
        InkPen.Part(c, sleeve, cloth, front ? 1f : 0.5f);
        // The cuff stripe is painted on both arms, unlike the sleeve pattern below, which needs
        // the front flag.
        if (pal.Pattern == HeroPattern.GoldTrim || pal.Pattern == HeroPattern.Petals)
            InkPen.Line(c, Vector2.Lerp(elbow, wrist, 0.85f) + Gravity * 4f, wrist + Gravity * 10f, pal.Trim, 2.5f);
        if (front) SleevePattern(c, elbow, wrist, pal);
    }

    private static void Hand(SKCanvas c, Vector2 at, HeroPalette pal)
    {
        InkPen.Ball(c, at, 6f, pal.Skin, 0.6f, 4.5f);
    }

    private static void SleevePattern(SKCanvas c, Vector2 elbow, Vector2 wrist, HeroPalette pal)
    {
        // Ten pixels below the forearm puts the motif on the hanging cloth. None and GoldTrim have
        // no case here, so they paint nothing.
        var at = Vector2.Lerp(elbow, wrist, 0.45f) + Gravity * 10f;
        switch (pal.Pattern)
        {
            case HeroPattern.Petals:
                // The dots land at (-4, 0), (0, 4) and (4, 0) from the centre, a small triangle
                // pointing down.
                for (int i = 0; i < 3; i++) InkPen.Dot(c, at + new Vector2(i * 4 - 4, (i % 2) * 4), 2f, InkPen.WithAlpha(pal.Trim, 220));
                break;
            case HeroPattern.Flakes:
                InkPen.Line(c, at + new Vector2(-3, 0), at + new Vector2(3, 0), pal.Trim, 1.5f);
                InkPen.Line(c, at + new Vector2(0, -3), at + new Vector2(0, 3), pal.Trim, 1.5f);
                break;
            case HeroPattern.Waves:
                using (var wave = new SKPath())
                {
                    wave.MoveTo(InkPen.P(at + new Vector2(-6, 0)));
                    wave.QuadTo(InkPen.P(at + new Vector2(-3, -4)), InkPen.P(at));
                    wave.QuadTo(InkPen.P(at + new Vector2(3, 4)), InkPen.P(at + new Vector2(6, 0)));
                    InkPen.Stroke(c, wave, pal.Trim, 1.8f);
                }
                break;
        }
    }

    /// <summary>
    /// Works in a space with the hip at the origin and the neck at about -L, so the numbers below
    /// hold for an upright body and the rotation applies the lean.
    /// </summary>
    private static void Torso(SKCanvas c, in Skeleton s, HeroPalette pal)
    {
        float L = Build.Torso;
        c.Save();
        c.Translate(s.Hip.X, s.Hip.Y);
        c.RotateDegrees(Rig.UpTo(s.TorsoAngle));

        // Hakama top over the hips joins the legs to the body.
        using (var hips = InkPen.Poly(true, new Vector2(-17, -8), new Vector2(17, -8), new Vector2(20, 18), new Vector2(0, 22), new Vector2(-21, 18)))
            InkPen.Part(c, hips, pal.Hakama, 0.4f);

        // Kept until the end of the method because the collar is clipped to it and the sash is cut
        // from it.
        using var body = InkPen.Poly(true,
            new Vector2(-15, 2), new Vector2(15, 2), new Vector2(17, -L + 10), new Vector2(13, -L - 1),
            new Vector2(0, -L - 5), new Vector2(-14, -L - 1), new Vector2(-17, -L + 10));
        InkPen.Part(c, body, pal.Kimono);

        // Crossed collar from the back of the neck down to the sash.
        using (var collar = InkPen.Poly(false, new Vector2(1, -L - 5), new Vector2(9, -L - 4), new Vector2(18, -L + 14), new Vector2(15, -13), new Vector2(9, -13)))
        {
            // This inner save limits the clip to the collar; without its restore the knot, which
            // sticks out behind the body, would be cut off too.
            c.Save();
            c.ClipPath(body, antialias: true);
            InkPen.Flat(c, collar, pal.Collar);
            InkPen.Stroke(c, collar, InkPen.Fade(InkPen.Ink, 0.8f), 2f);
            c.Restore();
        }
        if (pal.Pattern == HeroPattern.GoldTrim)
            InkPen.Line(c, new Vector2(6, -L + 2), new Vector2(15, -15), pal.Trim, 2f);

        using (var sashBand = new SKPath())
        {
            sashBand.AddRect(new SKRect(-20, -16, 20, -3));
            // The band is wider than the waist and is trimmed to the body. Op returns null when it
            // fails, and then the sash is left out.
            using var sash = sashBand.Op(body, SKPathOp.Intersect);
            if (sash is not null) InkPen.Part(c, sash, pal.Sash, 0.6f, 3.5f);
        }
        // Knot tails hang at the back.
        using (var knot = InkPen.Poly(true, new Vector2(-13, -12), new Vector2(-20, -4), new Vector2(-22, 10), new Vector2(-16, 9), new Vector2(-14, -2)))
            InkPen.Part(c, knot, pal.Sash, 0.4f, 3.5f);
        c.Restore();
    }

    /// <summary>
    /// Works in a space centred on the head, with the face towards positive X. The neck comes first
    /// so that the face covers its upper end.
    /// </summary>
    private static void Head(SKCanvas c, in Skeleton s, HeroPalette pal)
    {
        float r = Build.HeadRadius;
        c.Save();
        c.Translate(s.HeadCentre.X, s.HeadCentre.Y);
        c.RotateDegrees(Rig.UpTo(s.HeadAngle));

        using (var neck = InkPen.Capsule(new Vector2(0, 4), new Vector2(-1, r + 6), 7f, 7f))
            InkPen.Part(c, neck, InkPen.Darken(pal.Skin, 0.1f), 0f);

        using var skull = InkPen.Circle(Vector2.Zero, r);
        using var nose = InkPen.Poly(false, new Vector2(r - 3, -2), new Vector2(r + 3.5f, 4), new Vector2(r - 2, 7));
        using var jaw = InkPen.Poly(true, new Vector2(r - 2, 6), new Vector2(r - 4, r - 1), new Vector2(2, r + 1), new Vector2(-4, 8));
        using var face = InkPen.Union(skull, nose, jaw);
        InkPen.Part(c, face, pal.Skin, 0.7f);

        // Hair covers the back and top; the face stays open at the front.
        using var cap = InkPen.Circle(new Vector2(-1, -1), r + 1.5f);
        using var faceHole = InkPen.Oval(new Vector2(9, 5), 13f, 13f);
        // Cutting an oval out of the cap opens the face. If the cut fails a copy of the cap is
        // used, not the cap itself, because both variables are disposed when the method ends.
        using var hairBody = cap.Op(faceHole, SKPathOp.Difference) ?? new SKPath(cap);
        using var bun = InkPen.Oval(new Vector2(-5, -r - 3), 7f, 5f);
        using var hair = InkPen.Union(hairBody, bun);
        InkPen.Part(c, hair, pal.Hair, 0.9f);
        InkPen.Line(c, new Vector2(-9, -r - 3), new Vector2(-1, -r - 3), InkPen.Lighten(pal.Hair, 0.3f), 1.5f);

        using (var band = new SKPath())
        {
            band.AddRect(new SKRect(-r - 4, -10, r + 4, -4));
            // At r + 2 the ring is half a pixel wider than the hair cap, so the band sits just
            // outside the hair.
            using var ring = InkPen.Circle(Vector2.Zero, r + 2f);
            using var cut = band.Op(ring, SKPathOp.Intersect);
            if (cut is not null) InkPen.Part(c, cut, pal.Headband, 0.7f, 3.5f);
        }
        // The knot is at the point where HeadbandTails starts its tails; move both together.
        InkPen.Dot(c, new Vector2(-r - 1, -7), 4f, InkPen.Darken(pal.Headband, 0.15f));

        // Ear, eye and a stern brow.
        using (var ear = InkPen.Oval(new Vector2(-1, 2), 3.5f, 4.5f))
            InkPen.Part(c, ear, InkPen.Darken(pal.Skin, 0.08f), 0f, 2.5f);
        using (var eye = InkPen.Oval(new Vector2(9, 0), 2.2f, 3f)) InkPen.Flat(c, eye, InkPen.Ink);
        InkPen.Dot(c, new Vector2(9.7f, -1f), 0.8f, SKColors.White);
        InkPen.Line(c, new Vector2(5, -4.5f), new Vector2(13, -2.5f), InkPen.Ink, 2.2f);
        InkPen.Line(c, new Vector2(12, 10), new Vector2(15, 10), InkPen.Fade(InkPen.Ink, 0.7f), 1.4f);
        c.Restore();
    }

    /// <summary>
    /// Runs before the head is painted so that the tails come out from behind it. It repeats the
    /// head's transform, so the directions below turn with the head.
    /// </summary>
    private static void HeadbandTails(SKCanvas c, in Skeleton s, HeroPalette pal, in HeroFx fx)
    {
        float r = Build.HeadRadius;
        c.Save();
        c.Translate(s.HeadCentre.X, s.HeadCentre.Y);
        c.RotateDegrees(Rig.UpTo(s.HeadAngle));
        var knot = new Vector2(-r - 1, -7);
        float wind = Math.Clamp(fx.Wind, 0f, 1f);
        for (int i = 0; i < 2; i++)
        {
            float len = 30f - i * 7f;
            // Flutter counts whole turns, so a looping clip must advance it by a whole number. The
            // swing grows with the wind, from 3 px at 0 to 8 px at 1.
            float flap = MathF.Sin((fx.Flutter + i * 0.3f) * MathF.PI * 2f) * (3f + 5f * wind);
            // Hanging tails point down-back; in wind they stream straight back.
            var dir = Vector2.Normalize(Vector2.Lerp(new Vector2(-0.45f, 1f), new Vector2(-1f, 0.12f), wind));
            var tip = knot + dir * len + new Vector2(0, flap + i * 5f);
            // The middle moves against the tip by half as much, which bends the tail into an S.
            var mid = knot + dir * (len * 0.5f) + new Vector2(0, -flap * 0.5f + i * 2f);
            // The perpendicular of the direction gives the tail its width on both sides.
            var n = new Vector2(-dir.Y, dir.X);
            using var tail = InkPen.Poly(true, knot + n * 2.5f, mid + n * 3.2f, tip, mid - n * 3.2f, knot - n * 2.5f);
            InkPen.Part(c, tail, i == 0 ? pal.Headband : InkPen.Darken(pal.Headband, 0.2f), 0.5f, 3.5f);
        }
        c.Restore();
    }

    /// <summary>The katana from a hand along a blade angle: wrapped hilt, guard, curved pale blade.</summary>
    public static void Katana(SKCanvas c, Vector2 hand, float angle, HeroPalette pal)
    {
        // From here the hand is the origin and the blade runs along positive Y, with the spine on
        // the negative X side.
        c.Save();
        c.Translate(hand.X, hand.Y);
        c.RotateDegrees(Rig.DownTo(angle));
        // The hilt reaches 22 px behind the hand, which leaves room for a second hand.
        using (var hilt = InkPen.Capsule(new Vector2(0, -22), new Vector2(0, 4), 3.2f, 3.2f))
            InkPen.Part(c, hilt, InkPen.Hex(0x2a1c1a), 0f, 4f);
        for (int i = 0; i < 4; i++)
            InkPen.Line(c, new Vector2(-2.5f, -18 + i * 5), new Vector2(2.5f, -15 + i * 5), InkPen.Hex(0xd8d0c0), 1.2f);

        float len = BladeLength;
        using var blade = new SKPath();
        // The spine curves back a little towards the tip, as a katana's does.
        blade.MoveTo(-2.6f, 7);
        blade.QuadTo(-2.8f, 7 + len * 0.6f, -6.5f, 7 + len);
        blade.LineTo(-1.5f, 7 + len - 6);
        blade.QuadTo(2.4f, 7 + len * 0.55f, 2.6f, 7);
        blade.Close();
        InkPen.Part(c, blade, pal.Blade, 0f, 4f);
        using (var edge = new SKPath())
        {
            edge.MoveTo(1.6f, 9);
            edge.QuadTo(1.4f, 7 + len * 0.55f, -2.4f, 7 + len - 7);
            InkPen.Stroke(c, edge, SKColors.White, 1.3f);
        }
        // Painted last to cover the joint where the hilt ends at 4 and the blade begins at 7.
        using (var guard = InkPen.Oval(new Vector2(0, 5.5f), 7f, 2.6f))
            InkPen.Part(c, guard, pal.Guard, 0.6f, 3f);
        c.Restore();
    }

    /// <summary>
    /// Takes only X from the hand; the height is fixed at 5 px above the ground. At 88 degrees the
    /// blade lies almost level and points forward.
    /// </summary>
    private static void DroppedSword(SKCanvas c, in Skeleton s, HeroPalette pal) =>
        Katana(c, new Vector2(s.FrontHand.X - 40f, -5f), 88f, pal);
}
