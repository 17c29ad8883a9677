using System.Numerics;
using Quillrun.Desktop.Audio;
using Quillrun.Desktop.Demo;
using Quillrun.Desktop.Diagnostics;
using Quillrun.Desktop.Rendering;
using Quillrun.Desktop.Scripting;
using Quillrun.Desktop.Services;
using Quillrun.Engine.Audio;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game;
using Quillrun.Game.Core;
using Raylib_cs;
using Camera = Quillrun.Engine.Scene.Camera;
using RColor = Raylib_cs.Color;

namespace Quillrun.Desktop;

/// <summary>
/// The game's window: opens it, boots the game on the player's save, and runs the frame loop —
/// device input into the engine, one engine step, then the scene and the interface drawn from
/// the live scene graph. Automation flags (frames, screenshot, script) drive the same loop.
/// </summary>
public sealed class DesktopHost
{
    public const int ExitOk = 0;
    public const int ExitNoWindow = 3;
    public const int ExitScriptFailed = 4;
    public const int ExitSaveUnusable = 5;
    /// <summary>Another game (or an import) is using this save's folder.</summary>
    public const int ExitSaveInUse = SaveTransfer.ExitSaveInUse;

    // Held from start to exit; the system lets it go however the process ends.
    private SaveFolderLock _saveLock;

    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float FixedDelta = 1f / 60f;

    private readonly DesktopOptions _options;
    private readonly string[] _args;
    private readonly MainThreadQueue _main = new();
    private readonly LocalRewardedVideo _adverts = new();
    private ScriptRunner _script;
    private UiFont _font;
    private SceneRenderer _scene;
    private QualityRenderer _quality;
    private UiRenderer _ui;
    private CameraViewPainter _views;
    private RaylibAudioBackend _audio;
    private bool _screenshotTaken;
    private int _screenshotsFailed;

    private readonly bool _headless;
    private SteppedClock _steppedClock;

    public DesktopHost(DesktopOptions options, string[] args)
    {
        _options = options;
        _args = args;
        _headless = options.Headless;
    }

    private readonly StartSteps _start = new();

