/*
 * Checks that separate systems of the world are joined up: colliders feed the navigation surface,
 * and pointer presses travel through the camera and physics to a behaviour. Scenes are assembled
 * inside Build and stepped once before the system under test is used.
 */
namespace Aisles.Tests.Platform;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Navigation;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public class WorldWiringTests
{
    [Fact]
    public void Static_solids_are_baked_into_the_walkable_surface_but_bodies_are_not()
    {
        using var t = new TestWorld();
        t.World.Navigation.AddWalkableArea(Vector3.Zero, new Vector2(20, 20));
        t.World.Build(() =>
        {
            var wall = new GameObject("wall");
            wall.AddComponent<BoxCollider>().Size = new Vector3(12, 2, 0.5f);
            var walker = new GameObject("walker");
            walker.Transform.Position = new Vector3(0, 0, -4);
            // The Rigidbody is what keeps this capsule out of the bake. Treated as a static solid,
            // its 1.5 radius would cover the spot where the path starts.
            walker.AddComponent<Rigidbody>().IsKinematic = true;
            walker.AddComponent<CapsuleCollider>().Radius = 1.5f;
        });
        t.Step();
        t.World.Navigation.Rebuild();
        var path = new NavMeshPath();
        Assert.True(t.World.Navigation.CalculatePath(new Vector3(0, 0, -4), new Vector3(0, 0, 4), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(path.Corners.Count > 2, "the path should bend round the wall");
        // The straight line is 8 long, but the wall covers x from -6 to 6. Passing its end takes
        // about 2 × 7.2 = 14.4, so 12 separates a detour from a path through it.
        Assert.True(path.Length > 12f);
        Assert.True(t.World.Navigation.IsWalkable(new Vector3(0, 0, -4)), "a body must not block its own spot");
    }

    sealed class Tappable : Behaviour
    {
        public int Downs;
        protected internal override void OnPointerDown() => Downs++;
    }

    [Fact]
    public void A_press_off_the_ui_reaches_the_collider_under_the_pointer()
    {
        using var t = new TestWorld();
        var target = t.World.Build(() =>
        {
            var cam = new GameObject("cam") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 10, 0);
            // A pitch of 90 degrees points the camera straight down, so the centre of the screen
            // looks at the box at the origin.
            cam.Transform.EulerAngles = new Vector3(90, 0, 0);
            cam.AddComponent<Camera>();
            var box = new GameObject("box");
            box.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 2);
            return box.AddComponent<Tappable>();
        });
        t.Step();
        t.Pointer(Screen.Width / 2f, Screen.Height / 2f, true);
        t.Step();
        Assert.Equal(1, target.Downs);
    }
}
