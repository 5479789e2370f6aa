namespace Aisles.Tests.Architecture;

/// <summary>An import that goes against the layers today, and why it is still there.</summary>
internal sealed record KnownImport(string From, string To, string Reason);

/// <summary>
/// The layers of a project, bottom first: a folder imports the folders of lower layers freely and
/// those of its own layer without a circle. The imports that break this today are listed with their
/// reason; the list only shrinks, since the check fails on a new one and on one that has gone.
/// </summary>
internal sealed record Layering(string Project, string RootNamespace, string[][] Layers, KnownImport[] Known)
{
    public int LayerOf(string folder) => Array.FindIndex(Layers, l => l.Contains(folder));

    public override string ToString() => Project;

    // Reasons shared by many imports; each goes with the singleton work.
    const string ShopController = "GameManager and GlobalManager, the shop controller, still live in Core and reach the scene's feature objects directly";
    const string Tutorial = "tells the tutorial what happened through FindService<TutorialManager>() instead of the bus";
    const string World = "World composes every subsystem, and the static facades find the running one through World.Current";

    public static readonly Layering Game = new(
        "Aisles.Game",
        "Aisles.Game",
        [
            ["Core"],
            ["Products", "Persistence", "Widgets", "Motion", "Locale", "Dialogs"],
            ["Shop", "Progression", "Services", "Staff", "Trader", "Player", "Tasks", "Achievements", "History"],
            ["Ui", "Runs", "Backups"],
            ["Prefabs"],
            ["Scenes"],
            ["Autoplay"],
            [FolderGraph.Root],
        ],
        [
            new("Core", "Persistence", ShopController + ": loading and saving go through SaveDataManager and AutoSave"),
            new("Core", "Progression", ShopController + ": it keeps the build zones, the door lock and the level counter"),
            new("Core", "Services", ShopController + ": it starts the ads, audio, analytics, notifications and log"),
            new("Core", "Shop", ShopController + ": it keeps the desks, dressing rooms, shelves, load zones and piles"),
            new("Core", "Staff", ShopController + ": it holds the cleaning robot"),
            new("Core", "Tasks", ShopController + ": it asks the tutorial; the bus's task event carries a Task"),
            new("Core", "Ui", ShopController + ": it offers the offline earnings and the last level's dialogs, and settles the flying ticket"),
            new("Core", "Widgets", ShopController + ": it refreshes the money and tickets counters"),
            new("Progression", "Player", "upgrades raise the bag's capacity through FindService<PlayerController>()"),
            new("Progression", "Services", "build zones and upgrades pay by ad and log through AdsManager and LogManager"),
            new("Progression", "Staff", "the upgrade plate reads FindService<WorkerManager>()"),
            new("Progression", "Tasks", Tutorial),
            new("Shop", "Player", "shelves, load zones, piles and the bin look at FindService<PlayerController>()"),
            new("Shop", "Progression", "a shelf's upgrade opens the upgrades dialog's offers and flies stars"),
            new("Shop", "Services", "shelves and visitors ask AdsManager, LogManager and VibrationManager"),
            new("Shop", "Tasks", Tutorial),
            new("Shop", "Trader", "visitors ask FindService<TraderManager>() for the trader's stall"),
            new("Staff", "Tasks", Tutorial),
            new("Trader", "Tasks", Tutorial),
        ]);

    public static readonly Layering Platform = new(
        "Aisles.Platform",
        "Aisles.Platform",
        [
            [FolderGraph.Root],
            ["Logging"],
            ["Controls", "Storage", "Timing"],
            ["Scene", "Replay"],
            ["Rendering", "Animation", "Services", "Ui"],
            ["Physics", "Tweening"],
            ["Navigation"],
        ],
        [
            new(FolderGraph.Root, "Controls", World),
            new(FolderGraph.Root, "Logging", World),
            new(FolderGraph.Root, "Navigation", World),
            new(FolderGraph.Root, "Physics", World),
            new(FolderGraph.Root, "Scene", World),
            new(FolderGraph.Root, "Storage", World),
            new(FolderGraph.Root, "Timing", World),
            new(FolderGraph.Root, "Tweening", World),
            new(FolderGraph.Root, "Ui", World),
            new("Scene", "Physics", "a behaviour hears of a trigger through the Collider it met"),
        ]);
}
