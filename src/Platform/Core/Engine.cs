namespace YokaiBlade.Platform;

/// <summary>
/// One running game: its entities, clocks, scenes and services. Frame order (see docs/ARCHITECTURE.md):
/// input, fixed steps (fixed updates, physics, trigger contacts), first-frame callbacks, per-frame
/// updates, due routines and delayed calls, animators, after-update callbacks, drawing, then removals
/// and a pending scene load.
/// </summary>
public sealed partial class Engine
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.Log ?? new Log();
        Random = new GameRandom(options.Seed);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this, options.AudioBackend ?? new HeadlessAudioBackend());
        UI = new UISystem(this);
        Resources = new TextResources();
        Date = new LocalDate(options.Today);
        Ads = options.Ads ?? new ScriptedRewardedVideoService(this);
        Prefs = options.Prefs ?? PreferenceStore.InMemory(Log);
    }

    public GameTime Time { get; } = new();
    public Log Log { get; }
    public GameRandom Random { get; }
    public RoutineScheduler Routines { get; }
    public InvokeScheduler Invokes { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public UISystem UI { get; }
    public TextResources Resources { get; }
    public LocalDate Date { get; }
    public IRewardedVideoService Ads { get; set; }
    public PreferenceStore Prefs { get; }
    public RendererRegistry Renderers { get; } = new();

    /// <summary>The camera the world is drawn through, or null.</summary>
    public Camera? MainCamera => Camera.Main(this);

    /// <summary>Set by <see cref="Quit"/>; the window loop closes when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Called between the frame's updates and its removals, to draw the frame.</summary>
    public Action? Draw { get; set; }

    /// <summary>Raised after a scene load has built the new scene and applied its removals.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised when a frame is wholly over (after its removals and any scene load); replays hash the state here.</summary>
    public event Action? FrameEnded;

    /// <summary>Runs one whole frame of <paramref name="frameSeconds"/> real seconds.</summary>
    public void Tick(double frameSeconds)
    {
        RunFrame(frameSeconds);
        Draw?.Invoke();
        EndFrame();
    }

    /// <summary>Everything of a frame up to drawing.</summary>
    public void RunFrame(double frameSeconds)
    {
        var t = Time;
        t.FrameCount++;
        t.unscaledFrameDelta = frameSeconds;
        t.unscaledTime += frameSeconds;
        double scaled = frameSeconds * t.TimeScale;
        t.frameDelta = scaled;
        t.time += scaled;

        Input.BeginFrame();
        UI.ProcessInput();

        // Components made since the last frame start before they first meet physics, and again
        // for those made during the fixed steps.
        RunStarts();
        RunFixedSteps(scaled);
        RunStarts();
        RunList(updates, Callbacks.Update);
        Routines.ResumeDue();
        Invokes.RunDue();
        Ads.Update();
        Animation.Tick((float)scaled);
        RunList(lateUpdates, Callbacks.LateUpdate);
        Audio.Tick();
        Prefs.Tick(t.unscaledTime);
    }

    /// <summary>Removals, then a pending scene load (and the removals its creation asked for).</summary>
    public void EndFrame()
    {
        ProcessTimedRemovals();
        ProcessRemovals();
        if (pendingScene is not null)
        {
            var name = pendingScene;
            pendingScene = null;
            LoadSceneNow(name);
        }
        // Every rectangle is laid out once at the end of each frame, window or not, so a layout asked
        // for between frames (a tool reading the screen) finds nothing left to change.
        UI.LayoutAll();
        FrameEnded?.Invoke();
    }

    private void RunFixedSteps(double scaled)
    {
        var t = Time;
        double step = t.FixedDeltaTime;
        t.accumulator += scaled;
        int steps = 0;
        while (t.accumulator >= step - 1e-9)
        {
            if (steps >= t.MaxFixedStepsPerFrame)
            {
                t.accumulator = 0; // drop the backlog rather than spiral
                break;
            }
            t.accumulator -= step;
            t.fixedTime += step;
            t.inFixedStep = true;
            try
            {
                RunList(fixedUpdates, Callbacks.FixedUpdate);
                Physics.Step((float)step);
            }
            finally { t.inFixedStep = false; }
            steps++;
        }
    }

    /// <summary>Flushes the store, tells every component the game is closing, and asks the window to close.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        foreach (var e in entities)
        {
            if (e is null || e.destroyed) continue;
            foreach (var c in e.components)
                if (!c.destroyed && (c.callbacks & Callbacks.ApplicationQuit) != 0) Call(c, Callbacks.ApplicationQuit);
        }
        Prefs.WaitUntilSaved(); // the game is closing: a short wait for the disk costs nothing now
    }
}
