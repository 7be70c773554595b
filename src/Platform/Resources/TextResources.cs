using System.Reflection;

namespace YokaiBlade.Platform;

/// <summary>Text resources by name ("Language/DialogueData"), from embedded files or registered providers.</summary>
public sealed class TextResources
{
    private readonly Dictionary<string, Func<string?>> providers = new(StringComparer.Ordinal);

    public void Register(string name, Func<string?> provider) => providers[name] = provider;

    public void Register(string name, string text) => providers[name] = () => text;

    /// <summary>Registers every embedded resource of an assembly under its logical name, without extension.</summary>
    public void AddEmbedded(Assembly assembly)
    {
        foreach (var resName in assembly.GetManifestResourceNames())
        {
            string key = Path.ChangeExtension(resName, null)!.Replace('\\', '/');
            string captured = resName;
            providers[key] = () =>
            {
                using var s = assembly.GetManifestResourceStream(captured);
                if (s is null) return null;
                using var r = new StreamReader(s);
                return r.ReadToEnd();
            };
        }
    }

    /// <summary>The text, or null when there is no such resource.</summary>
    public string? LoadText(string name) => providers.TryGetValue(name, out var p) ? p() : null;
}
