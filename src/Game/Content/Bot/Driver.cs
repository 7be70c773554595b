using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Bot;

/// <summary>Steps one game frame by frame with the bot's hands and eyes on it.</summary>
public sealed class Driver
{
    public Driver(HeadlessHost host)
    {
        Host = host;
        Hands = new Hands(host.Engine);
        Screen = new Screen(host.Engine);
    }

    public HeadlessHost Host { get; }
    public Hands Hands { get; }
    public Screen Screen { get; }
    public long Frames { get; private set; }

    /// <summary>When set, runs only while the game steps, so a benchmark can tell the game's time from the bot's.</summary>
    public System.Diagnostics.Stopwatch? StepClock { get; set; }

    /// <summary>Called after every frame (a recorder, a hash log); the bot never changes the game through it.</summary>
    public Action? AfterFrame { get; set; }

    public void Frame()
    {
        Hands.BeforeFrame();
        StepClock?.Start();
        Host.Step();
        StepClock?.Stop();
        Frames++;
        AfterFrame?.Invoke();
    }

    public void Wait(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; false when the time ran out first.</summary>
    public bool WaitUntil(Func<bool> condition, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Taps a button once a finger can reach it, within the time given; false when it never showed.</summary>
    public bool Click(string nameOrLabel, float within = 3f)
    {
        if (!WaitUntil(() => Screen.ButtonPoint(nameOrLabel) is not null, within)) return false;
        Hands.Tap(Screen.ButtonPoint(nameOrLabel)!.Value);
        Frame();
        Frame();
        return true;
    }

    /// <summary>Taps the button if it shows right now.</summary>
    public bool ClickIfShown(string nameOrLabel) => Screen.ButtonPoint(nameOrLabel) is not null && Click(nameOrLabel, 0f);
}
