namespace Aisles.Desktop.Rendering;

using System.Numerics;

/// <summary>The floor shadows of a frame, one under each renderer that casts one.</summary>
public sealed class ShadowBlobs
{
    ShadowBlob[] _blobs = new ShadowBlob[64];
    int _count;

    public ReadOnlySpan<ShadowBlob> Span => new(_blobs, 0, _count);

    public void Clear() => _count = 0;

    /// <summary>A shadow under a renderer standing at a point in raylib space with a world scale.</summary>
    public void Add(Vector3 position, Vector3 scale)
    {
        if (_count == _blobs.Length) Array.Resize(ref _blobs, _count * 2);
        var size = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        _blobs[_count++] = new ShadowBlob(new Vector3(position.X, 0f, position.Z), size * 0.8f, MathF.Max(0f, position.Y));
    }
}

/// <summary>A soft round shadow on the floor under a renderer, fainter the higher it is.</summary>
public readonly record struct ShadowBlob(Vector3 FloorPosition, float Radius, float Height);
