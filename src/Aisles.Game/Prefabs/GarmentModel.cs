namespace Aisles.Game.Prefabs;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>A garment's model: its three looks (the middle one may be missing) and its colour variants.</summary>
internal sealed record GarmentModel(GameObject Root, MeshRenderer Low, MeshRenderer? Mid, MeshRenderer Hi, IReadOnlyList<Material> Colours);