    public int Run()
    {
        using var logFile = StartLogFile();
        _start.Done("log file");
        List<ScriptCommand> commands = null;
        if (_options.ScriptPath != null)
        {
            if (Directory.Exists(_options.ScriptPath))
            {
                Console.Error.WriteLine($"Script {_options.ScriptPath}: is a folder, not a script file");
                return ExitScriptFailed;
            }
            try { commands = ScriptParser.Parse(File.ReadAllText(_options.ScriptPath)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ScriptParseException)
            {
                Console.Error.WriteLine($"Script {_options.ScriptPath}: {e.Message}");
                return ExitScriptFailed;
            }
        }
        // Before any window: a save that cannot live where it was asked to is the player's to fix.
        if (!TryResolveSave(out var savePath)) return ExitSaveUnusable;
        // One program per save: a second game on it would write its own figures over this one's.
        if (!SaveFolderLock.TryTake(savePath, out _saveLock, out var lockProblem, out var inUse))
        {
            Console.Error.WriteLine($"Save: cannot use {savePath}: {lockProblem}");
            return inUse ? ExitSaveInUse : ExitSaveUnusable;
        }
        _windowFile = WindowSettings.PathFor(savePath);
        _window = WindowSettings.Load(_windowFile, out var windowProblem);
        if (windowProblem != null) Log.Info($"Window: ignoring {_windowFile} ({windowProblem}); using the defaults");
        if (_options.UiSize > 0) _window.UiSize = _options.UiSize;
        if (_options.Multisampling is { } msaa) _window.Multisampling = msaa;
        Screen.uiScale = _window.UiSize / 100f;
        // The save is read before the window: its graphics level decides the window's samples.
        Log.Info("Save: " + savePath);
        // The window's frames never wait for the disk: the store writes on its own thread.
        _store = new SaveStore(savePath, Log.Info) { WriteInBackground = true };
        _start.Done("save read");

        NativeLog.Install(_options.Verbose);
        // The font's glyphs are drawn, and the game's sounds made, on other threads while the window opens.
        var font = _headless ? null : UiFont.Prepare();
        if (!_headless) Task.Run(Game.Ui.SoundContent.Prepare);
        // While the window is made (the graphics library's own work, which needs nothing of ours),
        // another thread opens the console and the log file, asks when the process started, opens
        // the sound device (Linux) and registers the game's content and scenes.
        var beside = new BesideTheWindow();
        _log.OpenBeside(() =>
        {
            _start.ReadLaunch();
            beside.Run(() =>
            {
                if (!_headless && OperatingSystem.IsLinux()) beside.SoundOpened = RaylibAudioBackend.TryOpenDevice();
                PrepareBoot(savePath);
            });
        });
        if (!_headless && !OpenWindow()) return ExitNoWindow;
        _log.WaitOpen();
        _start.Done("window");
        try
        {
            beside.ThrowIfFailed();
            if (_headless)
            {
                // No window, display or sound device: the engine's own silent sound and text measure serve.
                Log.Info($"Headless: no window, no sound{(_options.FixedStep ? ", as fast as the machine allows" : ", in real time (add --fixed-step to run as fast as the machine allows)")}");
                if (_options.ScreenshotPath != null) Log.Info("Screenshot: skipped in a headless run (" + _options.ScreenshotPath + ")");
            }
            else
            {
                if (OperatingSystem.IsLinux() ? beside.SoundOpened : RaylibAudioBackend.TryOpenDevice()) AudioBackend.Current = _audio = new RaylibAudioBackend();
                _start.Done("sound device");
                _font = UiFont.Load(font);
                TextMeasure.Measure = _font.Measure;
                _start.Done("font");
                _scene = new SceneRenderer { Batching = !_options.NoBatching };
                _start.Done("scene renderer");
                _quality = new QualityRenderer(_scene) { ShadowView = _options.ShadowView };
                _start.Done("quality shaders");
                _views = new CameraViewPainter();
                _ui = new UiRenderer(_font, flatShapes: !_options.PlainInterface) { Views = _views, HideCoveredScene = !_options.PlainInterface };
                _quality.AfterClear = _ui.HideSceneUnderPanels;
                _overlayView = new FrameOverlay(_font);
                _start.Done("interface renderer");
            }
            InstallServices();
            _start.Done("services");
            Boot();
            _start.Done("first scene built");
            if (commands != null) _script = new ScriptRunner(commands, new EngineScriptHost());
            using var signals = QuitOnSignals();
            Loop();
            _exit = new StartSteps();
            var code = Finish();
            _exit.Done("saving and reports");
            return code;
        }
        finally
        {
            Shutdown();
            if (_options.Verbose && _exit != null) Console.Error.WriteLine(_exit.Report("Exit steps: "));
        }
    }

    // The exit's own steps (for --verbose), from the last frame to the window closed.
    private StartSteps _exit;

    public const int MinWidth = 270, MinHeight = 480;

    /// <summary>
    /// Every log line goes to the console (secrets blanked) and to the player's log file, which the
    /// settings menu's log-folder button opens; the file's first line of a run says which build it is.
    /// </summary>
    private IDisposable StartLogFile()
    {
        var file = new LogFile(LogFile.DefaultFolder());
        _logFolder = file.Folder;
        var console = Log.Sink;
        // The console and the file open on a thread of their own while the window is made; lines wait until then.
        var log = new StartLog(file, console, () =>
            $"---- {Program.VersionLine}, {System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, {System.Runtime.InteropServices.RuntimeInformation.OSDescription} ----");
        Log.Sink = log.Write;
        NativeLog.File = log;
        _log = log;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            log.WaitOpen();
            file.Write("Crash: " + e.ExceptionObject);
        };
        return new LogSession(log, file, console);
    }

    /// <summary>At the end of the run: every line out, the console alone again, and the file closed.</summary>
    private sealed class LogSession(StartLog log, LogFile file, Action<string> console) : IDisposable
    {
        public void Dispose()
        {
            log.Dispose();
            Log.Sink = console;
            NativeLog.File = null;
            file.Dispose();
        }
    }

    private StartLog _log;
    private string _windowFile;
    private string _logFolder;
    private bool _multisampled;
    private WindowSettings _window = new();

