namespace Aisles.Desktop.Rendering;

using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

/// <summary>Asks the memory for an object before it is read, where the processor takes such hints.</summary>
public static class MemoryAhead
{
    /// <summary>The first two lines of an object, where its fields start; a hint, so any address does.</summary>
    public static unsafe void Fetch(object? o)
    {
        if (o == null || !Sse.IsSupported) return;
        var at = *(byte**)Unsafe.AsPointer(ref o);
        Sse.Prefetch0(at);
        Sse.Prefetch0(at + 64);
    }
}
