using System.Collections;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Playermau;

/// <summary>
/// The hero held in ice: no walking, no blade, no skills, no dodge. Each freeze is run and undone
/// here, on the hero, so it ends on time even when the boss or trap that cast it is gone; a scene
/// change thaws every freeze at once.
/// </summary>
public sealed class PlayerFreeze : Component
{
    private PlayerMovement? movement;
    private PlayerAttack? attack;
    private PlayerHealth? health;
    private Rigidbody2D? body;
    private Skill1? skill1;
    private Skill2? skill2;
    private Skill3? skill3;
    private Skill4? skill4;
    private readonly List<Entity> shells = new();
    private int running;

    /// <summary>True while at least one freeze holds the hero.</summary>
    public bool IsFrozen => running > 0;

    protected override void Awake()
    {
        movement = GetComponent<PlayerMovement>();
        attack = GetComponent<PlayerAttack>();
        health = GetComponent<PlayerHealth>();
        body = GetComponent<Rigidbody2D>();
        skill1 = GetComponent<Skill1>();
        skill2 = GetComponent<Skill2>();
        skill3 = GetComponent<Skill3>();
        skill4 = GetComponent<Skill4>();
        Engine.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Engine.SceneLoaded -= OnSceneLoaded;

    /// <summary>
    /// Freezes the hero for a time, showing the ice effect on him; a blocking hero is not frozen.
    /// False when nothing was frozen.
    /// </summary>
    public bool Freeze(float duration, Template? effect, Vector3 effectOffset, Vector3 effectScale)
    {
        movement ??= GetComponent<PlayerMovement>();
        if (movement is null || (health is not null && health.isBlocking)) return false;
        RunCoroutine(Hold(duration, effect, effectOffset, effectScale));
        return true;
    }

    private IEnumerator Hold(float duration, Template? effect, Vector3 effectOffset, Vector3 effectScale)
    {
        running++;
        var kept = body is not null ? body.velocity : Vector2.Zero;
        if (body is not null) body.velocity = Vector2.Zero;
        Lock(true);
        Entity? shell = null;
        if (effect is not null)
        {
            shell = Instantiate(effect, Transform.Position + new Vector2(effectOffset.X, effectOffset.Y));
            shell.Transform.LocalScale = new Vector2(effectScale.X, effectScale.Y);
            shell.Transform.SetParent(Transform);
            shells.Add(shell);
        }
        try
        {
            yield return Wait.Seconds(duration);
        }
        finally
        {
            // Also when cut short (the hero hidden, a thaw): the ice never outlives its routine.
            if (shell is not null)
            {
                shells.Remove(shell);
                Destroy(shell);
            }
            // Each freeze gives control back at its own end, even while a later one still runs.
            Lock(false);
            if (body is not null && !(body == null)) body.velocity = kept;
            running = Math.Max(0, running - 1);
        }
    }

    private void Lock(bool frozen)
    {
        // A hero who died in the ice keeps his movement off, as his death left it, until he is revived.
        bool back = !frozen && !(health is not null && health.isDead);
        if (movement is not null)
        {
            if (frozen || back) movement.Enabled = back;
            movement.isDodge = frozen;
        }
        if (attack is not null) attack.Enabled = !frozen;
        if (skill1 is not null) skill1.isFreeze = frozen;
        if (skill2 is not null) skill2.isFreeze = frozen;
        if (skill3 is not null) skill3.isFreeze = frozen;
        if (skill4 is not null) skill4.isFreeze = frozen;
    }

    /// <summary>Ends every freeze now and gives the hero back his controls.</summary>
    public void Thaw()
    {
        if (running == 0 && shells.Count == 0) return;
        StopAllCoroutines();
        for (int i = 0; i < shells.Count; i++) Destroy(shells[i]);
        shells.Clear();
        running = 0;
        Lock(false);
    }

    // The routines of a hidden hero stop with it; a new scene must never find him still locked.
    private void OnSceneLoaded(string scene) => Thaw();
}
