/*
 * Turns script text into commands in the order of their lines, holding no state between calls.
 * Parse hands each line to ParseLine, which drops the comment, reads the timing from the first two
 * words and lets the third choose how the rest is checked. The first bad line throws a
 * ScriptParseException with its number, so a caller gets the complete list or none. Numbers are
 * read with the invariant culture, so a script means the same on every machine.
 */
using System.Globalization;
using System.Numerics;
using Quillrun.Engine.Input;

namespace Quillrun.Desktop.Scripting;

/// <summary>
/// Reads an automation script, one command a line:
/// <c>at &lt;when&gt; &lt;verb&gt; [args]</c> or <c>after &lt;seconds&gt; &lt;verb&gt; [args]</c>, where
/// when is seconds (<c>2.5</c> or <c>2.5s</c>) or a frame number (<c>120f</c>). Verbs: click NAME,
/// tap NAME, hold NAME SECONDS, tap-at X Y, drag X1 Y1 X2 Y2 [FRAMES], wheel N, key NAME (a <see cref="KeyCode"/>: Escape, Space, F11, …),
/// type TEXT, screenshot PATH, wait-scene NAME [TIMEOUT_SECONDS], quit. '#' starts a comment;
/// blank lines are ignored.
/// </summary>
public static class ScriptParser
{
    public const int DefaultDragFrames = 10;
    public const float DefaultSceneTimeout = 30f;

