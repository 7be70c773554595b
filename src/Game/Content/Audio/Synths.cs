namespace YokaiBlade.Game.Content.Audio;

/// <summary>The registration functions of every sound module, in one place.</summary>
internal static class Synths
{
    public static readonly Action<SoundBank>[] All =
    {
        CombatSounds.Register,
        SkillSounds.Register,
        RewardSounds.Register,
        InterfaceSounds.Register,
        AmbienceSounds.Register,
        MusicSounds.Register,
        MonkIceSounds.Register,
        LateFoeSounds.Register,
        BossSounds.Register,
    };
}
