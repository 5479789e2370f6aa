namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Locale;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>A job-seeker in the cashier's uniform on a blue spot, with a "Hire me" sign over his head.</summary>
public static class HireSpotPrefabs
{
    const float SpotSize = 1.6f;
    const string Blue = "#42A5F5";

    /// <summary>Beside the serving spot, on the side away from the pile, where the player comes round the counter.</summary>
    public static readonly Vector3 BesideDesk = new(-2.4f, 0, 1.4f);

    /// <summary>
    /// The seeker waits at the side of his spot, not on it: the player steps onto the spot to talk
    /// to him, and would otherwise end up standing inside him when the dialog closes.
    /// </summary>
    public static readonly Vector3 SeekerBesideSpot = new(-1.3f, 0, 0);

    /// <summary>Every desk comes with its job-seeker; he leaves once the desk has a cashier.</summary>
    public static HireCashier AtDesk(CashDesk desk)
    {
        var spot = Cashier("HireCashier", desk.Transform, desk);
        spot.Transform.LocalPosition = BesideDesk;
        return spot;
    }

    public static HireCashier Cashier(string name, Transform parent, CashDesk desk)
    {
        var root = Node(parent, name);
        var spot = root.AddComponent<HireCashier>();
        spot.cashDesk = desk;
        desk.hireCashier = spot;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(SpotSize, 1f, SpotSize);
        trigger.Center = new Vector3(0, 0.5f, 0);
        var person = CharacterPrefabs.Person("JobSeeker", CharacterModels.Worker);
        person.Transform.SetParent(root.Transform, false);
        person.Transform.LocalPosition = SeekerBesideSpot;
        person.Transform.LocalRotation = Aisles.Platform.MathX.Euler(0, 180, 0);
        // The spot comes and goes with the seeker, so nothing marks a desk whose cashier is not for hire yet.
        // He is turned half round, so the spot's place under the trigger is his offset, not its negative.
        Part(person.Transform, "Spot", Shape.Plane, SeekerBesideSpot with { Y = 0.02f }, new Vector3(SpotSize, 1, SpotSize), Palette.Get(Blue + "55"));
        spot.mesh = person.Transform;
        spot.animator = person.Transform.Find("Model")!.GameObject.GetComponent<Aisles.Platform.Animation.Animator>();

        var label = Node(root.Transform, "Label", SeekerBesideSpot with { Y = 2.5f });
        var back = Node(label.Transform, "Back").AddComponent<SpriteRenderer>();
        back.Sprite = Sprite.Of(new Texture("HireSignBack", 128, 128, new GeneratedSource("round-rect")));
        back.Color = Color.FromHex(Blue);
        back.Size = new Vector2(1.9f, 0.6f);
        back.Billboard = true;
        var text = Node(label.Transform, "Text", new Vector3(0, 0, -0.02f)).AddComponent<TextMesh>();
        Localized.Set(text, "hireSpot.sign");
        text.FontSize = 0.36f;
        text.Color = Color.White;
        text.Outline = Color.FromHex("#0D47A1");
        text.Billboard = true;
        spot.rect = label.Transform;
        return spot;
    }
}
