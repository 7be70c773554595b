/*
 * Instantiates a template at most once, when the chosen callback runs on the chosen frame, and
 * brackets the call in a log so that entries others add to the same list during the spawn appear
 * between the two marks.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.Core;

/// <summary>Spawns its template once, from the named callback, on the given frame.</summary>
internal sealed class Spawner : Component
{
    public Template template = null!;
    public string phase = "";
    public int atFrame;
    public List<string> calls = new();
    private bool done;

    private void SpawnIfDue(string now)
    {
        if (done || now != phase || Engine.Time.FrameCount != atFrame) return;
        // Set before Instantiate, so a callback re-entered during the spawn stops at the guard.
        done = true;
        calls.Add("spawn-begin");
        Instantiate(template, Vector2.Zero);
        calls.Add("spawn-end");
    }

    protected internal override void Awake() => SpawnIfDue("Awake");
    protected internal override void Start() => SpawnIfDue("Start");
    protected internal override void Update() => SpawnIfDue("Update");
    protected internal override void LateUpdate() => SpawnIfDue("LateUpdate");
    protected internal override void FixedUpdate() => SpawnIfDue("FixedUpdate");
}
