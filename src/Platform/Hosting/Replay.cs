using System.Globalization;
using System.Text;

namespace YokaiBlade.Platform;

/// <summary>
/// A recorded run: its seed, the date it saw, the scene it opened with, the preference file it
/// started from, every frame's input, and the state hash at the end of each second of frames.
/// Kept as a small text file:
/// <code>
/// yokaiblade-replay 1
/// seed 7
/// date 2026-03-14T10:00:00
/// scene Language Select
/// store (base64 of the preference file, or nothing for an empty folder)
/// frames 2
/// 120 k= b= p=0,0,0,0 s=0 l=0,0 f=0
/// 3 k=J b= p=0,0,0,0 s=0 l=0,0 f=0
/// hashes 2
/// 1 9f3a...
/// 2 07c1...
/// </code>
/// </summary>
public sealed class Replay
{
    public const int Version = 1;
    public const int FramesPerHash = 60;

    public int Seed { get; init; }
    public DateTime Date { get; init; }
    public string Scene { get; init; } = "";
    /// <summary>The preference file's bytes when the run began; empty for a fresh data folder.</summary>
    public byte[] StartingStore { get; init; } = Array.Empty<byte>();
    public InputTape Tape { get; init; } = new(playing: false);
    /// <summary>State hash after frame 60, 120, ...; entry i belongs to second i + 1.</summary>
    public List<ulong> Hashes { get; } = new();

    /// <summary>The preference file of a data folder as it is now, for <see cref="StartingStore"/>.</summary>
    public static byte[] ReadStore(string dataFolder)
    {
        string path = Path.Combine(dataFolder, PrefsFolder.FileName);
        return File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();
    }

    /// <summary>Puts the starting store into a data folder before a game opens it.</summary>
    public void WriteStore(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        string path = Path.Combine(dataFolder, PrefsFolder.FileName);
        if (StartingStore.Length > 0) File.WriteAllBytes(path, StartingStore);
        else if (File.Exists(path)) File.Delete(path);
    }

    public void Save(string path)
    {
        var sb = new StringBuilder();
        sb.Append("yokaiblade-replay ").Append(Version).Append('\n');
        sb.Append("seed ").Append(Seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("date ").Append(Date.ToString("s", CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("scene ").Append(Scene).Append('\n');
        sb.Append("store ").Append(Convert.ToBase64String(StartingStore)).Append('\n');
        sb.Append("frames ").Append(Tape.RunCount.ToString(CultureInfo.InvariantCulture)).Append('\n');
        for (int i = 0; i < Tape.RunCount; i++)
        {
            var (frame, count) = Tape.Run(i);
            sb.Append(count.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(frame.ToString()).Append('\n');
        }
        sb.Append("hashes ").Append(Hashes.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        for (int i = 0; i < Hashes.Count; i++)
            sb.Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append(' ').Append(Hashes[i].ToString("x16", CultureInfo.InvariantCulture)).Append('\n');
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        File.WriteAllText(path, sb.ToString(), new UTF8Encoding(false));
    }

    /// <summary>Reads a replay file; null with a reason when it is missing or damaged.</summary>
    public static Replay? Load(string path, out string error)
    {
        error = "";
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"the replay '{path}' could not be read: {ex.Message}";
            return null;
        }
        int at = 0;
        string Field(string name)
        {
            if (at >= lines.Length || !lines[at].StartsWith(name + " ", StringComparison.Ordinal) && lines[at] != name)
                throw new FormatException($"line {at + 1} should start with '{name}'");
            string v = lines[at].Length > name.Length ? lines[at][(name.Length + 1)..] : "";
            at++;
            return v;
        }
        try
        {
            if (Field("yokaiblade-replay") != Version.ToString(CultureInfo.InvariantCulture)) throw new FormatException("unknown replay version");
            int seed = int.Parse(Field("seed"), CultureInfo.InvariantCulture);
            var date = DateTime.Parse(Field("date"), CultureInfo.InvariantCulture, DateTimeStyles.None);
            string scene = Field("scene");
            var store = Convert.FromBase64String(Field("store"));
            int runs = int.Parse(Field("frames"), CultureInfo.InvariantCulture);
            var tape = new InputTape(playing: true);
            for (int i = 0; i < runs; i++, at++)
            {
                if (at >= lines.Length) throw new FormatException("the frames stop short");
                string line = lines[at];
                int space = line.IndexOf(' ');
                if (space < 0 || !InputFrame.TryParse(line[(space + 1)..], out var frame)) throw new FormatException($"line {at + 1} is not a frame");
                tape.Append(frame, int.Parse(line.AsSpan(0, space), CultureInfo.InvariantCulture));
            }
            var replay = new Replay { Seed = seed, Date = date, Scene = scene, StartingStore = store, Tape = tape };
            int hashes = int.Parse(Field("hashes"), CultureInfo.InvariantCulture);
            for (int i = 0; i < hashes; i++, at++)
            {
                if (at >= lines.Length) throw new FormatException("the hashes stop short");
                var parts = lines[at].Split(' ');
                replay.Hashes.Add(ulong.Parse(parts[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            }
            return replay;
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or IndexOutOfRangeException)
        {
            error = $"the replay '{path}' is damaged: {ex.Message}";
            return null;
        }
    }
}
