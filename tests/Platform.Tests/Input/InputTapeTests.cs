/*
 * Records engine input onto an InputTape, plays it back in a second engine, and expects the same
 * holds and edges on every frame. A tape made with playing set to false collects one frame per
 * tick once it is assigned to Input.Tape, and PlayFromStart supplies what the player engine reads.
 * Other tests cover the text form of a single InputFrame, the behaviour after the tape ends, and
 * the memory used while recording.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.Input;

public class InputTapeTests
{
    private static Engine Game() => new();

    [Fact]
    public void Played_frames_give_the_same_holds_and_edges_as_the_recorded_ones()
    {
        var recorder = Game();
        var tape = new InputTape(playing: false);
        recorder.Input.Tape = tape;
        var seen = new List<string>();
        // Joins everything read on one frame into a single string, so comparing the two lists
        // compares each hold, edge and position in order.
        void Note(Engine e) => seen.Add($"{e.Input.GetKey(Key.J)}{e.Input.GetKeyDown(Key.J)}{e.Input.GetKeyUp(Key.J)}{e.Input.PointerDown}{e.Input.PointerUp}{e.Input.PointerPosition}{e.Input.GetButtonDown(GamepadButton.A)}");
        recorder.Input.SetKey(Key.J, true);
        recorder.Tick(1 / 60.0); Note(recorder);
        recorder.Tick(1 / 60.0); Note(recorder);
        recorder.Input.SetKey(Key.J, false);
        recorder.Input.SetPointer(new Vector2(12.5f, 300.25f), true);
        recorder.Input.SetButton(GamepadButton.A, true);
        recorder.Tick(1 / 60.0); Note(recorder);
        recorder.Input.SetPointer(new Vector2(12.5f, 300.25f), false);
        recorder.Tick(1 / 60.0); Note(recorder);
        recorder.Tick(1 / 60.0); Note(recorder);

        var recorded = new List<string>(seen);
        seen.Clear();
        var player = Game();
        player.Input.Tape = tape.PlayFromStart();
        // Live input is ignored while a tape plays.
        player.Input.SetKey(Key.K, true);
        for (int i = 0; i < 5; i++) { player.Tick(1 / 60.0); Note(player); Assert.False(player.Input.GetKey(Key.K)); }

        Assert.Equal(recorded, seen);
        Assert.Equal(5, tape.Length);
        // On the second tick J is simply still held, so that frame has the same input as the first
        // and needs no run of its own.
        Assert.True(tape.RunCount < 5, "equal frames share a run");
    }

    [Fact]
    public void Past_the_end_of_the_tape_nothing_is_held()
    {
        var tape = new InputTape(playing: false);
        var f = new InputFrame();
        Assert.True(InputFrame.TryParse("k=J b= p=0,0,0,0 s=0 l=0,0 f=0", out f));
        tape.Append(f, 2);
        var e = Game();
        e.Input.Tape = tape.PlayFromStart();
        e.Tick(1 / 60.0);
        e.Tick(1 / 60.0);
        Assert.True(e.Input.GetKey(Key.J));
        // The tape holds two frames, so this third tick is past its end. J must count as released
        // here, with its up edge, and not stay stuck.
        e.Tick(1 / 60.0);
        Assert.False(e.Input.GetKey(Key.J));
        Assert.True(e.Input.GetKeyUp(Key.J));
    }

    [Theory]
    [InlineData("k= b= p=0,0,0,0 s=0 l=0,0 f=0")]
    [InlineData("k=A,J,Space b=X,Start p=640.5,359.75,1,1 s=-2 l=0.70710677,-1 f=1")]
    [InlineData("k=D1 b= p=1E-07,3.4028235E+38,0,0 s=0.1 l=0,0 f=0")]
    public void A_frame_reads_back_from_its_line_bit_for_bit(string line)
    {
        Assert.True(InputFrame.TryParse(line, out var frame));
        // The text must match too, not just the values, so the order of names and the shortest
        // form of each number, such as 0.70710677 or 1E-07, are part of the format.
        Assert.Equal(line, frame.ToString());
        Assert.True(InputFrame.TryParse(frame.ToString(), out var again));
        Assert.Equal(frame, again);
    }

    /// <summary>
    /// The rows are an unknown key name, a pointer with two values in place of four, an unknown
    /// field, and a value that is not a number.
    /// </summary>
    [Theory]
    [InlineData("k=Nope b= p=0,0,0,0 s=0 l=0,0 f=0")]
    [InlineData("k= b= p=0,0 s=0 l=0,0 f=0")]
    [InlineData("q=1")]
    [InlineData("k= b= p=x,0,0,0 s=0 l=0,0 f=0")]
    public void A_damaged_frame_line_is_refused(string line) => Assert.False(InputFrame.TryParse(line, out _));

    [Fact]
    public void Recording_a_fight_of_a_few_key_combinations_allocates_nothing_once_each_was_met_and_plays_back_the_same()
    {
        var recorder = Game();
        var tape = new InputTape(playing: false);
        recorder.Input.Tape = tape;
        Key[] combo = { Key.J, Key.Q, Key.D };
        // Made at full size up front, so noting a result inside the measured span allocates
        // nothing.
        var held = new int[1200];
        // Packs the three keys into bits: J is 1, Q is 2 and D is 4. Frame 0 holds all three and
        // gives 7; frame 4 holds only D and gives 4.
        static int Held(Engine e) => (e.Input.GetKey(Key.J) ? 1 : 0) | (e.Input.GetKey(Key.Q) ? 2 : 0) | (e.Input.GetKey(Key.D) ? 4 : 0);
        void Frame(int f)
        {
            // All three are let go first, so the rules below only have to press, and a key is held
            // on this tick only if its rule applies.
            for (int k = 0; k < combo.Length; k++) recorder.Input.SetKey(combo[k], false);
            if (f % 8 < 4) recorder.Input.SetKey(Key.J, true);
            if (f % 15 == 0) recorder.Input.SetKey(Key.Q, true);
            if (f % 240 < 30) recorder.Input.SetKey(Key.D, true);
            recorder.Tick(1 / 60.0);
            held[f] = Held(recorder);
        }
        // The three rules repeat every 8, 15 and 240 frames, and 240 is a multiple of each, so the
        // later frames bring no new combination.
        for (int f = 0; f < 240; f++) Frame(f); // every combination met once
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 240; f < 1200; f++) Frame(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - start);

        var player = Game();
        player.Input.Tape = tape.PlayFromStart();
        for (int f = 0; f < 1200; f++)
        {
            player.Tick(1 / 60.0);
            Assert.Equal(held[f], Held(player));
        }
    }
}
