using System.Numerics;

namespace Quillrun.Game.Scenes;

/// <summary>
/// Where the line lies. The track is a stadium-shaped loop in the x–z plane around the point the
/// resting camera looks at; the train runs up the +x side and down the −x side (the camera looks towards +z, so +x shows on the left of the screen). Three stations
/// stand on each long side, numbered in the train's order, each with its district (building,
/// bus road) on the outside of the loop. Positions are world units; the camera's working
/// height is 14.3 and it looks down at 45°.
/// </summary>
public static class LineLayout
{
    /// <summary>Half the distance between the two long sides of the loop (also the bends' radius).</summary>
    public const float HalfWidth = 1.35f;
    /// <summary>The z of the bottom and top bends' centres.</summary>
    public const float BottomBendZ = -3.4f, TopBendZ = 4.4f;
    /// <summary>Seconds one lap takes at speed 1 (the loop's path animation length).</summary>
    public const float LapSeconds = 18f;
    /// <summary>Points on each bend.</summary>
    public const int BendSegments = 14;

    /// <summary>The z of the stations on each side, from the bottom of the view to the top.</summary>
    private static readonly float[] StationZ = { -2.6f, 0.5f, 3.6f };

    /// <summary>Where station <paramref name="n"/> (1 to 6) stands on the track (the middle of its platform).</summary>
    public static Vector3 StationPosition(int n)
    {
        int i = Math.Clamp(n, 1, 6) - 1;
        return i < 3 ? new Vector3(HalfWidth, 0f, StationZ[i]) : new Vector3(-HalfWidth, 0f, StationZ[5 - i]);
    }

    /// <summary>+1 for stations 1–3 (their districts lie towards +x), −1 for stations 4–6.</summary>
    public static float Side(int n) => n <= 3 ? 1f : -1f;

    /// <summary>The closed loop, in running order, starting on the +x side just before station 1.</summary>
    public static List<Vector3> TrackPoints()
    {
        var pts = new List<Vector3>();
        pts.Add(new Vector3(HalfWidth, 0, BottomBendZ));
        for (int i = 0; i <= BendSegments; i++)
        {
            // far bend: from the +x side (angle 0) round to the −x side (angle π)
            float a = MathF.PI * i / BendSegments;
            pts.Add(new Vector3(HalfWidth * MathF.Cos(a), 0, TopBendZ + HalfWidth * MathF.Sin(a)));
        }
        for (int i = 0; i <= BendSegments; i++)
        {
            // near bend: from the −x side (angle π) back to the +x side (angle 2π)
            float a = MathF.PI + MathF.PI * i / BendSegments;
            pts.Add(new Vector3(HalfWidth * MathF.Cos(a), 0, BottomBendZ + HalfWidth * MathF.Sin(a)));
        }
        // the last bend point equals the first one; the closed clip joins them
        pts.RemoveAt(pts.Count - 1);
        return pts;
    }

    /// <summary>
    /// A station's bus route, relative to the station, mirrored to its side: a rectangle round the
    /// building starting at the pick-up stop on the outer edge (0 of the loop), reaching the
    /// platform side half-way (0.5), and back.
    /// </summary>
    public static List<Vector3> BusRoute(int n)
    {
        float s = Side(n);
        const float inner = 0.6f, outer = 1.9f, half = 0.75f;
        return new List<Vector3>
        {
            new(s * outer, 0, 0),
            new(s * outer, 0, half),
            new(s * inner, 0, half),
            new(s * inner, 0, 0),
            new(s * inner, 0, -half),
            new(s * outer, 0, -half),
        };
    }

    /// <summary>Where a station's building stands, relative to the station.</summary>
    public static Vector3 BuildingOffset(int n) => new(Side(n) * 1.3f, 0f, 0f);

    /// <summary>The resting camera: position, the ground point it looks at and its orthographic size.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 14.3f, -14f);
    public static readonly Vector3 CameraTarget = new(0f, 0f, 0.3f);
    public const float CameraSize = 6.37f;
}
