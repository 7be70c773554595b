namespace YokaiBlade.Platform.Tests.Animation;

/// <summary>
/// One entity with a sprite renderer and an animator in a loaded scene, stepped at 60 frames a
/// second. The frame the scene loads shows each state's start; time moves from the next frame.
/// </summary>
internal sealed class AnimationRig
{
    public const double Frame = 1 / 60.0;

    public AnimationRig(AnimatorController controller, Action<Entity>? extra = null, Action<Animator>? configure = null)
    {
        Engine = new Engine();
        Engine.RegisterScene("Test", e =>
        {
            Body = e.CreateEntity("Hero");
            Renderer = Body.AddComponent<SpriteRenderer>();
            extra?.Invoke(Body);
            Animator = Body.AddComponent<Animator>(a =>
            {
                a.runtimeAnimatorController = controller;
                configure?.Invoke(a);
            });
            Hook = Body.AddComponent<UpdateHook>();
        });
        Engine.LoadScene("Test");
        Engine.ApplyPendingSceneLoad();
    }

    public Engine Engine { get; }
    public Entity Body { get; private set; } = null!;
    public SpriteRenderer Renderer { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public UpdateHook Hook { get; private set; } = null!;

    public string? Shown => Renderer.sprite?.Name;
    public AnimatorStateInfo State => Animator.GetCurrentAnimatorStateInfo(0);

    public void Step(int frames = 1, double seconds = Frame)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(seconds);
    }

    /// <summary>Runs <paramref name="action"/> in the Update of the next frame, then finishes that frame.</summary>
    public void InUpdate(Action action)
    {
        Hook.onUpdate = action;
        Engine.Tick(Frame);
    }

    public int Warnings(string fragment) => Engine.Log.Lines.Count(l => l.StartsWith("Warning: ", StringComparison.Ordinal) && l.Contains(fragment, StringComparison.Ordinal));

    public static Sprite[] Frames(string clip, int count)
    {
        var s = new Sprite[count];
        for (int i = 0; i < count; i++) s[i] = new Sprite($"{clip}/{i}", 1, 1, new byte[4]);
        return s;
    }

    public static AnimationClip Clip(string name, int frames, bool loop = true, float frameRate = 12f)
        => new(name, Frames(name, frames), frameRate, loop);
}
