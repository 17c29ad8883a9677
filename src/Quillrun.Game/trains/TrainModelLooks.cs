/*
 * Describes trains as data: lists of primitive shapes with positions, sizes, turns and paint
 * roles, from which a model can be drawn. Small helpers build the part arrays while the static
 * table is initialised, flattening single parts, wheel sets and whole coaches into one array for
 * each vehicle. A lookup by model number then picks an entry from that table. Parts hold a paint
 * role and not a colour, so the final colour is worked out separately from the look, the shared
 * constants or the age's palette. One set of parts can therefore serve different ages without
 * being rebuilt.
 */
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Game.Progression;

namespace Quillrun.Game.Trains;

/// <summary>Which colour a train part is painted in: the model's own, a fixed one, or the age's.</summary>
public enum TrainPaint { Body, Trim, Coach, Dark, Glass, Lamp, Metal, Fire, AgeRoof, AgeWall }

/// <summary>
/// One lit shape of a train: a unit shape scaled to <see cref="Size"/> (before turning), turned by
/// <see cref="Turn"/> (degrees about x, y, z) and placed at <see cref="At"/>, in model units (the
/// locomotive faces +z; rails lie at x = ±0.09, their top at y = 0).
/// </summary>
public sealed record TrainPart(string Name, Shape Shape, Vector3 At, Vector3 Size, TrainPaint Paint, Vector3 Turn = default);

/// <summary>
/// How one train model looks: its three colours, the locomotive's parts and a wagon's parts.
/// The unique expresses bring their own fixed cars (<see cref="FixedCars"/>, the last one of them
/// <see cref="LastCar"/> when given), which the wagon count does not change.
/// </summary>
public sealed record TrainModelLook(
    int Number, Color Body, Color Trim, Color Coach,
    TrainPart[] Locomotive, TrainPart[] Wagon, int FixedCars = 0, TrainPart[] LastCar = null);

/// <summary>
/// The nine train models, from a first open-cab steam engine to a modern high-speed set, and the
/// two unique expresses (a dragon and a castle). Roofs and walls of the coaches take the age's
/// palette, so a model sits in every age's scenery; the locomotives keep their own colours.
/// </summary>
public static class TrainModelLooks
{
    /// <summary>
    /// Splits a 0xRRGGBB number into three channels by shifting and masking, then scales each from
    /// 0..255 to 0..1. For 0xC8372D the channels are 200, 55 and 45, giving about 0.784, 0.216 and
    /// 0.176. The divisor must stay a float: integer division would turn every channel below 255
    /// into 0. Bits above the lowest 24 are masked away, so an alpha byte put in front would have
    /// no effect.
    /// </summary>
    private static Color C(int hex) => new(((hex >> 16) & 255) / 255f, ((hex >> 8) & 255) / 255f, (hex & 255) / 255f);

    /// <summary>
    /// Packs loose numbers into a part so that a table row stays on one line: position first, then
    /// size, paint and the optional turns. Size applies before the turn, so a cylinder's length
    /// always goes in sy, even when it ends up lying down. Model 1's boiler has size 0.13, 0.26,
    /// 0.13 and rx 90, which makes it 0.26 long along the train. A round coach roof likewise gets
    /// its height from sz, 0.07, and its length from sy, 0.33. Pass the turns by name, since a bare
    /// seventh number would be taken for rx.
    /// </summary>
    private static TrainPart P(string name, Shape shape, float x, float y, float z, float sx, float sy, float sz, TrainPaint paint,
        float rx = 0, float ry = 0, float rz = 0) => new(name, shape, new Vector3(x, y, z), new Vector3(sx, sy, sz), paint, new Vector3(rx, ry, rz));

