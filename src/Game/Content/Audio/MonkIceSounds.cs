/*
 * Builds the warnings and casts of two bosses as arrays of samples and registers them under
 * constant names. Four recipes, Chimes, Chant, Wind and Growl, take parameters and serve several
 * names each; the other builders make one sound each. All of them follow the same path: size a
 * buffer, mix in voices at sample offsets, add reverb in some cases, and end with Buffers.Finish.
 * Nothing is shared between builders, but each buffer length must suit the start times and lengths
 * of the layers placed in it.
 */
using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>
/// The Three-eyed Monk's and the Ice King's sounds: a warning for each telegraphed move (heard with
/// its red marker) and the casts themselves.
/// </summary>
internal static class MonkIceSounds
{
    /// <summary>
    /// A name here has no sound until Register defines it, so a new constant needs a matching line
    /// there.
    /// </summary>
    public const string MonkWarnBolt = "sfx/monk_warn_bolt";
    public const string MonkWarnVolley = "sfx/monk_warn_volley";
    public const string MonkWarnGust = "sfx/monk_warn_gust";
    public const string MonkWarnOrbs = "sfx/monk_warn_orbs";
    public const string MonkShot = "sfx/monk_shot";
    public const string MonkGust = "sfx/monk_gust";
    public const string MonkOrbs = "sfx/monk_orbs";
    public const string IceWarnBolt = "sfx/ice_warn_bolt";
    public const string IceWarnVolley = "sfx/ice_warn_volley";
    public const string IceWarnTrap = "sfx/ice_warn_trap";
    public const string IceWarnSummon = "sfx/ice_warn_summon";
    public const string IceWarnPunch = "sfx/ice_warn_punch";
    public const string IceWarnGrunt = "sfx/ice_warn_grunt";
    public const string IceGuard = "sfx/ice_guard";
    public const string IceTrap = "sfx/ice_trap";
    public const string IceSummon = "sfx/ice_summon";

    /// <summary>
    /// Recipes that take arguments are wrapped in lambdas so that the bank receives a builder
    /// without parameters, like the plain method names beside them.
    /// </summary>
    public static void Register(SoundBank bank)
    {
        bank.Define(MonkWarnBolt, () => Chimes(new[] { 880f }, 0.4f));
        bank.Define(MonkWarnVolley, () => Chant(0f));
        bank.Define(MonkWarnGust, Gong);
        bank.Define(MonkWarnOrbs, () => Chant(-5f, eerie: true));
        bank.Define(MonkShot, () => Chimes(new[] { 1318f, 1760f }, 0.35f));
        bank.Define(MonkGust, () => Wind(501, 0.7f));
        bank.Define(MonkOrbs, Hum);
        bank.Define(IceWarnBolt, () => Chimes(new[] { 2093f }, 0.3f));
        bank.Define(IceWarnVolley, () => Chimes(new[] { 3136f, 2637f, 3520f }, 0.6f));
        bank.Define(IceWarnTrap, FrostHiss);
        bank.Define(IceWarnSummon, Howl);
        bank.Define(IceWarnPunch, () => Growl(0.7f, 0.45f));
        bank.Define(IceWarnGrunt, () => Growl(0.35f, 0.18f));
        bank.Define(IceGuard, GuardRing);
        bank.Define(IceTrap, TrapCrack);
        bank.Define(IceSummon, () => Wind(502, 1.2f));
    }

    /// <summary>A low sung "om" over a drone; the eerie kind bends down and wavers.</summary>
    private static float[] Chant(float semitones, bool eerie = false)
    {
        var buffer = Buffers.Seconds(0.9f);
        var env = new Adsr(0.08f, 0.1f, 0.8f, 0.3f);
        // Dsp.Note counts semitones from A4, so -29 is E2, about 82 Hz. The orb warning passes -5
        // and drops to B1, about 62 Hz; that lower pitch comes from the argument and not from the
        // eerie flag.
        float root = Dsp.Note(-29f + semitones);
        // The eerie flag changes only the last two values of this saw layer. The fifth and the
        // bell below are the same for both kinds, apart from following the root.
        Buffers.Add(buffer, Voices.Tone(root, 0.5f, env, p => Osc.Saw(p), 900f, eerie ? 6f : 4f, eerie ? 0.03f : 0.008f), 0, 0.5f);
        Buffers.Add(buffer, Voices.Tone(root * 1.5f, 0.5f, env, p => Osc.Triangle(p), 1400f), 0, 0.3f);
        // Eight times the root is three octaves up, so the bell stays in tune with the voice when
        // the chant is moved: about 659 Hz over E2.
        Buffers.Add(buffer, Voices.Bell(0.8f, root * 8f, 1.41f, 2f, 0.4f), 0, 0.2f);
        Reverb.Apply(buffer, 0.7f, 0.5f, 0.35f);
        return Buffers.Finish(buffer, 0.5f, 1.4f);
    }

