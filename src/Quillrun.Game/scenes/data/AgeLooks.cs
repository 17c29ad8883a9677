/*
 * Holds a fixed table with one look per age and hands out entries by age number. For clamps the
 * number and picks the entry, C turns the table's hex numbers into colours while the table is
 * being built, and Greyed derives a muted grey from any colour passed to it.
 */
using Quillrun.Engine.Core;

namespace Quillrun.Game.Scenes.Data;

/// <summary>The seven ages' looks: each its own country, season and station names.</summary>
public static class AgeLooks
{
    /// <summary>
    /// Must equal the number of entries in Looks: For clamps to this value and not to the array's
    /// length, so a larger Count would index past the end and a smaller one would hide the last
    /// ages.
    /// </summary>
    public const int Count = 7;

    /// <summary>
    /// Reads the number as 0xRRGGBB and scales each byte to 0 to 1: 0x8FC9E8 gives 143, 201 and
    /// 232, or about 0.56, 0.79 and 0.91.
    /// </summary>
    private static Color C(int hex) => new(((hex >> 16) & 255) / 255f, ((hex >> 8) & 255) / 255f, (hex & 255) / 255f);

    /// <summary>
    /// Entries are in age order, age 1 first. Each passes a name, six station names, three colours,
    /// an array of six colours and five more colours; swapping two colours still compiles, so keep
    /// the order.
    /// </summary>
    private static readonly AgeLook[] Looks =
    {
        new("Green Valley",
            new[] { "Meadowbrook", "Willow Lane", "Clover Hill", "Old Mill", "Bramble Cross", "Fernhollow" },
            C(0x8FC9E8), C(0x7CC46A), C(0x9C8B74),
            new[] { C(0xF2A65A), C(0x6FB7E9), C(0xB48AE0), C(0x5CC9A7), C(0xF07A9B), C(0xF2CF4A) },
            C(0x3F9A45), C(0x7A5434), C(0xD9583B), C(0xF4EBDD), C(0x5DB3E0)),
        new("Amber Hills",
            new[] { "Harvest Gate", "Copperfield", "Maple Row", "Acorn Bay", "Rustwood", "Pumpkin Yard" },
            C(0xF0C89A), C(0xC9A253), C(0x8E7A62),
            new[] { C(0xE8743B), C(0xC7503C), C(0xE0B23A), C(0x9A6B3F), C(0xD98A5B), C(0xB5C45A) },
            C(0xD4782F), C(0x6B4226), C(0x8C3B2E), C(0xF1E0C5), C(0x6A9FB5)),
        new("Sun Dunes",
            new[] { "Oasis", "Sandstone", "Palm Court", "Mirage", "Camel Rock", "Dune Spring" },
            C(0xF6DDA8), C(0xE3C27E), C(0xB08D5A),
            new[] { C(0xE07A4F), C(0x3FA7B5), C(0xD9A441), C(0xB86B9E), C(0x66A36B), C(0xE8C35A) },
            C(0x7FA34A), C(0x8A6239), C(0xC9643D), C(0xF6E7C8), C(0x3FB8C9)),
        new("Frost Peaks",
            new[] { "Snowdrift", "Pinecrest", "Icefall", "Glacier View", "Aurora", "Frostford" },
            C(0xBFD9EE), C(0xE9F1F7), C(0x8D98A6),
            new[] { C(0x5A8FD8), C(0x7FC6D6), C(0xA98BD9), C(0x4FB39A), C(0xE07A8A), C(0xE6C35C) },
            C(0x2F6B55), C(0x5B4636), C(0x3F5F8C), C(0xF7F9FB), C(0x8CC7E8)),
        new("Coral Coast",
            new[] { "Lagoon", "Coconut Key", "Reef Point", "Hibiscus", "Mango Pier", "Turtle Beach" },
            C(0x7FD6F0), C(0x6DCB8A), C(0xC9B48A),
            new[] { C(0xFF8A5B), C(0x2EC4B6), C(0xFFB703), C(0xE56B9F), C(0x8AC926), C(0x4EA8DE) },
            C(0x1F9E55), C(0x8D6A3F), C(0xF26A4B), C(0xFFF4E0), C(0x2AB7CA)),
        new("Iron City",
            new[] { "Foundry", "Gearworks", "Smokestack", "Rail Yard", "Boiler Row", "Steel Bridge" },
            C(0x9AA3AE), C(0x8E9A84), C(0x6E6A66),
            new[] { C(0xC8703E), C(0x6D8FB5), C(0xB39B5E), C(0x7E9E7A), C(0xA76B7E), C(0xD4B24C) },
            C(0x4F7A4F), C(0x4E3B2E), C(0x5A4A4A), C(0xD8D2C8), C(0x6F8FA6)),
        new("Neon Future",
            new[] { "Nova Plaza", "Quantum Hub", "Skyport", "Photon Park", "Helix Tower", "Zenith" },
            C(0x2B2F5C), C(0x39406E), C(0x5C5F80),
            new[] { C(0xFF4FB8), C(0x3FE0D0), C(0x9D7BFF), C(0x5CFF8A), C(0xFFB03F), C(0x4FA8FF) },
            C(0x36C9A0), C(0x4A4E75), C(0x7B5CFF), C(0xDDE3FF), C(0x3FE0FF)),
    };

    /// <summary>The look of age <paramref name="age"/> (1 to 7; others are clamped).</summary>
    public static AgeLook For(int age) => Looks[Math.Clamp(age, 1, Count) - 1];

    /// <summary>The grey a locked district shows: the colour's own brightness, no hue.</summary>
    public static Color Greyed(Color c)
    {
        // The weights add up to 1, so channels from 0 to 1 keep y in that range too.
        var y = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        // Squeezes brightness into 0.35 to 0.80, so black turns dark grey and white turns light
        // grey. For 0x8FC9E8, y is about 0.73 and the grey about 0.68; alpha passes through
        // unchanged.
        var g = 0.35f + y * 0.45f;
        return new Color(g, g, g, c.a);
    }
}
