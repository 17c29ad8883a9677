/*
 * Checks that the interface size outlives a run of the game, kept as a whole percentage in the
 * window file. The theory works on a WindowSettings in memory, while the desktop test starts the
 * real game twice with click scripts and reads the file back after each run. Both runs use one
 * save path, from which the window file's own path is derived, so the second run finds what the
 * first one left.
 */
using Quillrun.Desktop;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Desktop;

/// <summary>The settings menu's interface size, kept by the desktop in the window's file.</summary>
public sealed class UiSizeSettingTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillrun-uisize-" + Guid.NewGuid().ToString("N"));

    public UiSizeSettingTests() { Directory.CreateDirectory(_folder); }

    public void Dispose()
    {
        Screen.Reset();
        // A folder that cannot be deleted is left behind rather than failing a test that has
        // passed.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(100, 1.0f, false, 100)]
    [InlineData(100, 1.1f, true, 110)]
    [InlineData(120, 0.9f, true, 90)]
    [InlineData(130, 1.3000001f, false, 130)] // a float's hair is no change
    [InlineData(100, 2.0f, true, 130)] // never kept outside 90-130: the file would be refused
    [InlineData(100, 0.1f, true, 90)]
    public void The_size_the_game_runs_at_is_taken_once_when_it_changes(int kept, float running, bool changed, int after)
    {
        var s = new WindowSettings { UiSize = kept };
        Assert.Equal(changed, s.TakeUiSize(running));
        Assert.Equal(after, s.UiSize);
        // The kept size fed back as a scale is no change, also after clamping: 2.0 is kept as 130,
        // and 1.3 then matches it.
        Assert.False(s.TakeUiSize(after / 100f));
        Assert.NotNull(WindowSettings.Parse(s.Format(), out var problem));
        Assert.Null(problem);
    }

    [DesktopFact]
    public void TheMenusInterfaceSizeIsInTheWindowFileForTheNextRun()
    {
        var save = Path.Combine(_folder, "save.dat");
        var store = new SaveStore(save);
        store.SetInt("FirstLoad", 1);
        store.SetInt("Dilimiz", 1);
        store.SetInt("AllGuidesDone", 1);
        // The save has to be on disk before the other process opens it.
        store.Flush();
        store.WaitForWrites();
        var script = Path.Combine(_folder, "uisize.txt");
        // Up, up, down, up is two steps up in all: 100 to 110, 120, 110 and 120.
        File.WriteAllText(script, string.Join("\n",
            "at 0 wait-scene Oyun1 30",
            "after 1 click MenuOpenButton",
            "after 0.5 click UiSizeUp",
            "after 0.3 click UiSizeUp",
            "after 0.3 click UiSizeDown",
            "after 0.3 click UiSizeUp",
            "after 0.5 quit", ""));
        var run = DesktopProcess.Run(new[] { "--fixed-step", "--script", script, "--save", save }, window: true, TimeSpan.FromMinutes(2));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Err}");
        var kept = WindowSettings.Load(WindowSettings.PathFor(save), out var problem);
        Assert.Null(problem);
        Assert.Equal(120, kept.UiSize);

        // The next run starts at it and shows it in the menu (a step down from it is 110).
        File.WriteAllText(script, string.Join("\n",
            "at 0 wait-scene Oyun1 30",
            "after 1 click MenuOpenButton",
            "after 0.5 click UiSizeDown",
            "after 0.5 quit", ""));
        var second = DesktopProcess.Run(new[] { "--fixed-step", "--script", script, "--save", save }, window: true, TimeSpan.FromMinutes(2));
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Err}");
        // One step down from the kept 120. A run that had started at 100 again would leave 90
        // here.
        Assert.Equal(110, WindowSettings.Load(WindowSettings.PathFor(save), out _).UiSize);
    }
}
