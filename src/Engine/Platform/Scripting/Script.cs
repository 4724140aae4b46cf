/*
 * Turns script text into a checked list of commands. Parse takes the lines in order; ParseLine
 * finds the verb, whose kind of arguments picks ParseMessage, ParseText or ParseArgs. These and
 * their helpers report a bad argument as a FormatException, knowing neither source nor usage;
 * ParseLine catches it and throws a ScriptError that has both. The parsing is static and shares no
 * mutable state, so a finished script is just its source label and its commands.
 */
namespace Engine;

/// <summary>
/// A parsed script: one command a line, run one after another on the game's clock. A <c>#</c> at
/// the start of a word starts a comment, except in a host message's argument, which is the rest
/// of the line as written. Names that hold spaces may be written in double quotes. The whole
/// script is checked before anything runs, so a malformed line never leaves a half-run game.
/// </summary>
public sealed class Script
{
    /// <summary>
    /// Bounds the wheel both ways: -100 to 100 notches.
    /// </summary>
    const int MaxNotches = 100;

    /// <summary>
    /// A label for error messages: the path when loaded from a file, and the runner repeats it when
    /// a command fails.
    /// </summary>
    public string source { get; }
    public IReadOnlyList<ScriptCommand> commands { get; }

    /// <summary>
    /// Private, so a script can only come from Parse and has passed its checks.
    /// </summary>
    Script(string source, IReadOnlyList<ScriptCommand> commands)
    {
        this.source = source;
        this.commands = commands;
    }

