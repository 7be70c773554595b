namespace YokaiBlade.Platform;

/// <summary>One trigger callback to send to both colliders of a pair.</summary>
internal readonly struct TriggerEvent
{
    public TriggerEvent(Callbacks kind, ContactPair pair)
    {
        this.kind = kind;
        this.pair = pair;
    }

    public readonly Callbacks kind;
    public readonly ContactPair pair;
}
