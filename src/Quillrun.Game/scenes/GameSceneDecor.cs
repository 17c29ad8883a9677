/*
 * Places the scenery of an age's scene under one "Decor" object, called from Build with the age's
 * look for the colours. What stands inside the loop is placed from the loop's middle and moves
 * with LineLayout, while the village and the woods outside have fixed positions and must be moved
 * by hand if the loop grows. Sizes and shades vary by index, not by chance, so a given look
 * produces the same scenery on every build.
 */
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using static Quillrun.Game.Ui.Kit.GameSceneKit;

namespace Quillrun.Game.Scenes;

public static partial class GameScene
{
    /// <summary>Scenery that frames the line: a pond and a park inside the loop, trees and houses around it.</summary>
    private static void BuildDecor(AgeLook look)
    {
        var decor = new SceneObject("Decor");
        var t = decor.transform;
        float midZ = (LineLayout.TopBendZ + LineLayout.BottomBendZ) * 0.5f;

        // inside the loop: a pond with a little bridge, paths and a park
        Solid("Pond", t, Shape.Cylinder, new Vector3(0, 0.004f, midZ + 1.2f), new Vector3(1.3f, 0.01f, 2.2f), look.Water);
        // The rim is wider than the pond but its top is lower, 0.005 against the water's 0.009, so
        // only a ring 0.075 wide shows around the water.
        Solid("PondRim", t, Shape.Cylinder, new Vector3(0, 0.001f, midZ + 1.2f), new Vector3(1.45f, 0.008f, 2.35f), look.TrackBed * 1.15f);
        // Runs from midZ - 3.4 to midZ - 0.4, passing under the fountain and ending short of the
        // pond's rim.
        Solid("Path", t, Shape.Box, new Vector3(0, 0.006f, midZ - 1.9f), new Vector3(0.18f, 0.01f, 3.0f), look.TrackBed * 1.2f);
        Solid("Fountain", t, Shape.Cylinder, new Vector3(0, 0.05f, midZ - 2.2f), new Vector3(0.45f, 0.1f, 0.45f), look.Wall);
        // The water is narrower than the basin and reaches y = 0.11, just above the basin's top at
        // 0.1; otherwise the basin would hide it.
        Solid("FountainWater", t, Shape.Cylinder, new Vector3(0, 0.1f, midZ - 2.2f), new Vector3(0.36f, 0.02f, 0.36f), look.Water);
        Solid("Spout", t, Shape.Cylinder, new Vector3(0, 0.2f, midZ - 2.2f), new Vector3(0.05f, 0.2f, 0.05f), look.Wall * 0.9f);

        var inner = new[]
        {
            new Vector3(-0.75f, 0, midZ - 3.6f), new Vector3(0.7f, 0, midZ - 3.2f), new Vector3(-0.8f, 0, midZ - 1.2f),
            new Vector3(0.75f, 0, midZ - 0.9f), new Vector3(-0.65f, 0, midZ + 3.5f), new Vector3(0.6f, 0, midZ + 3.8f),
            new Vector3(0.15f, 0, midZ + 4.4f), new Vector3(-0.2f, 0, midZ - 4.3f),
        };
        // The size steps through 0.5, 0.58 and 0.66, so neighbours in the list differ.
        for (int i = 0; i < inner.Length; i++) Tree(t, inner[i], 0.5f + 0.08f * (i % 3), look.Foliage, look.Trunk);

        // outside the loop: a village at the bottom, woods along the sides and the top
        var houses = new[]
        {
            (new Vector3(-2.3f, 0, -5.6f), 0f), (new Vector3(-1.3f, 0, -5.9f), 10f), (new Vector3(0.0f, 0, -5.7f), -8f),
            (new Vector3(1.3f, 0, -5.9f), 5f), (new Vector3(2.4f, 0, -5.5f), -12f),
            (new Vector3(-1.8f, 0, 6.9f), 0f), (new Vector3(1.9f, 0, 6.8f), 8f),
        };
        // Width and wall height cycle with different periods, 2 and 3, so the first six houses all
        // differ in size; the seventh has the first one's size again. For example, house 3 is 0.47
        // wide and 0.30 high.
        for (int i = 0; i < houses.Length; i++)
        {
            var (at, yaw) = houses[i];
            var size = new Vector3(0.42f + 0.05f * (i % 2), 0.3f + 0.06f * (i % 3), 0.36f);
            House(t, at, size, look.Wall * (0.92f + 0.04f * (i % 3)), look.Roof * (0.9f + 0.05f * (i % 2)), yaw);
        }
        var outer = new[]
        {
            new Vector3(-3.3f, 0, -4.4f), new Vector3(3.3f, 0, -4.5f), new Vector3(-3.4f, 0, 2.05f), new Vector3(3.4f, 0, 2.05f),
            new Vector3(-3.3f, 0, -1.05f), new Vector3(3.35f, 0, -1.1f), new Vector3(-2.6f, 0, 5.6f), new Vector3(2.7f, 0, 5.6f),
            new Vector3(0.0f, 0, 6.6f), new Vector3(-0.9f, 0, 7.3f), new Vector3(0.9f, 0, 7.4f), new Vector3(-3.0f, 0, 6.5f),
            new Vector3(3.1f, 0, 6.6f), new Vector3(-3.2f, 0, -6.3f),
            new Vector3(3.3f, 0, -6.4f), new Vector3(-4.3f, 0, 0.5f), new Vector3(4.3f, 0, 0.5f), new Vector3(-4.4f, 0, 3.6f),
            new Vector3(4.4f, 0, 3.6f), new Vector3(-4.3f, 0, -2.6f), new Vector3(4.3f, 0, -2.6f),
        };
        // Four sizes, 0.55 to 0.85, against three shades give twelve different trees before the
        // pairing repeats.
        for (int i = 0; i < outer.Length; i++) Tree(t, outer[i], 0.55f + 0.1f * (i % 4), look.Foliage * (0.9f + 0.05f * (i % 3)), look.Trunk);

        GameSceneObjects.Decor = decor;
    }
}
