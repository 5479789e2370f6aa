namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>What the mesh pass keeps per renderer between frames, so a still object costs two compares.</summary>
public sealed class MeshSlot : IHandedOn
{
    static int _nextId;

    public int Id = ++_nextId;

    /// <summary>The renderer this slot is the handle of; null while the slot waits for another.</summary>
    public MeshRenderer? Owner;

    /// <summary>The owner's transform, kept so a frame reads it without going through the object.</summary>
    public Transform? Transform;

    /// <summary>The pass frame in which the renderer was last live.</summary>
    public int SeenFrame { get; set; }

    public bool Held => Owner != null;
    public int TransformVersion = -1;

    /// <summary>The pass frame in which the transform last changed.</summary>
    public int MovedFrame;
    public Matrix4x4 Model;
    public Vector3 Position;
    public Vector3 Scale;

    /// <summary>Its largest scale, for culling, ordering and the level of detail.</summary>
    public float Size;
    public Material? Material;
    public int MaterialVersion = -1;
    public Shape Shape;
    public int MeshId = -1;

    /// <summary>The level of detail its round shape is drawn at; -1 until first drawn.</summary>
    public int Detail = -1;

    /// <summary>The square of the floor it stands in, whose distance shifts its level of detail.</summary>
    public DetailByPlace.Place? DetailPlace;
    public BatchGroup? Group;

    /// <summary>The group's use this slot was given; a group retired and handed to other renderers has moved on.</summary>
    public int GroupUse;

    /// <summary>
    /// The merged chunk holding the renderer's copy, and the copy's place in it; none while it is not
    /// merged. Two plain fields rather than a pair, so they sit with the others a frame reads.
    /// </summary>
    public MergedChunk? Chunk;
    public int Copy;
    public SurfaceState State;

    /// <summary>The state's blending, kept apart since every frame asks.</summary>
    public bool Transparent;
    public Raylib_cs.Texture2D Texture;

    /// <summary>The pass frame of the last change of the surface; a surface that keeps changing is drawn on its own.</summary>
    public int ChangedFrame = int.MinValue / 2;

    /// <summary>Whether the slot's group is still the one it was given.</summary>
    public bool InGroup => Group != null && Group.Use == GroupUse;

    /// <summary>Whether the ball round its shape's unit box, scaled, is in view.</summary>
    public bool InView(in Frustum frustum) => frustum.SeesSphere(Position, Size * 0.87f);

    public void Join(BatchGroup? group)
    {
        Group = group;
        GroupUse = group?.Use ?? 0;
    }

    /// <summary>Lets its renderer go; its merged copy went the first frame the renderer was missing.</summary>
    public void Release()
    {
        if (Owner!.RendererHandle == this) Owner.RendererHandle = null;
        Owner = null;
        Transform = null;
        Join(null);
    }

    /// <summary>Makes the slot a new renderer's handle, as if just made; a copy it still had merged goes.</summary>
    /// <summary>Notes where the renderer's copy was merged.</summary>
    public void MergedAt(MergedChunk chunk, int copy)
    {
        Chunk = chunk;
        Copy = copy;
    }

    public void Reset(MeshRenderer owner, int frame)
    {
        if (Chunk is { } chunk && chunk.IsAlive(Copy) && chunk.Owner(Copy) == this) chunk.Hide(Copy);
        Id = ++_nextId;
        Owner = owner;
        Transform = owner.Transform;
        SeenFrame = frame;
        TransformVersion = -1;
        MovedFrame = 0;
        Material = null;
        MaterialVersion = -1;
        Shape = default;
        MeshId = -1;
        Detail = -1;
        DetailPlace = null;
        Group = null;
        GroupUse = 0;
        Chunk = null;
        Copy = 0;
        State = default;
        Transparent = false;
        Texture = default;
        ChangedFrame = int.MinValue / 2;
    }
}
