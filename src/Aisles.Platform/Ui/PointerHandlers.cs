namespace Aisles.Platform.Ui;

using Aisles.Platform.Scene;

/// <summary>Which behaviours listen to the pointer, so a press goes to the nearest object that does.</summary>
internal static class PointerHandlers
{
    public static bool Handles(GameObject go)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            if (b is Button || (b.Hooks & UpdateHooks.Pointer) != 0) return true;
        }
        return false;
    }
}
