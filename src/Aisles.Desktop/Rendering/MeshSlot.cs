namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Rendering;

/// <summary>What the mesh pass keeps per renderer between frames, so a still object costs two compares.</summary>
public sealed class MeshSlot
{
    static int _nextId;

    public readonly int Id = ++_nextId;
    public int TransformVersion = -1;

    /// <summary>The pass frame in which the transform last changed.</summary>
    public int MovedFrame;
    public Matrix4x4 Model;
    public Vector3 Position;
    public Vector3 Scale;
    public Material? Material;
    public int MaterialVersion = -1;
    public Shape Shape;
    public int MeshId = -1;
    public BatchGroup? Group;
    public SurfaceState State;
    public Raylib_cs.Texture2D Texture;

    /// <summary>The pass frame of the last change of the surface; a surface that keeps changing is drawn on its own.</summary>
    public int ChangedFrame = int.MinValue / 2;
}
