using System.Collections;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Oni's ground-splitting slam below 40 % health; the quake sounds as the club lands.</summary>
public sealed class OniSkill3 : OniSkillBlow
{
    protected override void PlaySound() => RunCoroutine(AudioSkillOni());

    private IEnumerator AudioSkillOni()
    {
        yield return Wait.Seconds(0.8f);
        skillAudio?.Play();
    }

    public void ApplyDamageOni3() => Strike();
}
