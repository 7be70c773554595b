using System.Text.RegularExpressions;

namespace YokaiBlade.Game.Tests.Support;

/// <summary>The game's own source files, for checks that hold content to what the code really uses.</summary>
internal static class SourceTree
{
    private static readonly Lazy<string> RootFolder = new(FindRoot);

    /// <summary>The checkout's top folder (the one with the solution), found upward from the test binaries.</summary>
    public static string Root => RootFolder.Value;

    /// <summary>Every C# file under <c>src/</c> and the folders given, relative paths with '/', except the ones under <paramref name="skip"/>.</summary>
    public static IEnumerable<(string Path, string Text)> Files(string[] folders, params string[] skip)
    {
        foreach (var folder in folders)
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories))
            {
                string rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
                if (rel.Contains("/obj/", StringComparison.Ordinal) || rel.Contains("/bin/", StringComparison.Ordinal)) continue;
                if (skip.Any(s => rel.StartsWith(s, StringComparison.Ordinal))) continue;
                yield return (rel, File.ReadAllText(file));
            }
        }
    }

    /// <summary>The string literals matching <paramref name="pattern"/> (group 1 is the text; group 2 a trailing '+' when the literal begins a composed name).</summary>
    public static IEnumerable<(string File, string Literal, bool Composed)> Literals(Regex pattern, string[] folders, params string[] skip)
    {
        foreach (var (path, text) in Files(folders, skip))
            foreach (Match m in pattern.Matches(text))
                yield return (path, m.Groups[1].Value, m.Groups[2].Success && m.Groups[2].Length > 0);
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "YokaiBlade.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The checkout with YokaiBlade.slnx was not found above " + AppContext.BaseDirectory);
    }
}
