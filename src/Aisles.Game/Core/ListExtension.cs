namespace Aisles.Game.Core;

using Aisles.Platform;

public static class ListExtension
{
    /// <summary>Removes and returns the last element; the type's default for an empty list.</summary>
    public static T? Pop<T>(this List<T> list)
    {
        if (list.Count == 0) return default;
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    /// <summary>Removes and returns the first element; the type's default for an empty list.</summary>
    public static T? Shift<T>(this List<T> list)
    {
        if (list.Count == 0) return default;
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>Shuffles in place: element i swaps with a random element of [i, n).</summary>
    public static List<T> Randomize<T>(this List<T> list)
    {
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var j = Rand.Range(i, n);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
