using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using Enemymau;
using Playermau;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Bot;

/// <summary>A demon or boss as its gauge shows it.</summary>
public readonly record struct Foe(Vector2 Position, int Health, bool IsBoss);

/// <summary>A warning marker: red ones announce special moves, yellow ones regular attacks.</summary>
public readonly record struct Marker(object Id, Vector2 Position, bool Red);

/// <summary>
/// What a player sees, read from the same components the screen is drawn from: the hero's gauges,
/// the demons and their gauges, the warning markers, the kill count, the wallet and the buttons.
/// Reading only; nothing here changes the game.
/// </summary>
public sealed class Screen
{
    public const string YellowMarkerClip = "fx/windup";
    public const string RedMarkerClip = "fx/warning_special";

    private readonly Engine engine;
    private readonly List<IDamageable> damageables = new();
    private readonly List<Animator> animators = new();
    private readonly List<BossHealthBar> bossBars = new();
    private readonly List<Button> buttons = new();
    private static readonly Dictionary<Type, Func<Component, int>?> healthReaders = new();

    // The bot looks for several buttons between two frames, while nothing on the screen can change;
    // the ones a finger could press are gathered once per frame (and again after a scene load).
    private readonly List<Button> pressable = new();
    private int pressableFrame = -1;

    public Screen(Engine engine)
    {
        this.engine = engine;
        engine.SceneLoaded += _ => pressableFrame = -1;
    }

    public string Scene => engine.CurrentScene;
    public float Time => engine.Time.Now;

    public PlayerHealth? Hero => PlayerSingleton.Instance?.playerHealth;
    public Vector2 HeroPosition => Hero?.Transform.Position ?? Vector2.Zero;
    /// <summary>True when the hero's sprite faces right (no half turn about y).</summary>
    public bool HeroFacesRight => Hero is { } h && MathF.Abs(h.Transform.EulerAngles.Y) < 90f;
    public bool HeroDead => Hero?.isDead ?? false;
    public int HeroHealth => Hero?.currentHealth ?? 0;
    public int HeroMaxHealth => Hero?.baseMaxHealth ?? 1;
    public int HeroMana => Hero?.currentMana ?? 0;
    public int HeroLevel => Hero?.level ?? 0;
    /// <summary>True while a swing plays; the hero stands still until it ends.</summary>
    public bool HeroSwinging => PlayerSingleton.Instance?.playerAttack?.isAttacking ?? false;

    /// <summary>Skill button <paramref name="slot"/> (1 to 4) shows on the HUD: the skill is learned.</summary>
    public bool SkillShown(int slot)
    {
        var rig = PlayerSingleton.Instance;
        var button = slot switch { 1 => rig?.skill1Button, 2 => rig?.skill2Button, 3 => rig?.skill3Button, _ => rig?.skill4Button };
        return button is not null && button.IsActiveAndEnabled;
    }

    public int Coins => MoneyManager.instance?.moneyAmount ?? 0;
    public int SpecialCoins => MoneyManager.instance?.diamondAmount ?? 0;

    /// <summary>The kill count beside the level's bar: killed so far and the quota.</summary>
    public (int killed, int quota) Quota()
    {
        var bar = engine.FindEntity("Kill Count")?.GetComponent<Slider>();
        return bar is null ? (0, 0) : ((int)bar.value, (int)bar.maxValue);
    }

    /// <summary>Living demons and bosses in the scene.</summary>
    public void Foes(List<Foe> into)
    {
        into.Clear();
        bossBars.Clear();
        engine.FindObjectsOfType(bossBars);
        engine.FindObjectsOfType(damageables);
        foreach (var d in damageables)
        {
            if (d is not Component c || !c.IsActiveAndEnabled || c.Entity.Layer == Layers.Player) continue;
            int health = HealthOf(c);
            if (health <= 0) continue;
            bool boss = false;
            foreach (var bar in bossBars) boss |= bar.enemy is not null && ReferenceEquals(bar.enemy.Entity, c.Entity);
            into.Add(new Foe(c.Transform.Position, health, boss));
        }
        damageables.Clear();
    }

    /// <summary>Warning markers now showing.</summary>
    public void Markers(List<Marker> into)
    {
        into.Clear();
        engine.FindObjectsOfType(animators);
        foreach (var a in animators)
        {
            if (!a.IsActiveAndEnabled) continue;
            string? clip = a.runtimeAnimatorController?.name;
            if (clip == YellowMarkerClip) into.Add(new Marker(a.Entity, a.Transform.Position, false));
            else if (clip == RedMarkerClip) into.Add(new Marker(a.Entity, a.Transform.Position, true));
        }
        animators.Clear();
    }

    /// <summary>A button a finger can reach: shown, interactable, and the topmost thing at its middle.</summary>
    public Vector2? ButtonPoint(string nameOrLabel)
    {
        if (pressableFrame != engine.Time.FrameCount)
        {
            pressable.Clear();
            engine.UI.CandidateButtons(pressable, interactableOnly: true);
            pressableFrame = engine.Time.FrameCount;
        }
        var b = engine.UI.MatchButton(pressable, nameOrLabel);
        if (b is null) return null;
        var rect = b.GetComponent<RectTransform>();
        if (rect is null) return null;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var mid = (corners[0] + corners[2]) / 2f;
        var hit = engine.UI.Raycast(mid);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.Entity, b.Entity)) return mid;
        return null;
    }

    public bool Shows(string nameOrLabel) => ButtonPoint(nameOrLabel) is not null;

    /// <summary>Names of every reachable button, for reports when the bot gets stuck.</summary>
    public List<string> ReachableButtons()
    {
        var names = new List<string>();
        engine.FindObjectsOfType(buttons);
        foreach (var b in buttons)
            if (b.IsActiveAndEnabled && ButtonPoint(b.Name) is not null) names.Add(b.Name);
        buttons.Clear();
        return names;
    }

    public bool EntityShown(string name) => engine.FindEntity(name) is { } e && e.ActiveInHierarchy;

    /// <summary>The kind's own "currentHealth" field; 1 (alive) for a kind without one.</summary>
    private static int HealthOf(Component c)
    {
        var type = c.GetType();
        if (!healthReaders.TryGetValue(type, out var read))
        {
            var field = type.GetField("currentHealth", BindingFlags.Public | BindingFlags.Instance);
            read = field?.FieldType == typeof(int) ? Reader(type, field) : null;
            healthReaders[type] = read;
        }
        return read is null ? 1 : read(c);
    }

    // Read through a small method made for the field: reflection boxes the number on every read, every frame.
    private static Func<Component, int> Reader(Type type, FieldInfo field)
    {
        var method = new DynamicMethod("Read" + type.Name + "Health", typeof(int), new[] { typeof(Component) }, typeof(Screen).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<Component, int>>();
    }
}
