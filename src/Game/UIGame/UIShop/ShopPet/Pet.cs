using YokaiBlade.Game.Common;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>Follower of pet number 1; the first copy travels with the hero, later copies remove themselves.</summary>
public sealed class Pet : PetFollower
{
    public static Pet? instance;

    protected override void Awake() => Singleton.Claim(this, ref instance);

    internal static void ResetStatics() => instance = null;
}
