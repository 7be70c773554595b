using System.Text;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>Breaks a caption into lines of about a given number of letters; labels do not wrap by themselves.</summary>
public static class LineWrap
{
    public static string Wrap(string text, int maxChars)
    {
        if (string.IsNullOrEmpty(text) || maxChars < 1 || text.Length <= maxChars) return text ?? "";
        var sb = new StringBuilder(text.Length + 8);
        int lineLength = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lineLength > 0 && lineLength + 1 + word.Length > maxChars)
            {
                sb.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                sb.Append(' ');
                lineLength++;
            }
            sb.Append(word);
            lineLength += word.Length;
        }
        return sb.ToString();
    }
}