    /// <summary>A pair of wheels (one each side) at each of the given places along the train.</summary>
    private static IEnumerable<TrainPart> Wheels(float diameter, params float[] zs)
    {
        // This is an iterator, so nothing here runs until the result is enumerated, which Parts
        // does when it adds the range. One call gives a single diameter to all its places, so an
        // engine with mixed wheels needs several calls: model 1 uses 0.12 at -0.09 and 0.05, then
        // 0.07 at 0.15, for six wheels in all. With no places given, the sequence is empty. The
        // names repeat for each pair, so a part's name does not identify one wheel within a
        // vehicle.
        foreach (var z in zs)
        {
            // Half the diameter as height rests the wheel on the rail top at y = 0 whatever its
            // size: 0.12 puts the centre at 0.06 and the rim between 0 and 0.12. The quarter turn
            // about z lays the cylinder's axis across the track, so the 0.025 in the y size
            // becomes the wheel's thickness. Centred at -0.095 it covers x from -0.1075 to
            // -0.0825, which takes in the rail at -0.09.
            yield return P("WheelL", Shape.Cylinder, -0.095f, diameter * 0.5f, z, diameter, 0.025f, diameter, TrainPaint.Dark, rz: 90);
            // Mirrors the left wheel in x alone. The turn keeps its sign, because a cylinder looks
            // the same from either end. A change to height, thickness or diameter has to be made
            // in both lines, or the pair will no longer match.
            yield return P("WheelR", Shape.Cylinder, 0.095f, diameter * 0.5f, z, diameter, 0.025f, diameter, TrainPaint.Dark, rz: 90);
        }
    }

    /// <summary>
    /// Takes object so that one argument list can mix single parts, the lazy sequences from Wheels
    /// and the finished arrays from Coach. The diesel's wagon shows all of it: Coach() yields eight
    /// parts (frame, four wheels, body, windows, roof), and the two ribs after it make ten. The
    /// price is that the compiler does not check the type of an argument, so a wrong one has to be
    /// noticed by its absence from the model.
    /// </summary>
    private static TrainPart[] Parts(params object[] items)
    {
        // Each call fills a list of its own, so two looks built with the same Coach options, such
        // as models 3 and 5, still get separate arrays. Replacing an element in one model's wagon
        // leaves the other's as it was.
        var list = new List<TrainPart>();
        // Arguments are taken from left to right and nothing is sorted or merged, so the array
        // keeps the order in which the table is written, with a wheel set or coach expanded at the
        // spot where it stands.
        foreach (var i in items)
        {
            // A null matches neither test and is skipped. Coach relies on this: with stripe or
            // clerestory off it passes null in that place, and the part is simply left out. Items
            // of any other type drop out the same way, without an error. Only one level is
            // unfolded, which is enough because Coach has already flattened its own wheels before
            // its array arrives here.
            if (i is TrainPart p) list.Add(p);
            else if (i is IEnumerable<TrainPart> many) list.AddRange(many);
        }
        // The array has exactly as many elements as parts were kept, with no null among them, so
        // code that walks a vehicle's parts needs no null check for an option that was off.
        return list.ToArray();
    }

    /// <summary>A plain coach: frame, body, window band, roof in the age's colour, two bogies.</summary>
    private static TrainPart[] Coach(float roofHeight = 0.225f, bool clerestory = false, bool roundRoof = false, bool stripe = false) => Parts(
        P("Frame", Shape.Box, 0, 0.06f, 0, 0.17f, 0.03f, 0.31f, TrainPaint.Dark),
        Wheels(0.07f, -0.1f, 0.1f),
        P("Body", Shape.Box, 0, 0.145f, 0, 0.18f, 0.14f, 0.32f, TrainPaint.Coach),
        P("Windows", Shape.Box, 0, 0.16f, 0, 0.185f, 0.045f, 0.26f, TrainPaint.Glass),
        stripe ? P("Stripe", Shape.Box, 0, 0.11f, 0, 0.186f, 0.018f, 0.32f, TrainPaint.Trim) : null,
        roundRoof
            ? P("Roof", Shape.Cylinder, 0, roofHeight - 0.01f, 0, 0.19f, 0.33f, 0.07f, TrainPaint.AgeRoof, rx: 90)
            : P("Roof", Shape.Box, 0, roofHeight, 0, 0.2f, 0.025f, 0.34f, TrainPaint.AgeRoof),
        clerestory ? P("Clerestory", Shape.Box, 0, roofHeight + 0.03f, 0, 0.1f, 0.035f, 0.28f, TrainPaint.AgeWall) : null);

