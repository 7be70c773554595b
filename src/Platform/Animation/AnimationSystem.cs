namespace YokaiBlade.Platform;

/// <summary>
/// Steps every enabled animator on an active entity once per frame, after the updates and routines
/// and before the after-update callbacks. Animators switched on during the pass start next frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly Engine engine;
    private readonly List<Animator> animators = new();
    // Copied each frame so that events may switch animators on and off mid-pass.
    private Animator[] pass = Array.Empty<Animator>();

    internal AnimationSystem(Engine engine) => this.engine = engine;

    /// <summary>Animators stepped each frame.</summary>
    public int Count => animators.Count;

    internal void Register(Animator a)
    {
        if (a.systemIndex >= 0) return;
        a.systemIndex = animators.Count;
        animators.Add(a);
    }

    internal void Unregister(Animator a)
    {
        int i = a.systemIndex;
        if (i < 0) return;
        int last = animators.Count - 1;
        animators[i] = animators[last];
        animators[i].systemIndex = i;
        animators.RemoveAt(last);
        a.systemIndex = -1;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal void Tick(float dt)
    {
        int n = animators.Count;
        if (n == 0) return;
        if (pass.Length < n) pass = new Animator[Math.Max(n, pass.Length * 2)];
        animators.CopyTo(pass);
        float unscaled = engine.Time.UnscaledDeltaTime;
        for (int i = 0; i < n; i++)
        {
            var a = pass[i];
            pass[i] = null!;
            if (a.systemIndex < 0 || a.destroyed) continue;
            try { a.Step(dt, unscaled); }
            catch (Exception ex)
            {
                engine.Log.Error($"Animator on '{a.Entity.Name}' failed: {ex}");
            }
        }
    }
}
