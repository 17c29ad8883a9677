/*
 * Runs thousands of random edits on a small forest of transforms and compares the engine's world
 * matrices with ones multiplied out again from the local values. Fresh gives the expected matrix,
 * AssertClose compares it entry by entry, and the single test makes the edits. A cache that was
 * not refreshed after a change to an object or one of its ancestors shows up as a mismatch, named
 * by object and step.
 */
using System.Numerics;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Objects;

/// <summary>
/// World matrices are kept between changes. After any mix of edits and re-parentings every
/// transform must still agree with the matrices worked out afresh from the local values.
/// </summary>
public class TransformCacheTests
{
    /// <summary>
    /// System.Numerics uses row vectors, so the factors apply from left to right: scale, rotation,
    /// translation, then the parent's matrix. The recursion ends at a root, whose parent is null.
    /// </summary>
    private static Matrix4x4 Fresh(Transform t)
    {
        var m = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) *
                Matrix4x4.CreateTranslation(t.localPosition);
        return t.parent == null ? m : m * Fresh(t.parent);
    }

    private static void AssertClose(Matrix4x4 expected, Matrix4x4 actual, string what)
    {
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
            {
                var e = expected[r, c];
                var a = actual[r, c];
                // The tolerance grows with the expected value but never drops below 1e-3: an entry
                // of 50 may be off by 0.05, one of 0.2 by 0.001.
                Assert.True(MathF.Abs(e - a) <= 1e-3f * MathF.Max(1f, MathF.Abs(e)), $"{what}: [{r},{c}] {a} vs {e}");
            }
    }

    [Fact]
    public void RandomEditsAndReparentingsKeepEveryWorldMatrixRight()
    {
        using var host = new TestHost();
        // The fixed seed repeats the same edits on each run, so a reported step can be reached
        // again.
        var rng = new Random(1234);
        var objects = new List<SceneObject>();
        for (var i = 0; i < 16; i++)
        {
            // The first object must be a root because the list is still empty. Later ones are
            // roots one time in four and otherwise hang under any earlier object.
            var parent = i == 0 || rng.Next(4) == 0 ? null : objects[rng.Next(objects.Count)].transform;
            objects.Add(new SceneObject("T" + i, parent));
        }

        float R() => (float)(rng.NextDouble() * 4 - 2);
        for (var step = 0; step < 3000; step++)
        {
            var t = objects[rng.Next(objects.Count)].transform;
            switch (rng.Next(6))
            {
                case 0: t.localPosition = new Vector3(R(), R(), R()); break;
                case 1: t.localRotation = Quaternion.CreateFromYawPitchRoll(R(), R(), R()); break;
                // Gives one factor from 0.5 to 1.5 for the three axes. It is never zero, so a
                // parent's matrix can be inverted, and being uniform it adds no shear, which
                // position, rotation and scale could not express.
                case 2: t.localScale = new Vector3(0.5f + MathF.Abs(R()) * 0.5f); break;
                case 3: t.position = new Vector3(R(), R(), R()); break;
                case 4:
                {
                    var p = objects[rng.Next(objects.Count)].transform;
                    // Skips a p that lies below t, since an object cannot go under its own
                    // descendant. Otherwise one time in five t becomes a root, and an even chance
                    // decides whether it keeps its world place or its local values.
                    if (!p.IsChildOf(t)) t.SetParent(rng.Next(5) == 0 ? null : p, rng.Next(2) == 0);
                    break;
                }
                default: t.rotation = Quaternion.CreateFromYawPitchRoll(R(), 0, 0); break;
            }

            // Read a few at random between edits (so stale caches get a chance to be used) and all now and then.
            var check = step % 250 == 0 ? objects : new List<SceneObject> { objects[rng.Next(objects.Count)] };
            foreach (var o in check)
            {
                var fresh = Fresh(o.transform);
                AssertClose(fresh, o.transform.localToWorldMatrix, $"{o.name} after step {step}");
                // The origin carried through the matrix is the object's world position, which
                // checks the position property apart from the matrix.
                var pos = Vector3.Transform(Vector3.Zero, fresh);
                Assert.True(Vector3.Distance(pos, o.transform.position) < 1e-3f * MathF.Max(1f, pos.Length()), $"{o.name} position after step {step}");
            }
        }
    }
}