    /// <summary>A temple gong struck once: the gust volley is coming.</summary>
    private static float[] Gong()
    {
        var buffer = Buffers.Seconds(1.2f);
        // The arrays are matched by index: 110 Hz takes 0.9 and 1, while 417 Hz takes only 0.25
        // and 0.2. The uneven pitch ratios, such as 172 to 110, keep this from sounding like a
        // tuned chord.
        Buffers.Add(buffer, Voices.Partials(1.2f, new[] { 110f, 172f, 231f, 298f, 417f }, new[] { 0.9f, 0.7f, 0.5f, 0.4f, 0.25f }, new[] { 1f, 0.6f, 0.45f, 0.3f, 0.2f }), 0);
        Buffers.Add(buffer, Voices.Thump(0.2f, 90f, 50f, 20f, 0.08f), 0, 0.5f);
        Reverb.Apply(buffer, 0.6f, 0.4f, 0.3f);
        return Buffers.Finish(buffer, 0.5f, 1.5f);
    }

    private static float[] Chimes(float[] notes, float seconds)
    {
        // Notes start 0.06 s apart, but the buffer grows by 0.1 s for each, so there is always
        // room after the last one for the reverb. The three-note ice volley gets 0.9 s, its last
        // bell starts at 0.12 s and ends at 0.72 s, and 0.18 s remains.
        var buffer = Buffers.Seconds(seconds + 0.1f * notes.Length);
        for (int k = 0; k < notes.Length; k++)
            Buffers.Add(buffer, Voices.Bell(seconds, notes[k], 2.01f, 1.5f, 0.12f), Dsp.Samples(0.06 * k), 0.4f);
        Reverb.Apply(buffer, 0.4f, 0.5f, 0.2f);
        return Buffers.Finish(buffer, 0.45f);
    }

    /// <summary>
    /// Crosses two sweeps, one rising from 300 to 2400 Hz and a quieter one falling from 1800 to
    /// 600 Hz. The second ends at 80 percent of the length, so the rising air is left alone at the
    /// end. Its seed is 7 higher, which keeps it off the seeds 501 and 502 used by the callers.
    /// </summary>
    private static float[] Wind(int seed, float seconds)
    {
        var buffer = Buffers.Seconds(seconds);
        Buffers.Add(buffer, Voices.Whoosh(seed, seconds, 300f, 2400f, 1.5f, 0.3f), 0);
        Buffers.Add(buffer, Voices.Whoosh(seed + 7, seconds * 0.8f, 1800f, 600f, 3f, 0.6f), 0, 0.5f);
        return Buffers.Finish(buffer, 0.45f);
    }

    /// <summary>The orbs' throbbing hum.</summary>
    private static float[] Hum()
    {
        var buffer = Buffers.Seconds(1f);
        var env = new Adsr(0.2f, 0.1f, 0.8f, 0.4f);
        // The two notes are C3 and the G a fifth above, about 131 and 196 Hz. A hold of 0.5 s plus
        // a release of 0.4 s ends them before the 1 s buffer does.
        Buffers.Add(buffer, Voices.Tone(Dsp.Note(-21f), 0.5f, env, p => Osc.Sine(p), 2000f, 7f, 0.05f), 0, 0.6f);
        Buffers.Add(buffer, Voices.Tone(Dsp.Note(-14f), 0.5f, env, p => Osc.Triangle(p), 2000f, 5f, 0.04f), 0, 0.3f);
        Reverb.Apply(buffer, 0.5f, 0.5f, 0.3f);
        return Buffers.Finish(buffer, 0.45f);
    }

