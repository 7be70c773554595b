using System.Numerics;
using Playermau;

namespace Enemymau;

/// <summary>The Ice Monster's shoving punch: half a second after it starts, it hurts the hero in reach and throws him back.</summary>
public sealed class IceMonsterSkill : KeyDamageSkill
{
    public float damageDelay = 0.5f;

    private IceMonsterAI? monster;

    protected override void Start()
    {
        base.Start();
        monster = GetComponent<IceMonsterAI>();
    }

    public override void Activate()
    {
        isAttacking = true;
        Invoke("ApplyPunsh", damageDelay);
        RunCoroutine(DeactivateAfter());
    }

    /// <summary>The punch comes on its delay, not from the animation.</summary>
    public override void ApplyDamageSkill() { }

    /// <summary>Runs only as the delayed call "ApplyPunsh".</summary>
    private void ApplyPunsh()
    {
        // A monster felled during the wind-up throws no punch.
        if (monster is not null && monster.IsDead()) return;
        foreach (var hero in HeroesInReach())
        {
            var move = hero.GetComponent<PlayerMovement>();
            if (move is null) continue;
            hero.TakeDamage(damage);
            var d = hero.Transform.Position - Transform.Position;
            float len = d.Length();
            move.ApplyPushForce(new Vector2(len > 0.00001f ? d.X / len : 0f, 0f));
        }
    }
}
