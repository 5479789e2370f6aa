/*
 * Keeps boxes in stack order, index 0 at the bottom, and moves products in and out of them.
 * AddProduct asks GetFreeBox for the lowest fitting box, while the GetProduct methods search from
 * the top and call Restack when a box runs empty, which puts empty boxes at the end of the list.
 * Capacity counts boxes, not products, and comes from the current step in Settings; a change of
 * step may add boxes but removes none. If a joint is set, Start records the bag's pose relative to
 * it and FixedUpdate follows.
 */
namespace Aisles.Game.Products;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// A carrier's stack of boxes, riding on a joint of the carrier. Boxes are filled from the
/// bottom, emptied from the top; an emptied box drops to the top of the stack out of sight.
/// </summary>
public class Bag : Behaviour
{
    const float MaxTurn = 6f;
    const float RestackDelay = 0.25f;
    const float RestackSeconds = 0.1f;

    public Transform? rootJoint;
    public Transform? boxStartPosition;
    public Prefab? boxTemplate;

    protected Transform? _t;
    Transform? _refTransform;
    protected readonly List<ProductBox> _boxes = new(8);
    readonly List<ProductBox> _scratch = new(8);
    protected ProductBox? _box;
    protected int _currentBoxesState;

    public int CurrentBoxesState => _currentBoxesState;

    public int Capacity => CapacityOf(_currentBoxesState);

    public int BoxesCount => _boxes.Count;

    protected override void Start()
    {
        _t = Transform;
        if (rootJoint != null)
        {
            // The helper takes the bag's present pose but hangs on the joint, so it holds the
            // offset between them and the bag can follow without being reparented.
            var reference = new GameObject("refObject");
            _refTransform = reference.Transform;
            _refTransform.SetParent(rootJoint, false);
            _refTransform.SetPositionAndRotation(_t.Position, _t.Rotation);
        }
        Init();
    }

    protected override void FixedUpdate()
    {
        if (_refTransform != null && _t != null) _t.SetPositionAndRotation(_refTransform.Position, _refTransform.Rotation);
    }

    public virtual void Init() => AddBoxesUpTo(Capacity);

    public void UpgradeBoxes()
    {
        _currentBoxesState++;
        AddBoxesUpTo(Capacity);
    }

    /// <summary>Takes a saved capacity step; boxes already made are kept.</summary>
    public void SetSavedData(int boxesState)
    {
        if (boxesState == _currentBoxesState) return;
        _currentBoxesState = boxesState;
        AddBoxesUpTo(Capacity);
    }

    static int CapacityOf(int state)
    {
        var states = Settings.Instance.PlayerBoxesStates;
        // A step outside the table gives 0, so AddBoxesUpTo adds nothing and boxes already made
        // stay.
        return state >= 0 && state < states.Count ? states[state].count : 0;
    }

    protected void AddBoxesUpTo(int count)
    {
        while (_boxes.Count < count && boxTemplate != null)
        {
            var box = boxTemplate.Instantiate(Transform).GetComponent<ProductBox>();
            // Without this exit the count would not grow and the loop would never end.
            if (box == null) return;
            box.MakeRoom();
            box.Transform.LocalPosition = StackPosition(box, _boxes.Count);
            box.Transform.LocalRotation = MathX.Euler(0, Rand.Range(-MaxTurn, MaxTurn), 0);
            box.GameObject.SetActive(false);
            _boxes.Add(box);
        }
    }

    /// <summary>
    /// Counts each box below at this box's own height. With MaxSize.Y 3 and a scale of 0.1, index 2
    /// sits 0.6 above the start position, or above the bag's origin if none is set.
    /// </summary>
    Vector3 StackPosition(ProductBox box, int index) =>
        (boxStartPosition?.LocalPosition ?? Vector3.Zero) + new Vector3(0, index * box.MaxSize.Y * Settings.Instance.MaxToWorldScale, 0);

    public void AddProduct(Product p)
    {
        var box = GetFreeBox(p.Type);
        // With no box to take it, the product is left untouched and the caller is not told, so ask
        // IsFreeSpace first.
        if (box == null) return;
        if (box.IsEmpty)
        {
            box.Init(p.Type);
            box.ShowAnimated();
        }
        box.AddProduct(p);
        _box = box;
    }

    /// <summary>The lowest box that is empty or has room for this type, whichever comes first.</summary>
    public virtual ProductBox? GetFreeBox(ProductType type)
    {
        // With box 0 full of tomatoes, box 1 holding milk with room left and box 2 empty, milk
        // goes to 1 and a tomato to 2.
        for (var i = 0; i < _boxes.Count; i++)
        {
            var box = _boxes[i];
            if (box.IsEmpty || (box.Type == type && box.IsFreeSpace)) return box;
        }
        return null;
    }

    public bool IsFreeSpace(ProductType type) => GetFreeBox(type) != null;

    public bool CanGetProduct(ProductType type)
    {
        for (var i = 0; i < _boxes.Count; i++)
            if (!_boxes[i].IsEmpty && _boxes[i].Type == type) return true;
        return false;
    }

    public bool CanGetProduct() => _boxes.Count > 0;

    /// <summary>Products in all the boxes together.</summary>
    public int ProductsCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _boxes.Count; i++) n += _boxes[i].ProductsCount;
            return n;
        }
    }

    public Product? GetProduct(ProductType type)
    {
        for (var i = _boxes.Count - 1; i >= 0; i--)
        {
            var box = _boxes[i];
            if (box.Type != type) continue;
            var p = box.GetProduct();
            if (p == null) continue;
            // Restack reorders the list this loop walks, so the return has to follow at once.
            if (box.IsEmpty) Restack();
            return p;
        }
        return null;
    }

    public Product? GetProduct()
    {
        for (var i = _boxes.Count - 1; i >= 0; i--)
        {
            var box = _boxes[i];
            var p = box.GetProduct();
            if (p == null) continue;
            if (box.IsEmpty) Restack();
            return p;
        }
        return null;
    }

    /// <summary>Full boxes keep their order at the bottom, empty ones go on top; each slides to its place.</summary>
    void Restack()
    {
        _scratch.Clear();
        for (var i = 0; i < _boxes.Count; i++)
            if (!_boxes[i].IsEmpty) _scratch.Add(_boxes[i]);
        // A second pass keeps the order within both groups: A, empty B, C becomes A, C, B.
        for (var i = 0; i < _boxes.Count; i++)
            if (_boxes[i].IsEmpty) _scratch.Add(_boxes[i]);
        _boxes.Clear();
        _boxes.AddRange(_scratch);
        for (var i = 0; i < _boxes.Count; i++)
        {
            var t = _boxes[i].Transform;
            // A slide still pending from an earlier restack would pull the box towards its old
            // place.
            Tweens.Kill(t);
            t.DoLocalMove(StackPosition(_boxes[i], i), RestackSeconds).SetDelay(RestackDelay);
        }
    }
}
