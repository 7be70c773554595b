using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content;

/// <summary>Physics layers of the game's objects, and which of them ignore each other.</summary>
public static class Layers
{
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Ground = 10;
    public const int Pickup = 11;
    public const int Zone = 12;

    public static int EnemyMask => 1 << Enemy;

    public static void Configure(PhysicsWorld physics)
    {
        LayerMask.SetLayerName(Player, "Player");
        LayerMask.SetLayerName(Enemy, "Enemy");
        LayerMask.SetLayerName(Ground, "Ground");
        LayerMask.SetLayerName(Pickup, "Pickup");
        LayerMask.SetLayerName(Zone, "Zone");
        // Demons walk through each other and through the hero; they keep apart by their own rule.
        physics.IgnoreLayerCollision(Enemy, Enemy);
        physics.IgnoreLayerCollision(Enemy, Player);
        // Coins of one drop start on one spot; they need not notice each other.
        physics.IgnoreLayerCollision(Pickup, Pickup);
    }
}
