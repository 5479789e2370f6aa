/*
 * Draws floor shadows, sprites, particles and line ribbons by feeding quads to rlgl one vertex at
 * a time. SetCamera has to run before the draws of a frame, since they cull and turn their quads
 * by the eye, axes and frustum it stores. Each draw method binds a texture, opens a quad batch,
 * sets a colour, emits corners and finally puts texture 0 back. Shadows, sprites and particles
 * share one routine for their corners, while ribbons work out their own from the line's direction
 * and the eye.
 */
namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Rendering;
using Raylib_cs;
using Color = Aisles.Platform.Rendering.Color;

/// <summary>
/// The flat things of the scene through raylib's batch of textured quads: floor shadows,
/// sprites, particles and line ribbons, all in raylib space and blended without writing depth.
/// </summary>
public sealed class QuadPass
{
    readonly TextureCache _textures;
    readonly Texture2D _blob;
    readonly Texture2D _dot;
    Vector3 _eye, _right, _up;
    Frustum _frustum;

    public QuadPass(TextureCache textures)
    {
        _textures = textures;
        // Both textures are fetched once here, so the draw loops only read their ids.
        _blob = textures.Recipe("blob", 64, 64);
        _dot = textures.Recipe("dot", 64, 64);
    }

    /// <summary>The camera for this frame, in raylib space; what lies outside the frustum is left out.</summary>
    public void SetCamera(Vector3 eye, Vector3 right, Vector3 up, in Frustum frustum)
    {
        _eye = eye;
        _frustum = frustum;
        _right = right;
        _up = up;
    }