    private bool OpenWindow()
    {
        if (!DisplayProbe.CanOpenWindow(out var why, out var display))
        {
            Log.Info($"Window: could not open a window: {why}");
            return false;
        }
        using var holdDisplay = display;
        _start.Done("display check");
        // No HighDPI flag: the interface scales itself from the window's pixel size.
        ConfigFlags flags = 0;
        if (_options.Hidden) flags |= ConfigFlags.HiddenWindow;
        // A Retina screen gives the window twice its points in pixels: draw into all of them (Windows and X11 windows are in pixels already).
        if (OperatingSystem.IsMacOS()) flags |= ConfigFlags.HighDpiWindow;
        var remembered = _options.Width <= 0 && _window.Width > 0;
        var w = _options.Width > 0 ? _options.Width : remembered ? _window.Width : DefaultWidth;
        var h = _options.Height > 0 ? _options.Height : remembered ? _window.Height : DefaultHeight;
        // Multisampling only where it is cheap: chosen from the saved graphics level and the renderer the last run saw.
        var level = _store.GetInt(Quillrun.SaveFormat.SaveKeys.QualitySettings, Quillrun.Engine.Rendering.QualitySettings.Medium);
        var choice = WindowMultisampling.OpenWindow(_window.Renderer, level, _window.Multisampling, flags, Math.Max(MinWidth, w), Math.Max(MinHeight, h), "Quillrun", out var renderer);
        if (!Raylib.IsWindowReady())
        {
            var said = NativeLog.LastProblem;
            Log.Info("Window: could not open a window" + (said != null ? ": " + said : " (no display? set DISPLAY or run under xvfb-run)"));
            return false;
        }
        _window.Renderer = WindowMultisampling.KindOf(renderer) is var kind && kind != RendererKind.Unknown ? kind : _window.Renderer;
        _multisampled = choice.On;
        var samples = WindowMultisampling.Describe(choice, renderer);
        _start.Done("window made");
        SetIcon();
        _start.Done("icon");
        _monitorScale = MonitorScale();
        if (_monitorScale != 1f) Log.Info($"Window: the monitor's scale is {_monitorScale:0.##}");
        if (remembered) PlaceAsRemembered();
        else if (_options.Width <= 0) FitToMonitor();
        var (minW, minH) = WindowSizing.Min(_monitorScale);
        Raylib.SetWindowMinSize(minW, minH);
        if (_window.FullScreen && _options.Width <= 0 && !_options.Hidden) ToggleFullScreen();
        NoteWindowed();
        Raylib.SetTargetFPS(0);
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Log.Info($"Window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {samples}");
        return true;
    }

