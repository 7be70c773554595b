/*
 * Turns two colliders into one value that is the same whichever is passed first, so sorting goes
 * by the older collider and then by the younger.
 */
namespace YokaiBlade.Platform;

/// <summary>Two colliders, the older first; the key orders pairs by creation of both.</summary>
internal readonly struct ContactPair : IComparable<ContactPair>
{
    public readonly long key;
    public readonly Collider2D a;
    public readonly Collider2D b;

    private ContactPair(long key, Collider2D a, Collider2D b)
    {
        this.key = key;
        this.a = a;
        this.b = b;
    }

    public static ContactPair Of(Collider2D x, Collider2D y)
    {
        if (x.sequence > y.sequence) (x, y) = (y, x);
        // Sequences 7 and 3 are swapped and give 3 * 2^32 + 7 = 12884901895; the uint cast keeps
        // sign bits out of the upper half.
        return new ContactPair(((long)x.sequence << 32) | (uint)y.sequence, x, y);
    }

    public bool Involves(Collider2D c) => ReferenceEquals(a, c) || ReferenceEquals(b, c);

    public int CompareTo(ContactPair other) => key.CompareTo(other.key);
}
