using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Rendering;

/// <summary>
/// A camera's finishing-pass settings: which profile of its quality level applies (the front end
/// reads the profile's figures when it finishes the frame). Sits on the camera's object.
/// </summary>
public sealed class PostProcessVolume : Behaviour
{
    public PostProcessProfile profile { get; set; }
}

/// <summary>
/// The figures of one finishing pass: colour grading (saturation, contrast, warmth), a soft
/// vignette, edge smoothing and shadows. A profile with everything off costs nothing.
/// </summary>
public sealed record PostProcessProfile(string name, bool shadows = false, bool smoothing = false,
    float saturation = 1f, float contrast = 1f, float warmth = 0f, float vignette = 0f);
