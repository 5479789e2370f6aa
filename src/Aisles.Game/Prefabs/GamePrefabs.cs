/*
 * Fills a PrefabLibrary with named recipes for products, characters, staff, shop equipment and
 * shelves. Register calls Add for each name it lists, and Add wraps the builder so that the object
 * it returns carries the registered name. Nothing is built during registration by Add; it only
 * hands the library a delegate to run later. Names with a number or a product type at the end are
 * put together in loops, so they must keep matching the strings that look them up. Decorations and
 * passages register themselves through their own classes at the end.
 */
namespace Aisles.Game.Prefabs;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>Every model the game instantiates, registered by the names that scenes and data refer to.</summary>
public static class GamePrefabs
{
    /// <summary>
    /// Food shelves are registered with states 0 to 2, so the names run from "ShelfTomato0" to
    /// "ShelfTomato2".
    /// </summary>
    public const int ShelfStates = 3;

    public static void Register(PrefabLibrary library)
    {
        Add(library, "ProductTomato", static () => ProductPrefabs.Food(FoodModels.Tomato(), ProductType.Tomato));
        Add(library, "ProductWatermelon", static () => ProductPrefabs.Food(FoodModels.Watermelon(), ProductType.Watermelon));
        Add(library, "ProductMilk", static () => ProductPrefabs.Food(FoodModels.Milk(), ProductType.Milk));
        Add(library, "ProductFish", static () => ProductPrefabs.Food(FoodModels.Fish(), ProductType.Fish));
        Add(library, "ProductCan", static () => ProductPrefabs.Food(FoodModels.Can(), ProductType.Can));
        Add(library, "ProductPineapple", static () => ProductPrefabs.Food(FoodModels.Pineapple(), ProductType.Pineapple));
        Add(library, "ProductBanana", static () => ProductPrefabs.Food(FoodModels.Banana(), ProductType.Banana));
        Add(library, "ProductCoconut", static () => ProductPrefabs.Food(FoodModels.Coconut(), ProductType.Coconut));
        // Cash goes through Food like the groceries, since that method does no more than attach a
        // Product component with the given type.
        Add(library, "ProductCash", static () => ProductPrefabs.Food(FoodModels.Banknote(), ProductType.Cash));
        Add(library, "ProductTshirt", static () => ProductPrefabs.Garment(ClothesModels.Tshirt(), ProductType.Tshirt));
        Add(library, "ProductTrousers", static () => ProductPrefabs.Garment(ClothesModels.Trousers(), ProductType.Trousers));
        Add(library, "ProductSneakers", static () => ProductPrefabs.Garment(ClothesModels.Sneakers(), ProductType.Sneakers));
        Add(library, "ProductCap", static () => ProductPrefabs.Garment(ClothesModels.Cap(), ProductType.Cap));
        Add(library, "ProductSuit", static () => ProductPrefabs.Garment(ClothesModels.Suit(), ProductType.Suit));

        // The builder captures the library itself, not a model taken from it, so whatever it looks
        // up is looked up when it runs and may be registered further down.
        Add(library, "Avatar", () => CharacterPrefabs.Avatar(library));
        Add(library, "Worker", () => StaffPrefabs.Worker(library));
        Add(library, "BotCleaner", StaffPrefabs.Robot);
        Add(library, "Garbage", StaffPrefabs.Litter);
        Add(library, "WorkersEventIcon", StaffScreenPrefabs.WorkersIcon);
        Add(library, "ActivateBotButton", StaffScreenPrefabs.RobotButton);
        for (var i = 0; i < CharacterModels.Customers.Length; i++)
        {
            // Both locals are declared inside the loop body, so each builder captures its own
            // pair. Capturing i instead would make them all read its final value,
            // Customers.Length, which is past the end of the array.
            var look = CharacterModels.Customers[i];
            var name = "Customer" + i;
            Add(library, name, () => CharacterPrefabs.Person(name, look));
        }

        Add(library, "Box", ProductPrefabs.Box);
        Add(library, "Truck", LoadZonePrefabs.Truck);
        Add(library, "LoadZone", LoadZonePrefabs.Zone);
        Add(library, "CashDesk", CheckoutPrefabs.Desk);
        Add(library, "MoneyContainer", CheckoutPrefabs.Pile);
        Add(library, "Visitor", VisitorPrefabs.Visitor);
        Add(library, "Bin", BinPrefab.Build);
        Add(library, "TraderStall", () => TraderPrefabs.Stall(library));
        Add(library, "TargetPointer", GuidePrefabs.Pointer);

        for (var s = 0; s < ShelfStates; s++)
        {
            // A for loop has one s shared by all its passes, and the builders run after it has
            // ended. Without this copy each of them would ask for state 3 instead of 0, 1 or 2.
            // The names may use s directly because they are put together at once.
            var state = s;
            Add(library, "ShelfTomato" + s, () => ShelfPrefabs.Tomato(state));
            Add(library, "ShelfWatermelon" + s, () => ShelfPrefabs.Watermelon(state));
            Add(library, "ShelfMilk" + s, () => ShelfPrefabs.Milk(state));
            Add(library, "ShelfFish" + s, () => ShelfPrefabs.Fish(state));
            Add(library, "ShelfCan" + s, () => ShelfPrefabs.Can(state));
        }
        // The T-shirt's number of states drives all five clothes shelves, so a change to it adds
        // or removes names for the other four as well, and their builders must accept the same
        // range of states.
        for (var s = 0; s < ShelfPrefabs.States(ProductType.Tshirt); s++)
        {
            var state = s;
            Add(library, "ShelfTshirt" + s, () => ShelfPrefabs.Garment(ProductType.Tshirt, state));
            Add(library, "ShelfTrousers" + s, () => ShelfPrefabs.Garment(ProductType.Trousers, state));
            Add(library, "ShelfSneakers" + s, () => ShelfPrefabs.Sneakers(state));
            Add(library, "ShelfCap" + s, () => ShelfPrefabs.Cap(state));
            Add(library, "ShelfSuit" + s, () => ShelfPrefabs.Suit(state));
        }
        // Unlike the counter of a for loop, a foreach variable is new on each pass, so the builder
        // can capture type without a copy.
        foreach (var type in ShelfPrefabs.FoodShelves) Add(library, "Container" + type, () => ShelfPrefabs.Container(type));
        foreach (var type in ShelfPrefabs.ClothesShelfTypes) Add(library, "Container" + type, () => ShelfPrefabs.Container(type));
        DecorPrefabs.Register(library);
        PassagePrefabs.Register(library);
    }

    /// <summary>
    /// Renaming after the build lets one builder serve several names: whatever the model calls its
    /// root, the object ends up with the name it was registered under, such as "ShelfMilk1". A
    /// builder that hands out the root's old name to other code would therefore hand out the wrong
    /// one.
    /// </summary>
    static void Add(PrefabLibrary library, string name, Func<GameObject> build) =>
        library.Register(new Prefab(name, () =>
        {
            var go = build();
            go.Name = name;
            return go;
        }));
}
