using YokaiBlade.Game.Common;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>Follower of pet number 3; the first copy travels with the hero, later copies remove themselves.</summary>
public sealed class Pet3 : PetFollower
{
    public static Pet3? instance;

    protected override void Awake() => Singleton.Claim(this, ref instance);

    internal static void ResetStatics() => instance = null;
}
