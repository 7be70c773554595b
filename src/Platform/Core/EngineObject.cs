using System.Runtime.CompilerServices;

namespace YokaiBlade.Platform;

/// <summary>
/// Base of entities and components. Once removed, an object compares equal to null,
/// so a stale reference to a removed single instance never passes for a live one.
/// (Use <c>is null</c> only when you mean the raw reference.)
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;

    /// <summary>True once the engine has removed this object.</summary>
    public bool IsDestroyed => destroyed;

    public static bool IsAlive(EngineObject? o) => o is not null && !o.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = a is null || a.destroyed;
        bool bGone = b is null || b.destroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
