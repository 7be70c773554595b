using YokaiBlade.Game.Common;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>What the item and pet shop cards share: the name and description shown while a card is selected, and their texts.</summary>
public static class OfferCard
{
    public static bool Visible(Text? label) => label is not null && label.Entity.ActiveSelf;

    /// <summary>Both the name and the description show.</summary>
    public static bool InfoShown(Text? name, Text? description) => Visible(name) && Visible(description);

    /// <summary>Both are hidden.</summary>
    public static bool InfoHidden(Text? name, Text? description) => !Visible(name) && !Visible(description);

    /// <summary>Flips the name's visibility and gives the description the same.</summary>
    public static void ToggleInfo(Text? name, Text? description)
    {
        bool show = !Visible(name);
        name?.Entity.SetActive(show);
        description?.Entity.SetActive(show);
    }

    /// <summary>
    /// Name and description from the dialogue table, or the template's own texts when there is no
    /// language manager; returns whether the table was used.
    /// </summary>
    public static bool Describe(Engine engine, Text? name, Text? description, string nameKey, string descriptionKey, string fallbackName, string fallbackDescription)
    {
        var language = Singleton.Live(LanguageManager.instance, engine);
        if (language is null)
        {
            SetText(name, fallbackName);
            SetText(description, fallbackDescription);
            return false;
        }
        SetText(name, language.GetDialogue(nameKey));
        SetText(description, language.GetDialogue(descriptionKey));
        return true;
    }

    public static void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
