using Quillrun.Engine.Core;

namespace Quillrun.Game.Progression;

/// <summary>
/// How one age looks: its name, the names of its six stations and its palette (sky, ground,
/// track bed, the six districts' colours, foliage, roofs and walls).
/// </summary>
public sealed record AgeLook(
    string Name,
    string[] StationNames,
    Color Sky,
    Color Ground,
    Color TrackBed,
    Color[] Districts,
    Color Foliage,
    Color Trunk,
    Color Roof,
    Color Wall,
    Color Water);
