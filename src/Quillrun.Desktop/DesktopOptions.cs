using System.Globalization;

namespace Quillrun.Desktop;

/// <summary>The command line of the desktop game: automation flags for tests and CI, the same build a player runs.</summary>
public sealed class DesktopOptions
{
    public string SavePath { get; private set; }
    public int Frames { get; private set; }
    public string ScreenshotPath { get; private set; }
    public string ScriptPath { get; private set; }
    public bool Hidden { get; private set; }
    /// <summary>Show the shadow map's diagnostic view in the lower-left quarter from the start (F9 switches it).</summary>
    public bool ShadowView { get; private set; }
    /// <summary>Draws every scene shape on its own instead of merging the still scenery (to compare pictures and costs).</summary>
    public bool NoBatching { get; private set; }
    /// <summary>Draws the interface the plain way (to compare pictures and costs): its shapes with the graphics library's own textured shader, and the scene in full under opaque panels.</summary>
    public bool PlainInterface { get; private set; }
    /// <summary>Before quitting, time the scene's drawing at each graphics level and log it.</summary>
    public bool DrawBench { get; private set; }
    /// <summary>No window, display or sound device at all; the game runs on its own clock (as fast as it can with --fixed-step).</summary>
    public bool Headless { get; private set; }
    public bool FixedStep { get; private set; }
    /// <summary>Game steps of 1/60 s per drawn frame (with <see cref="FixedStep"/>); 1 otherwise.</summary>
    public int Speed { get; private set; } = 1;
    /// <summary>The seed of the game's random numbers (--seed); null when not given (see <see cref="RandomSeed"/>).</summary>
    public int? Seed { get; private set; }
    public bool Demo { get; private set; }
    public string PrintSavePath { get; private set; }
    public string WriteSavePath { get; private set; }
    /// <summary>Write a portable copy of the save to this file and exit.</summary>
    public string ExportSavePath { get; private set; }
    /// <summary>Replace the save by this file's copy (once it is checked) and exit.</summary>
    public string ImportSavePath { get; private set; }
    /// <summary>An exact window size (skips fitting the window to the monitor); 0 when not given.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool Verbose { get; private set; }
    /// <summary>Print the frame figures' percentiles at exit.</summary>
    public bool Stats { get; private set; }
    /// <summary>Interface size in percent (90–130) for this run and the next; 0 when not given.</summary>
    public int UiSize { get; private set; }
    /// <summary>Multisampled edges on a graphics card at medium and high quality: true (on), false (off), null when not given (as kept).</summary>
    public bool? Multisampling { get; private set; }
    public bool Help { get; private set; }
    /// <summary>Print the version line (as the loading screen shows it) and exit.</summary>
    public bool Version { get; private set; }
    /// <summary>Write the game's icon files (PNGs, .ico, .icns) into this folder and exit (the publish script's first step).</summary>
    public string MakeIconsPath { get; private set; }
    /// <summary>The game's server (cloud save, leaderboard); null: $QUILLRUN_SERVER, else none.</summary>
    public string ServerUrl { get; private set; }
    /// <summary>The game's store page (rating prompts show only with one).</summary>
    public string StorePage { get; private set; }
    /// <summary>The game's social media page (the follow offer shows only with one).</summary>
    public string SocialPage { get; private set; }
    /// <summary>Plain http:// to a server off this machine is allowed (PINs and saves then cross the network in the clear).</summary>
    public bool AllowPlainHttp { get; private set; }

    /// <summary>The seed a --fixed-step run's random numbers start from when --seed is not given.</summary>
    public const int FixedStepSeed = 1;

    /// <summary>
    /// The seed of the game's random numbers: --seed N when given; with --fixed-step a fixed one, so
    /// two runs of one script on one build draw the same zeppelin routes and the same pictures;
    /// null (a fresh seed every run) in normal play.
    /// </summary>
    public int? RandomSeed => Seed ?? (FixedStep ? FixedStepSeed : null);

    /// <summary>An unattended run (tests, CI): links are logged, never opened.</summary>
    public bool Automated => Frames > 0 || ScriptPath != null || Hidden || Headless;

