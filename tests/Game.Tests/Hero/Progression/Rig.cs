using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;

namespace YokaiBlade.Game.Tests.Hero.Progression;

/// <summary>The real hero rig, loaded in the training ground and past its first frames.</summary>
internal sealed class Rig
{
    private Rig(TestHost t)
    {
        t.Host.LoadScene(TrainingGround.Name);
        t.Host.Step(3);
        var rig = PlayerSingleton.Instance!;
        Health = rig.playerHealth!;
        Attack = rig.playerAttack!;
        Movement = rig.playerMovement!;
    }

    public PlayerHealth Health { get; }
    public PlayerAttack Attack { get; }
    public PlayerMovement Movement { get; }

    public static Rig Load(TestHost t) => new(t);

    /// <summary>Switches the language and lets the stat texts follow, as the menu's reload would.</summary>
    public void Speak(string code)
    {
        LanguageManager.instance!.currentLanguage = code;
        Health.UpdateHealthManaBar();
    }

    /// <summary>The experience gauge's value.</summary>
    public float Experience() => Health.experienceBar!.value;

    public int LevelUpSounds(TestHost t) => t.Host.Sounds.Played.Count(s => s.Clip == "sfx/levelup");
}
