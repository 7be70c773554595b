namespace YokaiBlade.Desktop;

/// <summary>
/// When the window's next step is due, on a steady grid of 1/60 s from the first step, and how long to sleep
/// for it: a little past it rather than short of it, since the library's own wait spins through the last two
/// milliseconds of every frame, a tenth of a core at 60 frames a second.
/// </summary>
public sealed class StepPacer
{
    private readonly double period;
    private double due = -1;

    public StepPacer(double period) => this.period = period;

    /// <summary>A step ran at <paramref name="now"/> (seconds); a step later than a whole period starts a new grid.</summary>
    public void Stepped(double now) => due = due < 0 || now > due + period ? now + period : due + period;

    /// <summary>Whole milliseconds to sleep at <paramref name="now"/> so as to wake at or just after the next step's time.</summary>
    public int SleepMilliseconds(double now)
    {
        if (due < 0) return 0;
        double left = due - now;
        return left <= 0 ? 0 : (int)Math.Ceiling(left * 1000.0);
    }
}
