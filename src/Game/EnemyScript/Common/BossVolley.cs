using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The volleys bosses fire from a row of fire points: positions are taken when the skill starts,
/// each shot leaves along its point's axis, turned the way the boss faces.
/// </summary>
public static class BossVolley
{
    /// <summary>Writes the fire points' world positions into the list, one per point.</summary>
    public static void Record(List<Transform> firePoints, List<Vector3> into)
    {
        into.Clear();
        for (int i = 0; i < firePoints.Count; i++)
        {
            var p = firePoints[i].Position;
            into.Add(new Vector3(p.X, p.Y, 0f));
        }
    }

    /// <summary>
    /// The point's own axis from its rotation alone, negated when the boss faces left. The engine's
    /// right axis already carries the mirror of a negative scale, so it is not used here.
    /// </summary>
    public static Vector2 Axis(Transform point, float bossScaleX)
    {
        float a = point.EulerAngles.Z * MathF.PI / 180f;
        var axis = new Vector2(MathF.Cos(a), MathF.Sin(a));
        return bossScaleX < 0f ? -axis : axis;
    }

    /// <summary>Direction from a point to a target, or zero when they meet.</summary>
    public static Vector2 Toward(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float len = d.Length();
        return len > 0.00001f ? d / len : Vector2.Zero;
    }

    /// <summary>
    /// Spawns one shot at a recorded position with its point's rotation, its horizontal scale taking
    /// the sign of the boss's, and gives it an impulse.
    /// </summary>
    public static Entity? Shot(Component boss, Template? prefab, Transform point, Vector3 at, Vector2 impulse)
    {
        if (prefab is null) return null;
        var shot = boss.Instantiate(prefab, new Vector2(at.X, at.Y), point.EulerAngles);
        var s = shot.Transform.LocalScale;
        float sign = boss.Transform.LocalScale.X < 0f ? -1f : 1f;
        shot.Transform.LocalScale = new Vector2(MathF.Abs(s.X) * sign, s.Y);
        shot.GetComponent<Rigidbody2D>()?.AddForce(impulse, ForceMode2D.Impulse);
        return shot;
    }

    /// <summary>One shot from every recorded point along its axis.</summary>
    public static void Straight(Component boss, Template? prefab, List<Transform> firePoints, List<Vector3> recorded, float impulse)
    {
        int n = Math.Min(firePoints.Count, recorded.Count);
        float scaleX = boss.Transform.LocalScale.X;
        for (int i = 0; i < n; i++)
            Shot(boss, prefab, firePoints[i], recorded[i], Axis(firePoints[i], scaleX) * impulse);
    }
}
