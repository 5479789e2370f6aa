/*
 * Adds, disables and destroys renderers in a test world and checks that the RenderSet of that
 * world lists just the live ones. Two further tests cover values the renderers carry: the version
 * number of a TextMesh and the arc a ProgressRing writes to its material. Each test builds its own
 * TestWorld and disposes it, so no renderer is carried from one to the next.
 */
namespace Aisles.Tests.Desktop;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

/// <summary>The drawer reads only live renderers: enabled, on an active object, not destroyed.</summary>
public sealed class RenderSetTests
{
    [Fact]
    public void RenderersComeAndGoWithTheirObjects()
    {
        using var t = new TestWorld();
        // The set is fetched before any renderer exists and then kept, so the counts below prove
        // that it follows later changes.
        var set = RenderSet.Of(t.World);
        var parent = t.Object("parent");
        var a = t.Object("a", parent: parent.Transform).AddComponent<MeshRenderer>();
        var b = t.Object("b").AddComponent<MeshRenderer>();
        var text = t.Object("label").AddComponent<TextMesh>();
        Assert.Equal(2, set.Meshes.Count);
        Assert.Equal(1, set.Texts.Count);

        // Only the parent is switched off. Its child's renderer must leave too, which leaves b
        // alone in the list.
        parent.SetActive(false);
        Assert.Equal(1, set.Meshes.Count);
        Assert.Same(b, set.Meshes[0]);
        parent.SetActive(true);
        b.Enabled = false;
        Assert.Equal(1, set.Meshes.Count);
        Assert.Same(a, set.Meshes[0]);

        GameObject.Destroy(a.GameObject);
        GameObject.Destroy(text.GameObject);
        // The counts are read after a step, so the test does not require Destroy to act at once.
        t.Step();
        Assert.Equal(0, set.Meshes.Count);
        Assert.Equal(0, set.Texts.Count);
    }

    [Fact]
    public void ATreeBuiltUnderAnInactiveRootNeverJoins()
    {
        using var t = new TestWorld();
        var root = t.Object("root");
        // The root is inactive before the prefab is built under it, so neither renderer is ever on
        // an active object.
        root.SetActive(false);
        var prefab = new Prefab("thing", () =>
        {
            var go = new GameObject("thing");
            go.AddComponent<MeshRenderer>();
            go.AddComponent<ParticleSystem>();
            return go;
        });
        prefab.Instantiate(root.Transform);
        var set = RenderSet.Of(t.World);
        Assert.Equal(0, set.Meshes.Count);
        Assert.Equal(0, set.Particles.Count);
    }

    [Fact]
    public void TextVersionMovesOnlyWhenTheTextChanges()
    {
        using var t = new TestWorld();
        var text = t.Object("label").AddComponent<TextMesh>();
        text.Text = "$120";
        var v = text.Version;
        // This concatenation makes a new string with equal characters, so the comparison must be
        // by value and not by reference.
        text.Text = "$" + 120;
        Assert.Equal(v, text.Version);
        text.Text = "$130";
        Assert.Equal(v + 1, text.Version);
        text.Text = null!;
        Assert.Equal("", text.Text);
    }

    [Fact]
    public void ProgressRingIsAPlaneWhoseArcIsClampedFill()
    {
        using var t = new TestWorld();
        var ring = ProgressRing.Add(t.Object("ring"), Color.FromHex("#42A5F5"), 0.25f);
        Assert.Equal(Shape.Plane, ring.Shape);
        // A fill of 0.25 gives 0.25 * 360 = 90 degrees. The 1.7 below is cut to 1 and gives 360,
        // not 612.
        Assert.Equal(90f, ring.Material.GetFloat(MaterialProperties.Arc));
        ProgressRing.SetFill(ring, 1.7f);
        Assert.Equal(360f, ring.Material.GetFloat(MaterialProperties.Arc));
    }
}
