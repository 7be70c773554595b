namespace YokaiBlade.Game.Language;

/// <summary>Keeps a component's texts following the language while it is enabled: enable subscribes, disable unsubscribes.</summary>
public sealed class LanguageBinding
{
    private readonly Action refresh;

    public LanguageBinding(Action refresh) => this.refresh = refresh;

    public void Enable() => LanguageManager.OnLanguageChanged += refresh;

    public void Disable() => LanguageManager.OnLanguageChanged -= refresh;
}
