namespace Aisles.Platform.Rendering;

using Aisles.Platform.Scene;

/// <summary>
/// Sprites that sort as one among the scene's sprites, from the group's anchor, and are drawn in
/// the order they joined: a bubble's disc and the picture on it, which sits just behind the disc
/// when its owner faces away, so each sprite's own distance would put the picture under its disc.
/// </summary>
public sealed class SpriteGroup
{
    sealed class Ids
    {
        public int Last;
    }

    SpriteGroup(Transform anchor)
    {
        Anchor = anchor;
        Id = ++anchor.GameObject.World.Services.GetOrAdd<Ids>().Last;
    }

    /// <summary>The point the whole group is sorted by.</summary>
    public Transform Anchor { get; }

    internal int Id { get; }

    /// <summary>Groups sprites under an anchor: the first listed is drawn first.</summary>
    public static SpriteGroup Join(Transform anchor, params SpriteRenderer[] sprites)
    {
        var group = new SpriteGroup(anchor);
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i].Group = group;
            sprites[i].GroupOrder = i;
        }
        return group;
    }
}
