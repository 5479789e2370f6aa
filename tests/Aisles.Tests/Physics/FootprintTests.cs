namespace Aisles.Tests.Physics;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Physics;

public class FootprintTests
{
    static Footprint Print(float x, float z, float yaw, float hx, float hz, float radius) =>
        new(new Vector2(x, z), -yaw * MathX.Deg2Rad, hx, hz, radius);

    [Theory]
    // Two unit squares side by side, just touching and just apart.
    [InlineData(0f, 0f, 0f, 0.5f, 0.5f, 0f, 0.99f, 0f, 0f, 0.5f, 0.5f, 0f, true)]
    [InlineData(0f, 0f, 0f, 0.5f, 0.5f, 0f, 1.01f, 0f, 0f, 0.5f, 0.5f, 0f, false)]
    // A square turned 45° reaches with its corner.
    [InlineData(0f, 0f, 0f, 0.5f, 0.5f, 0f, 1.197f, 0f, 45f, 0.5f, 0.5f, 0f, true)]
    [InlineData(0f, 0f, 0f, 0.5f, 0.5f, 0f, 1.217f, 0f, 45f, 0.5f, 0.5f, 0f, false)]
    // A circle off a square's corner: inside its bounding box but clear of the rounded corner.
    [InlineData(0f, 0f, 0f, 0.5f, 0.5f, 0f, 0.8f, 0.8f, 0f, 0f, 0f, 0.5f, true)]
    [InlineData(0f, 0f, 0f, 0.5f, 0.5f, 0f, 0.9f, 0.9f, 0f, 0f, 0f, 0.5f, false)]
    // A lying capsule (a segment grown by 0.3) against a circle at its end and beside it.
    [InlineData(0f, 0f, 0f, 1f, 0f, 0.3f, 1.45f, 0f, 0f, 0f, 0f, 0.2f, true)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0.3f, 1f, 0.55f, 0f, 0f, 0f, 0.2f, false)]
    // The same capsule turned along Z against a turned square.
    [InlineData(0f, 0f, 90f, 1f, 0f, 0.3f, 1.007f, 0f, 45f, 0.5f, 0.5f, 0f, true)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0.3f, 1.057f, 0f, 45f, 0.5f, 0.5f, 0f, false)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0.3f, 0f, 1.9f, 45f, 0.5f, 0.5f, 0f, true)]
    public void Outlines_overlap_only_where_their_rounded_shapes_meet(
        float ax, float az, float ayaw, float ahx, float ahz, float ar,
        float bx, float bz, float byaw, float bhx, float bhz, float br, bool expected)
    {
        var a = Print(ax, az, ayaw, ahx, ahz, ar);
        var b = Print(bx, bz, byaw, bhx, bhz, br);
        Assert.Equal(expected, Footprint.Overlap(a, b));
        Assert.Equal(expected, Footprint.Overlap(b, a));
    }
}
