using System.Numerics;
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>
/// The five followers. The root sits at the height the shop gives each pet; the picture hangs from
/// it on a child lifted or lowered so that walkers stand on the ground and the charm floats.
/// </summary>
public static class PetTemplates
{
    public readonly record struct Follower(PetType Number, string Art, string Tag, float FollowSpeed, float Lift);

    /// <summary>Pet number order: shiba (health), cat (mana), charm (speed), tiger (strikes), turtle (regeneration).</summary>
    public static readonly Follower[] All =
    {
        new(PetType.Pet1, "shiba", "Pet", 4f, 0.15f),
        new(PetType.Pet2, "cat", "Pet", 4f, -0.12f),
        new(PetType.Pet3, "teru", "Pet", 4.5f, 0.13f + 0.35f),
        new(PetType.Pet4, "tiger", "Pet", 4f, 0.15f),
        new(PetType.Pet5, "turtle", "Pet2", 3.5f, -0.47f),
    };

    public static string Name(PetType number) => "Pet " + ((int)number).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register(Engine engine)
    {
        foreach (var f in All)
        {
            var follower = f;
            engine.RegisterTemplate(Name(f.Number), root => Build(root, follower));
        }
    }

    private static void Build(Entity root, Follower f)
    {
        root.Tag = f.Tag;
        root.AddComponent<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.freezeRotation = true; });
        root.AddComponent<BoxCollider2D>(b => { b.isTrigger = true; b.size = new Vector2(0.8f, 0.6f); b.offset = new Vector2(0f, f.Lift + 0.3f); });
        var art = root.CreateChild("Art");
        art.Transform.LocalPosition = new Vector2(0f, f.Lift);
        art.AddComponent<SpriteRenderer>(s => { s.sprite = SpriteBank.Shared.Find(PetArt.Clip(f.Art, "idle") + "/0"); s.sortingLayer = Sorting.Characters; });
        art.AddComponent<Animator>(a => a.runtimeAnimatorController = Controller(f.Art));
        switch (f.Number)
        {
            case PetType.Pet1: root.AddComponent<Pet>(p => Tune(p, f)); break;
            case PetType.Pet2: root.AddComponent<Pet2>(p => Tune(p, f)); break;
            case PetType.Pet3: root.AddComponent<Pet3>(p => Tune(p, f)); break;
            case PetType.Pet4: root.AddComponent<Pet4>(p => Tune(p, f)); break;
            case PetType.Pet5: root.AddComponent<Pet5>(p => Tune(p, f)); break;
        }
    }

    private static void Tune(PetFollower p, Follower f)
    {
        p.followSpeed = f.FollowSpeed;
        // Close enough to read as the hero's companion, far enough not to hide behind the hero.
        p.stoppingDistance = 1.6f;
        p.moneyTag = PickupTemplates.MoneyTag;
    }

    private static readonly Dictionary<string, AnimatorController> controllers = new();

    /// <summary>Idle and run, switched by the "run" flag the follower sets.</summary>
    public static AnimatorController Controller(string art)
    {
        if (controllers.TryGetValue(art, out var c)) return c;
        var bank = SpriteBank.Shared;
        c = new AnimatorController("Pet " + art).AddBool("run");
        var idle = c.AddState("idle", new AnimationClip(PetArt.Clip(art, "idle"), bank.Clip(PetArt.Clip(art, "idle")), 7f, true));
        var run = c.AddState("run", new AnimationClip(PetArt.Clip(art, "run"), bank.Clip(PetArt.Clip(art, "run")), 14f, true));
        c.defaultState = idle;
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        controllers[art] = c;
        return c;
    }
}
