/*
 * Builds the task system in code and wires it together: a manager object holding the loaded task
 * list and the navigator, and a separate canvas holding the popup. Build makes the popup's three
 * faces (counted, plain and completed) as panels stretched over the same rect, and stores their
 * texts, images and buttons in the popup's and the manager's fields. The small helpers at the end
 * differ in how they anchor: Rect pins to one point, Panel stretches, Label centres and Line pins
 * to the left. Nothing here switches between tasks or faces; this code leaves that to the
 * components it fills in.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Locale;
using Aisles.Game.Widgets;
using Aisles.Game.Tasks;
using Aisles.Game.Ui;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// A shop's task chain and its popup, under the money counter: the task's picture and text, a bar
/// for counted tasks, and the completed face with its reward button. Tapping the popup shows where
/// the task is done.
/// </summary>
internal static class ShopTasks
{
    // The popup's width with a bar or a reward button in it; a plain line sizes the popup to its words.
    const float Width = 720f;
    const float PlainMinWidth = 420f;
    /// <summary>
    /// The icon is centred at 80 and 110 wide, so it ends at 135 and the text starts 25 after it.
    /// </summary>
    const float TextLeft = 160f;
    const float Height = 150f;
    const float Top = -270f;
    const float Left = 40f;
    static readonly Color Ink = Color.FromHex("#4E342E");
    static readonly Color Buy = Color.FromHex("#43A047");
    static readonly Color Banknote = Color.FromHex("#66BB6A");
    const float BillSize = 90f;

    /// <summary>
    /// Returns the manager with its list, navigator, buttons and popup assigned. The trader's point
    /// may be null and is handed to the navigator as it is.
    /// </summary>
    public static TasksManager Build(string tasksPath, Transform? traderPoint)
    {
        var go = new GameObject("TasksManager");
        var tasks = go.AddComponent<TasksManager>();
        tasks._tasks = TaskList.Load(tasksPath);
        var navigator = go.AddComponent<TaskNavigator>();
        navigator._bobPosition = traderPoint;
        tasks._navigator = navigator;

        var canvas = new GameObject("TasksCanvas");
        // Above the world markers' canvas (0) and below the dialogs' canvas (10), so an open
        // dialog's backdrop covers the popup.
        canvas.AddComponent<Canvas>().SortOrder = 3;
        var root = Rect(canvas.Transform, "TaskPopup", new Vector2(0, 1), new Vector2(Left, Top), new Vector2(Width, Height));
        // With the pivot in the top left corner, a change of width moves the right edge and leaves
        // the popup's place on the screen alone.
        root.Pivot = new Vector2(0, 1);
        var popup = root.GameObject.AddComponent<TaskPopup>();
        root.GameObject.AddComponent<HudArea>();
        popup._popup = root.Transform;
        var back = root.GameObject.AddComponent<Image>();
        // Drawn wide, so its corners stay small and round however far the popup stretches for its line.
        back.Sprite = Sprite.Of(new Texture("TaskPanelWide", 512, 128, new GeneratedSource("round-rect")));
        popup._popupImage = back;
        var show = root.GameObject.AddComponent<Button>();
        show.TargetGraphic = back;
        tasks._taskButton = show;

        var icon = Rect(root.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(80f, 0), new Vector2(110f));
        popup._icon = icon.GameObject.AddComponent<Image>();
        popup._icon.PreserveAspect = true;
        // The icon, bar and texts let taps through, so a tap on them still lands on the popup's
        // back, which belongs to the task button.
        popup._icon.RaycastTarget = false;

        var countable = Panel(root.Transform, "Countable");
        popup._countablePanel = countable.GameObject;
        popup._countableDescription = Line(countable.Transform, new Vector2(TextLeft, 28f), 34f);
        var bar = Rect(countable.Transform, "Bar", new Vector2(0, 0.5f), new Vector2(TextLeft, -35f), new Vector2(300f, 34f));
        bar.Pivot = new Vector2(0, 0.5f);
        var barBack = bar.GameObject.AddComponent<Image>();
        barBack.Sprite = Rounded();
        barBack.Color = Color.FromHex("#D7CCC8");
        barBack.RaycastTarget = false;
        var fill = Rect(bar.Transform, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Starts as a strip of no width at the bar's left end, as tall as the bar; it becomes
        // visible once the slider widens it.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0, 1);
        fill.Pivot = new Vector2(0, 0.5f);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = Rounded();
        fillImage.Color = Color.FromHex("#FFB300");
        fillImage.RaycastTarget = false;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        popup._slider = slider;
        // Placed from the panel's centre, unlike the bar. At the full width of 720 the text spans
        // 530 to 650, clear of the bar's 160 to 460.
        popup._countText = Label(countable.Transform, "Count", new Vector2(230f, -35f), 30f);
        popup._countText.RectTransform.SizeDelta = new Vector2(120f, 40f);

        var plain = Panel(root.Transform, "NonCountable");
        popup._noncountablePanel = plain.GameObject;
        popup._noncountableDiscription = Line(plain.Transform, new Vector2(TextLeft, 0), 36f);

        var fit = go.AddComponent<HintBox>();
        fit.box = root;
        fit.textLeft = TextLeft;
        fit.fullWidth = Width;
        // The two lists are filled in step, so a text and its minimum width share an index: the
        // plain line may shrink the popup to 420, while the counted line keeps it at 720 to leave
        // room for the bar. Add to both lists or to neither.
        fit.texts.Add(popup._noncountableDiscription);
        fit.minWidths.Add(PlainMinWidth);
        fit.texts.Add(popup._countableDescription);
        fit.minWidths.Add(Width);

        var done = Panel(root.Transform, "Completed");
        popup._completedPanel = done.GameObject;
        Localized.Set(Label(done.Transform, "Done", new Vector2(-10f, 0), 40f), "task.done");
        var claim = Rect(done.Transform, "GetReward", new Vector2(1, 0.5f), new Vector2(-110f, 0), new Vector2(190f, 100f));
        var claimBack = claim.GameObject.AddComponent<Image>();
        claimBack.Sprite = Rounded();
        claimBack.Color = Buy;
        var claimButton = claim.GameObject.AddComponent<Button>();
        claimButton.TargetGraphic = claimBack;
        tasks._getRewardButton = claimButton;
        popup._rewardText = Label(claim.Transform, "Reward", Vector2.Zero, 38f);
        popup._rewardText.RectTransform.SizeDelta = new Vector2(180f, 90f);
        popup._rewardText.Color = Color.White;
        popup._rewardText.OutlineColor = Color.FromHex("#1B5E20");
        popup._rewardText.OutlineWidth = 3f;
        // Only this face starts hidden; the plain and counted ones are left active here.
        done.GameObject.SetActive(false);
        popup._moneyParticle = Bills(canvas.Transform);
        tasks._popup = popup;
        return tasks;
    }

    // Beside the popup rather than in it: the popup shrinks away as the banknotes set off.
    static MoneyParticle Bills(Transform canvas)
    {
        // Rect leaves the pivot at the centre, so the popup's middle is worked out from its top
        // left corner: 40 + 360 = 400 across and -270 - 75 = -345 down. The area then matches the
        // popup at its full size.
        var rect = Rect(canvas, "TaskMoneyParticle", new Vector2(0, 1), new Vector2(Left + Width / 2, Top - Height / 2), new Vector2(Width, Height));
        var particle = rect.GameObject.AddComponent<MoneyParticle>();
        particle._container = rect;
        // A recipe for one banknote, run when a bill is made rather than here. It is static, so it
        // can use the class's constants but nothing from this call.
        particle._template = new Prefab("TaskBill", static () =>
        {
            var bill = new GameObject("TaskBill");
            RectTransform.Of(bill).SizeDelta = new Vector2(BillSize);
            var image = bill.AddComponent<Image>();
            image.Sprite = Sprite.Of(new Texture("TaskBill", 128, 128, new GeneratedSource("banknote")));
            image.Color = Banknote;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return bill;
        });
        return particle;
    }

    static Sprite Rounded() => Sprite.Of(new Texture("TaskPanel", 128, 128, new GeneratedSource("round-rect")));

    static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        // Both anchors sit on one point, which makes SizeDelta the real size instead of a
        // difference from the parent's.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A face of the popup, stretched over it as the popup grows.</summary>
    static RectTransform Panel(Transform parent, string name)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // Between opposite anchors the size is a difference from the parent's, so zero means
        // exactly as large as the popup.
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>A task's line, pinned at its left end so the popup can grow to the right with it.</summary>
    static Text Line(Transform parent, Vector2 at, float size)
    {
        var text = Label(parent, "Description", at, size);
        var rect = text.RectTransform;
        // Label anchors to the centre, where the text would drift as the popup changes width, so
        // the anchors and pivot move to the left edge and the position is set again from there.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = at;
        return text;
    }

    static Text Label(Transform parent, string name, Vector2 at, float size)
    {
        // The default box is 520 wide; callers with less room, such as the count and the reward,
        // shrink it afterwards.
        var rect = Rect(parent, name, new Vector2(0.5f), at, new Vector2(Width - 200f, 60f));
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.Bold = true;
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        return text;
    }
}
