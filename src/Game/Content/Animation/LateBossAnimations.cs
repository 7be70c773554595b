namespace YokaiBlade.Game.Content.Animation;

/// <summary>The animation controllers of the Fox and the Tengu: the swing is played by name, each move (one second, its busy time) by trigger.</summary>
public static class LateBossAnimations
{
    public static Platform.AnimatorController Fox() =>
        BossAnimations.Build(Art.Characters.FoxArt.Name, Art.Characters.FoxArt.Name, "Enemy-Attack", 12f, new BossClip[] { new("skill", 10f) });

    public static Platform.AnimatorController Tengu() =>
        BossAnimations.Build(Art.Characters.TenguArt.Name, Art.Characters.TenguArt.Name, "Tengu-Attack", 12f, new BossClip[] { new("skill", 10f), new("skill2", 10f) });
}
