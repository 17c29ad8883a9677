using Quillrun.Engine.Core;

namespace Quillrun.Game.Progression;

/// <summary>
/// The seven ages' looks, each its own country and station names, in the colours of the age's
/// own line on the sections panel: a green valley, a gold rush, factories, the seaside, old
/// forts, Mars and a neon future.
/// </summary>
public static class AgeLooks
{
    public const int Count = 7;

    private static Color C(int hex) => new(((hex >> 16) & 255) / 255f, ((hex >> 8) & 255) / 255f, (hex & 255) / 255f);

    private static readonly AgeLook[] Looks =
    {
        new("Green Valley",
            new[] { "Meadowbrook", "Willow Lane", "Clover Hill", "Old Mill", "Bramble Cross", "Fernhollow" },
            C(0x8FC9E8), C(0x7CC46A), C(0x9C8B74),
            new[] { C(0xF2A65A), C(0x6FB7E9), C(0xB48AE0), C(0x5CC9A7), C(0xF07A9B), C(0xF2CF4A) },
            C(0x3F9A45), C(0x7A5434), C(0xD9583B), C(0xF4EBDD), C(0x5DB3E0)),
        // "Gold or silver?": a gold-rush country of ochre hills, dry scrub, timber sheds and mines.
        new("Gold Hills",
            new[] { "Nugget Creek", "Silver Ridge", "Copperfield", "Prospect Hill", "Goldpan Gulch", "Mother Lode" },
            C(0xF3D9A0), C(0xD6A948), C(0x8A6E4B),
            new[] { C(0xE8B829), C(0xB8C2CC), C(0xC8753A), C(0xA8803F), C(0x4FA6A0), C(0xC0453F) },
            C(0x9A9A3A), C(0x6B4A2A), C(0x7A3B22), C(0xE6D2AE), C(0x5E9FB8)),
        // "The factories are ready": slate ground under a smoky sky, brick works and soot-dark trees.
        new("Iron City",
            new[] { "Foundry", "Gearworks", "Smokestack", "Rail Yard", "Boiler Row", "Steel Bridge" },
            C(0xB9B3A8), C(0x7D7F7A), C(0x4E4A46),
            new[] { C(0xB5532F), C(0x5E7E9E), C(0xC9A233), C(0x9E4A3A), C(0x5E8A6A), C(0x8A5A7A) },
            C(0x55704A), C(0x3E3128), C(0x8E3A2C), C(0xC9BFB2), C(0x5E7A80)),
        // "Time to wear the swimsuits": white sand, palms, coral roofs and a turquoise lagoon.
        new("Coral Coast",
            new[] { "Lagoon", "Coconut Key", "Reef Point", "Hibiscus", "Mango Pier", "Turtle Beach" },
            C(0x8FE3F5), C(0xF1DDA0), C(0xC7A46E),
            new[] { C(0xFF8A5B), C(0x2EC4B6), C(0xFFB703), C(0xE56B9F), C(0x8AC926), C(0x4EA8DE) },
            C(0x2FB35A), C(0x9A6B3A), C(0xF26A4B), C(0xFFF6E6), C(0x1FC2D0)),
        // "Not the last battle": olive fields under a grey sky, stone forts with slate roofs, banners' colours.
        new("Old Ramparts",
            new[] { "Bastion", "Rampart Gate", "Garrison", "Watchtower", "Shield Hill", "Victory Arch" },
            C(0x9FAAB5), C(0x7E8450), C(0x5A5240),
            new[] { C(0xB3303A), C(0x3A5FA8), C(0xD9A830), C(0x3F7A45), C(0x6E4A8E), C(0x8C96A0) },
            C(0x3F5E34), C(0x4A3A2A), C(0x4A5060), C(0xB8AE98), C(0x4E6E7E)),
        // "Life on Mars? Zorvik?": rust-red dust, white domes with glass roofs, violet alien plants, ice ponds.
        new("Red Planet",
            new[] { "Zorvik", "Olympus", "Crater Rim", "Dust Dome", "Red Canyon", "Phobos Gate" },
            C(0xE7B48A), C(0xC2613A), C(0x5A3A30),
            new[] { C(0x3FC1C9), C(0xE8E2D0), C(0xF2A33A), C(0x8E7BE0), C(0x7FD46A), C(0xE0566E) },
            C(0x7A5CB8), C(0x3A2A4A), C(0x8FB4D9), C(0xEDE8E2), C(0xBFE8F0)),
        // "Welcome to the future": a night-blue city of neon districts.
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
        var y = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        var g = 0.35f + y * 0.45f;
        return new Color(g, g, g, c.a);
    }
}
