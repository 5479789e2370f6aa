namespace Aisles.Tests.Desktop;

using Aisles.Desktop.Rendering;

/// <summary>Smoothed edges are asked for by the GL renderer in use: not on one that draws on the CPU.</summary>
public sealed class GlInfoTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Software Rasterizer swrast", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", false)]
    public void ARendererIsSoftwareByItsName(string renderer, bool software) => Assert.Equal(software, GlInfo.IsSoftware(renderer));

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void AnUnknownRendererIsLeftToTheDeviceGuess(string renderer) => Assert.Null(GlInfo.IsSoftware(renderer));
}
