using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.Scenery;

/// <summary>
/// Sakura petals falling over a screen with no world behind it (the title): they sink, sway and turn as
/// in the hub, in canvas pixels, and start again above the top once they leave the bottom.
/// </summary>
public sealed class TitlePetals : Component
{
    public List<RectTransform> petals = new();
    /// <summary>Pixels per second, at the reference resolution.</summary>
    public float fallSpeed = 70f;
    public float swayWidth = 36f;
    public float swayRate = 1.6f;
    public float spinRate = 90f;

    private float[] phase = Array.Empty<float>();
    private float[] speed = Array.Empty<float>();
    private float age;

    protected override void Start()
    {
        var random = Engine.Random;
        phase = new float[petals.Count];
        speed = new float[petals.Count];
        for (int i = 0; i < petals.Count; i++)
        {
            phase[i] = MathF.Tau * random.Value;
            speed[i] = fallSpeed * (0.7f + 0.6f * random.Value);
            petals[i].anchoredPosition = new Vector2(UISystem.ReferenceResolution.X * (random.Value - 0.5f), UISystem.ReferenceResolution.Y * (random.Value - 0.5f));
        }
    }

    protected override void Update()
    {
        // Real time: the title also moves before anything has started the game clock.
        float dt = Time.UnscaledDeltaTime;
        age += dt;
        float half = UISystem.ReferenceResolution.Y * 0.5f + 40f;
        for (int i = 0; i < petals.Count; i++)
        {
            var r = petals[i];
            var p = r.anchoredPosition;
            float dx = swayWidth * swayRate * MathF.Cos(age * swayRate + phase[i]) * dt;
            float y = p.Y - speed[i] * dt;
            if (y < -half) y += 2f * half;
            r.anchoredPosition = new Vector2(p.X + dx, y);
            var e = r.Transform.LocalEulerAngles;
            r.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + (i % 2 == 0 ? spinRate : -spinRate) * dt);
        }
    }
}