    public static List<ScriptCommand> Parse(string text)
    {
        var list = new List<ScriptCommand>();
        // Null text becomes one empty line and so an empty list.
        var lines = (text ?? "").Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Numbers start at 1 and count blank and comment lines too, so an error points to the
            // line an editor shows.
            var cmd = ParseLine(lines[i], i + 1);
            if (cmd != null) list.Add(cmd);
        }
        return list;
    }

    /// <summary>One line; null for a blank or comment line.</summary>
    public static ScriptCommand ParseLine(string raw, int lineNumber)
    {
        var line = StripComment(raw ?? "").Trim();
        if (line.Length == 0) return null;
        // A null separator splits on any white space, so tabs work and repeated spaces make no
        // empty words.
        var words = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
        // The shortest command, such as 'at 2 quit', has three words.
        if (words.Length < 3) throw new ScriptParseException(lineNumber, $"expected 'at <when> <command> ...', got '{line}'");

        ScriptTiming timing;
        double when;
        switch (words[0].ToLowerInvariant())
        {
            case "at": (timing, when) = ParseWhen(words[1], lineNumber); break;
            case "after":
                timing = ScriptTiming.AfterSeconds;
                // Only seconds are accepted here: 'after 120f' fails, because frame numbers belong
                // to 'at'.
                when = ParseSeconds(words[1], lineNumber);
                break;
            default: throw new ScriptParseException(lineNumber, $"a line starts with 'at' or 'after', not '{words[0]}'");
        }

        var verbWord = words[2].ToLowerInvariant();
        var args = words.Skip(3).ToArray();
        // The rest of the line after the verb, spaces kept (typed text, file paths).
        var rest = RestAfterWords(line, 3);

        switch (verbWord)
        {
            case "click":
            case "tap":
                // A name is a single word, so 'click Play Button' counts as two arguments and is
                // refused.
                Need(args, 1, 1, lineNumber, verbWord + " NAME");
                return new ScriptCommand { Line = lineNumber, Timing = timing, When = when, Verb = verbWord == "click" ? ScriptVerb.Click : ScriptVerb.Tap, Target = args[0] };
            case "hold":
                Need(args, 2, 2, lineNumber, "hold NAME SECONDS");
                return new ScriptCommand { Line = lineNumber, Timing = timing, When = when, Verb = ScriptVerb.Hold, Target = args[0], Amount = (float)ParseSeconds(args[1], lineNumber) };
            case "tap-at":
                Need(args, 2, 2, lineNumber, "tap-at X Y");
                var p = new Vector2(Number(args[0], lineNumber), Number(args[1], lineNumber));
                return new ScriptCommand { Line = lineNumber, Timing = timing, When = when, Verb = ScriptVerb.TapAt, From = p, To = p };
            case "drag":
                Need(args, 4, 5, lineNumber, "drag X1 Y1 X2 Y2 [FRAMES]");
                var frames = args.Length == 5 ? WholeNumber(args[4], lineNumber) : DefaultDragFrames;
                // ScriptRunner divides by this count to place the pointer, so zero must not get
                // through. With 10, the pointer moves from 0/10 to 10/10 and is released on the
                // step after.
                if (frames < 1) throw new ScriptParseException(lineNumber, "a drag takes one frame or more");
                return new ScriptCommand
                {
                    Line = lineNumber, Timing = timing, When = when, Verb = ScriptVerb.Drag,
                    From = new Vector2(Number(args[0], lineNumber), Number(args[1], lineNumber)),
                    To = new Vector2(Number(args[2], lineNumber), Number(args[3], lineNumber)),
                    Amount = frames,
                };
            case "wheel":
                Need(args, 1, 1, lineNumber, "wheel N");
                return new ScriptCommand { Line = lineNumber, Timing = timing, When = when, Verb = ScriptVerb.Wheel, Amount = Number(args[0], lineNumber) };
            case "key":
                Need(args, 1, 1, lineNumber, "key NAME");
                // Enum.TryParse also accepts numbers, so the int test refuses '32' even if a key
                // has that value. Letter case is ignored.
                if (!Enum.TryParse<KeyCode>(args[0], true, out var key) || key == KeyCode.None || !Enum.IsDefined(key) || int.TryParse(args[0], out _))
                    throw new ScriptParseException(lineNumber, $"unknown key '{args[0]}' ({KeyNames})");
                // Stores the enum's own spelling, because ScriptRunner parses it again with case
                // mattering: 'escape' is kept as 'Escape'.
                return new ScriptCommand { Line = lineNumber, Timing = timing, When = when, Verb = ScriptVerb.Key, Target = key.ToString() };
            case "type":
                if (rest.Length == 0) throw new ScriptParseException(lineNumber, "type wants the text to type");
                // Taken from the line rather than the words, so inner spaces survive; quotation
                // marks are kept as typed.
                return new ScriptCommand { Line = lineNumber, Timing = timing, When = when, Verb = ScriptVerb.Type, Target = rest };
            case "screenshot":
                if (rest.Length == 0) throw new ScriptParseException(lineNumber, "screenshot wants a file path");
                return new ScriptCommand { Line = lineNumber, Timing = timing, When = when, Verb = ScriptVerb.Screenshot, Target = rest };
            case "wait-scene":
                Need(args, 1, 2, lineNumber, "wait-scene NAME [TIMEOUT_SECONDS]");
                // Read as a plain number, so '30' works but '30s' does not, unlike the seconds of
                // hold.
                var timeout = args.Length == 2 ? Number(args[1], lineNumber) : DefaultSceneTimeout;
                if (timeout <= 0) throw new ScriptParseException(lineNumber, "the timeout is a positive number of seconds");
                return new ScriptCommand { Line = lineNumber, Timing = timing, When = when, Verb = ScriptVerb.WaitScene, Target = args[0], Amount = timeout };
            case "quit":
                Need(args, 0, 0, lineNumber, "quit");
                return new ScriptCommand { Line = lineNumber, Timing = timing, When = when, Verb = ScriptVerb.Quit };
            default:
                throw new ScriptParseException(lineNumber, $"unknown command '{words[2]}'");
        }
    }

    /// <summary>
    /// Listed in the unknown-key message; None is left out because the parser refuses it.
    /// </summary>
    private static readonly string KeyNames = string.Join(", ", Enum.GetNames<KeyCode>().Where(n => n != nameof(KeyCode.None)));

    private static string StripComment(string s)
    {
        // The first '#' cuts the line wherever it stands, so typed text and paths cannot contain
        // one.
        var hash = s.IndexOf('#');
        return hash < 0 ? s : s[..hash];
    }

    private static string RestAfterWords(string line, int skip)
    {
        // Each round passes the white space before a word and then the word. For 'at 2 type Hi
        // you' and three words, 'Hi   you' remains with its inner spaces; a line with nothing left
        // gives an empty string.
        var i = 0;
        for (var w = 0; w < skip; w++)
        {
            while (i < line.Length && char.IsWhiteSpace(line[i])) i++;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
        }
        return i >= line.Length ? "" : line[i..].Trim();
    }

    private static (ScriptTiming, double) ParseWhen(string w, int lineNumber)
    {
        // '120f' becomes frame 120, while '2.5f' is refused because frames are whole.
        if (w.EndsWith('f') || w.EndsWith('F'))
        {
            var frame = WholeNumber(w[..^1], lineNumber);
            // WholeNumber lets a minus sign through, so '-1f' has to be caught here.
            if (frame < 0) throw new ScriptParseException(lineNumber, "a frame number is 0 or more");
            return (ScriptTiming.AtFrame, frame);
        }
        return (ScriptTiming.AtSeconds, ParseSeconds(w, lineNumber));
    }

    private static double ParseSeconds(string w, int lineNumber)
    {
        // Takes off one trailing 's' at most; a lone 's' leaves nothing and fails to parse.
        var s = w.EndsWith('s') || w.EndsWith('S') ? w[..^1] : w;
        // The parser itself accepts 'NaN' and 'Infinity'. NaN needs its own test, since comparing
        // it with 0 is false and it would slip past.
        if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || double.IsNaN(v) || double.IsInfinity(v) || v < 0)
            throw new ScriptParseException(lineNumber, $"'{w}' is not a time (seconds like 2.5 or 2.5s, or a frame like 120f)");
        return v;
    }

    private static float Number(string w, int lineNumber)
    {
        // Negative values pass, as a wheel may turn either way; callers check any range. A value
        // too large for a float, such as 1e39, becomes infinity and is refused.
        if (!float.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || float.IsNaN(v) || float.IsInfinity(v))
            throw new ScriptParseException(lineNumber, $"'{w}' is not a number");
        return v;
    }

    private static int WholeNumber(string w, int lineNumber)
    {
        // Digits with an optional leading sign only; a value beyond the int range, such as
        // 3000000000, is refused rather than wrapped.
        if (!int.TryParse(w, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
            throw new ScriptParseException(lineNumber, $"'{w}' is not a whole number");
        return v;
    }

    private static void Need(string[] args, int min, int max, int lineNumber, string form)
    {
        // Both limits are inclusive, so 4 and 5 let a drag leave out its frame count.
        if (args.Length < min || args.Length > max) throw new ScriptParseException(lineNumber, $"expected '{form}'");
    }
}
