namespace Aisles.Tests.Support;

using Aisles.Game.Dialogs;
using Aisles.Game.Ui;

internal static class UiDialogs
{
    /// <summary>The dialog host beside a UI root, which every scene builds with it.</summary>
    public static DialogHost Dialogs(this UiManager ui) =>
        ui.GetComponent<DialogHost>() ?? throw new InvalidOperationException("The UI root has no dialog host");
}
