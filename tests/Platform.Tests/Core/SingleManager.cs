namespace YokaiBlade.Platform.Tests.Core;

/// <summary>A single instance as the game writes them: a later copy removes its own entity in Awake.</summary>
internal sealed class SingleManager : Component
{
    public static SingleManager? instance;
    public int starts;
    public int updates;

    protected internal override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(Entity);
            return;
        }
        instance = this;
        Engine.DontDestroyOnLoad(Entity);
    }

    protected internal override void Start() => starts++;
    protected internal override void Update() => updates++;
}
