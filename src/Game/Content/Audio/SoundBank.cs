using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>Every sound of the game, synthesised on first use and cached by name ("sfx/swing1").</summary>
public sealed class SoundBank
{
    public const int SampleRate = 44100;

    private readonly Dictionary<string, Func<float[]>> definitions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);
    private static SoundBank? shared;

    public static SoundBank Shared => shared ??= CreateDefault();

    public static SoundBank CreateDefault()
    {
        var bank = new SoundBank();
        foreach (var register in Synths.All) register(bank);
        return bank;
    }

    /// <summary>Defines a sound by a function that returns its mono samples at <see cref="SampleRate"/>.</summary>
    public void Define(string name, Func<float[]> synth)
    {
        if (!definitions.TryAdd(name, synth)) throw new InvalidOperationException($"Sound '{name}' is defined twice.");
    }

    public bool Has(string name) => definitions.ContainsKey(name);

    /// <summary>The sound, or null for a name no synth defines (a misspelt name is logged once).</summary>
    public AudioClip? Find(string name)
    {
        if (definitions.ContainsKey(name)) return Get(name);
        Missing.Report(name);
        return null;
    }

    public Art.MissingNames Missing { get; } = new("sound");

    public IEnumerable<string> Names => definitions.Keys;

    public AudioClip Get(string name)
    {
        if (made.TryGetValue(name, out var clip)) return clip;
        if (!definitions.TryGetValue(name, out var synth)) throw new KeyNotFoundException($"No sound named '{name}'.");
        clip = new AudioClip(name, SampleRate, synth());
        made[name] = clip;
        return clip;
    }
}
