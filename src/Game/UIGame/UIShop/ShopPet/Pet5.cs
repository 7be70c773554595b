/*
 * Pulls pickups toward the pet before it chooses its own target, because PetFollower.Update calls
 * BeforeFollowing first. The list is a buffer reused between frames, not lasting state.
 */
using System.Numerics;
using YokaiBlade.Game.Common;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>Follower of pet number 5; besides following it draws coins and special coins within reach toward itself.</summary>
public sealed class Pet5 : PetFollower
{
    public const float PullRadius = 15f;

    public static Pet5? instance;

    private readonly List<MoneyPickupBase> pickups = new();

    protected override void Awake() => Singleton.Claim(this, ref instance);

    protected override void BeforeFollowing()
    {
        Engine.FindObjectsOfType(pickups);
        var here = Transform.Position;
        float step = followSpeed * Time.DeltaTime;
        for (int i = 0; i < pickups.Count; i++)
        {
            var t = pickups[i].Transform;
            var at = t.Position;
            // A pickup exactly 15 away is left alone; at 14.9 it moves by one step.
            if (Vector2.Distance(at, here) >= PullRadius) continue;
            t.Position = Mathf.MoveTowards(at, here, step);
        }
        // Keeps the pet from holding on to pickups removed after this frame.
        pickups.Clear();
    }

    internal static void ResetStatics() => instance = null;
}
