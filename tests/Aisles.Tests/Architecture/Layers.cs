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

    // The reason shared by the engine's listed imports.
    const string World = "World composes every subsystem, and the static facades find the running one through World.Current";

    public static readonly Layering Game = new(
        "Aisles.Game",
        "Aisles.Game",
        [
            ["Core"],
            ["Products", "Persistence", "Widgets", "Motion", "Locale", "Services", "Dialogs"],
            ["Shop", "Progression", "Staff", "Trader", "Player", "Tasks", "Achievements", "History"],
            ["Ui", "Runs", "Backups"],
            ["Prefabs"],
            ["Scenes"],
            ["Autoplay"],
            [FolderGraph.Root],
        ],
        []);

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
