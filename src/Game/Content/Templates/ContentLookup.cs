using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Audio;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>Pictures and sounds for the builders; a name no painter or synth knows gives nothing rather than a crash.</summary>
internal static class ContentLookup
{
    public static Sprite? Sprite(string name) => SpriteBank.Shared.Find(name);

    public static AudioSource Sound(Entity on, string clip, float volume = 1f)
    {
        var c = SoundBank.Shared.Find(clip);
        return on.AddComponent<AudioSource>(a => { a.clip = c; a.volume = volume; });
    }
}
