using YokaiBlade.Game.Content.Art;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// Paints the sprites a scene holds but has not drawn yet on a few background threads, so a panel or a
/// foe shown later finds its pictures ready instead of painting them inside a frame. What a frame needs
/// at once it paints itself; a sprite is never painted twice.
/// </summary>
public sealed class BackgroundPainter : IDisposable
{
    private readonly SpriteBank bank;
    private readonly Log log;
    private readonly AutoResetEvent wake = new(false);
    private readonly Action onWaiting;
    private volatile bool stopping;
    private volatile Func<bool>? mayPaintAhead;

    /// <summary>While the window has not sent what was painted to the GPU, pixels painted further ahead only pile up.</summary>
    private const int HeldBackWaitMs = 20;
    private int failed;

    public BackgroundPainter(SpriteBank bank, Log log, int threads)
    {
        this.bank = bank;
        this.log = log;
        onWaiting = () => wake.Set();
        bank.SpriteWaiting += onWaiting;
        for (int i = 0; i < threads; i++)
            new Thread(Run) { IsBackground = true, Name = "Sprite painter " + i, Priority = ThreadPriority.BelowNormal }.Start();
        wake.Set();
    }

    /// <summary>Half the machine's cores, one to four: the rasteriser and the game's own thread keep the rest.</summary>
    public static int ThreadsFor(int cores) => Math.Clamp(cores / 2, 1, 4);

    private void Run()
    {
        try
        {
            // Each sprite handed out wakes one painter, so a burst of them wakes them all in turn.
            while (!stopping)
            {
                if (mayPaintAhead is { } may && !may()) wake.WaitOne(HeldBackWaitMs);
                else if (!bank.PaintNext()) wake.WaitOne();
            }
        }
        catch (Exception ex)
        {
            if (Interlocked.Exchange(ref failed, 1) == 0)
                log.Error($"Background sprite painting stopped ({ex.GetType().Name}: {ex.Message}); sprites are painted when first drawn.");
        }
    }

    /// <summary>
    /// Asked before each picture painted ahead: false holds the painters back (they look again shortly), so
    /// pixels waiting for the window stay within its budget. Null paints on freely.
    /// </summary>
    public Func<bool>? MayPaintAhead
    {
        get => mayPaintAhead;
        set
        {
            mayPaintAhead = value;
            wake.Set();
        }
    }

    /// <summary>Stops handing work to the painters; one busy painting finishes its sprite and ends.</summary>
    public void Dispose()
    {
        stopping = true;
        bank.SpriteWaiting -= onWaiting;
        wake.Set();
    }
}
