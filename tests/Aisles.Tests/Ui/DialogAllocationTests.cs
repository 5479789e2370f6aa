namespace Aisles.Tests.Ui;

using Aisles.Platform;
using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Game.Staff;
using Aisles.Game.Ui;
using Aisles.Platform.Logging;
using Aisles.Tests.Game;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;

/// <summary>The screens a player opens over and over cost nothing once each has been shown.</summary>
public class DialogAllocationTests
{
    // Not the pause menu: pausing writes the save, as leaving the game does.
    static readonly (string name, Action<UiManager> open)[] Dialogs =
    [
        ("upgrades", static ui => ui.Dialogs().Show<DialogUpgrades>()),
        ("settings", static ui => ui.Dialogs().Show<DialogSettings>()),
        ("controls", static ui => ui.Dialogs().Show<DialogControls>()),
        ("workers", static ui => ui.Dialogs().Show<DialogManageWorkers>()),
        ("hire", static ui => ui.Dialogs().Show<DialogHireWorker>()),
    ];

    [Fact]
    public void Opening_and_closing_a_dialog_the_second_time_allocates_nothing()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld();
        GameBoot.Boot(t);
        // The movement hint fades out once, six seconds in; its first fade is no dialog's cost.
        t.Run(7f);
        // The game's own sinks, so the "Screen:" line is paid for as it is in play; the test's list is made big enough up front.
        using var file = new FileLogSink(folder.File("aisles.log"), static () => DateTime.UtcNow);
        t.World.Logger.Add(file);
        t.Logs.Messages.Capacity = t.Logs.Lines.Capacity = 4096;
        var ui = World.Current.Services.Get<UiManager>();
        foreach (var (_, open) in Dialogs) Cycle(t, ui, open);

        var costs = new List<string>();
        foreach (var (name, open) in Dialogs)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Cycle(t, ui, open);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0) costs.Add($"{name}: {bytes} B");
        }
        Assert.Empty(costs);
    }

    static void Cycle(TestWorld t, UiManager ui, Action<UiManager> open)
    {
        open(ui);
        Assert.NotNull(ui.Dialogs().CurrentDialog);
        t.Run(0.5f);
        ui.Dialogs().CloseCurrentDialog();
        t.Run(0.5f);
        Assert.Null(ui.Dialogs().CurrentDialog);
    }
}
