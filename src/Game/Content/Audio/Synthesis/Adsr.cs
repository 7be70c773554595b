namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>
/// Attack-decay-sustain-release envelope, times in seconds. The key is held for a gate time;
/// release starts from wherever the level was when the key let go.
/// </summary>
public readonly struct Adsr
{
    public readonly float Attack;
    public readonly float Decay;
    public readonly float Sustain;
    public readonly float Release;

    public Adsr(float attack, float decay, float sustain, float release)
    {
        Attack = MathF.Max(attack, 0f);
        Decay = MathF.Max(decay, 0f);
        Sustain = Math.Clamp(sustain, 0f, 1f);
        Release = MathF.Max(release, 0f);
    }

    /// <summary>Level at <paramref name="t"/> seconds for a key held <paramref name="gate"/> seconds.</summary>
    public float At(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        if (Release <= 0f) return 0f;
        float r = (t - gate) / Release;
        return r >= 1f ? 0f : Held(gate) * (1f - r);
    }

    /// <summary>Total length of a note held <paramref name="gate"/> seconds.</summary>
    public float Length(float gate) => gate + Release;

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        float d = t - Attack;
        if (d < Decay) return 1f + (Sustain - 1f) * (d / Decay);
        return Sustain;
    }

    /// <summary>Percussive shape: linear rise, then exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Perc(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }
}
