namespace Aisles.Game.Core;

using System.Numerics;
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

    public ProductType Type => type;
    public Vector3 MaxSize => maxSize;
    public Vector3Int UnitsSize => unitsSize;
    public int CountInBox => countInBox;

    /// <summary>The template prefab, or null while no prefab of that name is registered.</summary>
    public Prefab? Template => World.Current.Prefabs.Get(template);

    /// <summary>A picture of the product's model, made by the renderer.</summary>
    public Texture IconTexture
    {
        get
        {
            if (_iconTexture != null) return _iconTexture;
            var name = type.ToString();
            var mark = ProductMarks.For(type);
            return _iconTexture = new Texture("Icon" + name, 128, 128, new ModelPictureSource("Product" + name, mark?.Recipe, mark?.Colour ?? default));
        }
    }

    public Sprite IconUiSprite => _iconUiSprite ??= Sprite.Of(IconTexture);

    public Vector3 WorldSize => maxSize * Settings.Instance.maxToWorldScale;
}
