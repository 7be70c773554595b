namespace YokaiBlade.Platform;

/// <summary>The three kinds of value the store keeps; a read of another kind sees the default.</summary>
internal enum PrefKind : byte { Int, Float, String }
