using System.Collections;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Playermau;

/// <summary>
/// Holds the hero in ice for a while: no walking, no blade, no skills, no dodge. The hero owns every
/// freeze and its undo, so a boss or trap that is switched off or removed mid-freeze (its death, a
/// scene change, the way home) can never leave the hero locked.
/// </summary>
public sealed class PlayerFreeze : Component
{
    public PlayerMovement? playerMovement;
    public PlayerAttack? playerAttack;
    public Skill1? skill1;
    public Skill2? skill2;
    public Skill3? skill3;
    public Skill4? skill4;

    /// <summary>Freezes now running; several may overlap, each undoes the lock at its own end.</summary>
    public int activeFreezes;

    private readonly List<Entity> shells = new();

    public bool IsFrozen => activeFreezes > 0;

    protected override void Awake() => Bind();

    protected override void Start() => Bind();

    private void Bind()
    {
        playerMovement ??= GetComponent<PlayerMovement>();
        playerAttack ??= GetComponent<PlayerAttack>();
        skill1 ??= GetComponent<Skill1>();
        skill2 ??= GetComponent<Skill2>();
        skill3 ??= GetComponent<Skill3>();
        skill4 ??= GetComponent<Skill4>();
    }

    /// <summary>Starts one freeze of <paramref name="duration"/> seconds, with the ice shell attached to the hero when given.</summary>
    public void Freeze(float duration, Template? shell, Vector3 offset, Vector3 scale)
    {
        Bind();
        StartCoroutine(Hold(duration, shell, offset, scale));
    }

    private IEnumerator Hold(float duration, Template? shell, Vector3 offset, Vector3 scale)
    {
        activeFreezes++;
        var body = GetComponent<Rigidbody2D>();
        var kept = body?.velocity ?? Vector2.Zero;
        if (body is not null) body.velocity = Vector2.Zero;
        Lock(true);
        Entity? ice = null;
        if (shell is not null)
        {
            var at = Transform.Position + new Vector2(offset.X, offset.Y);
            ice = Instantiate(shell, at, default, Transform);
            ice.Transform.LocalScale = new Vector2(scale.X, scale.Y);
            shells.Add(ice);
        }
        yield return Wait.Seconds(duration);
        if (ice is not null)
        {
            shells.Remove(ice);
            Destroy(ice);
        }
        activeFreezes = Math.Max(activeFreezes - 1, 0);
        Lock(false);
        if (body is not null && !(body == null)) body.velocity = kept;
    }

    private void Lock(bool frozen)
    {
        // A fallen hero's movement belongs to the death and revive sequence, not to the ice.
        bool dead = playerMovement is not null && !playerMovement.isAlive;
        if (playerMovement is not null && !dead) playerMovement.Enabled = !frozen;
        if (playerAttack is not null) playerAttack.Enabled = !frozen;
        if (skill1 is not null) skill1.isFreeze = frozen;
        if (skill2 is not null) skill2.isFreeze = frozen;
        if (skill3 is not null) skill3.isFreeze = frozen;
        if (skill4 is not null) skill4.isFreeze = frozen;
        if (playerMovement is not null) playerMovement.isDodge = frozen;
    }

    /// <summary>Ends every running freeze at once, taking the ice off.</summary>
    public void ReleaseAll()
    {
        if (activeFreezes == 0 && shells.Count == 0) return;
        StopAllCoroutines();
        for (int i = 0; i < shells.Count; i++)
            if (!(shells[i] == null)) Destroy(shells[i]);
        shells.Clear();
        activeFreezes = 0;
        Lock(false);
    }

    // Switched off or hidden with the rig, the routines stop: the hero must not stay locked.
    protected override void OnDisable() => ReleaseAll();
}