    /// <summary>
    /// Order counts here: the first entry is the fallback for unknown numbers, and All exposes the
    /// table as it stands. Position is not number minus one, since 100 and 101 sit at indexes 7 and
    /// 8. TrainPreview sets the wagon count only for models up to 98, so a model with a variable
    /// number of wagons needs a number in that range. Overlays are made slightly larger than what
    /// they cover: a coach's windows are 0.185 wide on a 0.18 body, so they stand out 0.0025 on
    /// each side. At equal widths the surfaces would coincide.
    /// </summary>
    private static readonly TrainModelLook[] Looks =
    {
        // 1: an early steam engine with an open cab and a tall flared funnel.
        new(1, C(0xC8372D), C(0xD9A63A), C(0x8A5A3A),
            Parts(
                P("Frame", Shape.Box, 0, 0.05f, 0, 0.17f, 0.03f, 0.36f, TrainPaint.Dark),
                Wheels(0.12f, -0.09f, 0.05f), Wheels(0.07f, 0.15f),
                P("Boiler", Shape.Cylinder, 0, 0.14f, 0.05f, 0.13f, 0.26f, 0.13f, TrainPaint.Body, rx: 90),
                P("Smokebox", Shape.Cylinder, 0, 0.14f, 0.18f, 0.135f, 0.03f, 0.135f, TrainPaint.Dark, rx: 90),
                P("Funnel", Shape.Cylinder, 0, 0.27f, 0.14f, 0.04f, 0.16f, 0.04f, TrainPaint.Dark),
                P("FunnelTop", Shape.Cone, 0, 0.37f, 0.14f, 0.09f, 0.06f, 0.09f, TrainPaint.Dark, rx: 180),
                P("Dome", Shape.Sphere, 0, 0.21f, 0.04f, 0.06f, 0.06f, 0.06f, TrainPaint.Trim),
                P("CabBack", Shape.Box, 0, 0.17f, -0.17f, 0.18f, 0.2f, 0.02f, TrainPaint.Body),
                P("CabRoof", Shape.Box, 0, 0.28f, -0.12f, 0.2f, 0.02f, 0.13f, TrainPaint.Trim),
                P("PostL", Shape.Box, -0.085f, 0.2f, -0.06f, 0.015f, 0.15f, 0.015f, TrainPaint.Dark),
                P("PostR", Shape.Box, 0.085f, 0.2f, -0.06f, 0.015f, 0.15f, 0.015f, TrainPaint.Dark),
                P("Buffer", Shape.Box, 0, 0.07f, 0.19f, 0.19f, 0.04f, 0.02f, TrainPaint.Body),
                P("Lamp", Shape.Sphere, 0, 0.1f, 0.2f, 0.035f, 0.035f, 0.035f, TrainPaint.Lamp)),
            Parts(
                P("Frame", Shape.Box, 0, 0.06f, 0, 0.17f, 0.03f, 0.3f, TrainPaint.Dark),
                Wheels(0.08f, -0.09f, 0.09f),
                P("Body", Shape.Box, 0, 0.14f, 0, 0.17f, 0.12f, 0.28f, TrainPaint.Coach),
                P("Windows", Shape.Box, 0, 0.155f, 0, 0.175f, 0.05f, 0.22f, TrainPaint.Glass),
                P("Roof", Shape.Cylinder, 0, 0.205f, 0, 0.19f, 0.3f, 0.06f, TrainPaint.AgeRoof, rx: 90))),

        // 2: a polished Victorian engine with brass bands and a teak clerestory coach.
        new(2, C(0x2F5FB3), C(0xE0B040), C(0x9C6B3C),
            Parts(
                P("Frame", Shape.Box, 0, 0.05f, 0, 0.18f, 0.03f, 0.37f, TrainPaint.Dark),
                Wheels(0.13f, -0.07f), Wheels(0.07f, 0.08f, 0.16f),
                P("Boiler", Shape.Cylinder, 0, 0.15f, 0.04f, 0.14f, 0.28f, 0.14f, TrainPaint.Body, rx: 90),
                P("BandFront", Shape.Cylinder, 0, 0.15f, 0.12f, 0.145f, 0.015f, 0.145f, TrainPaint.Trim, rx: 90),
                P("BandBack", Shape.Cylinder, 0, 0.15f, -0.04f, 0.145f, 0.015f, 0.145f, TrainPaint.Trim, rx: 90),
                P("Chimney", Shape.Cylinder, 0, 0.28f, 0.15f, 0.045f, 0.14f, 0.045f, TrainPaint.Dark),
                P("ChimneyLip", Shape.Cylinder, 0, 0.35f, 0.15f, 0.06f, 0.02f, 0.06f, TrainPaint.Trim),
                P("Dome", Shape.Sphere, 0, 0.23f, 0.02f, 0.07f, 0.08f, 0.07f, TrainPaint.Trim),
                P("Cab", Shape.Box, 0, 0.18f, -0.13f, 0.19f, 0.2f, 0.1f, TrainPaint.Body),
                P("CabWindow", Shape.Box, 0, 0.22f, -0.13f, 0.195f, 0.05f, 0.05f, TrainPaint.Glass),
                P("CabRoof", Shape.Box, 0, 0.29f, -0.13f, 0.21f, 0.02f, 0.13f, TrainPaint.Dark),
                P("Buffer", Shape.Box, 0, 0.07f, 0.19f, 0.19f, 0.04f, 0.02f, TrainPaint.Fire),
                P("Lamp", Shape.Sphere, 0, 0.2f, 0.18f, 0.035f, 0.035f, 0.035f, TrainPaint.Lamp)),
            Coach(clerestory: true)),

        // 3: a streamlined express steam engine in green with side skirts.
        new(3, C(0x2E8B57), C(0xF2C94C), C(0x3C9E68),
            Parts(
                P("Frame", Shape.Box, 0, 0.05f, 0, 0.18f, 0.03f, 0.37f, TrainPaint.Dark),
                Wheels(0.11f, -0.1f, 0.02f, 0.14f),
                P("Skirt", Shape.Box, 0, 0.09f, 0.02f, 0.2f, 0.06f, 0.34f, TrainPaint.Body),
                P("Casing", Shape.Cylinder, 0, 0.16f, 0.02f, 0.18f, 0.3f, 0.17f, TrainPaint.Body, rx: 90),
                P("Nose", Shape.Sphere, 0, 0.15f, 0.17f, 0.18f, 0.17f, 0.1f, TrainPaint.Body),
                P("Wedge", Shape.Box, 0, 0.12f, 0.19f, 0.14f, 0.03f, 0.03f, TrainPaint.Trim),
                P("Stripe", Shape.Box, 0, 0.13f, -0.02f, 0.205f, 0.02f, 0.36f, TrainPaint.Trim),
                P("Cab", Shape.Box, 0, 0.19f, -0.14f, 0.19f, 0.2f, 0.1f, TrainPaint.Body),
                P("CabWindow", Shape.Box, 0, 0.23f, -0.14f, 0.195f, 0.05f, 0.06f, TrainPaint.Glass),
                P("Stack", Shape.Cylinder, 0, 0.26f, 0.1f, 0.05f, 0.03f, 0.05f, TrainPaint.Dark),
                P("Lamp", Shape.Sphere, 0, 0.11f, 0.22f, 0.035f, 0.035f, 0.035f, TrainPaint.Lamp)),
            Coach(roundRoof: true, stripe: true)),

        // 4: a workhorse diesel: a long hood, the cab up front, stacks and handrails.
        new(4, C(0xE8742A), C(0x3B3F48), C(0x8D949E),
            Parts(
                P("Frame", Shape.Box, 0, 0.06f, 0, 0.19f, 0.04f, 0.38f, TrainPaint.Dark),
                Wheels(0.07f, -0.13f, -0.06f, 0.06f, 0.13f),
                P("Hood", Shape.Box, 0, 0.15f, -0.05f, 0.15f, 0.14f, 0.26f, TrainPaint.Body),
                P("Cab", Shape.Box, 0, 0.19f, 0.12f, 0.19f, 0.22f, 0.11f, TrainPaint.Body),
                P("CabRoof", Shape.Box, 0, 0.305f, 0.12f, 0.2f, 0.02f, 0.12f, TrainPaint.Trim),
                P("Windscreen", Shape.Box, 0, 0.24f, 0.175f, 0.16f, 0.06f, 0.01f, TrainPaint.Glass),
                P("SideWindows", Shape.Box, 0, 0.24f, 0.12f, 0.195f, 0.05f, 0.07f, TrainPaint.Glass),
                P("Stripe", Shape.Box, 0, 0.1f, 0, 0.195f, 0.025f, 0.385f, TrainPaint.Trim),
                P("StackA", Shape.Cylinder, 0, 0.24f, -0.02f, 0.03f, 0.04f, 0.03f, TrainPaint.Dark),
                P("StackB", Shape.Cylinder, 0, 0.24f, -0.1f, 0.03f, 0.04f, 0.03f, TrainPaint.Dark),
                P("RailL", Shape.Box, -0.09f, 0.2f, -0.05f, 0.008f, 0.008f, 0.26f, TrainPaint.Metal),
                P("RailR", Shape.Box, 0.09f, 0.2f, -0.05f, 0.008f, 0.008f, 0.26f, TrainPaint.Metal),
                P("Lamp", Shape.Sphere, 0, 0.14f, 0.19f, 0.04f, 0.04f, 0.04f, TrainPaint.Lamp)),
            Parts(
                Coach(),
                P("RibA", Shape.Box, 0, 0.145f, -0.08f, 0.186f, 0.14f, 0.012f, TrainPaint.Metal),
                P("RibB", Shape.Box, 0, 0.145f, 0.08f, 0.186f, 0.14f, 0.012f, TrainPaint.Metal))),

        // 5: an art-deco streamliner with a rounded nose and a silver belt.
        new(5, C(0x7A3FB8), C(0xD8DCE6), C(0x8E5BC9),
            Parts(
                P("Frame", Shape.Box, 0, 0.05f, 0, 0.18f, 0.03f, 0.36f, TrainPaint.Dark),
                Wheels(0.07f, -0.12f, 0.08f),
                P("Body", Shape.Box, 0, 0.16f, -0.04f, 0.19f, 0.2f, 0.28f, TrainPaint.Body),
                P("Nose", Shape.Sphere, 0, 0.16f, 0.1f, 0.19f, 0.2f, 0.2f, TrainPaint.Body),
                P("Belt", Shape.Box, 0, 0.12f, -0.02f, 0.195f, 0.03f, 0.3f, TrainPaint.Trim),
                P("BeltNose", Shape.Sphere, 0, 0.12f, 0.1f, 0.195f, 0.03f, 0.205f, TrainPaint.Trim),
                P("Windscreen", Shape.Box, 0, 0.22f, 0.14f, 0.12f, 0.05f, 0.07f, TrainPaint.Glass, rx: -25),
                P("Fin", Shape.Box, 0, 0.27f, -0.08f, 0.02f, 0.05f, 0.18f, TrainPaint.Trim),
                P("Lamp", Shape.Sphere, 0, 0.2f, 0.195f, 0.04f, 0.04f, 0.03f, TrainPaint.Lamp)),
            Coach(roundRoof: true, stripe: true)),

        // 6: an electric locomotive with a bevelled cab and a raised pantograph.
        new(6, C(0xC9CED6), C(0x2D62C9), C(0xB8BFCA),
            Parts(
                P("Frame", Shape.Box, 0, 0.05f, 0, 0.18f, 0.03f, 0.37f, TrainPaint.Dark),
                Wheels(0.07f, -0.13f, -0.07f, 0.07f, 0.13f),
                P("Body", Shape.Box, 0, 0.16f, -0.01f, 0.19f, 0.2f, 0.32f, TrainPaint.Body),
                P("Bevel", Shape.Box, 0, 0.2f, 0.155f, 0.19f, 0.1f, 0.08f, TrainPaint.Body, rx: -35),
                P("Windscreen", Shape.Box, 0, 0.215f, 0.17f, 0.15f, 0.055f, 0.02f, TrainPaint.Glass, rx: -35),
                P("Band", Shape.Box, 0, 0.11f, 0, 0.195f, 0.04f, 0.37f, TrainPaint.Trim),
                P("Roof", Shape.Box, 0, 0.27f, -0.03f, 0.16f, 0.02f, 0.26f, TrainPaint.Metal),
                P("PantoLow", Shape.Box, 0, 0.31f, -0.06f, 0.012f, 0.012f, 0.12f, TrainPaint.Metal, rx: 30),
                P("PantoHigh", Shape.Box, 0, 0.34f, 0.02f, 0.012f, 0.012f, 0.1f, TrainPaint.Metal, rx: -35),
                P("PantoHead", Shape.Box, 0, 0.365f, 0.05f, 0.12f, 0.01f, 0.015f, TrainPaint.Metal),
                P("Lamp", Shape.Sphere, 0, 0.12f, 0.19f, 0.035f, 0.035f, 0.03f, TrainPaint.Lamp)),
            Coach(stripe: true)),

        // 7: a modern high-speed set with a long pointed nose and a glass canopy.
        new(7, C(0xF4F6FA), C(0xE0A21B), C(0xEDEFF4),
            Parts(
                P("Skirt", Shape.Box, 0, 0.05f, -0.04f, 0.18f, 0.04f, 0.3f, TrainPaint.Dark),
                Wheels(0.06f, -0.13f, 0.02f),
                P("Body", Shape.Box, 0, 0.14f, -0.07f, 0.19f, 0.16f, 0.24f, TrainPaint.Body),
                P("Nose", Shape.Cone, 0, 0.12f, 0.1f, 0.19f, 0.2f, 0.14f, TrainPaint.Body, rx: 90),
                P("Canopy", Shape.Sphere, 0, 0.19f, 0.05f, 0.15f, 0.06f, 0.14f, TrainPaint.Glass),
                P("Stripe", Shape.Box, 0, 0.1f, -0.07f, 0.195f, 0.02f, 0.245f, TrainPaint.Trim),
                P("NoseStripe", Shape.Cone, 0, 0.098f, 0.1f, 0.195f, 0.2f, 0.025f, TrainPaint.Trim, rx: 90),
                P("Roof", Shape.Box, 0, 0.225f, -0.07f, 0.17f, 0.02f, 0.22f, TrainPaint.Metal),
                P("Lamp", Shape.Sphere, 0, 0.09f, 0.19f, 0.03f, 0.02f, 0.03f, TrainPaint.Lamp)),
            Parts(
                P("Skirt", Shape.Box, 0, 0.05f, 0, 0.18f, 0.04f, 0.32f, TrainPaint.Dark),
                Wheels(0.06f, -0.11f, 0.11f),
                P("Body", Shape.Box, 0, 0.135f, 0, 0.19f, 0.15f, 0.33f, TrainPaint.Coach),
                P("Windows", Shape.Box, 0, 0.155f, 0, 0.195f, 0.04f, 0.3f, TrainPaint.Glass),
                P("Stripe", Shape.Box, 0, 0.1f, 0, 0.196f, 0.02f, 0.33f, TrainPaint.Trim),
                P("Roof", Shape.Cylinder, 0, 0.205f, 0, 0.19f, 0.33f, 0.05f, TrainPaint.AgeRoof, rx: 90))),

        // 100: the dragon express: a horned head with glowing eyes, a spined body and a tail.
        new(100, C(0x2F8F4E), C(0xE2452B), C(0x4FB06A),
            Parts(
                P("Frame", Shape.Box, 0, 0.05f, -0.02f, 0.17f, 0.03f, 0.34f, TrainPaint.Dark),
                Wheels(0.08f, -0.1f, 0.08f),
                P("Neck", Shape.Cylinder, 0, 0.15f, -0.06f, 0.18f, 0.22f, 0.17f, TrainPaint.Body, rx: 90),
                P("Head", Shape.Box, 0, 0.2f, 0.08f, 0.17f, 0.13f, 0.14f, TrainPaint.Body),
                P("Snout", Shape.Box, 0, 0.17f, 0.18f, 0.12f, 0.08f, 0.1f, TrainPaint.Body),
                P("Jaw", Shape.Box, 0, 0.11f, 0.15f, 0.12f, 0.03f, 0.12f, TrainPaint.Coach),
                P("EyeL", Shape.Sphere, -0.07f, 0.24f, 0.12f, 0.035f, 0.035f, 0.035f, TrainPaint.Lamp),
                P("EyeR", Shape.Sphere, 0.07f, 0.24f, 0.12f, 0.035f, 0.035f, 0.035f, TrainPaint.Lamp),
                P("HornL", Shape.Cone, -0.05f, 0.31f, 0.03f, 0.035f, 0.1f, 0.035f, TrainPaint.Trim, rx: -35),
                P("HornR", Shape.Cone, 0.05f, 0.31f, 0.03f, 0.035f, 0.1f, 0.035f, TrainPaint.Trim, rx: -35),
                P("Breath", Shape.Sphere, 0, 0.17f, 0.235f, 0.05f, 0.04f, 0.03f, TrainPaint.Fire),
                P("SpineA", Shape.Cone, 0, 0.27f, -0.05f, 0.05f, 0.08f, 0.05f, TrainPaint.Trim),
                P("SpineB", Shape.Cone, 0, 0.26f, -0.14f, 0.045f, 0.07f, 0.045f, TrainPaint.Trim),
                P("WingL", Shape.Box, -0.12f, 0.2f, -0.07f, 0.07f, 0.015f, 0.16f, TrainPaint.Coach, rz: 25),
                P("WingR", Shape.Box, 0.12f, 0.2f, -0.07f, 0.07f, 0.015f, 0.16f, TrainPaint.Coach, rz: -25)),
            Parts(
                P("Frame", Shape.Box, 0, 0.05f, 0, 0.16f, 0.03f, 0.3f, TrainPaint.Dark),
                Wheels(0.08f, -0.09f, 0.09f),
                P("Body", Shape.Cylinder, 0, 0.15f, 0, 0.19f, 0.33f, 0.17f, TrainPaint.Body, rx: 90),
                P("Belly", Shape.Box, 0, 0.085f, 0, 0.14f, 0.03f, 0.3f, TrainPaint.Coach),
                P("Scales", Shape.Box, 0, 0.15f, 0, 0.195f, 0.025f, 0.28f, TrainPaint.Coach),
                P("SpineA", Shape.Cone, 0, 0.26f, -0.08f, 0.05f, 0.08f, 0.05f, TrainPaint.Trim),
                P("SpineB", Shape.Cone, 0, 0.26f, 0.08f, 0.05f, 0.08f, 0.05f, TrainPaint.Trim),
                P("Window", Shape.Box, 0, 0.16f, 0, 0.196f, 0.035f, 0.12f, TrainPaint.Lamp)),
            FixedCars: 4,
            LastCar: Parts(
                P("Frame", Shape.Box, 0, 0.05f, 0.03f, 0.16f, 0.03f, 0.24f, TrainPaint.Dark),
                Wheels(0.08f, 0.06f),
                P("Body", Shape.Cylinder, 0, 0.14f, 0.06f, 0.17f, 0.2f, 0.15f, TrainPaint.Body, rx: 90),
                P("Tail", Shape.Cone, 0, 0.13f, -0.12f, 0.13f, 0.22f, 0.1f, TrainPaint.Body, rx: -90),
                P("TailTip", Shape.Cone, 0, 0.13f, -0.25f, 0.08f, 0.08f, 0.03f, TrainPaint.Trim, rx: -90),
                P("Spine", Shape.Cone, 0, 0.24f, 0.05f, 0.045f, 0.07f, 0.045f, TrainPaint.Trim))),

        // 101: the castle express: a gate tower with battlements, walled cars with pennants.
        new(101, C(0x7D2430), C(0xE8C25A), C(0x8F8A84),
            Parts(
                P("Frame", Shape.Box, 0, 0.05f, 0, 0.18f, 0.03f, 0.37f, TrainPaint.Dark),
                Wheels(0.09f, -0.12f, 0.0f, 0.12f),
                P("Keep", Shape.Box, 0, 0.18f, -0.03f, 0.19f, 0.22f, 0.3f, TrainPaint.Coach),
                P("Gate", Shape.Box, 0, 0.16f, 0.125f, 0.1f, 0.13f, 0.02f, TrainPaint.Dark),
                P("GateArch", Shape.Cylinder, 0, 0.225f, 0.125f, 0.1f, 0.02f, 0.1f, TrainPaint.Dark, rx: 90),
                P("BattlementA", Shape.Box, -0.07f, 0.31f, 0.09f, 0.045f, 0.045f, 0.045f, TrainPaint.Coach),
                P("BattlementB", Shape.Box, 0.07f, 0.31f, 0.09f, 0.045f, 0.045f, 0.045f, TrainPaint.Coach),
                P("BattlementC", Shape.Box, -0.07f, 0.31f, -0.03f, 0.045f, 0.045f, 0.045f, TrainPaint.Coach),
                P("BattlementD", Shape.Box, 0.07f, 0.31f, -0.03f, 0.045f, 0.045f, 0.045f, TrainPaint.Coach),
                P("Tower", Shape.Cylinder, 0, 0.33f, -0.13f, 0.09f, 0.14f, 0.09f, TrainPaint.Coach),
                P("Spire", Shape.Cone, 0, 0.46f, -0.13f, 0.12f, 0.12f, 0.12f, TrainPaint.Body),
                P("Banner", Shape.Box, 0, 0.2f, 0.125f, 0.16f, 0.05f, 0.022f, TrainPaint.Body),
                P("Crest", Shape.Sphere, 0, 0.2f, 0.14f, 0.035f, 0.035f, 0.01f, TrainPaint.Trim),
                P("Lamp", Shape.Sphere, 0, 0.09f, 0.19f, 0.035f, 0.035f, 0.03f, TrainPaint.Lamp)),
            Parts(
                P("Frame", Shape.Box, 0, 0.05f, 0, 0.17f, 0.03f, 0.31f, TrainPaint.Dark),
                Wheels(0.08f, -0.1f, 0.1f),
                P("Wall", Shape.Box, 0, 0.15f, 0, 0.18f, 0.16f, 0.31f, TrainPaint.Coach),
                P("ArchWindowA", Shape.Box, 0, 0.16f, -0.07f, 0.185f, 0.06f, 0.05f, TrainPaint.Lamp),
                P("ArchWindowB", Shape.Box, 0, 0.16f, 0.07f, 0.185f, 0.06f, 0.05f, TrainPaint.Lamp),
                P("Band", Shape.Box, 0, 0.235f, 0, 0.19f, 0.02f, 0.32f, TrainPaint.Body),
                P("MerlonA", Shape.Box, 0, 0.265f, -0.12f, 0.17f, 0.04f, 0.04f, TrainPaint.Coach),
                P("MerlonB", Shape.Box, 0, 0.265f, 0, 0.17f, 0.04f, 0.04f, TrainPaint.Coach),
                P("MerlonC", Shape.Box, 0, 0.265f, 0.12f, 0.17f, 0.04f, 0.04f, TrainPaint.Coach),
                P("Pole", Shape.Cylinder, 0, 0.33f, 0, 0.01f, 0.14f, 0.01f, TrainPaint.Dark),
                P("Pennant", Shape.Box, 0, 0.38f, 0.03f, 0.008f, 0.04f, 0.06f, TrainPaint.Body)),
            FixedCars: 4),
    };

