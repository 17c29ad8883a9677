using System.Buffers.Binary;
using System.Text;
using Quillrun.Desktop;
using Quillrun.Desktop.Diagnostics;
using Quillrun.Desktop.Rendering;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// What a downloaded build relies on: the font inside the program, the version line, the icon
/// files drawn from the game's own icon, and the player's log file (its folder on each system,
/// its rotation by size, no secrets in it).
/// </summary>
public class ShippingTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillrun-ship-" + Guid.NewGuid().ToString("N"));

    public ShippingTests() { Directory.CreateDirectory(_folder); }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void TheFontTravelsInsideTheProgramNotBesideIt()
    {
        var inside = UiFont.BundledBytes();
        Assert.NotNull(inside);
        var source = Path.Combine(RepoRoot(), "assets", "fonts", UiFont.FileName);
        Assert.Equal(File.ReadAllBytes(source), inside);
        // Nothing is copied next to the program any more: the one file is the whole game.
        Assert.False(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", UiFont.FileName)));
    }

    [Fact]
    public void VersionPrintsTheLoadingScreensLineAndExitsZero()
    {
        var r = DesktopProcess.Run(new[] { "--version" }, window: false, TimeSpan.FromMinutes(1));
        Assert.True(r.ExitCode == 0, r.Err);
        var version = typeof(Quillrun.Desktop.Program).Assembly.GetName().Version!;
        var expected = LoadingStart.VersionLine($"{version.Major}.{version.Minor}.{version.Build}");
        Assert.Equal(expected, r.Out.TrimEnd());
        Assert.Equal(expected, Quillrun.Desktop.Program.VersionLine);
        Assert.Equal("", r.Err);
    }

    [Fact]
    public void TheIconFilesHoldTheGameIconAtEachSize()
    {
        var written = IconFiles.WriteAll(_folder);
        foreach (var size in IconFiles.PngSizes)
        {
            var png = PngImage.Decode(File.ReadAllBytes(Path.Combine(_folder, $"quillrun-{size}.png")));
            Assert.Equal((size, size), (png.Width, png.Height));
            Assert.Equal(GameIcon.Pixels(size), png.Pixels);
        }

        // .ico: a header, one 16-byte entry per image (256 written as 0), each entry's PNG where it points.
        var ico = File.ReadAllBytes(Path.Combine(_folder, "quillrun.ico"));
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(IconFiles.IcoSizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        var end = 0;
        for (var i = 0; i < IconFiles.IcoSizes.Length; i++)
        {
            var e = ico.AsSpan(6 + 16 * i);
            var size = IconFiles.IcoSizes[i];
            Assert.Equal(size >= 256 ? 0 : size, e[0]);
            var length = BinaryPrimitives.ReadInt32LittleEndian(e[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(e[12..]);
            var image = PngImage.Decode(ico.AsSpan(offset, length).ToArray());
            Assert.Equal(size, image.Width);
            end = Math.Max(end, offset + length);
        }
        Assert.Equal(ico.Length, end);

        // .icns: "icns", the whole length, then type + length (head included) + PNG, to the last byte.
        var icns = File.ReadAllBytes(Path.Combine(_folder, "quillrun.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var at = 8;
        foreach (var (type, size) in IconFiles.IcnsEntries)
        {
            Assert.Equal(type, Encoding.ASCII.GetString(icns, at, 4));
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(size, PngImage.ReadSize(icns.AsSpan(at + 8, length - 8).ToArray()).Width);
            at += length;
        }
        Assert.Equal(icns.Length, at);
        Assert.Equal(IconFiles.PngSizes.Length + 2, written.Count);
    }

    [Theory]
    [InlineData("linux", "/home/ann", "/home/ann/state", null, "/home/ann/state/Quillrun")]
    [InlineData("linux", "/home/ann", null, null, "/home/ann/.local/state/Quillrun")]
    [InlineData("linux", "/home/ann", "relative/state", null, "/home/ann/.local/state/Quillrun")]
    [InlineData("macos", "/Users/ann", "/ignored", null, "/Users/ann/Library/Logs/Quillrun")]
    [InlineData("windows", "/home/ann", null, "/AppData/Local", "/AppData/Local/Quillrun/Logs")]
    public void TheLogFolderIsEachSystemsPerUserPlace(string platform, string home, string xdgState, string localAppData, string expected)
    {
        var env = new Dictionary<string, string> { ["HOME"] = home, ["XDG_STATE_HOME"] = xdgState, ["LOCALAPPDATA"] = localAppData };
        var folder = LogFile.DefaultFolder(k => env.GetValueOrDefault(k), platform);
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void TheLogRotatesAtItsSizeLimitAndKeepsOnlyItsFewOlderFiles()
    {
        const int max = 4096;
        using (var log = new LogFile(_folder, max, keep: 3))
        {
            // About 100 bytes a line: 400 lines are ten files' worth.
            for (var i = 0; i < 400; i++) log.Write($"line {i:D4} " + new string('x', 80));
            Assert.Null(log.Problem);
        }
        var files = Directory.GetFiles(_folder).Select(Path.GetFileName).OrderBy(n => n).ToArray();
        Assert.Equal(new[] { "quillrun.1.log", "quillrun.2.log", "quillrun.3.log", "quillrun.log" }, files);
        foreach (var f in files) Assert.InRange(new FileInfo(Path.Combine(_folder, f)).Length, 1, max);
        // Newest in the current file, the one before it in .1, and nothing lost between them.
        var current = File.ReadAllLines(Path.Combine(_folder, "quillrun.log"));
        var older = File.ReadAllLines(Path.Combine(_folder, "quillrun.1.log"));
        Assert.EndsWith("line 0399 " + new string('x', 80), current[^1]);
        int Number(string line) => int.Parse(line.Split(' ')[3]);
        Assert.Equal(Number(older[^1]) + 1, Number(current[0]));
        Assert.Equal(Number(File.ReadAllLines(Path.Combine(_folder, "quillrun.2.log"))[^1]) + 1, Number(older[0]));
        // A new run appends to the current file until it too is full.
        var before = current.Length;
        using (var again = new LogFile(_folder, max, keep: 3)) again.Write("next run");
        Assert.Equal(before + 1, File.ReadAllLines(Path.Combine(_folder, "quillrun.log")).Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LinesLoggedBeforeTheLogOpensComeOutInOrderWithTheMomentTheyWereLogged(bool besideTheWindow)
    {
        var console = new List<string>();
        var file = new LogFile(_folder);
        var log = new StartLog(file, line => { lock (console) console.Add(line); }, () => "---- build ----");
        log.Write("Save: first");
        log.WriteToFile("WARNING: from below");
        Thread.Sleep(30);
        log.Write("Window: pin=1234 second");
        var ran = false;
        if (besideTheWindow) log.OpenBeside(() => ran = true);
        log.WaitOpen();
        log.Write("after");
        log.Dispose();
        file.Dispose();
        Assert.Equal(besideTheWindow, ran);
        var lines = File.ReadAllLines(Path.Combine(_folder, LogFile.FileName));
        Assert.Equal(new[] { "---- build ----", "Log: " + file.PathName, "Save: first", "WARNING: from below", "Window: pin=*** second", "after" },
            lines.Select(l => l[24..]).ToArray());
        // What the native libraries said goes to the file alone; the console has the rest, blanked.
        Assert.Equal(new[] { "Log: " + file.PathName, "Save: first", "Window: pin=*** second", "after" }, console.ToArray());
        // Each waiting line keeps the moment it was logged, not the moment it was written.
        var stamps = lines.Select(l => DateTime.ParseExact(l[..23], "yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.True((stamps[4] - stamps[3]).TotalMilliseconds >= 25, string.Join(" | ", lines));
        for (var i = 1; i < stamps.Length; i++) Assert.True(stamps[i] >= stamps[i - 1], string.Join(" | ", lines));
    }

    [Fact]
    public void ALogThatCannotBeWrittenNeverStopsTheGame()
    {
        var blocked = Path.Combine(_folder, "file-not-folder");
        File.WriteAllText(blocked, "");
        using var log = new LogFile(Path.Combine(blocked, "logs"));
        log.Write("one");
        log.Write("two");
        Assert.NotNull(log.Problem);
    }

    [Theory]
    [InlineData("GET https://cloud.example/api/copy?webfilename=save.dat&tag=ann1a2b3 failed", "GET https://cloud.example/api/copy?webfilename=save.dat&tag=*** failed")]
    [InlineData("Online: server https://ann:hunter2@cloud.example/", "Online: server https://***@cloud.example/")]
    [InlineData("Open link: https://x.example/?token=abc&page=2", "Open link: https://x.example/?token=***&page=2")]
    [InlineData("pin=1234 password=secret", "pin=*** password=***")]
    [InlineData("Save: /home/ann/.local/share/Quillrun/save.dat", "Save: /home/ann/.local/share/Quillrun/save.dat")]
    [InlineData("mail ann@example.org about it", "mail ann@example.org about it")]
    public void SecretsAreBlankedBeforeALineIsWritten(string line, string written)
    {
        Assert.Equal(written, LogFile.Redact(line));
        using (var log = new LogFile(_folder)) log.Write(line);
        Assert.EndsWith(" " + written, File.ReadAllLines(Path.Combine(_folder, LogFile.FileName)).Single());
    }

    [DesktopFact]
    public void AfterARunTheLogFileIsInThePlayersStateFolderWithTheRunInIt()
    {
        var state = Path.Combine(_folder, "state");
        var save = Path.Combine(_folder, "save.dat");
        var r = DesktopProcess.Run(new[] { "--hidden", "--frames", "30", "--save", save }, window: true, TimeSpan.FromMinutes(2),
            psi => psi.Environment["XDG_STATE_HOME"] = state);
        Assert.True(r.ExitCode == 0, r.Err);
        var file = Path.Combine(state, "Quillrun", LogFile.FileName);
        Assert.True(File.Exists(file), "no log file in " + state);
        var text = File.ReadAllText(file);
        Assert.Contains("---- " + Quillrun.Desktop.Program.VersionLine, text);
        Assert.Contains("Save: " + save, text);
        Assert.Contains("Font: DejaVuSans.ttf from inside the program", text);
        Assert.Contains("Log: " + file, r.Err);
    }

    private static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Quillrun.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("no Quillrun.slnx above " + AppContext.BaseDirectory);
    }
}
