/*
 * Lays out a physics world: trigger boxes turned and spread at random over a square, four walls
 * just outside it and capsule walkers inside. Zones and walls come from one Build call, then each
 * walker from a call of its own. Zones and walkers draw from the same random source in turn, so
 * changing what a zone draws also moves the walkers. The caller steps and disposes the returned
 * world.
 */
namespace Aisles.Bench.Physics;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;

/// <summary>A shop floor for the physics benchmarks: trigger zones, a wall around it and walkers inside.</summary>
internal static class FloorScene
{
    /// <summary>
    /// Half the side of the square that zones and walkers are placed in: 30 gives 60 by 60.
    /// PhysicsStepBench also takes its turning edge from it.
    /// </summary>
    public const float Half = 30f;

    public static World Build(int zones, int walkers, bool kinematic, out Rigidbody[] bodies, bool reach = false)
    {
        var world = new World(new WorldOptions { Logger = new Logger(new MemoryLogSink()) });
        var random = world.Random;
        world.Build(() =>
        {
            for (var i = 0; i < zones; i++)
            {
                var go = new GameObject("zone " + i) { Tag = "LoadZone" };
                go.Transform.Position = new Vector3(random.Range(-Half, Half), 0f, random.Range(-Half, Half));
                go.Transform.Rotation = MathX.Euler(0f, random.Range(0f, 90f), 0f);
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(random.Range(1f, 3f), 1f, random.Range(1f, 3f));
                // Half the height of 1, so the box stands on the floor, from 0 to 1.
                box.Center = new Vector3(0f, 0.5f, 0f);
                box.IsTrigger = true;
            }
            // Centred at 31 and 1 thick, a wall has its inner face at 30.5, past the furthest
            // placement. Its length of 64 runs from -32 to 32, beyond the outer faces at 31.5,
            // which closes the corners.
            Wall(new Vector3(0f, 0f, Half + 1f), new Vector3(2f * Half + 4f, 2f, 1f));
            Wall(new Vector3(0f, 0f, -Half - 1f), new Vector3(2f * Half + 4f, 2f, 1f));
            Wall(new Vector3(Half + 1f, 0f, 0f), new Vector3(1f, 2f, 2f * Half + 4f));
            Wall(new Vector3(-Half - 1f, 0f, 0f), new Vector3(1f, 2f, 2f * Half + 4f));
        });
        bodies = new Rigidbody[walkers];
        for (var i = 0; i < walkers; i++)
        {
            var position = new Vector3(random.Range(-Half, Half), 0f, random.Range(-Half, Half));
            // A lambda cannot capture an out parameter, so the body is returned and stored out
            // here.
            bodies[i] = world.Build(() =>
            {
                var go = new GameObject("walker " + i) { Tag = "Customer" };
                go.Transform.Position = position;
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.4f;
                capsule.Height = 1.8f;
                capsule.Center = new Vector3(0f, 0.9f, 0f);
                go.AddComponent<ZoneCounter>();
                if (reach)
                {
                    // A customer's reach: a trigger round it that meets the other walkers near it.
                    var around = new GameObject("reach", go.Transform).AddComponent<SphereCollider>();
                    around.Radius = 0.9f;
                    around.IsTrigger = true;
                }
                var rb = go.AddComponent<Rigidbody>();
                rb.IsKinematic = kinematic;
                rb.Constraints = RigidbodyConstraints.FreezeRotation;
                return rb;
            });
        }
        return world;
    }

    static void Wall(Vector3 position, Vector3 size)
    {
        var go = new GameObject("wall");
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>What a game handler does with a notice: read the other side's tag and count.</summary>
    sealed class ZoneCounter : Behaviour
    {
        /// <summary>
        /// Entries less exits of colliders tagged LoadZone; walls and other walkers carry no such
        /// tag and leave it alone.
        /// </summary>
        public int Inside;

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag("LoadZone")) Inside++;
        }

        protected internal override void OnTriggerExit(Collider other)
        {
            if (other.CompareTag("LoadZone")) Inside--;
        }
    }
}
