namespace YokaiBlade.Platform;

public sealed class AnimationSystem
{
    private readonly Engine engine;
    internal AnimationSystem(Engine engine) => this.engine = engine;
    internal void Tick(float dt) { _ = engine; _ = dt; }
}
