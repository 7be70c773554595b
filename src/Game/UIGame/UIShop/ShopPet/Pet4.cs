using YokaiBlade.Game.Common;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>Follower of pet number 4; the first copy travels with the hero, later copies remove themselves.</summary>
public sealed class Pet4 : PetFollower
{
    public static Pet4? instance;

    protected override void Awake() => Singleton.Claim(this, ref instance);

    internal static void ResetStatics() => instance = null;
}
