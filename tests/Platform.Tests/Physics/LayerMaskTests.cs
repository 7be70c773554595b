/*
 * Checks the lookups between layer names and numbers and the masks built from them. The names are
 * static state shared by the whole process, so each test registers the game's names itself before
 * it looks anything up and does not depend on which test ran first.
 */
namespace YokaiBlade.Platform.Tests.Physics;

public class LayerMaskTests
{
    // Every test that names layers uses these same names, so parallel tests agree.
    private static void NameGameLayers()
    {
        LayerMask.SetLayerName(PhysicsFixture.Player, "Player");
        LayerMask.SetLayerName(PhysicsFixture.Enemy, "Enemy");
        LayerMask.SetLayerName(PhysicsFixture.Ground, "Ground");
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("UI", 5)]
    [InlineData("Player", 8)]
    [InlineData("Enemy", 9)]
    [InlineData("Ground", 10)]
    [InlineData("ground", -1)] // names are case-sensitive
    [InlineData("Nowhere", -1)]
    [InlineData("", -1)]
    public void Layers_are_found_by_name(string name, int layer)
    {
        NameGameLayers();
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // The way back is only checked for names that were found, since -1 is no layer.
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void A_mask_has_one_bit_per_known_name()
    {
        NameGameLayers();
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Player", "Enemy"));
        // An unknown name adds no bit and does not throw.
        Assert.Equal(1 << 10, LayerMask.GetMask("Ground", "Unknown"));
        Assert.Equal(0, LayerMask.GetMask());
        LayerMask mask = LayerMask.GetMask("Enemy", "Default");
        Assert.True(mask.Contains(9));
        Assert.True(mask.Contains(0));
        Assert.False(mask.Contains(8));
        // Asking about a layer beyond the 32 bits gives false, whereas naming one throws.
        Assert.False(mask.Contains(40));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(32, "Beyond"));
    }
}
