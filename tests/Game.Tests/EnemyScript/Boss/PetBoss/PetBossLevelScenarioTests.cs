/*
 * Plays the last level from its scene to see the pet fight beside the Fire King and then become
 * Holo. The test waits for a first ember, lowers the king's health by hand, and follows the change
 * until Holo reaches its point.
 */
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates.Bosses;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.PetBoss;

public class PetBossLevelScenarioTests
{
    [Fact]
    public void In_the_last_level_the_pet_fights_beside_the_Fire_King_and_turns_into_Holo_when_he_weakens()
    {
        using var t = new TestHost();
        t.Prefs.SetInt("TutorialBoss", 1);
        t.Host.LoadScene(LevelTable.SceneName(46));
        t.Host.Step(3);
        Playermau.PlayerSingleton.Instance!.playerHealth!.invincible = true;
        var pet = t.Host.Find<Enemymau.PetBoss>()!;
        var king = t.Host.Find<FireKingAIHealth>()!;
        bool shot = false;
        // Ends at the first ember, or after 1200 frames if none appears.
        for (int frame = 0; frame < 60 * 20 && !shot; frame++)
        {
            t.Host.Step();
            foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
            shot |= t.Engine.FindEntity(PetBossTemplate.EmberName) is not null;
        }
        Assert.True(shot, "the pet never shot");
        Assert.False(pet.IsPetDie);

        // The cast rounds down, so the king is at or just under the sixty percent that sets off
        // the change.
        king.currentHealth = (int)(king.maxHealth * 0.6);
        // Long enough for the whole change, from the pet's last moments to Holo's arrival.
        t.Host.RunFor(1.5f);
        Assert.True(pet.Entity.IsDestroyed);
        var holo = t.Host.Find<PetBossPrefab>()!;
        t.Host.RunFor(8f);
        Assert.True(holo.HasReachedTarget);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
