namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Raylib_cs;

/// <summary>The renderers of one frame that share a mesh and a surface: drawn with one call.</summary>
public sealed class BatchGroup(int meshId, SurfaceState state, Texture2D texture)
{
    public readonly int MeshId = meshId;
    public readonly SurfaceState State = state;
    public readonly Texture2D Texture = texture;
    public Matrix4x4[] Matrices = new Matrix4x4[16];
    public int Count;
    public int LastUsedFrame;
    public bool Retired;

    public void Add(in Matrix4x4 model)
    {
        if (Count == Matrices.Length) Array.Resize(ref Matrices, Count * 2);
        Matrices[Count++] = model;
    }
}

/// <summary>Finds the batch group for a mesh and surface.</summary>
public readonly record struct BatchKey(int MeshId, SurfaceState State);
