/*
 * Turns a pet number into stat bonuses, spawn heights and the live follower. Apply and Undo are
 * mirror images that use the same constants on the stat objects passed in. Nothing here remembers
 * which bonus is active, so the caller has to match each Apply with one Undo for the same pet.
 * Follower and ResetFollowers work on the static instance held by each of the five pet classes.
 */
using Playermau;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>
/// What each pet gives while it follows, applied and taken back through the hero's stat operations,
/// so the bonus lives inside the saved stats and is never applied twice on a reload.
/// </summary>
public static class PetPerks
{
    /// <summary>
    /// Apply adds these amounts and Undo subtracts them. Because the bonus sits inside the saved
    /// stats, changing a value affects saves with an active pet: 50 added earlier and 60 taken back
    /// would leave the hero 10 short.
    /// </summary>
    public const int HealthBonus = 50;
    public const int ManaBonus = 50;
    public const float SpeedBonus = 0.5f;
    public const int DamageBonus = 10;
    public const float CriticalBonus = 0.05f;

    /// <summary>Height above the hero's feet at which a summoned pet appears.</summary>
    public static float SummonHeight(PetType pet) => pet switch
    {
        PetType.Pet1 => -0.15f,
        PetType.Pet2 => 0.12f,
        PetType.Pet3 => -0.13f,
        PetType.Pet4 => -0.15f,
        PetType.Pet5 => 0.5f,
        _ => 0f,
    };

    /// <summary>Height at which a stored pet comes back when the shop starts.</summary>
    public static float StartHeight(PetType pet) => pet == PetType.Pet5 ? 0.47f : SummonHeight(pet);

    /// <summary>
    /// Pets 1, 2 and 5 need health and return without any change when it is null. Pets 3 and 4 skip
    /// whichever of movement or attack is null. An unlisted pet changes no stat.
    /// </summary>
    public static void Apply(PetType pet, PlayerHealth? health, PlayerAttack? attack, PlayerMovement? movement)
    {
        switch (pet)
        {
            case PetType.Pet1:
                if (health is null) return;
                health.IncreaseHealth(HealthBonus);
                // Runs after the increase so that it reads the new maximum; done earlier, it would
                // fill the hero only to the old one.
                health.currentHealth = health.baseMaxHealth;
                break;
            case PetType.Pet2:
                if (health is null) return;
                health.IncreaseMana(ManaBonus);
                health.currentMana = health.baseMaxMana;
                break;
            case PetType.Pet3:
                movement?.IncreaseSpeed(SpeedBonus);
                break;
            case PetType.Pet4:
                attack?.IncreaseBaseDamage(DamageBonus);
                attack?.IncreaseCriticalHit(CriticalBonus);
                break;
            case PetType.Pet5:
                if (health is null) return;
                health.IncreaseHealth(HealthBonus);
                health.IncreaseMana(ManaBonus);
                health.currentHealth = health.baseMaxHealth;
                health.currentMana = health.baseMaxMana;
                break;
        }
        // Pets 3 and 4 get here even without a health object, hence the null check.
        health?.UpdateHealthManaBar();
    }

    /// <summary>
    /// Keep each arm the exact reverse of the one in Apply: a bonus added there and not removed
    /// here would stay in the hero's stats and grow with every summon.
    /// </summary>
    public static void Undo(PetType pet, PlayerHealth? health, PlayerAttack? attack, PlayerMovement? movement)
    {
        switch (pet)
        {
            case PetType.Pet1:
                if (health is null) return;
                health.DecreaseHealth(HealthBonus);
                // Set after the decrease, so current health cannot remain above the lowered
                // maximum.
                health.currentHealth = health.baseMaxHealth;
                break;
            case PetType.Pet2:
                if (health is null) return;
                health.DecreaseMana(ManaBonus);
                health.currentMana = health.baseMaxMana;
                break;
            case PetType.Pet3:
                movement?.DecreaseSpeed(SpeedBonus);
                break;
            case PetType.Pet4:
                attack?.DecreaseBaseDamage(DamageBonus);
                attack?.DecreaseCriticalHit(CriticalBonus);
                break;
            case PetType.Pet5:
                if (health is null) return;
                health.isRegenerating = true;
                health.DecreaseHealth(HealthBonus);
                health.DecreaseMana(ManaBonus);
                health.currentHealth = health.baseMaxHealth;
                health.currentMana = health.baseMaxMana;
                break;
        }
        health?.UpdateHealthManaBar();
    }

    /// <summary>Regeneration runs only while the charm follows.</summary>
    public static void StartRegeneration(PlayerHealth? health)
    {
        if (health is null) return;
        health.isRegenerating = false;
        health.StartHealing();
    }

    /// <summary>The live follower of a pet number, if one exists in this engine.</summary>
    public static PetFollower? Follower(PetType pet, YokaiBlade.Platform.Engine engine)
    {
        // The declared type is needed: the arms yield five different sealed classes, which the
        // switch can only join through their shared base. Live is given the engine so that an
        // instance belonging to another one is not returned.
        PetFollower? f = pet switch
        {
            PetType.Pet1 => Common.Singleton.Live(Pet.instance, engine),
            PetType.Pet2 => Common.Singleton.Live(Pet2.instance, engine),
            PetType.Pet3 => Common.Singleton.Live(Pet3.instance, engine),
            PetType.Pet4 => Common.Singleton.Live(Pet4.instance, engine),
            PetType.Pet5 => Common.Singleton.Live(Pet5.instance, engine),
            _ => null,
        };
        return f;
    }

    /// <summary>
    /// Each pet class has its own static instance, so each is cleared by name. A new pet class
    /// needs a line here and an arm in Follower.
    /// </summary>
    internal static void ResetFollowers()
    {
        Pet.ResetStatics();
        Pet2.ResetStatics();
        Pet3.ResetStatics();
        Pet4.ResetStatics();
        Pet5.ResetStatics();
    }
}
