using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>
/// Every sound of the game, cached by name ("sfx/swing1"). A clip is handed out unmade and synthesised at
/// its first play, or at once on a pool thread when <see cref="SynthesizeAhead"/> is set (the window
/// does, so a first play never waits).
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 44100;

    private readonly Dictionary<string, Func<float[]>> definitions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);
    private static SoundBank? shared;
    private Log? log;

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

    /// <summary>Names asked for but undefined, and synths that fail, go to the running engine's log.</summary>
    public void ReportTo(Log engineLog)
    {
        Missing.ReportTo(engineLog);
        log = engineLog;
    }

    /// <summary>Synthesise each clip on a pool thread as soon as it is handed out.</summary>
    public bool SynthesizeAhead { get; set; }

    public IEnumerable<string> Names => definitions.Keys;

    public AudioClip Get(string name)
    {
        if (made.TryGetValue(name, out var clip)) return clip;
        if (!definitions.TryGetValue(name, out var synth)) throw new KeyNotFoundException($"No sound named '{name}'.");
        clip = new AudioClip(name, SampleRate, () => Synthesize(name, synth));
        made[name] = clip;
        if (SynthesizeAhead) ThreadPool.QueueUserWorkItem(static c => _ = c.Samples, clip, preferLocal: false);
        return clip;
    }

    /// <summary>The synth's samples; one that fails is logged and its clip stays silent, never stopping a frame.</summary>
    private float[] Synthesize(string name, Func<float[]> synth)
    {
        try
        {
            return synth();
        }
        catch (Exception ex)
        {
            log?.Error($"Sound '{name}' could not be synthesised ({ex.GetType().Name}: {ex.Message}); it stays silent.");
            return Array.Empty<float>();
        }
    }
}