    /// <summary>Every model's look, in model-number order.</summary>
    public static IReadOnlyList<TrainModelLook> All => Looks;

    /// <summary>The look of a model number (model 1's for an unknown one).</summary>
    public static TrainModelLook For(int model)
    {
        // Compares the stored number and not the index, so gaps in the numbering do no harm: 7 is
        // found at index 6 and 101 at index 8. The first match wins, so numbers must be unique, or
        // a later entry with the same number could not be reached from here.
        foreach (var l in Looks) if (l.Number == model) return l;
        // Reached for numbers such as 0, 8 or -1. The caller gets a usable look and never null,
        // provided the table has at least one entry. The look returned still carries Number 1,
        // which lets a caller tell that its own number was not found.
        return Looks[0];
    }

    /// <summary>
    /// These colours are shared by all models, so changing one repaints that role on every train:
    /// Fire is both the dragon's breath and model 2's buffer. Static fields are initialised in
    /// textual order, so these are set after the table above. That works because the table stores
    /// only paint roles, and Paint reads the colours when it is called. A table entry that used
    /// DarkColor directly would get the default value of Color instead.
    /// </summary>
    private static readonly Color DarkColor = C(0x2A2A30), GlassColor = C(0x9FD4F2), LampColor = C(0xFFF0A0),
        MetalColor = C(0xA7ADB7), FireColor = C(0xFF7A2A);

    /// <summary>The colour of a paint for a model in an age.</summary>
    public static Color Paint(TrainModelLook look, TrainPaint paint, AgeLook age) => paint switch
    {
        TrainPaint.Body => look.Body,
        TrainPaint.Trim => look.Trim,
        TrainPaint.Coach => look.Coach,
        TrainPaint.Dark => DarkColor,
        TrainPaint.Glass => GlassColor,
        TrainPaint.Lamp => LampColor,
        TrainPaint.Metal => MetalColor,
        TrainPaint.Fire => FireColor,
        TrainPaint.AgeRoof => age.Roof,
        TrainPaint.AgeWall => age.Wall,
        _ => look.Body,
    };
}
