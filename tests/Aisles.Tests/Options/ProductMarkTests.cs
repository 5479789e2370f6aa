namespace Aisles.Tests.Options;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Aisles.Game.Core;
using Aisles.Platform.Rendering;

/// <summary>Every two products' marks stay apart to a player who does not see red and green apart.</summary>
public class ProductMarkTests
{
    const int Size = 48;

    // Machado, Oliveira and Fernandes' full-strength simulations, on linear RGB.
    static readonly Matrix4x4 Protanopia = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f);
    static readonly Matrix4x4 Deuteranopia = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f);

    public static TheoryData<string> Visions => new() { "normal", "deuteranopia", "protanopia" };

    [Theory]
    [MemberData(nameof(Visions))]
    public void Each_pair_of_product_badges_differs_in_a_good_part_of_its_pixels(string vision)
    {
        Matrix4x4? filter = vision switch { "deuteranopia" => Deuteranopia, "protanopia" => Protanopia, _ => null };
        var marks = ProductMarks.All;
        var seen = new Vector3[marks.Length][];
        for (var i = 0; i < marks.Length; i++)
        {
            var mark = ProductMarks.For(marks[i].Type)!.Value;
            seen[i] = Seen(GeneratedPictures.Badge(mark.Recipe, mark.Colour, Size), filter);
        }
        var close = new List<string>();
        for (var a = 0; a < marks.Length; a++)
        for (var b = a + 1; b < marks.Length; b++)
        {
            var differing = 0;
            for (var p = 0; p < seen[a].Length; p++)
                if (Vector3.Distance(seen[a][p], seen[b][p]) > 0.25f) differing++;
            var share = differing / (float)seen[a].Length;
            // A tenth of the badge is a shape's worth of pixels; alike colours on alike shapes stay far under it.
            if (share < 0.1f) close.Add($"{marks[a].Type}/{marks[b].Type}: {share:P0}");
        }
        Assert.Empty(close);
    }

    [Fact]
    public void Every_product_has_a_mark_of_its_own_and_cash_none()
    {
        foreach (var type in Enum.GetValues<ProductType>())
        {
            var mark = ProductMarks.For(type);
            Assert.Equal(type is not (ProductType.Default or ProductType.None or ProductType.Cash), mark != null);
        }
        // The pictures come out with the mark in the corner, not as a model picture alone.
        var source = (ModelPictureSource)new ProductData { type = ProductType.Tomato }.IconTexture.Source;
        Assert.NotNull(source.Mark);
    }

    // The badge over a white bubble, as the eye takes it in: composited, filtered, back to screen values.
    static Vector3[] Seen(byte[] rgba, Matrix4x4? filter)
    {
        var seen = new Vector3[rgba.Length / 4];
        for (var i = 0; i < seen.Length; i++)
        {
            var a = rgba[i * 4 + 3] / 255f;
            var c = new Vector3(rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2]) / 255f * a + Vector3.One * (1f - a);
            if (filter is { } m)
            {
                var linear = Vector3.Transform(new Vector3(Linear(c.X), Linear(c.Y), Linear(c.Z)), m);
                c = new Vector3(Screen(linear.X), Screen(linear.Y), Screen(linear.Z));
            }
            seen[i] = c;
        }
        return seen;
    }

    static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    static float Screen(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        return v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1f / 2.4f) - 0.055f;
    }

    // Vector3.Transform multiplies a row vector, so the matrix goes in transposed.
    static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, d, g, 0, b, e, h, 0, c, f, i, 0, 0, 0, 0, 1);
}
