namespace Aisles.Platform.Scene;

using System.Collections;

/// <summary>A running iterator routine; yield it from another routine to wait for it.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal object? Wait;
    internal double ResumeAt;
    internal int SteppedFrame;

    internal Coroutine(Behaviour? owner) => Owner = owner;

    internal Behaviour? Owner { get; }

    public bool IsDone { get; internal set; }
}
