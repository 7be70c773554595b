using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Checks;

/// <summary>Turns its entity at a steady rate, so a still of the check scene shows rotation.</summary>
public sealed class DesktopCheckSpin : Component
{
    public float degreesPerSecond = 45f;

    protected override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = e.Z + degreesPerSecond * Time.DeltaTime };
    }
}
