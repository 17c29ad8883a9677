/*
 * Pins how the window decides on multisampled edges and where the inputs to that decision come
 * from. A renderer name is sorted into hardware, software or unknown; that kind, the quality level
 * and the player's setting go into one choice carrying a yes or no, a reason and the window flags.
 * The setting and the kind also travel through the window file's text, and a command line flag
 * gives on, off or nothing. These checks work on values in memory and open no window.
 */
using Quillrun.Desktop;
using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Rendering;

namespace Quillrun.Tests.Desktop;

/// <summary>Multisampled edges only where they are cheap: never in software or at low quality, else as the player's setting says; kept beside the save with the renderer last seen.</summary>
public class MultisamplingTests
{
    [Theory]
    [InlineData(RendererKind.Hardware, QualitySettings.Medium, true, true)]
    [InlineData(RendererKind.Hardware, QualitySettings.High, true, true)]
    [InlineData(RendererKind.Hardware, QualitySettings.Low, true, false)]
    [InlineData(RendererKind.Hardware, QualitySettings.High, false, false)]
    [InlineData(RendererKind.Software, QualitySettings.High, true, false)]
    [InlineData(RendererKind.Software, QualitySettings.Medium, true, false)]
    // A first run does not know its renderer: off until the open window says (then made again if wrong).
    [InlineData(RendererKind.Unknown, QualitySettings.High, true, false)]
    public void MultisamplingIsOnlyChosenOnAGraphicsCardAboveLowQualityWhenTheSettingAllows(RendererKind renderer, int level, bool setting, bool on)
    {
        var choice = WindowMultisampling.Choose(renderer, level, setting);
        Assert.Equal(on, choice.On);
        Assert.False(string.IsNullOrEmpty(choice.Why));
        // The flag must agree with the decision, while the resizable flag is expected in both
        // outcomes.
        Assert.Equal(on, choice.Flags.HasFlag(Raylib_cs.ConfigFlags.Msaa4xHint));
        Assert.True(choice.Flags.HasFlag(Raylib_cs.ConfigFlags.ResizableWindow));
    }

    /// <summary>
    /// Both a software row and a graphics card row begin with "Mesa", so that word alone cannot
    /// decide. A null name stays Unknown, which Choose answers with off.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", RendererKind.Software)]
    [InlineData("softpipe", RendererKind.Software)]
    [InlineData("Mesa X11 swrast", RendererKind.Software)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", RendererKind.Hardware)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", RendererKind.Hardware)]
    [InlineData(null, RendererKind.Unknown)]
    public void TheRendererNameTellsSoftwareFromAGraphicsCard(string name, RendererKind kind) =>
        Assert.Equal(kind, WindowMultisampling.KindOf(name));

    [Fact]
    public void TheSettingAndTheRendererLastSeenAreKeptInTheWindowFile()
    {
        // Both values differ from what a file without them yields (true, Unknown), so a key lost
        // in Format or Parse would show.
        var s = new WindowSettings { Width = 540, Height = 960, Multisampling = false, Renderer = RendererKind.Hardware };
        var back = WindowSettings.Parse(s.Format(), out var problem);
        Assert.Null(problem);
        Assert.Equal((false, RendererKind.Hardware), (back.Multisampling, back.Renderer));
        // A file from before has neither: multisampling allowed, renderer unknown.
        var old = WindowSettings.Parse("version=1\nwidth=540\nheight=960\n", out problem);
        Assert.Null(problem);
        Assert.Equal((true, RendererKind.Unknown), (old.Multisampling, old.Renderer));
        // An unusable renderer number rejects the whole file and names the key; it does not fall
        // back to Unknown.
        Assert.Null(WindowSettings.Parse("version=1\nrenderer=7\n", out problem));
        Assert.Contains("renderer", problem);
    }

    [Fact]
    public void TheMsaaFlagTakesOnOrOff()
    {
        Assert.True(DesktopOptions.Parse(new[] { "--msaa", "on" }).Multisampling);
        Assert.False(DesktopOptions.Parse(new[] { "--msaa", "off" }).Multisampling);
        // Null keeps "not given" distinct from an explicit off.
        Assert.Null(DesktopOptions.Parse(System.Array.Empty<string>()).Multisampling);
        Assert.Throws<System.ArgumentException>(() => DesktopOptions.Parse(new[] { "--msaa", "8x" }));
    }
}
