/*
 * Checks which renderer names KeptBackBuffer.IsSoftware takes for software drawing; the Intel case
 * shows that "Mesa" alone is not enough, and a missing name counts as hardware.
 */
namespace YokaiBlade.Desktop.Tests;

public class KeptBackBufferTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void Only_a_software_renderer_is_asked_whether_it_keeps_its_back_buffer(string? renderer, bool software)
    {
        Assert.Equal(software, KeptBackBuffer.IsSoftware(renderer));
    }
}
