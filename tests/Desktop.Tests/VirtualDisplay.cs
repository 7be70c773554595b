using System.Diagnostics;

namespace YokaiBlade.Desktop.Tests;

/// <summary>Runs the built game under a virtual 1280 x 720 display, as the window tests need.</summary>
public static class VirtualDisplay
{
    public static string Game => Path.Combine(AppContext.BaseDirectory, "YokaiBlade.dll");

    public static bool Available => File.Exists("/usr/bin/xvfb-run");

    /// <summary>Runs a bash script under the display; the exit code and what it printed, or -1 when it ran too long.</summary>
    public static (int code, string output) Run(string script, int timeoutSeconds)
    {
        var info = new ProcessStartInfo("xvfb-run", new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", script })
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var p = Process.Start(info)!;
        var output = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (p.ExitCode, stdout.Result + output.Result);
    }
}
