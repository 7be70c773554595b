/*
 * Saves a Replay to disk and loads it back, and checks how unusable files are turned down. Sample
 * builds the one replay most tests share, with a value in every field that is compared. A failed
 * Load returns null and puts its reason in the out parameter, and the tests look for a phrase in
 * that reason. The last test covers the starting store, which is written to and read from a
 * folder.
 */
using YokaiBlade.Platform.Tests.Storage;

namespace YokaiBlade.Platform.Tests.Hosting;

public sealed class ReplayTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static Replay Sample()
    {
        var tape = new InputTape(playing: false);
        InputFrame.TryParse("k=J b= p=3,4,1,1 s=0 l=0,0 f=0", out var a);
        InputFrame.TryParse("k= b= p=3,4,0,0 s=0 l=0,0 f=0", out var b);
        // Three frames with J held and 117 without make the 120 frames in two runs that the
        // loading test expects.
        tape.Append(a, 3);
        tape.Append(b, 117);
        var r = new Replay { Seed = -12, Date = new DateTime(2026, 3, 14, 10, 0, 0), Scene = "Waiting Hall", StartingStore = new byte[] { 1, 2, 250 }, Tape = tape };
        // The top bit is set, so the value would not survive being read as a signed 64-bit number.
        r.Hashes.Add(0xdeadbeef01234567UL);
        r.Hashes.Add(7);
        return r;
    }

    [Fact]
    public void A_saved_replay_loads_back_whole()
    {
        // The "sub" folder does not exist yet, so Save has to create it.
        string path = System.IO.Path.Combine(folder.Path, "sub", "run.replay");
        Sample().Save(path);
        var r = Replay.Load(path, out var error);
        Assert.True(r is not null, error);
        Assert.Equal((-12, new DateTime(2026, 3, 14, 10, 0, 0), "Waiting Hall"), (r!.Seed, r.Date, r.Scene));
        Assert.Equal(new byte[] { 1, 2, 250 }, r.StartingStore);
        Assert.Equal(new ulong[] { 0xdeadbeef01234567UL, 7 }, r.Hashes);
        Assert.Equal(120, r.Tape.Length);
        Assert.Equal(2, r.Tape.RunCount);
        Assert.Equal("k=J b= p=3,4,1,1 s=0 l=0,0 f=0", r.Tape.Run(0).Frame.ToString());
    }

    /// <summary>
    /// The number is the index of the line to replace: the header, the seed, then a tape run whose
    /// pointer field has two values where four are needed. With -1 the last two lines are cut off.
    /// </summary>
    [Theory]
    [InlineData(0, "yokaiblade-replay 9")]
    [InlineData(1, "seed many")]
    [InlineData(6, "3 k=J b= p=3,4")]
    [InlineData(-1, null)]
    public void A_damaged_or_cut_replay_is_refused_with_a_reason(int line, string? replacement)
    {
        string path = System.IO.Path.Combine(folder.Path, "run.replay");
        Sample().Save(path);
        var lines = File.ReadAllLines(path).ToList();
        if (line < 0) lines.RemoveRange(lines.Count - 2, 2);
        else lines[line] = replacement!;
        File.WriteAllLines(path, lines);
        Assert.Null(Replay.Load(path, out var error));
        Assert.Contains("damaged", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_replay_is_refused_with_a_reason()
    {
        Assert.Null(Replay.Load(System.IO.Path.Combine(folder.Path, "none.replay"), out var error));
        Assert.Contains("could not be read", error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_starting_store_goes_into_an_empty_folder_and_an_empty_store_clears_one()
    {
        var r = Sample();
        string target = System.IO.Path.Combine(folder.Path, "play");
        r.WriteStore(target);
        Assert.Equal(r.StartingStore, Replay.ReadStore(target));
        // Writes over the folder just filled, so the bytes from the first store must be gone and
        // not merely left alone.
        new Replay().WriteStore(target);
        Assert.Empty(Replay.ReadStore(target));
    }
}
