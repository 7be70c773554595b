/*
 * Holds one frame's input as a mutable snapshot and converts it to and from a single line of text.
 * Replay.Save writes that line after a repeat count, and Replay.Load passes the rest of the line
 * to TryParse to rebuild the tape. ToString and TryParse must therefore change together: a new
 * field needs a tag in both, and a place in Equals, Clear and Clone as well. Clear lets one
 * instance be refilled, while Clone gives a copy that later refilling leaves alone.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace YokaiBlade.Platform;

/// <summary>
/// Everything the game read from the player's devices in one frame, after latching: held keys and
/// buttons, the pointer, the wheel, the stick and a lost focus. Edges (went down, went up) follow
/// from two frames in a row, so they are not kept.
/// </summary>
public sealed class InputFrame : IEquatable<InputFrame>
{
    /// <summary>
    /// Order counts here: Equals compares entry by entry and ToString writes them as they stand, so
    /// J,K and K,J are different frames.
    /// </summary>
    internal readonly List<Key> keys = new();
    internal readonly List<GamepadButton> buttons = new();
    internal bool pointer;
    internal bool pointerDown;
    internal Vector2 pointerPosition;
    internal float scroll;
    internal Vector2 stick;
    internal bool focusLost;

    /// <summary>One line of text: "k=J,K b=X p=640,360,1,0 s=0 l=0,0 f=0"; floats keep every bit.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append("k=");
        for (int i = 0; i < keys.Count; i++) sb.Append(i == 0 ? "" : ",").Append(keys[i]);
        sb.Append(" b=");
        for (int i = 0; i < buttons.Count; i++) sb.Append(i == 0 ? "" : ",").Append(buttons[i]);
        sb.Append(" p=").Append(F(pointerPosition.X)).Append(',').Append(F(pointerPosition.Y)).Append(',').Append(pointer ? '1' : '0').Append(',').Append(pointerDown ? '1' : '0');
        sb.Append(" s=").Append(F(scroll));
        sb.Append(" l=").Append(F(stick.X)).Append(',').Append(F(stick.Y));
        sb.Append(" f=").Append(focusLost ? '1' : '0');
        return sb.ToString();
    }

    /// <summary>Reads a line written by <see cref="ToString"/>; false (and nothing read) for a damaged line.</summary>
    public static bool TryParse(string line, out InputFrame frame)
    {
        // On false the frame may hold the parts read before the damage, so use it only when the
        // result is true.
        frame = new InputFrame();
        try
        {
            foreach (var part in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (part.Length < 2 || part[1] != '=') return false;
                string v = part[2..];
                // Splitting an empty string would give one empty item, which Enum.Parse rejects;
                // without this case "k=" (no keys held) would count as damage.
                string[] items = v.Length == 0 ? Array.Empty<string>() : v.Split(',');
                switch (part[0])
                {
                    case 'k':
                        foreach (var k in items) frame.keys.Add(Enum.Parse<Key>(k));
                        break;
                    case 'b':
                        foreach (var b in items) frame.buttons.Add(Enum.Parse<GamepadButton>(b));
                        break;
                    case 'p':
                        // Too few items, as in "p=640,360", run off the array at items[2]; the
                        // catch below turns that into false.
                        frame.pointerPosition = new Vector2(P(items[0]), P(items[1]));
                        frame.pointer = items[2] == "1";
                        frame.pointerDown = items[3] == "1";
                        break;
                    case 's': frame.scroll = P(v); break;
                    case 'l': frame.stick = new Vector2(P(items[0]), P(items[1])); break;
                    case 'f': frame.focusLost = v == "1"; break;
                    default: return false;
                }
            }
            // A tag that is absent keeps its default, so "k=J" alone is a valid frame.
            return true;
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            return false;
        }
    }

    public bool Equals(InputFrame? other)
    {
        if (other is null) return false;
        if (pointer != other.pointer || pointerDown != other.pointerDown || focusLost != other.focusLost) return false;
        if (pointerPosition != other.pointerPosition || scroll != other.scroll || stick != other.stick) return false;
        if (keys.Count != other.keys.Count || buttons.Count != other.buttons.Count) return false;
        for (int i = 0; i < keys.Count; i++) if (keys[i] != other.keys[i]) return false;
        for (int i = 0; i < buttons.Count; i++) if (buttons[i] != other.buttons[i]) return false;
        return true;
    }

    internal void Clear()
    {
        // Clearing in place keeps the lists' capacity for the next fill.
        keys.Clear();
        buttons.Clear();
        pointer = pointerDown = focusLost = false;
        pointerPosition = stick = Vector2.Zero;
        scroll = 0f;
    }

    internal InputFrame Clone()
    {
        var c = new InputFrame
        {
            pointer = pointer, pointerDown = pointerDown, pointerPosition = pointerPosition,
            scroll = scroll, stick = stick, focusLost = focusLost,
        };
        // The lists need copying item by item: sharing them would let a later Clear empty the
        // clone too.
        c.keys.AddRange(keys);
        c.buttons.AddRange(buttons);
        return c;
    }
    public override bool Equals(object? obj) => Equals(obj as InputFrame);
    public override int GetHashCode() => ToString().GetHashCode(StringComparison.Ordinal);

    /// <summary>
    /// The invariant culture keeps the decimal sign a point; with a comma, 0.5 would become "0,5"
    /// and split into two items.
    /// </summary>
    private static string F(float f) => f.ToString("R", CultureInfo.InvariantCulture);
    private static float P(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
