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
        Assert.Equal(line, frame.ToString());
        Assert.True(InputFrame.TryParse(frame.ToString(), out var again));
        Assert.Equal(frame, again);
    }

    [Theory]
    [InlineData("k=Nope b= p=0,0,0,0 s=0 l=0,0 f=0")]
    [InlineData("k= b= p=0,0 s=0 l=0,0 f=0")]
    [InlineData("q=1")]
    [InlineData("k= b= p=x,0,0,0 s=0 l=0,0 f=0")]
    public void A_damaged_frame_line_is_refused(string line) => Assert.False(InputFrame.TryParse(line, out _));
}
