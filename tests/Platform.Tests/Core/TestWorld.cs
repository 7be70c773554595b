namespace YokaiBlade.Platform.Tests.Core;

/// <summary>An engine with one scene built by the test, stepped at 60 frames a second.</summary>
internal sealed class TestWorld
{
    public const double Frame = 1.0 / 60.0;
    public const string SceneName = "Test";

    public TestWorld(Action<Engine>? build = null)
    {
        Engine = new Engine();
        Engine.RegisterScene(SceneName, e => build?.Invoke(e));
        Engine.LoadScene(SceneName);
        Engine.ApplyPendingSceneLoad();
    }

    public Engine Engine { get; }
    public GameTime Time => Engine.Time;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    /// <summary>An entity with one component, made between frames.</summary>
    public T Add<T>(string name = "probe") where T : Component, new() => Engine.CreateEntity(name).AddComponent<T>();
}
