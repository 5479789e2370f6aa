/*
 * Pushes game-world points through the matrices of RaylibSpace and compares where they land, so a
 * flipped axis shows up as a point on the wrong side. The direction test projects with Clip, the
 * model test compares two routes to the same point, and the frustum test asks about spheres and
 * boxes. Matrices used with System.Numerics are transposed first, while Frustum takes them as
 * RaylibSpace returns them.
 */
namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Aisles.Platform;

/// <summary>The mirror between the game's left-handed world and raylib's: the picture must not come out mirrored.</summary>
public sealed class RaylibSpaceTests
{
    // Clip-space position of a game-world point seen by a camera at a pose, computed as raylib does.
    static Vector4 Clip(Vector3 point, Vector3 cameraPosition, Quaternion cameraRotation)
    {
        // System.Numerics multiplies row vectors from the left, so after transposing, view *
        // projection applies the view first.
        var view = Matrix4x4.Transpose(RaylibSpace.View(cameraPosition, cameraRotation));
        var projection = Matrix4x4.Transpose(RaylibSpace.Projection(40f, 1f, 0.3f, 100f));
        return Vector4.Transform(new Vector4(RaylibSpace.Point(point), 1f), view * projection);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(52f)]
    public void RightIsRightAndUpIsUpLookingAlongForward(float pitch)
    {
        var rotation = MathX.Euler(pitch, 0f, 0f);
        // The eye stands 10 units back along its own forward direction, which keeps the origin
        // straight ahead at any pitch.
        var eye = -Vector3.Transform(Vector3.UnitZ, rotation) * 10f;
        var centre = Clip(Vector3.Zero, eye, rotation);
        var right = Clip(new Vector3(1, 0, 0), eye, rotation);
        var far = Clip(new Vector3(0, 0, 1), eye, rotation);
        var up = Clip(Vector3.Transform(Vector3.UnitY, rotation), eye, rotation);
        Assert.True(right.X / right.W > centre.X / centre.W + 0.01f, "+X is not to the right");
        Assert.True(up.Y / up.W > centre.Y / centre.W + 0.01f, "up is not up");
        // At pitch 0 this point lies on the line of sight and lands on the centre, so height is
        // compared only for the tilted camera.
        if (pitch > 0) Assert.True(far.Y / far.W > centre.Y / centre.W, "a point further along +Z should sit higher on screen");
        Assert.True(centre.W > 0, "the point in front is behind the camera");
    }

    [Fact]
    public void ModelMatrixPlacesLocalPointsWhereTheTransformDoes()
    {
        // Uneven scale and three different angles make a swapped order of steps visible.
        var world = Matrix4x4.CreateScale(1, 2, 3) * Matrix4x4.CreateFromQuaternion(MathX.Euler(10, 70, 5)) * Matrix4x4.CreateTranslation(4, 1, -2);
        var local = new Vector3(0.3f, -0.2f, 0.5f);
        var model = Matrix4x4.Transpose(RaylibSpace.Model(world));
        // The expected point is placed in the game world and then converted. Model gets the
        // unconverted local point, so it must contain the conversion itself.
        var expected = RaylibSpace.Point(Vector3.Transform(local, world));
        var actual = Vector3.Transform(local, model);
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{actual} != {expected}");
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(0f, 0f, -3f, 0.5f, false)]
    [InlineData(30f, 0f, 10f, 0.5f, false)]
    [InlineData(4.5f, 0f, 10f, 1.5f, true)]
    [InlineData(0f, 0f, 150f, 1f, false)]
    public void FrustumKeepsWhatTheCameraSees(float x, float y, float z, float radius, bool seen)
    {
        var view = RaylibSpace.View(Vector3.Zero, Quaternion.Identity);
        var frustum = new Frustum(view, RaylibSpace.Projection(40f, 1f, 0.3f, 100f));
        var centre = RaylibSpace.Point(new Vector3(x, y, z));
        Assert.Equal(seen, frustum.SeesSphere(centre, radius));
        // With x 4.5 and radius 1.5 the box reaches in to 4.5 - 1.05 = 3.45, so it must count as
        // seen although its centre is further out.
        Assert.Equal(seen, frustum.SeesBox(centre - new Vector3(radius * 0.7f), centre + new Vector3(radius * 0.7f)));
        Assert.True(Frustum.Everything.SeesSphere(centre, radius));
    }
}
