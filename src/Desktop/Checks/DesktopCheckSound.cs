/*
 * Synthesises a two-note chime the first time a component starts, keeps the clip in a static field
 * so later instances reuse it, and logs whether playback was given a voice.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Checks;

/// <summary>Plays a short two-note chime once, so the check scene exercises the sound output.</summary>
public sealed class DesktopCheckSound : Component
{
    private static AudioClip? chime;

    protected override void Start()
    {
        chime ??= MakeChime();
        int voice = Engine.Audio.PlayOneShot(chime, 0.4f);
        Log.Debug(voice > 0 ? $"Check chime playing on voice {voice}." : "Check chime not played (no sound output).");
    }

    private static AudioClip MakeChime()
    {
        const int rate = 22050;
        var s = new float[rate / 2];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)rate;
            float f = t < 0.12f ? 880f : 1318.5f;
            // The decay is timed from each note's own start: it falls to about 0.49 by 0.12 s,
            // then jumps back to 1 to strike the second note.
            float env = MathF.Exp(-6f * (t < 0.12f ? t : t - 0.12f));
            s[i] = 0.5f * env * MathF.Sin(MathF.Tau * f * t);
        }
        return new AudioClip("check/chime", rate, s);
    }
}
