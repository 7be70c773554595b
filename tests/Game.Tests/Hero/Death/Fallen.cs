using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;

namespace YokaiBlade.Game.Tests.Hero.Death;

/// <summary>Drives the real hero rig through deaths and revives.</summary>
internal sealed class Fallen
{
    private readonly TestHost t;

    private Fallen(TestHost t, string scene)
    {
        this.t = t;
        t.Host.LoadScene(scene);
        t.Host.Step(3);
        Health = PlayerSingleton.Instance!.playerHealth!;
    }

    public PlayerHealth Health { get; }

    public static Fallen Load(TestHost t, string scene = TrainingGround.Name) => new(t, scene);

    public bool PanelShown => Health.panelRespawn!.ActiveInHierarchy;
    public bool RevengeShown => Health.textRevenge!.Entity.ActiveInHierarchy;
    public string Counter => Health.respawnText!.text;

    public void Speak(string code) => LanguageManager.instance!.currentLanguage = code;

    public void Kill() => Health.TakeDamage(Health.currentHealth + 1000);

    /// <summary>Dies and waits for the death panel.</summary>
    public void KillAndWaitForPanel()
    {
        Kill();
        t.Host.RunFor(3.05f);
        Assert.True(PanelShown, "the death panel did not come up");
    }

    /// <summary>Presses revive and lets the scripted video reward the viewer; returns the game time of the revive.</summary>
    public float ReviveThroughVideo()
    {
        Assert.True(t.Host.Click("Revive"), "no revive button to press");
        return StepUntilAlive();
    }

    public float StepUntilAlive()
    {
        for (int i = 0; i < 10 && Health.isDead; i++) t.Host.Step();
        Assert.False(Health.isDead, "the video's reward did not revive the hero");
        return t.Host.Time;
    }

    public int Played(string clip) => t.Host.Sounds.Played.Count(s => s.Clip == clip);
}