    /// <summary>
    /// A file that cannot be read throws its own I/O exception, not a ScriptError.
    /// </summary>
    public static Script Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Parses a whole script; the first malformed line throws a <see cref="ScriptError"/>.</summary>
    public static Script Parse(string text, string source = "script")
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Dropping the '\r' accepts Windows line ends too. Blank and comment lines yield no
            // command but still count, so the 1-based number matches the file.
            var command = ParseLine(lines[i].TrimEnd('\r'), i + 1, source);
            if (command is not null) commands.Add(command);
        }
        return new Script(source, commands);
    }

    static ScriptCommand? ParseLine(string raw, int line, string source)
    {
        // Only leading space goes here, since trailing spaces belong to the text of a type
        // command.
        var body = raw.TrimStart();
        if (body.Length == 0 || body[0] == '#') return null;
        int verbEnd = WordEnd(body, 0);
        var word = body[..verbEnd];
        // Thrown outside the try, as an unknown verb has no usage to quote.
        var verb = ScriptVerb.Find(word) ?? throw Malformed(source, line,
            $"unknown command '{word}' (known: {string.Join(", ", ScriptVerb.All.Select(v => v.verb))})");
        var rest = body[verbEnd..];
        try
        {
            // Message and text arguments get the raw rest because '#' may be part of them; for the
            // other kinds " 5 # wait" becomes "5".
            return verb.args switch
            {
                ScriptArgs.Message => ParseMessage(rest, line),
                ScriptArgs.Text => ParseText(verb, rest, line),
                _ => ParseArgs(verb, StripComment(rest).Trim(), line),
            };
        }
        catch (FormatException e)
        {
            throw Malformed(source, line, $"{e.Message}; usage: {verb.usage}");
        }
    }

    static ScriptCommand ParseArgs(ScriptVerb verb, string rest, int line)
    {
        // Splits at white space without regard to quotes, so names and paths below are cut from
        // rest, not from words.
        var words = rest.Length == 0 ? Array.Empty<string>() : rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        switch (verb.args)
        {
            case ScriptArgs.Count:
                Expect(words, 1);
                return new(line, verb.verb, "", new float[] { WholeNumber(words[0], 0, int.MaxValue, "a frame count") });
            case ScriptArgs.Seconds:
                Expect(words, 1);
                return new(line, verb.verb, "", new[] { Seconds(words[0]) });
            case ScriptArgs.Key:
                Expect(words, 1);
                return new(line, verb.verb, "", new float[] { WholeNumber(words[0], 0, 511, "a key code") });
            case ScriptArgs.Notches:
                Expect(words, 1);
                return new(line, verb.verb, "", new float[] { WholeNumber(words[0], -MaxNotches, MaxNotches, "a number of notches") });
            case ScriptArgs.Size:
                Expect(words, 1);
                var size = WindowSize.Parse(words[0])
                    ?? throw new FormatException($"'{words[0]}' is not WIDTHxHEIGHT in pixels, each {WindowSize.Min} to {WindowSize.Max}");
                return new(line, verb.verb, "", new float[] { size.Width, size.Height });
            case ScriptArgs.None:
                Expect(words, 0);
                return new(line, verb.verb, "", Array.Empty<float>());
            case ScriptArgs.Point:
                Expect(words, 2);
                return new(line, verb.verb, "", new[] { Number(words[0]), Number(words[1]) });
            case ScriptArgs.Name:
                // Takes the whole rest, so a name with spaces works unquoted as well.
                return new(line, verb.verb, Name(rest), Array.Empty<float>());
            case ScriptArgs.Path:
                var path = Unquote(rest);
                if (path.Length == 0) throw new FormatException("a file path is missing");
                return new(line, verb.verb, path, Array.Empty<float>());
            case ScriptArgs.NameMoveSeconds:
                // Four words are the least possible: one for the name and three numbers.
                if (words.Length < 4) throw new FormatException($"expected a name and three numbers, found {words.Length} words");
                // Numbers are counted from the end because the name may span several words: "Big
                // Door 40 -10 0.5" gives 40, -10 and 0.5, and the name is what precedes them.
                var numbers = new[] { Number(words[^3]), Number(words[^2]), Seconds(words[^1]) };
                return new(line, verb.verb, Name(rest[..StartOfLastWords(rest, 3)].TrimEnd()), numbers);
            default:
                throw new InvalidOperationException($"no parser for {verb.args}");
        }
    }

    /// <summary><c>type TEXT</c>: the text is everything after the spaces that follow the verb, '#' included.</summary>
    static ScriptCommand ParseText(ScriptVerb verb, string rest, int line)
    {
        // Quotes and trailing spaces are kept and will be typed; a line with only spaces after the
        // verb counts as missing text.
        var text = rest[SkipSpace(rest, 0)..];
        if (text.Length == 0) throw new FormatException("the text is missing");
        return new(line, verb.verb, "", Array.Empty<float>(), text: text);
    }

    /// <summary><c>host OBJECT METHOD [ARG]</c>: the argument is everything after the method, '#' included.</summary>
    static ScriptCommand ParseMessage(string rest, int line)
    {
        int at = SkipSpace(rest, 0);
        var target = ReadWord(rest, ref at);
        at = SkipSpace(rest, at);
        var method = ReadWord(rest, ref at);
        if (target.Length == 0 || target.StartsWith('#')) throw new FormatException("the object is missing");
        if (method.Length == 0 || method.StartsWith('#')) throw new FormatException("the method is missing");
        // An absent argument becomes null, not an empty string.
        var arg = rest[SkipSpace(rest, at)..].TrimEnd();
        return new(line, "host", target, Array.Empty<float>(), method, arg.Length == 0 ? null : arg);
    }

    /// <summary>
    /// Moves at past the word, or past its closing quote: from 0 in "Big Door" with quotes, it
    /// returns the name and leaves at on 10. At the end of the string the word is empty, which
    /// callers must check.
    /// </summary>
    static string ReadWord(string s, ref int at)
    {
        if (at < s.Length && s[at] == '"')
        {
            int close = s.IndexOf('"', at + 1);
            if (close < 0) throw new FormatException("a quote is not closed");
            var quoted = s[(at + 1)..close];
            at = close + 1;
            return quoted;
        }
        int end = WordEnd(s, at);
        var word = s[at..end];
        at = end;
        return word;
    }

    /// <summary>
    /// A '#' inside a word stays, so a#1.png survives whole. Quotes do not shield a '#' that
    /// follows a space.
    /// </summary>
    static string StripComment(string s)
    {
        for (int i = 0; i < s.Length; i++)
            if (s[i] == '#' && (i == 0 || char.IsWhiteSpace(s[i - 1]))) return s[..i];
        return s;
    }

    /// <summary>
    /// Checked after unquoting, so an empty pair of quotes is refused too.
    /// </summary>
    static string Name(string text)
    {
        var name = Unquote(text);
        if (name.Length == 0) throw new FormatException("the object name is missing");
        return name;
    }

    /// <summary>A name or path in double quotes loses them; one that opens a quote must close it at its end.</summary>
    static string Unquote(string text)
    {
        if (text.Length == 0 || text[0] != '"') return text;
        // For a lone quote the search starts at the string's end and finds nothing, so it is
        // reported as unclosed.
        int close = text.IndexOf('"', 1);
        if (close < 0) throw new FormatException("a quote is not closed");
        if (close != text.Length - 1) throw new FormatException("text follows the closing quote");
        return text[1..^1];
    }

    static void Expect(string[] words, int count)
    {
        if (words.Length != count)
            throw new FormatException($"expected {count} argument{(count == 1 ? "" : "s")}, found {words.Length}");
    }

    /// <summary>
    /// Refuses NaN and infinities, since NaN would slip past the negative check in Seconds.
    /// </summary>
    static float Number(string word)
    {
        if (Numbers.TryParseFloat(word, out var value) && float.IsFinite(value)) return value;
        throw new FormatException($"'{word}' is not a number");
    }

    static float Seconds(string word)
    {
        var value = Number(word);
        if (value < 0) throw new FormatException($"'{word}' is negative; seconds must be 0 or more");
        return value;
    }

    /// <summary>
    /// Both bounds are inclusive, and the message shows them.
    /// </summary>
    static int WholeNumber(string word, int min, int max, string what)
    {
        if (Numbers.TryParseInt(word, out var value) && value >= min && value <= max) return value;
        throw new FormatException($"'{word}' is not {what} ({min} to {max})");
    }

    /// <summary>Where the last <paramref name="count"/> words of <paramref name="s"/> begin.</summary>
    static int StartOfLastWords(string s, int count)
    {
        // Walks back over spaces, then a word, each round: in "Door 40 -10 0.5" with count 3, i
        // goes 15, 12, 8, 5. With too few words it stops at 0.
        int i = s.Length;
        for (int w = 0; w < count; w++)
        {
            while (i > 0 && char.IsWhiteSpace(s[i - 1])) i--;
            while (i > 0 && !char.IsWhiteSpace(s[i - 1])) i--;
        }
        return i;
    }

    static int WordEnd(string s, int from)
    {
        int i = from;
        while (i < s.Length && !char.IsWhiteSpace(s[i])) i++;
        return i;
    }

    /// <summary>
    /// Returns the length when only spaces remain, so slicing from there gives an empty string.
    /// </summary>
    static int SkipSpace(string s, int from)
    {
        int i = from;
        while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
        return i;
    }

    /// <summary>
    /// The malformed flag makes the exit code 2.
    /// </summary>
    static ScriptError Malformed(string source, int line, string problem) => new(source, line, problem, malformed: true);
}
