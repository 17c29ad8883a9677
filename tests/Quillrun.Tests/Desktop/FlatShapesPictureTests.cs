
namespace Quillrun.Tests.Desktop;

/// <summary>
/// The interface drawn the quick way (its shapes with the flat shader, the scene left undrawn under
/// opaque panels) gives the very picture of the plain way (--plain-interface): the real game on six
/// stations, the main view and a station's panel open (bars, rounded buttons with outlines, badges,
/// icons, text between them, the panel over most of the scene), once each way.
/// </summary>
public sealed class FlatShapesPictureTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillrun-flat-" + Guid.NewGuid().ToString("N"));

    public FlatShapesPictureTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    private string PreparedSave(string name) => NextAgeSave.Write(Path.Combine(_folder, name, "save.dat"));

    private (PngImage Main, PngImage Panel) Run(bool flat)
    {
        var name = flat ? "flat" : "library";
        var save = PreparedSave(name);
        var main = Path.Combine(_folder, name + "-main.png");
        var panel = Path.Combine(_folder, name + "-panel.png");
        var script = Path.Combine(_folder, name + ".txt");
        File.WriteAllLines(script, new[]
        {
            "at 4 screenshot " + main,
            "after 0 click UpgradeStationButton1",
            "after 1 screenshot " + panel,
            "after 0 quit",
        });
        var args = new List<string> { "--save", save, "--fixed-step", "--size", "540x960", "--script", script };
        if (!flat) args.Add("--plain-interface");
        var r = DesktopProcess.Run(args, window: true, TimeSpan.FromMinutes(3));
        Assert.True(r.ExitCode == 0, $"{name}: exit {r.ExitCode}\n{r.Err}");
        return (PngImage.Decode(File.ReadAllBytes(main)), PngImage.Decode(File.ReadAllBytes(panel)));
    }

    [DesktopFact]
    public void TheInterfaceLooksTheSameToThePixelDrawnTheQuickWay()
    {
        var flat = Task.Run(() => Run(true));
        var library = Task.Run(() => Run(false));
        Task.WaitAll(flat, library);
        foreach (var (what, a, b) in new[] { ("main view", flat.Result.Main, library.Result.Main), ("station panel", flat.Result.Panel, library.Result.Panel) })
        {
            Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
            Assert.True(a.DistinctColours() > 200, $"{what}: the picture is nearly blank");
            int differ = 0;
            for (var y = 0; y < a.Height; y++)
                for (var x = 0; x < a.Width; x++)
                {
                    var p = a[x, y];
                    var q = b[x, y];
                    if (p.R != q.R || p.G != q.G || p.B != q.B) differ++;
                }
            Assert.True(differ == 0, $"{what}: {differ} pixels differ from the plain interface's picture");
        }
        // The panel really opened over the main view.
        int changed = 0;
        for (var y = 0; y < flat.Result.Main.Height; y++)
            for (var x = 0; x < flat.Result.Main.Width; x++)
                if (flat.Result.Main[x, y] != flat.Result.Panel[x, y]) changed++;
        Assert.True(changed > flat.Result.Main.Width * flat.Result.Main.Height / 10, $"the station panel did not open ({changed} pixels changed)");
    }
}
