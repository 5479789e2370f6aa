namespace Aisles.Desktop.Rendering;

/// <summary>Where a renderer's copy sits in the merged meshes.</summary>
public readonly record struct MergedPlace(MergedChunk? Chunk, int Copy);
