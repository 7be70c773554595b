using System.Numerics;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.EnemyScript.UI;

/// <summary>
/// Keeps the two warnings apart without colour: a special move's star is larger and turns, the
/// regular ring holds still (or drifts); the large-warnings setting grows both.
/// </summary>
public sealed class WarningLook : Component
{
    /// <summary>How much the large-warnings setting grows a marker.</summary>
    public const float LargeScale = 1.5f;

    /// <summary>How much larger a special move's marker is than a regular one of the same owner.</summary>
    public const float SpecialScale = 1.35f;

    /// <summary>Degrees a second the special star turns.</summary>
    public const float SpinSpeed = 220f;

    public bool special;

    protected override void Awake()
    {
        float grow = (special ? SpecialScale : 1f) * (SaveKeys.LargeWarnings.ReadFlag(Engine.Prefs) ? LargeScale : 1f);
        if (grow != 1f) Transform.LocalScale *= grow;
    }

    protected override void Update()
    {
        if (!special) return;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, (e.Z + SpinSpeed * Time.DeltaTime) % 360f);
    }

    public static void Add(Entity marker, bool special) => marker.AddComponent<WarningLook>(l => l.special = special);
}
