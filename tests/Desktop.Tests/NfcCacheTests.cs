/*
 * Checks that NfcCache returns text in composed form: composed input comes back as the same string
 * and takes no room, while decomposed input is stored up to Capacity.
 */
using System.Text;

namespace YokaiBlade.Desktop.Tests;

public class NfcCacheTests
{
    private const string Composed = "Bạn đã chết";

    [Fact]
    public void Composed_text_comes_back_as_the_same_string()
    {
        var cache = new NfcCache();
        Assert.Same(Composed, cache.Get(Composed));
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void Decomposed_text_is_composed_once_and_then_reused()
    {
        var cache = new NfcCache();
        string decomposed = Composed.Normalize(NormalizationForm.FormD);
        // Guards the test itself: the input must really be decomposed.
        Assert.NotEqual(Composed.Length, decomposed.Length);
        string first = cache.Get(decomposed);
        Assert.Equal(Composed, first);
        // Same rather than Equal proves that the stored string is reused.
        Assert.Same(first, cache.Get(decomposed));
    }

    [Fact]
    public void A_full_cache_starts_over_rather_than_growing()
    {
        var cache = new NfcCache { Capacity = 3 };
        // Ten different strings go into room for three.
        for (int i = 0; i < 10; i++) cache.Get(("ệ" + i).Normalize(NormalizationForm.FormD));
        Assert.InRange(cache.Count, 1, 3);
    }
}
