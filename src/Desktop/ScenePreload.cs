using YokaiBlade.Game.Content.Art;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// Sends a scene's pictures to the GPU while it loads, not in the frame that first shows them: the canvas's
/// images whole, and every other sprite handed out so far (the frames of the foes, bosses and effects a
/// scene's templates made ready) by its visible part, as the world draws it. Sprites handed out later are
/// sent before the next frame is drawn. The process's very first frame is drawn first, with only what it shows.
/// </summary>
public sealed class ScenePreload
{
    /// <summary>Pixels painted ahead and not yet on the GPU, at most; past it the background painters wait.</summary>
    public const long PaintAheadBudget = 16L << 20;

    private readonly Engine engine;
    private readonly SpriteTextures textures;
    private readonly SpriteBank bank;
    private readonly List<Entity> roots = new();
    private readonly List<Image> images = new();
    private readonly List<SpriteRenderer> renderers = new();
    private readonly List<Animator> animators = new();
    private readonly List<Sprite> batch = new();
    /// <summary>Pixels painted together ahead of packing: more loads faster, and raises the load's peak as much.</summary>
    private const long PaintTogetherBytes = 6L << 20;

    /// <summary>Room a page's skyline leaves unused, over the pictures' own area.</summary>
    private const double RowsSlack = 1.25;

    private static long PaddedArea(Sprite s) => (s.Width + 2L * SpriteTextures.Padding) * (s.Height + 2L * SpriteTextures.Padding);

    private static readonly Comparison<Sprite> TallestFirst = (a, b) => b.Height.CompareTo(a.Height);
    private int sent;
    private bool sceneChanged = true;
    private bool firstFrameDrawn;

    public ScenePreload(Engine engine, SpriteTextures textures, SpriteBank bank)
    {
        this.engine = engine;
        this.textures = textures;
        this.bank = bank;
        engine.SceneLoaded += _ => sceneChanged = true;
    }

    /// <summary>
    /// For the background painters, from any thread: whether painting further ahead stays within the budget
    /// (before the window has its textures, nothing has gone to the GPU yet).
    /// </summary>
    public static bool MayPaintAhead(SpriteBank bank, SpriteTextures? textures) =>
        bank.PaintedBytes - (textures?.BytesReleased ?? 0) < PaintAheadBudget;

    /// <summary>Before a frame is drawn: packs what is new since the last call (nothing at all on most frames).</summary>
    public void Run()
    {
        if (!firstFrameDrawn)
        {
            firstFrameDrawn = true;
            return;
        }
        batch.Clear();
        if (sceneChanged)
        {
            sceneChanged = false;
            PackCanvasImages();
            GatherWorldSprites();
        }
        var handedOut = bank.HandedOut;
        if (sent == handedOut.Count && batch.Count == 0) return;
        for (; sent < handedOut.Count; sent++)
            if (!textures.Holds(handedOut[sent])) batch.Add(handedOut[sent]);
        // Tallest first: short pictures then fill the room beside the tall ones.
        batch.Sort(TallestFirst);
        // What is still to come, at its full size (its visible part is no larger), says how far a new page need reach.
        long ahead = 0;
        foreach (var sprite in batch) ahead += PaddedArea(sprite);
        for (int start = 0; start < batch.Count;)
        {
            int end = PaintChunk(start);
            for (int i = start; i < end; i++)
            {
                var sprite = batch[i];
                int rows = (int)Math.Min(int.MaxValue, ahead * RowsSlack / textures.PageWidth) + sprite.Height + 2 * SpriteTextures.Padding;
                textures.Preload(sprite, whole: sprite.Border != default, rows);
                ahead -= PaddedArea(sprite);
            }
            start = end;
        }
        batch.Clear();
        textures.DropScratch();
    }

    /// <summary>
    /// Paints the next pictures of the batch together on the pool's threads, in the order they are packed, up to
    /// <see cref="PaintTogetherBytes"/> of pixels; the end of that run. The GPU is fed from this thread alone.
    /// </summary>
    private int PaintChunk(int start)
    {
        int end = start;
        long bytes = 0;
        while (end < batch.Count && (end == start || bytes < PaintTogetherBytes))
        {
            bytes += (long)batch[end].Width * batch[end].Height * 4;
            end++;
        }
        if (end - start < 2) return end;
        try
        {
            Parallel.For(start, end, i => batch[i].PaintAhead());
        }
        catch (AggregateException)
        {
            // A painter that fails here fails again when the picture is packed, on this thread, where that is handled.
        }
        return end;
    }

    /// <summary>
    /// What the scene's own renderers and animators hold, hidden ones too: pictures the bank was asked for
    /// while sending was deferred (an outfit's set) are sent with the scene once an animator holds them.
    /// </summary>
    private void GatherWorldSprites()
    {
        roots.Clear();
        engine.GetRootEntities(roots);
        foreach (var root in roots)
        {
            renderers.Clear();
            root.GetComponentsInChildren(includeInactive: true, renderers);
            foreach (var r in renderers)
                if (r.sprite is { } s && !textures.Holds(s)) batch.Add(s);
            animators.Clear();
            root.GetComponentsInChildren(includeInactive: true, animators);
            foreach (var a in animators)
            {
                if (a.runtimeAnimatorController is not { } c) continue;
                foreach (var state in c.states)
                    if (state.clip is { } clip)
                        foreach (var frame in clip.frames)
                            if (!textures.Holds(frame)) batch.Add(frame);
            }
        }
        roots.Clear();
        renderers.Clear();
        animators.Clear();
    }

    /// <summary>Panels shown later (shops, pause menu) are built with the scene, hidden: they count too.</summary>
    private void PackCanvasImages()
    {
        roots.Clear();
        engine.GetRootEntities(roots);
        foreach (var root in roots)
        {
            images.Clear();
            root.GetComponentsInChildren(includeInactive: true, images);
            foreach (var image in images)
                if (image.sprite is { } s) textures.Preload(s, whole: true);
        }
        roots.Clear();
        images.Clear();
    }
}
