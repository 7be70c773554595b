using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Oni's ground-splitting slam below 40 % health; the quake sounds as the club lands.</summary>
public sealed class OniSkill3 : OniSkillBlow
{
    // The quake sounds as the club lands.
    protected override void PlaySound() => RunAfter(0.8f, static s => s.skillAudio?.Play(), this);

    public void ApplyDamageOni3() => Strike();
}
