namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Rendering;

/// <summary>What the mesh pass keeps per renderer between frames, so a still object costs two compares.</summary>
public sealed class MeshSlot : IHandedOn
{
    static int _nextId;

    public int Id = ++_nextId;

    /// <summary>The renderer this slot is the handle of; null while the slot waits for another.</summary>
    public MeshRenderer? Owner;

    /// <summary>The pass frame in which the renderer was last live.</summary>
    public int SeenFrame { get; set; }

    public bool Held => Owner != null;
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

    /// <summary>The level of detail its round shape is drawn at; -1 until first drawn.</summary>
    public int Detail = -1;

    /// <summary>The square of the floor it stands in, whose distance shifts its level of detail.</summary>
    public DetailByPlace.Place? DetailPlace;
    public BatchGroup? Group;

    /// <summary>The group's use this slot was given; a group retired and handed to other renderers has moved on.</summary>
    public int GroupUse;

    /// <summary>Where the renderer's copy sits in a merged chunk of its group, if it is merged.</summary>
    public MergedPlace Place;
    public SurfaceState State;
    public Raylib_cs.Texture2D Texture;

    /// <summary>The pass frame of the last change of the surface; a surface that keeps changing is drawn on its own.</summary>
    public int ChangedFrame = int.MinValue / 2;

    /// <summary>Whether the slot's group is still the one it was given.</summary>
    public bool InGroup => Group != null && Group.Use == GroupUse;

    /// <summary>Whether the ball round its shape's unit box, scaled, is in view.</summary>
    public bool InView(in Frustum frustum) => frustum.SeesSphere(Position, MeshPass.Size(Scale) * 0.87f);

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
        Join(null);
    }

    /// <summary>Makes the slot a new renderer's handle, as if just made; a copy it still had merged goes.</summary>
    public void Reset(MeshRenderer owner, int frame)
    {
        if (Place.Chunk is { } chunk && chunk.IsAlive(Place.Copy) && chunk.Owner(Place.Copy) == this) chunk.Hide(Place.Copy);
        Id = ++_nextId;
        Owner = owner;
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
        Place = default;
        State = default;
        Texture = default;
        ChangedFrame = int.MinValue / 2;
    }
}
