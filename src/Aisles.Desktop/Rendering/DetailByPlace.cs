namespace Aisles.Desktop.Rendering;

using System.Numerics;

/// <summary>
/// How many levels of detail coarser, or finer, round shapes are drawn in each square of the
/// floor this frame, from how many pixels a unit covers at the square's middle. Every part of a
/// thing sits in one square, so its parts (a can and its label) change level together.
/// </summary>
public sealed class DetailByPlace
{
    /// <summary>The side of a square, the merged chunks' cell.</summary>
    const float Side = StaticMerge.CellSize;

    readonly Dictionary<(int, int), Place> _places = new(256);
    Vector3 _eye;
    float _focal;
    int _frame;

    /// <summary>The eye in raylib space, and the pixels a unit covers one unit away (0 draws every place at its size's level).</summary>
    public void Begin(Vector3 eye, float focalPixels, int frame)
    {
        _eye = eye;
        _focal = focalPixels;
        _frame = frame;
    }

    /// <summary>The square a point in raylib space stands in; made the first time something stands there.</summary>
    public Place For(Vector3 position)
    {
        var cell = ((int)MathF.Floor(position.X / Side), (int)MathF.Floor(position.Z / Side));
        if (_places.TryGetValue(cell, out var place)) return place;
        place = new Place(new Vector3((cell.Item1 + 0.5f) * Side, 0f, (cell.Item2 + 0.5f) * Side));
        _places[cell] = place;
        return place;
    }

    /// <summary>Makes the squares between two corners in raylib space ahead, so a thing walking into a new one makes nothing.</summary>
    public void Cover(Vector3 min, Vector3 max)
    {
        for (var x = MathF.Floor(min.X / Side) * Side; x <= max.X; x += Side)
            for (var z = MathF.Floor(min.Z / Side) * Side; z <= max.Z; z += Side)
                For(new Vector3(x + Side * 0.5f, 0f, z + Side * 0.5f));
    }

    /// <summary>The shift of a square this frame, worked out once a frame.</summary>
    public int ShiftOf(Place place)
    {
        if (place.Frame == _frame) return place.Shift;
        place.Frame = _frame;
        place.Shift = _focal <= 0f ? 0 : MeshLibrary.ShiftFor(_focal / MathF.Max(0.1f, Vector3.Distance(_eye, place.Centre)), place.Shift);
        return place.Shift;
    }

    public sealed class Place(Vector3 centre)
    {
        internal readonly Vector3 Centre = centre;
        internal int Shift;
        internal int Frame = -1;
    }
}