    public const string Usage =
        "Usage: Quillrun [options]\n" +
        "  --save PATH          save file (else $QUILLRUN_SAVE, else the per-user data folder)\n" +
        "  --frames N           quit after N frames\n" +
        "  --screenshot PATH    write a PNG of the last frame\n" +
        "  --script FILE        run timed clicks, taps, drags and keys (see README)\n" +
        "  --hidden             no visible window\n" +
        "  --shadow-view        show the shadow map in the lower-left quarter (F9 switches it)\n" +
        "  --no-batching        draw every scene shape on its own (no merged still scenery)\n" +
        "  --plain-interface    draw the interface's shapes with the graphics library's own shader, the scene in full under panels\n" +
        "  --draw-bench         before quitting, time the scene's drawing at each graphics level\n" +
        "  --headless           no window, display or sound at all (with --fixed-step: as fast as it can)\n" +
        "  --fixed-step         advance the game exactly 1/60 s per frame\n" +
        "  --speed N            with --fixed-step: N steps of 1/60 s per drawn frame (a long script N times faster)\n" +
        "  --seed N             seed the game's random numbers (--fixed-step runs use 1 unless told)\n" +
        "  --size WxH           exact window size in pixels\n" +
        "  --ui-size PERCENT    interface size, 90 to 130 (kept for the next runs)\n" +
        "  --msaa on|off        multisampled edges on a graphics card at medium and high quality (kept for the next runs)\n" +
        "  --demo               open the engine demo scene instead of the game\n" +
        "  --print-save PATH    print every key of a save file and exit\n" +
        "  --write-save PATH    write a save file from key, type and value lines on standard input and exit\n" +
        "  --export-save PATH   write a portable copy of the save (--save) to PATH and exit\n" +
        "  --import-save PATH   check the copy in PATH and make it the save (--save), keeping the old one in backups/, and exit\n" +
        "  --stats              print percentiles of the frame figures at exit\n" +
        "  --verbose            show the graphics and sound libraries' own log\n" +
        "  --make-icons DIR     write the game's icons (PNG sizes, .ico, .icns) into DIR and exit\n" +
        "  --version            print the version and exit\n" +
        "  --server URL         the game's server for cloud save and leaderboard (else $QUILLRUN_SERVER, else none)\n" +
        "  --allow-plain-http   let --server (or $QUILLRUN_SERVER) be a plain http:// address off this machine\n" +
        "  --store-page URL     the game's store page: the rating prompts show only with one\n" +
        "  --social-page URL    the game's social media page: the follow offer shows only with one\n";

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> with a message for the player on a bad one.</summary>
    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        string serverGiven = null;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            var eq = a.IndexOf('=');
            string inline = null;
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = a[(eq + 1)..];
                a = a[..eq];
            }
            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 >= args.Length) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--save": o.SavePath = Value(); break;
                case "--frames":
                    var f = Value();
                    if (!int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        throw new ArgumentException($"--frames wants a positive whole number, not '{f}'");
                    o.Frames = n;
                    break;
                case "--screenshot": o.ScreenshotPath = Value(); break;
                case "--script": o.ScriptPath = Value(); break;
                case "--hidden": o.Hidden = true; break;
                case "--shadow-view": o.ShadowView = true; break;
                case "--no-batching": o.NoBatching = true; break;
                case "--plain-interface": o.PlainInterface = true; break;
                case "--draw-bench": o.DrawBench = true; break;
                case "--headless": o.Headless = true; break;
                case "--fixed-step": o.FixedStep = true; break;
                case "--speed":
                    var sp = Value();
                    if (!int.TryParse(sp, NumberStyles.None, CultureInfo.InvariantCulture, out var speed) || speed < 1 || speed > 1000)
                        throw new ArgumentException($"--speed wants a whole number from 1 to 1000, not '{sp}'");
                    o.Speed = speed;
                    break;
                case "--seed":
                    var sd = Value();
                    if (!int.TryParse(sd, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                        throw new ArgumentException($"--seed wants a whole number from 0 to {int.MaxValue}, not '{sd}'");
                    o.Seed = seed;
                    break;
                case "--demo": o.Demo = true; break;
                case "--print-save": o.PrintSavePath = Value(); break;
                case "--write-save": o.WriteSavePath = Value(); break;
                case "--export-save": o.ExportSavePath = Value(); break;
                case "--import-save": o.ImportSavePath = Value(); break;
                case "--verbose": o.Verbose = true; break;
                case "--stats": o.Stats = true; break;
                case "--server": serverGiven = Value(); break;
                case "--allow-plain-http": o.AllowPlainHttp = true; break;
                case "--store-page": o.StorePage = Link(Value(), "--store-page"); break;
                case "--social-page": o.SocialPage = Link(Value(), "--social-page"); break;
                case "--size":
                    var s = Value();
                    var parts = s.Split('x', 'X');
                    if (parts.Length != 2 ||
                        !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
                        !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) ||
                        w < 64 || h < 64 || w > 16384 || h > 16384)
                        throw new ArgumentException($"--size wants WIDTHxHEIGHT in pixels, not '{s}'");
                    o.Width = w;
                    o.Height = h;
                    break;
                case "--ui-size":
                    var u = Value().TrimEnd('%');
                    if (!int.TryParse(u, NumberStyles.None, CultureInfo.InvariantCulture, out var pct) || pct < WindowSettings.MinUiSize || pct > WindowSettings.MaxUiSize)
                        throw new ArgumentException($"--ui-size wants a percentage from {WindowSettings.MinUiSize} to {WindowSettings.MaxUiSize}, not '{u}'");
                    o.UiSize = pct;
                    break;
                case "--msaa":
                    var m = Value();
                    o.Multisampling = m switch
                    {
                        "on" => true,
                        "off" => false,
                        _ => throw new ArgumentException($"--msaa wants on or off, not '{m}'"),
                    };
                    break;
                case "--help": case "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                case "--make-icons": o.MakeIconsPath = Value(); break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        if (serverGiven != null)
        {
            if (!Game.Online.OnlineSettings.TryParseServer(serverGiven, o.AllowPlainHttp, out var server, out var why))
                throw new ArgumentException($"--server wants an https:// address (or http:// to this machine), not '{serverGiven}' ({why})");
            o.ServerUrl = server;
        }
        if (o.ExportSavePath != null && o.ImportSavePath != null)
            throw new ArgumentException("--export-save and --import-save go one at a time");
        if (o.Speed > 1 && !o.FixedStep) throw new ArgumentException("--speed goes with --fixed-step (game steps of 1/60 s)");
        return o;
    }

    private static string Link(string url, string flag) => Game.Online.OnlineSettings.IsLink(url)
        ? url.Trim()
        : throw new ArgumentException($"{flag} wants an https:// address, not '{url}'");
}
