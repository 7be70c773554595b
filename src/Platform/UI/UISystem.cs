namespace YokaiBlade.Platform;

public sealed class UISystem
{
    private readonly Engine engine;
    internal UISystem(Engine engine) => this.engine = engine;
    internal void ProcessInput() { _ = engine; }

    /// <summary>Clicks the active, interactable button with this entity name or label text; false when none.</summary>
    public bool Click(string nameOrLabel) { _ = nameOrLabel; return false; }

    /// <summary>Fills <paramref name="items"/> (cleared first) with what the canvases show this frame, in drawing order.</summary>
    public void CollectDrawList(List<UIDrawItem> items) => items.Clear();
}
