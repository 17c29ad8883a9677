using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Rendering;

namespace Quillrun.Tests.Desktop;

/// <summary>Each graphics level draws its own passes, and no level draws a full-screen pass it does not show.</summary>
public class QualityPassesTests
{
    [Theory]
    [InlineData(QualitySettings.Low, false, false, false, SceneShading.Flat, false, false)]
    [InlineData(QualitySettings.Medium, false, false, false, SceneShading.Lit, false, false)]
    // High on a graphics card: the scene into a texture, then the finishing pass that smooths edges and grades.
    [InlineData(QualitySettings.High, false, false, true, SceneShading.Shadowed, true, false)]
    // High on a software renderer: no full-screen pass and no edge smoothing; the scene's shading grades.
    [InlineData(QualitySettings.High, false, true, true, SceneShading.Shadowed, false, true)]
    [InlineData(QualitySettings.Low, false, true, false, SceneShading.Flat, false, false)]
    [InlineData(QualitySettings.Medium, false, true, false, SceneShading.Lit, false, false)]
    // The diagnostic view needs the shadow map at any level, and adds no finishing pass.
    [InlineData(QualitySettings.Low, true, false, true, SceneShading.Flat, false, false)]
    [InlineData(QualitySettings.Medium, true, false, true, SceneShading.Lit, false, false)]
    [InlineData(QualitySettings.Medium, true, true, true, SceneShading.Lit, false, false)]
    public void EachLevelDrawsItsPasses(int level, bool shadowView, bool software, bool shadowMap, SceneShading scene, bool finish, bool gradeInScene)
    {
        var p = QualityRenderer.PassesOf(level, shadowView, software);
        Assert.Equal(shadowMap, p.ShadowMap);
        Assert.Equal(scene, p.Scene);
        Assert.Equal(finish, p.Finish);
        // The frame goes through a texture of its own only for the finishing pass that reads it.
        Assert.Equal(finish, p.FrameTexture);
        Assert.Equal(gradeInScene, p.GradeInScene);
        // High's colours are graded exactly once, whichever way.
        Assert.Equal(level == QualitySettings.High, p.Finish ^ p.GradeInScene);
    }

    [Fact]
    public void ABackgroundGradedOnTheProcessorMatchesTheFinishingPassAtTheMiddle()
    {
        var high = new PostProcessProfile("High", shadows: true, smoothing: true, saturation: 1.12f, contrast: 1.06f, warmth: 0.04f, vignette: 0.32f);
        // Worked through the pass's steps by hand: grey 0.5 keeps its grey, then warmth adds (+0.04, +0.016, -0.04).
        var grey = QualityRenderer.Graded(new Raylib_cs.Color(128, 128, 128, 255), high);
        Assert.Equal((138, 132, 118, 255), (grey.R, grey.G, grey.B, grey.A));
        // Nothing to grade: the colour as it was.
        var plain = QualityRenderer.Graded(new Raylib_cs.Color(10, 200, 30, 255), null);
        Assert.Equal((10, 200, 30), (plain.R, plain.G, plain.B));
        // Out of range after grading: held at the ends.
        var white = QualityRenderer.Graded(new Raylib_cs.Color(255, 255, 255, 255), high);
        Assert.Equal((255, 255, 252), (white.R, white.G, white.B));
    }
}