    /// <summary>A rising hiss of frost crawling over the ground.</summary>
    private static float[] FrostHiss()
    {
        var buffer = Buffers.Seconds(0.8f);
        Buffers.Add(buffer, Voices.Whoosh(511, 0.7f, 3000f, 8000f, 2f, 0.85f), 0, 0.7f);
        // The bells climb from 3500 to 5100 Hz in steps of 400 Hz. The last starts at 0.48 s and
        // ends at 0.68 s, close to where the hiss stops, so the two finish together.
        for (int k = 0; k < 5; k++)
            Buffers.Add(buffer, Voices.Bell(0.2f, 3500f + 400f * k, 3.01f, 1f, 0.05f), Dsp.Samples(0.12 * k), 0.15f);
        return Buffers.Finish(buffer, 0.45f);
    }

    /// <summary>A wolfish howl of wind: fresh demons are called.</summary>
    private static float[] Howl()
    {
        var buffer = Buffers.Seconds(1.3f);
        var env = new Adsr(0.3f, 0.2f, 0.7f, 0.5f);
        // A hold of 0.7 s and a release of 0.5 s make the voice last 1.2 s, the same as the wind
        // below it, so that neither is left sounding alone.
        Buffers.Add(buffer, Voices.Tone(Dsp.Note(-17f), 0.7f, env, p => Osc.Saw(p), 1200f, 5f, 0.06f), 0, 0.4f);
        Buffers.Add(buffer, Voices.Whoosh(521, 1.2f, 500f, 1500f, 2f, 0.5f), 0, 0.6f);
        Reverb.Apply(buffer, 0.7f, 0.5f, 0.35f);
        return Buffers.Finish(buffer, 0.5f, 1.4f);
    }

    /// <summary>The Ice Monster's deep growl: long before its shoving punch, a grunt before its plain one.</summary>
    private static float[] Growl(float seconds, float gate)
    {
        // The length of the sound and the hold of the voice are set separately. Keep gate below
        // seconds, as both callers do (0.45 in 0.7 and 0.18 in 0.35), so the voice has time to
        // sink after the hold.
        var buffer = Buffers.Seconds(seconds);
        var env = new Adsr(0.05f, 0.1f, 0.8f, 0.2f);
        // The pitch is G1, about 49 Hz, for both growls; they differ in length only.
        Buffers.Add(buffer, Voices.Tone(Dsp.Note(-38f), gate, env, p => Osc.Saw(p), 500f, 18f, 0.08f), 0, 0.8f);
        Buffers.Add(buffer, Voices.Burst(531, seconds * 0.7f, 700f, 0.2f, pink: true), 0, 0.4f);
        return Buffers.Finish(buffer, 0.5f, 1.8f);
    }

    /// <summary>A ringing of hard ice as the guard goes up.</summary>
    private static float[] GuardRing()
    {
        var buffer = Buffers.Seconds(0.8f);
        // No reverb is added here: the ring comes from the partials themselves, which span the
        // whole 0.8 s buffer.
        Buffers.Add(buffer, Voices.Partials(0.8f, new[] { 1250f, 1873f, 2690f }, new[] { 0.5f, 0.4f, 0.3f }, new[] { 1f, 0.6f, 0.4f }), 0, 0.6f);
        Buffers.Add(buffer, Voices.Burst(541, 0.05f, 6000f, 0.01f), 0, 0.5f);
        return Buffers.Finish(buffer, 0.45f);
    }

    /// <summary>Ice snapping shut around the hero.</summary>
    private static float[] TrapCrack()
    {
        var buffer = Buffers.Seconds(0.6f);
        // The bursts start 0.03 s apart but last 0.05 s, so each overlaps the next and they merge
        // into one ripping crack. Each has its own seed, 551 to 554, so they are not copies of one
        // click.
        for (int k = 0; k < 4; k++)
            Buffers.Add(buffer, Voices.Burst(551 + k, 0.05f, 7000f, 0.01f), Dsp.Samples(0.03 * k), 0.6f);
        Buffers.Add(buffer, Voices.Thump(0.25f, 160f, 70f, 25f, 0.06f), 0, 0.5f);
        Buffers.Add(buffer, Voices.Bell(0.4f, 2900f, 3.01f, 1.2f, 0.1f), Dsp.Samples(0.05), 0.3f);
        return Buffers.Finish(buffer, 0.5f, 1.6f);
    }
}
