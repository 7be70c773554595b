/*
 * Chooses a font file and returns its bytes, accepting it only if FontCoverage finds the
 * Vietnamese letters in it. A path named by the caller is the only one tested, with no fallback.
 * Otherwise Candidates yields fontconfig's pick on Linux and FreeBSD, then KnownPaths in order,
 * and Find takes the first that passes. The candidates are produced lazily, so nothing after a hit
 * is looked at.
 */
using System.Diagnostics;

namespace YokaiBlade.Desktop;

/// <summary>Finds a system font that can draw Vietnamese, or checks the one the player named.</summary>
public static class FontLocator
{
    /// <summary>
    /// Order is preference. The list is the same on every system, since paths belonging to another
    /// one fail the File.Exists test and are skipped.
    /// </summary>
    public static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    };

    /// <summary>
    /// The font's bytes and where they came from; null with a message for the player when no
    /// usable font exists (a named font that is missing or lacks the letters fails at once).
    /// </summary>
    public static (string Path, byte[] Data)? Find(string? overridePath, out string error)
    {
        error = "";
        if (overridePath is not null)
        {
            if (!File.Exists(overridePath))
            {
                error = $"Yokai Blade can't use the font '{overridePath}': the file was not found.";
                return null;
            }
            // An unreadable file gives null here and ends in the same message as a font without
            // the letters.
            var data = TryRead(overridePath);
            if (data is null || !FontCoverage.HasGlyphs(data, FontCoverage.VietnameseLetters))
            {
                error = $"Yokai Blade can't use the font '{overridePath}': it has no glyphs for the Vietnamese letters the game shows.";
                return null;
            }
            return (overridePath, data);
        }

        var tried = new List<string>();
        foreach (var path in Candidates())
        {
            // fc-match may name a file that is also in KnownPaths; the check keeps it from being
            // read and reported twice. Missing files never enter the list, so the error names just
            // the files that were there but failed.
            if (tried.Contains(path) || !File.Exists(path)) continue;
            tried.Add(path);
            var data = TryRead(path);
            if (data is not null && FontCoverage.HasGlyphs(data, FontCoverage.VietnameseLetters)) return (path, data);
        }
        error = "Yokai Blade needs a font with Vietnamese letters and found none" +
                (tried.Count > 0 ? $" (tried {string.Join(", ", tried)})" : "") +
                ". Install one (for example the DejaVu or Noto fonts) or pass --font PATH.";
        return null;
    }

    private static IEnumerable<string> Candidates()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            string? matched = FcMatch();
            if (!string.IsNullOrWhiteSpace(matched)) yield return matched;
        }
        foreach (var p in KnownPaths) yield return p;
    }

    private static string? FcMatch()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            // Asks for a sans-serif font that covers Vietnamese. fc-match answers with the closest
            // font even when none fits, so Find still checks the glyphs.
            info.ArgumentList.Add("sans-serif:lang=vi");
            using var p = Process.Start(info);
            if (p is null) return null;
            // Output is drained before the wait, so the child cannot stall on a full pipe.
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(5000)) return null;
            return p.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception)
        {
            return null; // no fontconfig: the known paths still apply
        }
    }

    /// <summary>
    /// Null lets the search go on when a file vanishes after the File.Exists test or may not be
    /// opened; other exceptions pass through.
    /// </summary>
    private static byte[]? TryRead(string path)
    {
        try { return File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
