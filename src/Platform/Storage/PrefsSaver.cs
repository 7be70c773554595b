using System.Buffers;
using System.Text.Json;

namespace YokaiBlade.Platform;

/// <summary>
/// Writes the store's saves on a thread of its own, so no frame waits for the disk. Each request
/// is a snapshot of the values with their version; a request made while another waits replaces
/// it (it holds every change of the older one), and saves reach the disk in the order requested.
/// </summary>
internal sealed class PrefsSaver
{
    private readonly PrefsFolder folder;
    private readonly object sync = new();
    private readonly Thread thread;
    private readonly ArrayBufferWriter<byte> output = new(8192);
    private readonly ArrayBufferWriter<byte> line = new(256);
    private readonly Utf8JsonWriter json;

    // Sized for every key the game keeps, so handing a save over does not grow them now and then
    // (which one of the two a request fills depends on the saving thread's timing).
    private List<KeyValuePair<string, PrefEntry>> pending = new(256), working = new(256);
    private bool hasPending, busy, stopping;
    private long pendingVersion, durableVersion, tickets, pendingTicket, doneTicket;
    private int failuresInRow, saves;
    private string lastError = "";

    public PrefsSaver(PrefsFolder folder)
    {
        this.folder = folder;
        json = new Utf8JsonWriter(line, PrefsFileFormat.WriterOptions);
        thread = new Thread(Run) { IsBackground = true, Name = "Preference saves" };
        thread.Start();
    }

    /// <summary>What the saves have come to, read together: the last request ended, the newest version on disk.</summary>
    public readonly record struct Status(long DoneTicket, long Durable, int FailuresInRow, int Saves, string LastError);

    public Status Current
    {
        get
        {
            lock (sync) return new Status(doneTicket, durableVersion, failuresInRow, saves, lastError);
        }
    }

    /// <summary>
    /// Queues a save of <paramref name="values"/> as they are now (the caller keeps them from
    /// changing meanwhile) and gives the ticket to wait for.
    /// </summary>
    public long Request(Dictionary<string, PrefEntry> values, long version)
    {
        lock (sync)
        {
            pendingTicket = ++tickets;
            pending.Clear();
            foreach (var pair in values) pending.Add(pair);
            pendingVersion = version;
            hasPending = true;
            Monitor.PulseAll(sync);
            return pendingTicket;
        }
    }

    /// <summary>
    /// Waits until the request of <paramref name="ticket"/> (or a later one) has ended, well or
    /// not; true when <paramref name="version"/> is then on disk.
    /// </summary>
    public bool WaitFor(long ticket, long version, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        lock (sync)
        {
            while (doneTicket < ticket && (hasPending || busy))
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(sync, left);
            }
            return durableVersion >= version;
        }
    }

    /// <summary>Lets the queued save finish and ends the thread.</summary>
    public void Stop(TimeSpan limit)
    {
        lock (sync)
        {
            stopping = true;
            Monitor.PulseAll(sync);
        }
        thread.Join(limit);
    }

    private void Run()
    {
        while (true)
        {
            long version, ticket;
            lock (sync)
            {
                while (!hasPending && !stopping) Monitor.Wait(sync);
                if (!hasPending) return;
                (pending, working) = (working, pending);
                hasPending = false;
                busy = true;
                version = pendingVersion;
                ticket = pendingTicket;
            }
            string? error = null;
            try
            {
                long generation = folder.Generation + 1;
                PrefsFileFormat.Write(working, generation, output, line, json);
                // A file the next start would refuse is not written at all.
                if (output.WrittenCount > PrefsFolder.MaxFileBytes)
                    throw new IOException($"the values take {output.WrittenCount} bytes, more than a save may hold ({PrefsFolder.MaxFileBytes})");
                folder.Save(output.WrittenSpan, generation);
            }
            catch (Exception ex)
            {
                // Anything at all: this thread must live on to write the next save.
                error = ex.Message;
            }
            lock (sync)
            {
                busy = false;
                doneTicket = ticket;
                if (error is null)
                {
                    durableVersion = version;
                    failuresInRow = 0;
                    saves++;
                }
                else
                {
                    failuresInRow++;
                    lastError = error;
                }
                Monitor.PulseAll(sync);
            }
        }
    }
}
