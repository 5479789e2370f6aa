/*
 * Builds one plate for each of WorkerManager's workers when shown and destroys them once the hide
 * animation is over. In between, Update refreshes the plates' timers about once a second, and a
 * plate's link press opens the selector for it.
 */
namespace Aisles.Game.Staff;

using Aisles.Game.Dialogs;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>The workers' screen: a plate per worker in hiring order, and the product selector.</summary>
public class DialogManageWorkers : Dialog
{
    const float TimerStep = 1f;

    public Prefab? workerPlateTemplate;
    public RectTransform? platesContainer;
    public WorkerLinkSelector? selector;

    readonly List<ManageWorkersPlate> _plates = new();
    float _updateTimeTimer;

    public List<ManageWorkersPlate> Plates => _plates;

    public override void ShowDialog()
    {
        base.ShowDialog();
        InitPlates();
    }

    public void InitPlates()
    {
        // Old plates go first, so calling this again rebuilds the list instead of adding a second
        // set.
        ClearPlates();
        var manager = FindService<WorkerManager>();
        if (manager == null || workerPlateTemplate == null || platesContainer == null) return;
        var workers = manager.Workers;
        for (var i = 0; i < workers.Count; i++)
        {
            var plate = workerPlateTemplate.Instantiate(platesContainer.Transform).GetComponent<ManageWorkersPlate>();
            if (plate == null) continue;
            var rect = plate.GameObject.GetComponent<RectTransform>();
            // Plates stack downwards with a gap of 16: at a height of 100 they sit at 0, -116 and
            // -232.
            if (rect != null) rect.AnchoredPosition = new System.Numerics.Vector2(0, -i * (rect.SizeDelta.Y + 16f));
            plate.SetData(this, workers[i].GetWorkerData(), i);
            _plates.Add(plate);
        }
    }

    public void RefreshPlates()
    {
        for (var i = 0; i < _plates.Count; i++) _plates[i].Refresh();
    }

    public void OnLinkPressed(ManageWorkersPlate plate) => selector?.Show(plate);

    protected override void Update()
    {
        // Unscaled time keeps the timers moving even when the game's time scale is zero.
        _updateTimeTimer += Time.UnscaledDeltaTime;
        if (_updateTimeTimer < TimerStep) return;
        _updateTimeTimer = 0;
        for (var i = 0; i < _plates.Count; i++) _plates[i].UpdateTimer();
    }

    public override void HideDialog()
    {
        selector?.Hide();
        base.HideDialog();
    }

    /// <summary>
    /// The plates are cleared here and not in HideDialog, so they stay visible while the dialog
    /// animates out.
    /// </summary>
    public override void OnHideAnimationEnded()
    {
        ClearPlates();
        base.OnHideAnimationEnded();
    }

    void ClearPlates()
    {
        for (var i = 0; i < _plates.Count; i++) GameObject.Destroy(_plates[i].GameObject);
        _plates.Clear();
    }
}
