namespace Aisles.Game.Dialogs;

/// <summary>A dialog that shows a value it is given when it opens (a sum, a worker, a desk).</summary>
public interface IOpenedWith<in T>
{
    /// <summary>Takes the value once the host has decided the dialog opens, just before it pops in.</summary>
    void Prepare(T value);
}
