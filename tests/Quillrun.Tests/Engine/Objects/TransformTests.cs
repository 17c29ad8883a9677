/*
 * Checks transform arithmetic with small hand-worked cases: how parent and child values combine,
 * what SetParent keeps, the order of children, and LookAt. Expected values follow System.Numerics
 * conventions and are compared through Near where rotation brings rounding. forward is +Z, yet
 * LookAt turns -Z towards its target, so the two must not be mixed up.
 */
using System.Numerics;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Objects;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPositionComposesParentScaleRotationAndPosition()
    {
        using var host = new TestHost();
        var parent = new SceneObject("P");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new SceneObject("C", parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);
        // +X turned a quarter about +Y is -Z; scaled by 2.
        Near(new Vector3(10, 0, -2), child.transform.position);
        Near(new Vector3(0, 0, -1), child.transform.right);

        child.transform.position = new Vector3(10, 4, 0);
        // Setting the world position works back through the parent: (10, 4, 0) less (10, 0, 0) is
        // (0, 4, 0), the turn about Y leaves that alone, and halving for the scale gives (0, 2,
        // 0).
        Near(new Vector3(0, 2, 0), child.transform.localPosition);

        var grand = new SceneObject("G", child.transform);
        grand.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // two quarter turns: forward (+Z) ends up at -Z
        Near(new Vector3(0, 0, -1), grand.transform.forward);
        // Only P is scaled, and its factor of 2 reaches the grandchild unchanged.
        Assert.Equal(new Vector3(2, 2, 2), grand.transform.lossyScale);
    }

    [Fact]
    public void SetParentKeepsTheWorldPlaceUnlessAskedNotTo()
    {
        using var host = new TestHost();
        var parent = new SceneObject("P");
        parent.transform.position = new Vector3(5, 1, 0);
        parent.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var o = new SceneObject("O");
        o.transform.position = new Vector3(1, 2, 3);
        o.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        // By default the world place is kept, so the local values are worked out anew against the
        // moved and turned parent.
        o.transform.SetParent(parent.transform);
        Near(new Vector3(1, 2, 3), o.transform.position);
        // A quaternion and its negative are the same rotation, so the dot product may be near 1 or
        // near -1; the absolute value accepts both.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f), o.transform.rotation)) > 0.9999f);

        var q = new SceneObject("Q");
        q.transform.localPosition = new Vector3(1, 0, 0);
        // With false the local numbers stay as they are, and so the object's world place moves
        // with the new parent.
        q.transform.SetParent(parent.transform, false);
        Assert.Equal(new Vector3(1, 0, 0), q.transform.localPosition);
    }

    [Fact]
    public void ChildOrderIsCreationThenReparentOrderAndRemovalClosesTheGap()
    {
        using var host = new TestHost();
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root.transform);
        var b = new SceneObject("B", root.transform);
        var c = new SceneObject("C");
        c.transform.SetParent(root.transform);
        Assert.Equal(new[] { "A", "B", "C" }, Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).name));
        Assert.Equal(2, c.transform.GetSiblingIndex());

        // Leaving and coming back puts A at the end; its old place at the front is not remembered.
        a.transform.SetParent(null);
        a.transform.SetParent(root.transform);
        Assert.Equal(new[] { "B", "C", "A" }, Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).name));

        SceneObject.Destroy(b);
        // Destroy takes effect at the end of the frame, so B still counts as a child until this
        // Step.
        host.Step();
        Assert.Equal(new[] { "C", "A" }, Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).name));
        Assert.Same(a.transform, root.transform.Find("A"));
        // A is a child of Root, so this would close a loop in the tree; SetParent refuses with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => root.transform.SetParent(a.transform));
    }

    [Theory]
    [InlineData(0f, 10f, 0f)]   // straight down: a top-down camera
    [InlineData(0f, -10f, 0f)]  // straight up
    [InlineData(3f, 10f, -4f)]
    [InlineData(0f, 0f, 10f)]
    public void LookAtPointsMinusZAtTheTargetFromAnyDirection(float x, float y, float z)
    {
        using var host = new TestHost();
        var o = new SceneObject("Cam");
        o.transform.position = new Vector3(x, y, z);
        o.transform.LookAt(Vector3.Zero);
        var look = Vector3.Transform(-Vector3.UnitZ, o.transform.rotation);
        // Looking straight up or down is the delicate case: a world up of +Y is then parallel to
        // the view, and their cross product has no length to normalise, which would give NaN.
        Assert.False(float.IsNaN(look.X));
        // The target is the origin, so the wanted direction is the negated position at length 1:
        // from (0, 0, 10) it is (0, 0, -1).
        Near(Vector3.Normalize(-o.transform.position), look);
    }
}
