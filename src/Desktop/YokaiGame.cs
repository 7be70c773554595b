using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using YokaiBlade.Desktop.Bench;
using YokaiBlade.Platform;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace YokaiBlade.Desktop;

/// <summary>
/// The window: steps the engine exactly one 1/60 s frame per update, draws what it exposes, feeds it
/// the player's devices and closes it once. No game rules live here.
/// </summary>
public sealed class YokaiGame : Microsoft.Xna.Framework.Game
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly Engine engine;
    private readonly DesktopRewardedVideoService ads;
    private readonly DesktopOptions options;
    private readonly byte[] fontData;
    private readonly GraphicsDeviceManager graphics;
    private readonly Stopwatch real = Stopwatch.StartNew();
    private readonly DesktopInput input = new();
    private readonly AdOverlay overlay = new();
    private readonly List<UIDrawItem> uiItems = new();
    private readonly FrameStats stats = new();

    private QuadBatch? batch;
    private SpriteTextures? textures;
    private TextRenderer? text;
    private WorldRenderer? world;
    private UIRenderer? ui;
    private BackdropCache? backdrop;
    private KeptBackBuffer? kept;
    private int uploadsSeen = -1;
    private ScenePreload? preload;

    private bool endPending;
    private bool steppedSinceDraw;
    private double lastStep = -1;
    private readonly StepPacer pacer = new(FrameSeconds);
    private int framesRun;
    private bool finishing;
    private bool quitCalled;
    private volatile bool closeRequested;
    private bool swallowAfterClip;
    private bool prevF11, prevEnter, prevEscape, prevClick;
    private Point windowedSize;
    // The mode and size the last run left, applied at start and kept as the player changes them.
    private readonly WindowSettings saved;

    /// <summary>Development tools' own canvas items, drawn over the game's; none in a normal run.</summary>
    public Action<List<UIDrawItem>>? DevelopmentCanvas { get; init; }

    /// <summary>A benchmark run drives the input and times the frames; null in a normal run.</summary>
    public BenchRun? Bench
    {
        get => bench;
        init
        {
            bench = value;
            if (value is null) return;
            // Frames as fast as they can be drawn, each stepping the game one 1/60 s frame.
            IsFixedTimeStep = false;
            graphics.SynchronizeWithVerticalRetrace = false;
        }
    }
    private readonly BenchRun? bench;
    private SpriteBatchBaseline? baseline;
    private readonly FirstSceneBuild firstScene;

    /// <param name="saved">The window as the last run left it.</param>
    /// <param name="firstScene">The first scene, built beside the window; the first frame waits for it.</param>
    public YokaiGame(Engine engine, DesktopRewardedVideoService ads, DesktopOptions options, byte[] fontData, WindowSettings saved, FirstSceneBuild firstScene)
    {
        this.engine = engine;
        this.ads = ads;
        this.options = options;
        this.fontData = fontData;
        this.saved = saved;
        this.firstScene = firstScene;
        windowedSize = new Point(saved.Width, saved.Height);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = saved.Width,
            PreferredBackBufferHeight = saved.Height,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        IsMouseVisible = true;
        Window.Title = "Yokai Blade";
        // SDL is up once the game object exists: from here a click between two polls is not lost.
        SdlTaps.Install(input.Latch);
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Deactivated += (_, _) => engine.Input.LoseFocus();
        // Presses only while the game hears the player: not under the stand-in clip, nor the key that closed it.
        Window.KeyDown += (_, e) => { if (IsActive && !ads.IsShowing && !swallowAfterClip) DesktopInput.OnKey(engine.Input, e.Key, true); };
        Window.KeyUp += (_, e) => DesktopInput.OnKey(engine.Input, e.Key, false);
        Exiting += (_, _) => QuitOnce();
    }

    /// <summary>For the background painters, from any thread: false while enough painted pixels wait for the GPU.</summary>
    public bool MayPaintAhead() => ScenePreload.MayPaintAhead(YokaiBlade.Game.Content.Art.SpriteBank.Shared, textures);

    /// <summary>Exit code for the process: 0, or non-zero when a screenshot could not be saved.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Asks the window to close at its next update; safe from any thread (signal handlers).</summary>
    public void RequestClose() => closeRequested = true;

    public Letterbox Box
    {
        get
        {
            var pp = GraphicsDevice.PresentationParameters;
            return Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        }
    }

    protected override void Initialize()
    {
        // The window opens at the library's default size; sizing it before the first frame keeps that
        // frame from being drawn into a corner of the full-size back buffer.
        graphics.ApplyChanges();
        if (saved.FullScreen) ToggleFullScreen();
        base.Initialize();
    }

    private bool presentedOnce;

    /// <summary>
    /// The window was sized just before the first frame, and the GL surface takes its new size only at a
    /// swap: a black frame is swapped first, so the first frame with content fills the whole window.
    /// </summary>
    protected override bool BeginDraw()
    {
        if (!presentedOnce)
        {
            presentedOnce = true;
            GraphicsDevice.Clear(Color.Black);
            GraphicsDevice.Present();
        }
        return base.BeginDraw();
    }

    protected override void LoadContent()
    {
        batch = new QuadBatch(GraphicsDevice);
        textures = new SpriteTextures(GraphicsDevice, SpriteTextures.PageSizeFor(GraphicsDevice));
        batch.SetSolidSource(textures.WhiteTexture, textures.WhiteUv);
        preload = new ScenePreload(engine, textures, YokaiBlade.Game.Content.Art.SpriteBank.Shared);
        text = new TextRenderer(fontData);
        // The painted layers and the ground never move while the camera stands still.
        world = new WorldRenderer(textures) { BackdropBands = YokaiBlade.Game.Content.Sorting.Ground };
        backdrop = new BackdropCache(GraphicsDevice, engine.Log);
        string? renderer = null;
        try { renderer = SdlProbe.GlRenderer(); }
        catch (Exception ex) { engine.Log.Warning($"The GL renderer could not be named: {ex.Message}"); }
        kept = new KeptBackBuffer(renderer);
        ui = new UIRenderer(textures, text);
        if (bench is not null)
        {
            baseline = new SpriteBatchBaseline(GraphicsDevice);
            batch.Recorder = bench.Recorded;
        }
    }

    protected override void Update(GameTime gameTime)
    {
        firstScene.Join();
        double now = real.Elapsed.TotalSeconds;
        if (endPending)
        {
            // The last frame was not drawn (minimised window): still close it.
            engine.EndFrame();
            endPending = false;
        }
        // MonoGame runs extra updates back to back to catch up after a late frame; drop them.
        if (bench is null && steppedSinceDraw && now - lastStep < FrameSeconds / 2)
        {
            ResetElapsedTime();
            return;
        }
        if (finishing) return;
        // With --frames the run stops at exactly that many frames, even when a slow machine asks for
        // two updates before the next draw, so the screenshot always shows frame N.
        if (options.Frames > 0 && framesRun >= options.Frames) return;
        if (closeRequested)
        {
            finishing = true;
            Exit();
            return;
        }

        HandleWindowKeys();
        var box = Box;
        if (ads.IsShowing || swallowAfterClip)
        {
            // The key or click that closed the clip must not reach the game as a fresh press.
            input.FeedReleased(engine.Input);
            if (ads.IsShowing) HandleOverlayInput(box);
            else swallowAfterClip = Keyboard.GetState().IsKeyDown(Keys.Escape) || Mouse.GetState().LeftButton == ButtonState.Pressed;
        }
        else if (bench is not null)
        {
            if (bench.BaselineFrame) return;
            bench.FeedInput(engine);
        }
        else if (IsActive)
        {
            var mouse = Mouse.GetState();
            bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < GraphicsDevice.PresentationParameters.BackBufferWidth && mouse.Y < GraphicsDevice.PresentationParameters.BackBufferHeight;
            input.Feed(engine.Input, Keyboard.GetState(), GamePad.GetState(PlayerIndex.One), mouse, box, inside);
        }

        stats.BeginUpdate();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        engine.RunFrame(FrameSeconds);
        if (bench is not null) bench.UpdateBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        stats.EndUpdate();
        endPending = true;
        steppedSinceDraw = true;
        lastStep = now;
        pacer.Stepped(now);
        framesRun++;
        if (engine.QuitRequested)
        {
            engine.EndFrame();
            endPending = false;
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        firstScene.Join();
        steppedSinceDraw = false;
        if (batch is null || text is null || world is null || ui is null) return;
        var device = GraphicsDevice;
        var box = Box;
        var pp = device.PresentationParameters;
        device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        if (bench is not null && baseline is not null && bench.BaselineFrame)
        {
            baseline.Draw(bench.Recorded, new Rectangle(box.X, box.Y, box.Width, box.Height), Color.Black);
            batch.InvalidateScreen();
            return;
        }
        kept?.BeforeFrame(device, engine.Log);
        preload?.Run();
        var camera = engine.MainCamera;
        var backColor = camera is null ? Color.Black : WorldRenderer.ToColor(camera.backgroundColor with { W = 1f });
        // Clearing to the camera's colour costs no shading, unlike a full-screen quad; bars around a
        // letterboxed canvas stay black, so the colour is then drawn on the canvas alone.
        bool fills = box.X == 0 && box.Y == 0 && box.Width == pp.BackBufferWidth && box.Height == pp.BackBufferHeight;
        stats.BeginDraw();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (box.Width > 0 && box.Height > 0)
        {
            text.PixelScale = box.Scale;
            var canvas = new Rectangle(box.X, box.Y, box.Width, box.Height);
            batch.BeginFrame(canvas, new Point(pp.BackBufferWidth, pp.BackBufferHeight), fills ? backColor : Color.Black);
            if (!fills) batch.Solid(0, 0, Letterbox.ReferenceWidth, Letterbox.ReferenceHeight, backColor);
            world.Draw(engine, batch, backdrop, backColor, canvas);
            engine.UI.CollectDrawList(uiItems);
            DevelopmentCanvas?.Invoke(uiItems);
            ui.Draw(uiItems, batch, box);
            if (ads.IsShowing)
                overlay.Draw(batch, text, ads.ShowElapsed, ads.SecondsLeft, AdOverlay.HitsClose(input.Pointer));
            // Art sent to a page this frame may sit where other art was: then the whole frame is drawn.
            int uploads = textures?.Uploads ?? 0;
            batch.EndFrame(!options.WholeFrames && kept?.Kept == true && uploads == uploadsSeen);
            uploadsSeen = uploads;
            if (batch.TilesDrawn == batch.TileCount) kept?.AfterWholeFrame(device, canvas, engine.Log);
        }
        else device.Clear(Color.Black);
        stats.EndDraw(batch.DrawCalls);
        if (bench is not null) bench.DrawBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        engine.Draw?.Invoke();
        if (endPending)
        {
            engine.EndFrame();
            endPending = false;
        }
        if (!finishing && (bench is null || options.Screenshot is not null) && options.Frames > 0 && framesRun >= options.Frames)
        {
            finishing = true;
            if (options.Screenshot is not null) SaveScreenshot(options.Screenshot);
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // A frame that drew nothing is already on the window: no swap.
        if (bench is null && batch is { Unchanged: true })
        {
            WaitForNextStep();
            return;
        }
        base.EndDraw();
        if (bench is null) WaitForNextStep();
        if (bench is null || batch is null || textures is null || finishing) return;
        if (bench.Kind == BenchScript.Boot)
        {
            finishing = true;
            Console.WriteLine(EmptyWindow.BootLine("Yokai Blade, " + bench.Scene));
            Exit();
            return;
        }
        bench.Presented(batch, textures, backdrop?.DrewStraight == true);
        if (!bench.Done) return;
        finishing = true;
        Console.WriteLine(bench.Report());
        if (backdrop is not null) Console.WriteLine($"backdrop cache: drawn from it {backdrop.Hits} times, composed {backdrop.Composes} times");
        Exit();
    }

    private void WaitForNextStep()
    {
        if (!IsFixedTimeStep) return;
        int ms = pacer.SleepMilliseconds(real.Elapsed.TotalSeconds);
        if (ms > 0) Thread.Sleep(ms);
    }

    private void HandleWindowKeys()
    {
        if (!IsActive) return;
        var k = Keyboard.GetState();
        bool f11 = k.IsKeyDown(Keys.F11);
        bool enter = k.IsKeyDown(Keys.Enter);
        bool alt = k.IsKeyDown(Keys.LeftAlt) || k.IsKeyDown(Keys.RightAlt);
        if ((f11 && !prevF11) || (alt && enter && !prevEnter)) ToggleFullScreen();
        prevF11 = f11;
        prevEnter = enter;
    }

    private void HandleOverlayInput(Letterbox box)
    {
        var k = Keyboard.GetState();
        var m = Mouse.GetState();
        bool escape = IsActive && k.IsKeyDown(Keys.Escape);
        bool click = m.LeftButton == ButtonState.Pressed;
        var pointer = box.WindowToCanvas(new System.Numerics.Vector2(m.X, m.Y));
        if ((escape && !prevEscape) || (click && !prevClick && AdOverlay.HitsClose(pointer))) ads.CloseEarly();
        swallowAfterClip = true;
        prevEscape = escape;
        prevClick = click;
    }

    private void ToggleFullScreen()
    {
        if (!graphics.IsFullScreen)
        {
            windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.HardwareModeSwitch = false; // borderless: no video mode change
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        graphics.ApplyChanges();
        new WindowSettings(graphics.IsFullScreen, windowedSize.X, windowedSize.Y).Save(engine.Prefs);
        var pp = GraphicsDevice.PresentationParameters;
        engine.Log.Debug($"Full screen {(graphics.IsFullScreen ? "on" : "off")}: drawing at {pp.BackBufferWidth} x {pp.BackBufferHeight}, window {Window.ClientBounds.Width} x {Window.ClientBounds.Height}.");
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (graphics.IsFullScreen) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        if (b.Width == graphics.PreferredBackBufferWidth && b.Height == graphics.PreferredBackBufferHeight) return;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
        windowedSize = new Point(b.Width, b.Height);
        new WindowSettings(false, b.Width, b.Height).Save(engine.Prefs);
    }

    private void SaveScreenshot(string path)
    {
        if (Screenshot.Save(GraphicsDevice, path, engine.Log)) engine.Log.Debug($"Screenshot saved to {path} after {framesRun} frames.");
        else ExitCode = 1;
    }

    /// <summary>Flushes the game's saved state once, however the window closes.</summary>
    private void QuitOnce()
    {
        if (quitCalled) return;
        quitCalled = true;
        firstScene.Settle(engine.Log);
        engine.Log.Debug(stats.Report());
        if (textures is not null) engine.Log.Debug($"Sprite atlas: {textures.PageCount} page(s), {textures.Uploads} upload(s).");
        engine.Quit();
    }

    protected override void UnloadContent()
    {
        QuitOnce();
        batch?.Dispose();
        baseline?.Dispose();
        backdrop?.Dispose();
        textures?.Dispose();
        text?.Dispose();
        base.UnloadContent();
    }
}
