using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Rendering;

namespace Quillrun.Tests.Desktop;

/// <summary>Each graphics level draws its own passes, and no level draws a full-screen pass it does not show.</summary>
public class QualityPassesTests
{
    [Theory]
    [InlineData(QualitySettings.Low, false, false, SceneShading.Flat, false)]
    [InlineData(QualitySettings.Medium, false, false, SceneShading.Lit, false)]
    [InlineData(QualitySettings.High, false, true, SceneShading.Shadowed, true)]
    // The diagnostic view needs the shadow map at any level, and adds no finishing pass.
    [InlineData(QualitySettings.Low, true, true, SceneShading.Flat, false)]
    [InlineData(QualitySettings.Medium, true, true, SceneShading.Lit, false)]
    public void EachLevelDrawsItsPasses(int level, bool shadowView, bool shadowMap, SceneShading scene, bool finish)
    {
        var p = QualityRenderer.PassesOf(level, shadowView);
        Assert.Equal(shadowMap, p.ShadowMap);
        Assert.Equal(scene, p.Scene);
        Assert.Equal(finish, p.Finish);
        // The frame goes through a texture of its own only for the finishing pass that reads it.
        Assert.Equal(finish, p.FrameTexture);
    }
}
