using System.Globalization;
using System.Numerics;
using Quillrun.Engine.Input;

namespace Quillrun.Desktop.Scripting;

/// <summary>
/// Plays a parsed script against the frame loop. Before each frame the host calls
/// <see cref="BeforeFrame"/> and then feeds <see cref="PointerPosition"/>/<see cref="PointerHeld"/>
/// and the key and text events to the engine, so a scripted click goes through the same
/// dispatch as a real mouse: pressed over the element for one frame, released the next.
/// Commands run in order; a command waits for its time and for the one before it to finish.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>How long a click or tap waits for its target to appear before it counts as failed.</summary>
    public const float TargetWaitSeconds = 5f;

    private readonly List<ScriptCommand> _commands;
    private readonly IScriptHost _host;
    private int _index;
    private int _phase;           // frames into the current command
    private double _startedAt = -1;
    private double _previousDoneAt;
    private Vector2 _aim;
    private readonly List<(KeyCode Key, bool Down)> _keys = new();
    private string _typed;
    private float _wheel;

    public ScriptRunner(List<ScriptCommand> commands, IScriptHost host)
    {
        _commands = commands ?? new List<ScriptCommand>();
        _host = host;
    }

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    /// <summary>Key changes to apply this frame.</summary>
    public IReadOnlyList<(KeyCode Key, bool Down)> KeyEvents => _keys;
    /// <summary>Text typed this frame, or null.</summary>
    public string TypedText => _typed;
    public float Wheel => _wheel;
    /// <summary>A screenshot to take once this frame is drawn, or null.</summary>
    public string ScreenshotPath { get; private set; }
    public bool QuitRequested { get; private set; }
    public int Failures { get; private set; }
    public bool Finished => _index >= _commands.Count;
    public int CommandCount => _commands.Count;

    /// <summary>Decides this frame's scripted input. <paramref name="frame"/> counts frames from 0; <paramref name="seconds"/> is game-loop time since the start.</summary>
    public void BeforeFrame(int frame, double seconds)
    {
        _keys.Clear();
        _typed = null;
        _wheel = 0f;
        ScreenshotPath = null;
        // Several instant commands may fall due on one frame; pointer ones take the frame.
        for (var guard = 0; guard < 64 && !Finished; guard++)
        {
            var c = _commands[_index];
            if (_phase == 0 && !Due(c, frame, seconds)) return;
            if (_startedAt < 0) _startedAt = seconds;
            var outcome = Run(c, seconds);
            if (outcome == Outcome.Busy) { _phase++; return; }
            Finish(seconds, outcome == Outcome.Failed);
            if (outcome == Outcome.DoneTookFrame) return;
        }
    }

    private enum Outcome { Busy, Done, DoneTookFrame, Failed }

    private bool Due(ScriptCommand c, int frame, double seconds) => c.Timing switch
    {
        ScriptTiming.AtFrame => frame >= c.When,
        ScriptTiming.AtSeconds => seconds + 1e-9 >= c.When,
        _ => seconds + 1e-9 >= _previousDoneAt + c.When,
    };

    private void Finish(double seconds, bool failed)
    {
        if (failed) Failures++;
        _index++;
        _phase = 0;
        _startedAt = -1;
        _previousDoneAt = seconds;
    }

    private Outcome Run(ScriptCommand c, double seconds)
    {
        switch (c.Verb)
        {
            case ScriptVerb.Click:
            case ScriptVerb.Tap:
            case ScriptVerb.TapAt:
                return Press(c, seconds);
            case ScriptVerb.Drag:
                return Drag(c);
            case ScriptVerb.Hold:
                return Hold(c, seconds);
            case ScriptVerb.Wheel:
                _wheel += c.Amount;
                return Outcome.Done;
            case ScriptVerb.Key:
                var key = Enum.Parse<KeyCode>(c.Target);
                if (_phase == 0) { _keys.Add((key, true)); return Outcome.Busy; }
                _keys.Add((key, false));
                return Outcome.DoneTookFrame;
            case ScriptVerb.Type:
                _typed = (_typed ?? "") + c.Target;
                return Outcome.Done;
            case ScriptVerb.Screenshot:
                ScreenshotPath = c.Target;
                return Outcome.DoneTookFrame;
            case ScriptVerb.WaitScene:
                if (_host.ActiveSceneName == c.Target) return Outcome.Done;
                if (seconds - _startedAt > c.Amount)
                {
                    _host.Log($"Script {c}: scene '{c.Target}' did not open within {c.Amount.ToString(CultureInfo.InvariantCulture)} s (now '{_host.ActiveSceneName}')");
                    return Outcome.Failed;
                }
                return Outcome.Busy;
            case ScriptVerb.Quit:
                QuitRequested = true;
                return Outcome.DoneTookFrame;
            default:
                return Outcome.Failed;
        }
    }

    private Outcome Press(ScriptCommand c, double seconds)
    {
        if (_phase == 0 || !PointerHeld)
        {
            Vector2? at = c.Verb switch
            {
                ScriptVerb.Click => _host.FindElementCenter(c.Target),
                ScriptVerb.Tap => _host.FindObjectScreenPoint(c.Target),
                _ => c.From,
            };
            if (at == null)
            {
                if (seconds - _startedAt <= TargetWaitSeconds) return Outcome.Busy; // not shown yet: keep looking
                _host.Log($"Script {c}: no shown {(c.Verb == ScriptVerb.Click ? "interface element" : "scene object")} named '{c.Target}'");
                return Outcome.Failed;
            }
            _aim = at.Value;
            PointerPosition = _aim;
            PointerHeld = true;
            return Outcome.Busy;
        }
        PointerPosition = _aim;
        PointerHeld = false;
        return Outcome.DoneTookFrame;
    }

    // A held button: pressed over the element (looked for as a click's is), kept down for the
    // command's seconds of game time, released where it was pressed.
    private double _heldSince;

    private Outcome Hold(ScriptCommand c, double seconds)
    {
        if (!PointerHeld)
        {
            var at = _host.FindElementCenter(c.Target);
            if (at == null)
            {
                if (seconds - _startedAt <= TargetWaitSeconds) return Outcome.Busy;
                _host.Log($"Script {c}: no shown interface element named '{c.Target}'");
                return Outcome.Failed;
            }
            _aim = at.Value;
            PointerPosition = _aim;
            PointerHeld = true;
            _heldSince = seconds;
            return Outcome.Busy;
        }
        PointerPosition = _aim;
        if (seconds - _heldSince + 1e-9 < c.Amount) return Outcome.Busy;
        PointerHeld = false;
        return Outcome.DoneTookFrame;
    }

    private Outcome Drag(ScriptCommand c)
    {
        var frames = (int)c.Amount;
        if (_phase <= frames)
        {
            PointerPosition = Vector2.Lerp(c.From, c.To, _phase / (float)frames);
            PointerHeld = true;
            return Outcome.Busy;
        }
        PointerPosition = c.To;
        PointerHeld = false;
        return Outcome.DoneTookFrame;
    }
}
