/*
 * Checks one object's enabled behaviours for a button or a pointer method override, caching the
 * answer by type so that reflection runs only on a type's first check.
 */
namespace Aisles.Platform.Ui;

using System.Reflection;
using Aisles.Platform.Scene;

/// <summary>Which behaviour types listen to the pointer, so a press goes to the nearest object that does.</summary>
internal static class PointerHandlers
{
    static readonly Dictionary<Type, bool> Cache = new();

    public static bool Handles(GameObject go)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            // Button overrides none of the pointer methods, so it needs its own test; one with
            // Interactable off still counts.
            if (b is Button || Listens(b.GetType())) return true;
        }
        return false;
    }

    static bool Listens(Type type)
    {
        if (Cache.TryGetValue(type, out var listens)) return listens;
        listens = Overrides(type, "OnPointerDown") || Overrides(type, "OnPointerUp") || Overrides(type, "OnPointerExit");
        Cache[type] = listens;
        return listens;
    }

    static bool Overrides(Type type, string name)
    {
        // Finds the most derived parameterless version, so Behaviour as declaring type means no
        // subclass replaced it.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
