namespace Aisles.Game.Prefabs;

using Aisles.Platform.Scene;

/// <summary>Every model the game instantiates, registered by the names that scenes and data refer to.</summary>
public static class GamePrefabs
{
    public const int ShelfStates = 3;

    public static void Register(PrefabLibrary library)
    {
        Add(library, "ProductTomato", FoodModels.Tomato);
        Add(library, "ProductWatermelon", FoodModels.Watermelon);
        Add(library, "ProductMilk", FoodModels.Milk);
        Add(library, "ProductFish", FoodModels.Fish);
        Add(library, "ProductCan", FoodModels.Can);
        Add(library, "ProductPineapple", FoodModels.Pineapple);
        Add(library, "ProductBanana", FoodModels.Banana);
        Add(library, "ProductCoconut", FoodModels.Coconut);
        Add(library, "ProductCash", FoodModels.Banknote);
        Add(library, "ProductTshirt", static () => ClothesModels.Tshirt().Root);
        Add(library, "ProductTrousers", static () => ClothesModels.Trousers().Root);
        Add(library, "ProductSneakers", static () => ClothesModels.Sneakers().Root);
        Add(library, "ProductCap", static () => ClothesModels.Cap().Root);
        Add(library, "ProductSuit", static () => ClothesModels.Suit().Root);

        Add(library, "Avatar", static () => CharacterModels.Build("Avatar", CharacterModels.Avatar));
        Add(library, "Worker", static () => CharacterModels.Build("Worker", CharacterModels.Worker));
        for (var i = 0; i < CharacterModels.Customers.Length; i++)
        {
            var look = CharacterModels.Customers[i];
            var name = "Customer" + i;
            Add(library, name, () => CharacterModels.Build(name, look));
        }

        Add(library, "Box", static () => BoxModel.Build().Root);
        Add(library, "Truck", static () => TruckModel.Build(static () => BoxModel.Build().Root).Root);

        for (var s = 0; s < ShelfStates; s++)
        {
            var state = s;
            Add(library, "ShelfTomato" + s, () => TomatoShelves.Build(state).Root);
            Add(library, "ShelfWatermelon" + s, () => WatermelonShelves.Build(state).Root);
            Add(library, "ShelfMilk" + s, () => FridgeShelves.Milk(state).Root);
            Add(library, "ShelfFish" + s, () => FridgeShelves.Fish(state).Root);
            Add(library, "ShelfCan" + s, () => CanShelves.Build(state).Root);
        }
    }

    static void Add(PrefabLibrary library, string name, Func<GameObject> build) =>
        library.Register(new Prefab(name, () =>
        {
            var go = build();
            go.Name = name;
            return go;
        }));
}
