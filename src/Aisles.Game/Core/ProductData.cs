namespace Aisles.Game.Core;

using System.Numerics;
using System.Text.Json.Serialization;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>What the game knows of one product type: sizes, box count, template and icons.</summary>
public sealed class ProductData
{
    public ProductType type;
    public Vector3 maxSize;
    public Vector3Int unitsSize;
    public int countInBox;

    /// <summary>Name of the prefab copied into the pools.</summary>
    public string template = "";

    Texture? _iconTexture;
    Sprite? _iconUiSprite;

    [JsonIgnore] public ProductType Type => type;
    [JsonIgnore] public Vector3 MaxSize => maxSize;
    [JsonIgnore] public Vector3Int UnitsSize => unitsSize;
    [JsonIgnore] public int CountInBox => countInBox;

    /// <summary>The template prefab, or null while no prefab of that name is registered.</summary>
    [JsonIgnore] public Prefab? Template => World.Current.Prefabs.Get(template);

    /// <summary>A picture of the product's model, made by the renderer.</summary>
    public Texture IconTexture
    {
        get
        {
            if (_iconTexture != null) return _iconTexture;
            var name = type.ToString();
            return _iconTexture = new Texture("Icon" + name, 128, 128, new ModelPictureSource("Product" + name));
        }
    }

    [JsonIgnore] public Sprite IconUiSprite => _iconUiSprite ??= Sprite.Of(IconTexture);

    [JsonIgnore] public Vector3 WorldSize => maxSize * Settings.Instance.maxToWorldScale;
}