    private static unsafe void SetIcon()
    {
        const int size = 64;
        var pixels = GameIcon.Pixels(size);
        var image = Raylib.GenImageColor(size, size, new RColor(0, 0, 0, 0));
        try
        {
            new ReadOnlySpan<byte>(pixels).CopyTo(new Span<byte>(image.Data, pixels.Length));
            Raylib.SetWindowIcon(image);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>The remembered size and place, kept on a monitor that is still there (else centred) and no larger than it.</summary>
    private void PlaceAsRemembered()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        var w = _window.Width;
        var h = _window.Height;
        if (mw > 0 && mh > 0 && (w > mw || h > mh))
        {
            var k = MathF.Min(mw / (float)w, mh / (float)h) * 0.95f;
            w = Math.Max(MinWidth, (int)(w * k));
            h = Math.Max(MinHeight, (int)(h * k));
            Raylib.SetWindowSize(w, h);
        }
        if (_window.X.HasValue && OnSomeMonitor(_window.X.Value, _window.Y.Value, w, h))
            Raylib.SetWindowPosition(_window.X.Value, _window.Y.Value);
        else if (mw > 0 && mh > 0)
        {
            var at = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)at.X + Math.Max(0, (mw - w) / 2), (int)at.Y + Math.Max(0, (mh - h) / 2));
        }
    }

    /// <summary>Whether the window's top-left corner is inside one of the monitors (not on or past its edge).</summary>
    private static bool CornerInsideAMonitor(int x, int y)
    {
        const int margin = 8;
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            if (x >= at.X + margin && y >= at.Y + margin && x < at.X + Raylib.GetMonitorWidth(m) - margin && y < at.Y + Raylib.GetMonitorHeight(m) - margin)
                return true;
        }
        return false;
    }

    /// <summary>Whether a good part of the window's title bar would be on one of the monitors (a monitor unplugged since leaves it nowhere).</summary>
    private static bool OnSomeMonitor(int x, int y, int w, int h)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            var mw = Raylib.GetMonitorWidth(m);
            var mh = Raylib.GetMonitorHeight(m);
            var overlapX = Math.Min(x + w, at.X + mw) - Math.Max(x, at.X);
            if (overlapX >= Math.Min(w, 100) && y >= at.Y && y < at.Y + mh - 40) return true;
        }
        return false;
    }

    /// <summary>Keeps the windowed size and place (not the full-screen ones) for the settings file.</summary>
    private void NoteWindowed()
    {
        if (_headless || !Raylib.IsWindowReady()) return;
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowState(ConfigFlags.MinimizedWindow) || Raylib.IsWindowState(ConfigFlags.FullscreenMode)) return;
        var pos = Raylib.GetWindowPosition();
        _window.Width = Math.Clamp(Raylib.GetScreenWidth(), WindowSettings.MinSide, WindowSettings.MaxSide);
        _window.Height = Math.Clamp(Raylib.GetScreenHeight(), WindowSettings.MinSide, WindowSettings.MaxSide);
        _window.X = (int)pos.X;
        _window.Y = (int)pos.Y;
    }

    private void SaveWindowSettings()
    {
        if (_headless || _windowFile == null || !Raylib.IsWindowReady()) return;
        NoteWindowed();
        _window.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!_window.Save(_windowFile, out var problem)) Log.Info($"Window: could not keep the window's size in {_windowFile}: {problem}");
    }

    /// <summary>A portrait 9:16 window, 960 pixels tall times the monitor's scale, or 85 % of the monitor where that is smaller.</summary>
    private void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var mh = Raylib.GetMonitorHeight(monitor);
        var mw = Raylib.GetMonitorWidth(monitor);
        var (w, h) = WindowSizing.Default(_monitorScale, mw, mh);
        if (w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var at = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)at.X + Math.Max(0, (mw - w) / 2), (int)at.Y + Math.Max(0, (mh - h) / 2));
        }
    }

    // The scale of the monitor the window is on (1.5 on a screen set to 150 %).
    private float _monitorScale = 1f;

    /// <summary>
    /// The monitor's scale as the system reports it: Windows' display scale, X11's Xft.dpi / 96.
    /// On macOS the window is measured in points and the HighDpi flag already draws into every
    /// pixel of a Retina screen, so the scale there is 1.
    /// </summary>
    private static float MonitorScale() =>
        OperatingSystem.IsMacOS() ? 1f : WindowSizing.SaneScale(Raylib.GetWindowScaleDPI().X);

    // A new scale is followed once it has been read a few checks in a row (about a second).
    private float _seenScale = 1f;
    private int _seenScaleCount;
    private const int ScaleChecksToFollow = 4;

    /// <summary>
    /// Dragged onto a monitor of another scale, the window keeps the size the player sees. The
    /// library reads the scale of the monitor under the window's top-left corner, so a window pushed
    /// partly off the screen's edge reads no monitor at all: the scale is only followed while that
    /// corner is well inside a monitor, and once it has held for about a second.
    /// </summary>
    private void FollowMonitorScale()
    {
        var now = MonitorScale();
        if (MathF.Abs(now - _monitorScale) < 0.01f) { _seenScaleCount = 0; return; }
        var pos = Raylib.GetWindowPosition();
        if (!CornerInsideAMonitor((int)pos.X, (int)pos.Y)) { _seenScaleCount = 0; return; }
        if (MathF.Abs(now - _seenScale) >= 0.01f) { _seenScale = now; _seenScaleCount = 0; }
        if (++_seenScaleCount < ScaleChecksToFollow) return;
        _seenScaleCount = 0;
        var was = _monitorScale;
        _monitorScale = now;
        var (minW, minH) = WindowSizing.Min(now);
        Raylib.SetWindowMinSize(minW, minH);
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowState(ConfigFlags.MaximizedWindow) || Raylib.IsWindowState(ConfigFlags.MinimizedWindow)) return;
        var monitor = Raylib.GetCurrentMonitor();
        var (w, h) = WindowSizing.Rescaled(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), was, now, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(w, h);
        Log.Info($"Window: monitor scale {was:0.##} → {now:0.##}, {w}x{h}");
    }

    /// <summary>
    /// True when the game's device clock moves with the game's steps rather than the wall: with
    /// --fixed-step, headless or in a window, at any --speed, a step is 1/60 s of game time whatever
    /// the frame took, so timers (unlocks, boosts) must count those steps, not the wall's seconds.
    /// </summary>
    public static bool ClockKeepsGamePace(DesktopOptions options) => options.FixedStep || options.Speed > 1;

    /// <summary>The game's random numbers: seeded as the options say (fixed with --fixed-step, so scripted runs repeat).</summary>
    public static IRandom GameRandom(DesktopOptions options) => new SystemRandom(options.RandomSeed);

    private void InstallServices()
    {
        Platform.Clock = ClockKeepsGamePace(_options) ? _steppedClock = new SteppedClock() : new SystemClock();
        Platform.Random = GameRandom(_options);
        if (_options.RandomSeed is { } seed) Log.Info($"Random: seed {seed} (the same draws every run)");
        Platform.Reachability = new DesktopReachability();
        Platform.RewardedVideo = _adverts;
        // Unattended runs never leave real notifications behind them.
        Platform.Notifications = _options.Automated ? new LogNotifications() : DesktopNotifications.Create();
        Platform.Links = new DesktopLinkOpener(logOnly: _options.Automated);
        Platform.Http = new DesktopHttp(_main);
        Platform.App = new AssemblyAppInfo();
        var folders = new DesktopFolderOpener(logOnly: _options.Automated);
        Game.Ui.SettingsLinks.OpenLogFolder = () => folders.Open(_logFolder);
        ChooseServer();
    }

    /// <summary>The game's server: --server, else $QUILLRUN_SERVER, else none (online features then report no connection).</summary>
    private void ChooseServer()
    {
        Game.Online.OnlineSettings.AllowPlainHttp = _options.AllowPlainHttp;
        var url = _options.ServerUrl;
        var env = Environment.GetEnvironmentVariable("QUILLRUN_SERVER");
        if (url == null && !string.IsNullOrWhiteSpace(env))
        {
            if (Game.Online.OnlineSettings.TryParseServer(env, out var fromEnv, out var why)) url = fromEnv;
            else Log.Info($"Online: QUILLRUN_SERVER is not a server address ({why}); playing without one");
        }
        Game.Online.OnlineSettings.ServerUrl = url;
        Game.Online.OnlineSettings.StorePage = _options.StorePage;
        Game.Online.OnlineSettings.SocialPage = _options.SocialPage;
        Log.Info(url == null ? "Online: no server set (--server URL or QUILLRUN_SERVER); cloud save and leaderboard report no connection" : "Online: server " + url);
    }

    /// <summary>The save file's path with its folder made; false with one line saying why when that cannot be.</summary>
    private bool TryResolveSave(out string savePath)
    {
        try
        {
            savePath = SavePaths.Resolve(_args);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            savePath = null;
            Log.Info($"Save: cannot make the save file's folder ({e.Message}); choose another place with --save PATH");
            return false;
        }
    }

    private SaveStore _store;

    /// <summary>The boot's part that needs no window (run beside it while it opens): the save store, the content and the scenes registered.</summary>
    private void PrepareBoot(string savePath)
    {
        World.ThrowOnError = false;
        // The cloud's device keys belong to this device: kept beside the save, never in it.
        Game.Online.CloudDeviceKeys.FilePath = savePath + Game.Online.CloudDeviceKeys.FileSuffix;
        GameBoot.Prepare(_store);
        DemoScene.Register();
    }

    /// <summary>
    /// Work done on the start's other thread while the window opens; what it threw is thrown again
    /// on the game's thread once the window is open, as if it had run there.
    /// </summary>
    private sealed class BesideTheWindow
    {
        private System.Runtime.ExceptionServices.ExceptionDispatchInfo _failed;
        public bool SoundOpened;

        public void Run(Action work)
        {
            try { work(); }
            catch (Exception e) { _failed = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e); }
        }

        public void ThrowIfFailed() => _failed?.Throw();
    }

    private void Boot()
    {
        SetScreenSize();
        var first = GameBoot.FirstScene;
        if (_options.Demo) first = DemoScene.SceneName;
        else if (!World.HasScene(GameBoot.FirstScene))
        {
            Log.Info("No Loading scene in this build: showing the demo scene");
            first = DemoScene.SceneName;
        }
        World.LoadSceneNow(first);
    }

    // Set from a signal handler's thread; the frame loop reads it.
    private volatile bool _signalQuit;

    /// <summary>
    /// A terminate, interrupt or hang-up (the session ending, Ctrl+C, `kill`) closes the game the
    /// way closing the window does, so the last cash is saved instead of lost.
    /// </summary>
    private IDisposable QuitOnSignals()
    {
        var list = new List<IDisposable>();
        foreach (var sig in new[] { System.Runtime.InteropServices.PosixSignal.SIGTERM, System.Runtime.InteropServices.PosixSignal.SIGINT, System.Runtime.InteropServices.PosixSignal.SIGHUP })
        {
            try
            {
                list.Add(System.Runtime.InteropServices.PosixSignalRegistration.Create(sig, ctx =>
                {
                    ctx.Cancel = true;
                    _signalQuit = true;
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
        return new SignalRegistrations(list);
    }

    private sealed class SignalRegistrations : IDisposable
    {
        private readonly List<IDisposable> _items;
        public SignalRegistrations(List<IDisposable> items) { _items = items; }
        public void Dispose() { foreach (var i in _items) i.Dispose(); }
    }

    private void Loop()
    {
        var frame = 0;
        var seconds = 0.0;
        var pacer = new FramePacer(FixedDelta);
        // A window has a pointer to show a hand under; headless there is none.
        PointerDispatch.TrackHover = !_headless;
        while (true)
        {
            var closing = (!_headless && Raylib.WindowShouldClose()) || _signalQuit;
            _main.Drain();
            _adverts.Poll();
            var dt = _options.FixedStep ? FixedDelta : _headless ? pacer.NextFrame() : Raylib.GetFrameTime();
            bool last = false;
            var updateMs = 0f;
            // With --speed, several game steps run per drawn frame; a script counts game steps and
            // game time, and a step that asks for a screenshot is drawn at once.
            for (var step = 0; step < _options.Speed; step++)
            {
                FeedInput(frame, seconds);
                if (!_headless)
                {
                    if (KeyBindings.Pressed(KeyAction.ToggleFullScreen)) ToggleFullScreen();
                    if (KeyBindings.Pressed(KeyAction.ToggleFrameFigures)) _overlay = !_overlay;
                    if ((frame & 15) == 0)
                    {
                        if (_options.Width <= 0) FollowMonitorScale();
                        NoteWindowed();
                    }
                }
                SetScreenSize();
                var u0 = System.Diagnostics.Stopwatch.GetTimestamp();
                if (!closing) World.Step(dt);
                ShowCursor();
                updateMs += Ms(u0, System.Diagnostics.Stopwatch.GetTimestamp());
                _steppedClock?.Advance(dt);
                last = closing || (_options.Frames > 0 && frame + 1 >= _options.Frames) || (_script?.QuitRequested ?? false);
                if (last || _script?.ScreenshotPath != null || step + 1 == _options.Speed) break;
                frame++;
                seconds += dt;
            }
            AudioBackend.Current.Update();
            // The settings menu's interface size is kept the moment it changes, not only on quit.
            if (!_headless && _window.TakeUiSize(Screen.uiScale)) SaveWindowSettings();

            if (_headless) SkipDrawing();
            else DrawFrame(last);
            _figures.Add(_wall.Elapsed.TotalSeconds, new FrameCost(updateMs, _headless ? 0 : _drawMs, _headless ? 0 : _presentMs, _headless ? 0 : DrawCounter.DrawCalls, _headless ? 0 : DrawCounter.Objects));
            if (!_headless) _windowPacer.NextFrame();
            frame++;
            seconds += dt;
            if (frame == 1)
            {
                _start.Done("first frame");
                LogStartTime();
                if (_options.Verbose) Log.Info(_start.Report());
            }
            if (frame == 2 && World.ActiveScene?.name == DemoScene.SceneName)
            {
                DemoScene.CheckProjection(out var report);
                Log.Info(report);
            }
            if (last) break;
        }
        if (_script != null && !_script.Finished)
            Log.Info($"Script: the run ended before every command ran");
    }

    /// <summary>How long the start took, from the process's launch to the first frame shown (for the log and for measuring builds).</summary>
    private void LogStartTime()
    {
        var ms = _start.SinceLaunchMs();
        if (!double.IsNaN(ms)) Log.Info($"First frame {ms:0} ms after launch");
    }

    private readonly MouseButtonFeed _leftButton = new();
    private MouseCursor _cursor = MouseCursor.Default;

    /// <summary>A pointing hand over what can be pressed (the engine's hit test of this frame), the arrow elsewhere.</summary>
    private void ShowCursor()
    {
        if (_headless) return;
        var want = PointerDispatch.OverPressable && _script == null ? MouseCursor.PointingHand : MouseCursor.Default;
        if (want == _cursor) return;
        _cursor = want;
        Raylib.SetMouseCursor(want);
    }

    private void FeedInput(int frame, double seconds)
    {
        if (_script != null)
        {
            _script.BeforeFrame(frame, seconds);
            Input.SetPointer(_script.PointerPosition, _script.PointerHeld);
            foreach (var (key, down) in _script.KeyEvents) Input.SetKey(key, down);
            if (_script.TypedText != null) Input.AddTypedText(_script.TypedText);
            if (_script.Wheel != 0f) Input.AddWheel(_script.Wheel);
            return;
        }
        if (_headless) return;
        var mouse = Raylib.GetMousePosition();
        // A quick touchpad tap can press and release between two frames: it still counts as a click.
        var held = _leftButton.Held(Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        Input.SetPointer(mouse, held);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) Input.AddWheel(wheel);
        for (var cp = Raylib.GetCharPressed(); cp > 0; cp = Raylib.GetCharPressed())
            if (cp >= 0x20 && cp <= 0x10FFFF && (cp < 0xD800 || cp > 0xDFFF)) Input.AddTypedText(char.ConvertFromUtf32(cp));
        Input.SetSecondaryButton(Raylib.IsMouseButtonDown(MouseButton.Right) && !_adverts.IsShowing);
        DeviceKeys.Feed();
    }

    /// <summary>Full screen without changing the monitor's mode (a borderless window over the whole monitor), and back.</summary>
    private void ToggleFullScreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) NoteWindowed();
        Raylib.ToggleBorderlessWindowed();
        Log.Info("Window: " + (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "full screen" : "windowed"));
    }

    /// <summary>The interface's size: the window's pixels, or headless the size asked for (else the portrait default).</summary>
    private void SetScreenSize()
    {
        if (_headless)
        {
            Screen.width = _options.Width > 0 ? _options.Width : DefaultWidth;
            Screen.height = _options.Height > 0 ? _options.Height : DefaultHeight;
            return;
        }
        Screen.width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.height = Math.Max(1, Raylib.GetScreenHeight());
    }

    /// <summary>Headless there is no frame to capture: a script's screenshot is one log line, not a failure.</summary>
    private void SkipDrawing()
    {
        var shot = _script?.ScreenshotPath;
        if (shot != null) Log.Info("Screenshot: skipped in a headless run (" + shot + ")");
    }

    private void DrawFrame(bool last)
    {
        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        DrawCounter.BeginFrame();
        _views.Render(_scene);
        Raylib.BeginDrawing();
        var cam = Camera.main;
        var bg = cam != null && cam.isActiveAndEnabled ? cam.backgroundColor : new Quillrun.Engine.Core.Color(0.1f, 0.1f, 0.12f);
        // F9 switches the shadow map's diagnostic view (the real keyboard only; scripts use --shadow-view).
        if (_script == null && Raylib.IsKeyPressed(KeyboardKey.F9)) _quality.ShadowView = !_quality.ShadowView;
        _quality.Draw(cam, ColorConvert.ToRaylib(bg.WithAlpha(1f)));
        _ui.Draw();
        _quality.DrawOverlay();
        if (_overlay) _overlayView.Draw(_figures);
        Rlgl.DrawRenderBatchActive();
        var t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        var shot = _script?.ScreenshotPath;
        if (shot != null && !ScreenCapture.SavePng(shot)) _screenshotsFailed++;
        if (last && _options.ScreenshotPath != null && !_screenshotTaken) _screenshotTaken = ScreenCapture.SavePng(_options.ScreenshotPath);
        var t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var t3 = System.Diagnostics.Stopwatch.GetTimestamp();
        _drawMs = Ms(t0, t1);
        _presentMs = Ms(t2, t3);
        _quality.EndFrame();
    }

    private static float Ms(long from, long to) => (float)((to - from) * 1000.0 / System.Diagnostics.Stopwatch.Frequency);

    private readonly FrameFigures _figures = new();
    private FrameOverlay _overlayView;
    private bool _overlay;
    private float _drawMs, _presentMs;
    private readonly System.Diagnostics.Stopwatch _wall = System.Diagnostics.Stopwatch.StartNew();
    // Our own frame limiter instead of the library's, so "present" is the hand-over alone, not the wait for the next frame.
    private readonly FramePacer _windowPacer = new(1.0 / 60.0);

    private int Finish()
    {
        // The game's own autosave step (it does nothing outside a game scene), then whatever else is pending.
        try { GameManager.AutosaveNow(); Game.Core.BackupClock.SaveNow(); }
        catch (Exception e) { Log.Info("Autosave on quit failed: " + e.Message); }
        Prefs.Flush();
        _store?.WaitForWrites();
        // An hourly backup still on its way is finished, not cut off by the exit.
        Game.Core.SaveBackups.Folder?.WaitForWrites();
        if (_quality?.Report() is { } drawTimes) Log.Info(drawTimes);
        if (_scene?.Report() is { } scenery) Log.Info(scenery);
        if (_options.DrawBench && _quality != null && !_headless)
            Log.Info(_quality.Benchmark(Camera.main, ColorConvert.ToRaylib((Camera.main?.backgroundColor ?? new Quillrun.Engine.Core.Color(0.1f, 0.1f, 0.12f)).WithAlpha(1f)), 120));
        if (_options.ScreenshotPath != null && !_screenshotTaken && !_headless)
        {
            Log.Info("Screenshot: not taken");
            _screenshotsFailed++;
        }
        if (_options.Stats) Console.Error.Write(_figures.Report());
        var failures = (_script?.Failures ?? 0) + _screenshotsFailed;
        if (_script != null && _script.Failures > 0) Log.Info($"Script: {_script.Failures} command(s) failed");
        if (_screenshotsFailed > 0) Log.Info($"Screenshot: {_screenshotsFailed} could not be written");
        return failures > 0 ? ExitScriptFailed : ExitOk;
    }

    private void Shutdown()
    {
        try { Prefs.Flush(); _store?.WaitForWrites(); SaveBackups.Folder?.WaitForWrites(); }
        catch (Exception e) { Log.Info("Save on quit failed: " + e.Message); }
        _exit?.Done("save on disk");
        if (_audio != null)
        {
            AudioBackend.Current = new SilentAudioBackend();
            _audio.Dispose();
            Raylib.CloseAudioDevice();
        }
        _exit?.Done("sound closed");
        TextMeasure.Measure = TextMeasure.Approximate;
        if (Raylib.IsWindowReady())
        {
            SaveWindowSettings();
            _exit?.Done("window settings");
        }
        // Last: the save and its backups are on disk, another program may have the folder now.
        _saveLock?.Dispose();
        // The process ends next, and the system then takes back the window with its GL context and
        // everything in it (meshes, shaders, textures) at once: unloading them piece by piece and
        // closing the window first took 7 ms of every exit, more than a frame. The sound device
        // was closed above, as its library wants.
    }
}
