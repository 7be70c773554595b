using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Bot;

/// <summary>
/// The bot's fingers: held keys and pointer taps, written into the engine's input exactly as the
/// window writes them, so everything the bot does is a control a player has.
/// </summary>
public sealed class Hands(Engine engine)
{
    private readonly HashSet<Key> held = new();
    private Vector2 tapAt;
    private int tapPhase;


    public bool Tapping => tapPhase != 0;

    /// <summary>Holds exactly these keys this frame; others are let go.</summary>
    public void Hold(params Key[] keys)
    {
        foreach (var k in held)
            if (Array.IndexOf(keys, k) < 0) engine.Input.SetKey(k, false);
        held.Clear();
        foreach (var k in keys)
        {
            engine.Input.SetKey(k, true);
            held.Add(k);
        }
    }

    public void ReleaseAll() => Hold();

    /// <summary>Puts the finger down on a canvas point (y up) for the next frame; it lifts the frame after.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        var size = engine.Input.ScreenSize;
        var ui = UISystem.ReferenceResolution;
        tapAt = new Vector2(canvasPoint.X * size.X / ui.X, (ui.Y - canvasPoint.Y) * size.Y / ui.Y);
        engine.Input.SetPointer(tapAt, true);
        tapPhase = 1;
    }

    /// <summary>Called once before each frame: lifts a finger that went down last frame.</summary>
    public void BeforeFrame()
    {
        if (tapPhase == 0) return;
        engine.Input.SetPointer(tapAt, false);
        tapPhase = 0;
    }
}