    public void DrawBlobs(ReadOnlySpan<ShadowBlob> blobs)
    {
        if (blobs.Length == 0) return;
        Rlgl.SetTexture(_blob.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < blobs.Length; i++)
        {
            var b = blobs[i];
            // Fades with height above the floor: full at 0, half at 2.5 (alpha 75 of 150), and
            // skipped from 5 up. The radius grows meanwhile, by a fifth at 2.5.
            var fade = MathF.Max(0f, 1f - b.Height / 5f);
            if (fade <= 0f) continue;
            var r = b.Radius * (1f + b.Height * 0.08f);
            // Lifted a little so the quad doesn't share a plane with the floor and flicker against
            // it.
            var p = b.FloorPosition + new Vector3(0, 0.012f, 0);
            if (!_frustum.SeesSphere(p, r)) continue;
            Rlgl.Color4ub(60, 48, 80, (byte)(150 * fade));
            // Up runs along negative Z so that right cross up points to +Y: the quad faces upward.
            // A positive Z would turn its front to the floor.
            Flat(p, new Vector3(r, 0, 0), new Vector3(0, 0, -r));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws sprites in the order given (farthest first, so nearer ones cover farther ones).</summary>
    public void DrawSprites(ReadOnlySpan<SpriteRenderer> sprites)
    {
        for (var i = 0; i < sprites.Length; i++)
        {
            var s = sprites[i];
            var t = s.Transform;
            var scale = t.LossyScale;
            // Half extents, so their length is the half diagonal: a 2 by 1 sprite at scale 1 gets
            // a culling radius of about 1.12, which reaches its corners however it is turned.
            var half = new Vector2(s.Size.X * scale.X, s.Size.Y * scale.Y) * 0.5f;
            var centre = RaylibSpace.Point(t.Position);
            if (!_frustum.SeesSphere(centre, half.Length())) continue;
            var tex = _textures.Get(s.Sprite!.Texture);
            Vector3 right, up;
            if (s.Billboard)
            {
                right = _right * half.X;
                up = _up * half.Y;
            }
            else
            {
                right = RaylibSpace.Point(t.Right) * half.X;
                up = RaylibSpace.Point(t.Up) * half.Y;
            }
            // A batch per sprite, as the texture may differ from one to the next while the given
            // order must hold.
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin(DrawMode.Quads);
            Tint(s.Color);
            Flat(centre, right, up);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Particles always face the camera and aren't tested against the frustum. Their positions are
    /// used as world positions: the system's transform isn't applied.
    /// </summary>
    public void DrawParticles(RenderList<ParticleSystem> systems)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            var particles = system.Particles;
            if (particles.Length == 0) continue;
            var tex = system.Sprite != null ? _textures.Get(system.Sprite.Texture) : _dot;
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (var j = 0; j < particles.Length; j++)
            {
                ref readonly var p = ref particles[j];
                var half = p.Size * 0.5f;
                Tint(p.Color);
                Flat(RaylibSpace.Point(p.Position), _right * half, _up * half);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    public void DrawLines(RenderList<LineRenderer> lines)
    {
        Rlgl.SetTexture(TextureCache.White.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var points = line.Points;
            var n = points.Count;
            if (n < 2 || line.Color.A <= 0f) continue;
            Tint(line.Color);
            // Four points make three segments, or four when looped, the last running from point 3
            // back to 0 through the modulo below.
            var segments = line.Loop ? n : n - 1;
            var half = line.Width * 0.5f;
            // Only the points go through this matrix; the width is added afterwards, so scaling
            // the object doesn't thicken its ribbon.
            var matrix = line.UseWorldSpace ? Matrix4x4.Identity : line.Transform.LocalToWorld;
            for (var s = 0; s < segments; s++)
            {
                var a = Point(points, s, line, matrix);
                var b = Point(points, (s + 1) % n, line, matrix);
                // Neighbouring segments compute the same side at their shared point, so their
                // edges meet without a gap at bends.
                var sideA = Side(points, s, n, line, matrix) * half;
                var sideB = Side(points, (s + 1) % n, n, line, matrix) * half;
                Rlgl.TexCoord2f(0, 0);
                Rlgl.Vertex3f(a.X - sideA.X, a.Y - sideA.Y, a.Z - sideA.Z);
                Rlgl.Vertex3f(b.X - sideB.X, b.Y - sideB.Y, b.Z - sideB.Z);
                Rlgl.Vertex3f(b.X + sideB.X, b.Y + sideB.Y, b.Z + sideB.Z);
                Rlgl.Vertex3f(a.X + sideA.X, a.Y + sideA.Y, a.Z + sideA.Z);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static Vector3 Point(List<Vector3> points, int i, LineRenderer line, in Matrix4x4 matrix) =>
        RaylibSpace.Point(line.UseWorldSpace ? points[i] : Vector3.Transform(points[i], matrix));

    // The ribbon's half-width direction at a point: across the line and across the view.
    Vector3 Side(List<Vector3> points, int i, int n, LineRenderer line, in Matrix4x4 matrix)
    {
        // The tangent spans both neighbours. At the ends of an open line the missing one is
        // replaced by the point itself; a loop wraps, so point 0 of 4 uses 3 and 1.
        var prev = i > 0 ? i - 1 : line.Loop ? n - 1 : i;
        var next = i < n - 1 ? i + 1 : line.Loop ? 0 : i;
        var p = Point(points, i, line, matrix);
        var tangent = Point(points, next, line, matrix) - Point(points, prev, line, matrix);
        var side = Vector3.Cross(tangent, _eye - p);
        var len = side.Length();
        // The cross product vanishes when the line points straight at the eye or its neighbours
        // coincide; dividing then would give NaN corners.
        return len < 1e-6f ? _right : side / len;
    }

    static void Tint(Color c) =>
        Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Rounds to nearest, so 0.5 gives 128. Clamping comes before the cast because 1.2 would
    /// otherwise wrap from 306 to 50.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>A quad centred on a point, spanning ±right and ±up, the texture upright.</summary>
    static void Flat(Vector3 c, Vector3 right, Vector3 up)
    {
        // Corners run top left, bottom left, bottom right, top right: counter-clockwise seen from
        // the side right cross up points to, which raylib takes as the front.
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(c.X - right.X + up.X, c.Y - right.Y + up.Y, c.Z - right.Z + up.Z);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(c.X - right.X - up.X, c.Y - right.Y - up.Y, c.Z - right.Z - up.Z);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(c.X + right.X - up.X, c.Y + right.Y - up.Y, c.Z + right.Z - up.Z);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(c.X + right.X + up.X, c.Y + right.Y + up.Y, c.Z + right.Z + up.Z);
    }
}
