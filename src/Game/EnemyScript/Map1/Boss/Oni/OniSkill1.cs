namespace Enemymau;

/// <summary>The Oni's overhead smash in reach; its sound comes with the wind-up.</summary>
public sealed class OniSkill1 : OniSkillBlow
{
    protected override void PlaySound() => skillAudio?.Play();

    public void ApplyDamageOni() => Strike();
}
