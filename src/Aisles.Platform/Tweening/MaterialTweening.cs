namespace Aisles.Platform.Tweening;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Tweening.Plugins;

/// <summary>Tweens of a material's colour and named floats; the material is the target.</summary>
public static class MaterialTweening
{
    public static Tween DoColor(this Material material, Color end, float duration) =>
        Make(material, MaterialPlugin.Color, new Vector4(end.R, end.G, end.B, end.A), duration);

    /// <summary>Tweens only the colour's alpha.</summary>
    public static Tween DoFade(this Material material, float alpha, float duration) =>
        Make(material, MaterialPlugin.Alpha, new Vector4(alpha, 0f, 0f, 0f), duration);

    /// <summary>Tweens a named float such as "_Arc2" or "_Grayscale".</summary>
    public static Tween DoFloat(this Material material, float end, string property, float duration)
    {
        var tween = Make(material, MaterialPlugin.Float, new Vector4(end, 0f, 0f, 0f), duration);
        tween.Core!.Property = property;
        return tween;
    }

    static Tween Make(Material material, TweenPlugin plugin, Vector4 end, float duration)
    {
        var c = World.Current.Tweens.Spawn(plugin, material, duration);
        c.To = end;
        return new Tween(c);
    }
}
