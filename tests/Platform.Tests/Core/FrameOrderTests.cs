/*
 * Drives a bare Engine by hand to check the order of callbacks within a frame. Each test registers
 * a scene, asks for it with LoadScene, carries the load out with ApplyPendingSceneLoad and then
 * calls Tick with the seconds to advance. Small recording components show what ran and when.
 */
namespace YokaiBlade.Platform.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// The list is static, so it outlives a test; each test that uses it must put in a new one
    /// first.
    /// </summary>
    private sealed class Recorder : Component
    {
        public static List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void A_new_component_starts_before_its_first_fixed_step_and_fixed_steps_run_before_the_frame_updates()
    {
        Recorder.Calls = new();
        var engine = new Engine();
        engine.RegisterScene("S", e => e.CreateEntity("r").AddComponent<Recorder>());
        engine.LoadScene("S");
        engine.ApplyPendingSceneLoad();
        // A tick of 0.02 s is long enough for one fixed step, so FixedUpdate shows up once in each
        // of the two frames.
        engine.Tick(0.02);
        engine.Tick(0.02);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "FixedUpdate", "Update", "LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void Removal_is_applied_at_end_of_frame_and_reference_reads_as_gone()
    {
        Recorder.Calls = new();
        var engine = new Engine();
        Entity? made = null;
        engine.RegisterScene("S", e => made = e.CreateEntity("r"));
        engine.LoadScene("S");
        engine.ApplyPendingSceneLoad();
        var rec = made!.AddComponent<Recorder>();
        engine.Destroy(made);
        // The == operator is the engine's own: the same reference compares equal to null once the
        // removal is applied.
        Assert.False(rec == null); // still there until the frame ends
        engine.Tick(1 / 60.0);
        Assert.True(rec == null);
        Assert.Contains("OnDestroy", Recorder.Calls);
        Assert.Null(engine.FindObjectOfType<Recorder>());
    }

    private sealed class Probe : Component
    {
        public readonly List<string> calls = new();
        protected internal override void Start() => calls.Add("Start");
        protected internal override void OnTriggerEnter2D(Collider2D other) => calls.Add("Enter");
    }

    [Fact]
    public void A_trigger_spawned_on_a_body_starts_before_it_reports_the_contact()
    {
        var engine = new Engine();
        engine.RegisterScene("S", e =>
        {
            var body = e.CreateEntity("body");
            // Without gravity the body stays where it was made, so the shot, also given no
            // position, overlaps it.
            body.AddComponent<Rigidbody2D>(r => r.gravityScale = 0f);
            body.AddComponent<CircleCollider2D>(c => c.radius = 0.5f);
        });
        engine.LoadScene("S");
        engine.ApplyPendingSceneLoad();
        // Plays a frame first, so the shot appears on a body that is already in the running world.
        engine.Tick(1 / 60.0);
        var shot = engine.CreateEntity("shot");
        shot.AddComponent<CircleCollider2D>(c => { c.radius = 0.5f; c.isTrigger = true; });
        var probe = shot.AddComponent<Probe>();
        // Three frames of 1/60 s add up to 0.05 s, enough for a fixed step to find the contact.
        // Enter is listed once although the overlap lasts.
        for (int i = 0; i < 3; i++) engine.Tick(1 / 60.0);
        Assert.Equal(new[] { "Start", "Enter" }, probe.calls);
    }
}
