using YokaiBlade.Game.Common;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>Follower of pet number 2; the first copy travels with the hero, later copies remove themselves.</summary>
public sealed class Pet2 : PetFollower
{
    public static Pet2? instance;

    protected override void Awake() => Singleton.Claim(this, ref instance);

    internal static void ResetStatics() => instance = null;
}
