/*
 * Records trigger callbacks as text in the order they arrive; tests can replace the list with one
 * shared by several entities, which makes the order across entities visible too.
 */
namespace YokaiBlade.Platform.Tests.Physics;

/// <summary>Writes "Name:Kind:Other" for each trigger callback its entity receives.</summary>
internal sealed class TriggerLog : Component
{
    public List<string> lines = new();

    protected internal override void OnTriggerEnter2D(Collider2D other) => lines.Add($"{Name}:Enter:{other.Name}");
    protected internal override void OnTriggerStay2D(Collider2D other) => lines.Add($"{Name}:Stay:{other.Name}");
    protected internal override void OnTriggerExit2D(Collider2D other) => lines.Add($"{Name}:Exit:{other.Name}");
}
