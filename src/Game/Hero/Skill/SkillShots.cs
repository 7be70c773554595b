using System.Collections;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>Spawning and ending of the volley skills' shots.</summary>
public static class SkillShots
{
    /// <summary>One shot from every fire point, pushed along the point's facing.</summary>
    public static void Fire(Component owner, Template? prefab, List<Transform> firePoints, float speed)
    {
        if (prefab is null) return;
        for (int i = 0; i < firePoints.Count; i++)
        {
            var point = firePoints[i];
            var shot = owner.Instantiate(prefab, point.Position, point.EulerAngles);
            shot.GetComponent<Rigidbody2D>()?.AddForce(point.Right * speed, ForceMode2D.Impulse);
        }
    }

    public static IEnumerator DestroyAfter(Action deactivate, float destroyTime)
    {
        yield return Wait.Seconds(destroyTime);
        deactivate();
    }

    /// <summary>Puts an effect on the struck enemy for a while; it follows the enemy as its child.</summary>
    public static void AttachEffect(Component owner, Template? prefab, Entity struck, string[] bodyInChild, System.Numerics.Vector2 offset, float seconds)
    {
        if (prefab is null) return;
        var anchor = SkillRules.EffectAnchor(struck, bodyInChild);
        var fx = owner.Instantiate(prefab, anchor.Position + offset);
        fx.Transform.SetParent(struck.Transform, true);
        owner.Destroy(fx, seconds);
    }
}
