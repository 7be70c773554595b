namespace YokaiBlade.Desktop;

/// <summary>Presses noted as the window pumps its events, taken by the next feed (see <see cref="SdlTaps"/>).</summary>
public sealed class PressLatch
{
    private int mousePresses;
    private int pressX, pressY;
    private int padPresses;

    /// <summary>A left-button press at window pixels (x, y).</summary>
    public void NoteMousePress(int x, int y)
    {
        pressX = x;
        pressY = y;
        Interlocked.Increment(ref mousePresses);
    }

    /// <summary>A press of SDL controller button <paramref name="sdlButton"/>.</summary>
    public void NotePadPress(int sdlButton)
    {
        if (sdlButton >= 0 && sdlButton < 31) Interlocked.Or(ref padPresses, 1 << sdlButton);
    }

    /// <summary>Whether the left button went down since the last call, and where (window pixels).</summary>
    public bool TakeMousePress(out int x, out int y)
    {
        x = pressX;
        y = pressY;
        return Interlocked.Exchange(ref mousePresses, 0) > 0;
    }

    /// <summary>The SDL controller buttons pressed since the last call, one bit per button.</summary>
    public int TakePadPresses() => Interlocked.Exchange(ref padPresses, 0);
}
