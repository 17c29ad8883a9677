using System.Globalization;
using Quillrun.Game.Core;

namespace Quillrun.Game.Localisation;

/// <summary>
/// The interface texts of the game in the player's language. Every text is one row of the
/// table in Texts.cs: a property that gives its five languages, read as `Lang.Get.key` when a
/// label fills. The five languages are the five small classes at the end of this file; each
/// only says which column of the table it reads. <see cref="Get"/> gives the language the
/// player chose, read from the save store at every call, so a change of language shows at the
/// next lookup without a restart. A lookup is a property read: it allocates nothing.
/// </summary>
public abstract partial class Lang
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot Dilimiz = SaveSlot.Of<Saves>(SaveKeys.Dilimiz);
    }

    /// <summary>This language's code, the one saved under "Dilimiz".</summary>
    public int Code { get; }

    private protected Lang(int code) => Code = code;

    /// <summary>
    /// One row of the table: the text of this language among the five. Every row names all
    /// five, so a row that lacks one does not compile.
    /// </summary>
    private string Row(string en, string sp, string fr, string tr, string ru) => Code switch
    {
        CodeSP => sp,
        CodeFR => fr,
        CodeTR => tr,
        CodeRU => ru,
        _ => en,
    };

    /// <summary>A station's full name, "Meadowbrook Station", with the word where the language puts it.</summary>
    public string StationTitle(string name) => Fill(StationNameFormat, name);

    /// <summary>A pattern of the table ("Step {0} of {1}") with its figures, already written as text, put in.</summary>
    public static string Fill(string pattern, string first) => string.Format(CultureInfo.InvariantCulture, pattern, first);

    /// <inheritdoc cref="Fill(string, string)"/>
    public static string Fill(string pattern, string first, string second) =>
        string.Format(CultureInfo.InvariantCulture, pattern, first, second);

    public const int CodeEN = 1;
    public const int CodeSP = 2;
    public const int CodeRU = 3;
    public const int CodeFR = 4;
    public const int CodeTR = 5;

    // Each language's record is made once and serves every lookup: labels call Get every time
    // they fill, and that must not allocate.
    private static readonly LangEN English = new();
    private static readonly LangSP Spanish = new();
    private static readonly LangRU Russian = new();
    private static readonly LangFR French = new();
    private static readonly LangTR Turkish = new();

    /// <summary>
    /// The language of the last lookup. It starts as English so that a lookup before the player
    /// has chosen (or with a damaged code in the save) still shows readable text.
    /// </summary>
    public static Lang currentLang { get => Display.Language.Current; set => Display.Language.Current = value ?? English; }

    /// <summary>The five choices of the language screen, in its button order.</summary>
    public static readonly IReadOnlyList<LangChoice> Languages = new[]
    {
        new LangChoice("tr", CodeTR, "Türkçe"),
        new LangChoice("sp", CodeSP, "Español"),
        new LangChoice("eng", CodeEN, "English"),
        new LangChoice("fr", CodeFR, "Français"),
        new LangChoice("ru", CodeRU, "Русский"),
    };

    /// <summary>
    /// The current language: the one saved under "Dilimiz" when it holds a known code (1 to 5),
    /// otherwise the language of the last lookup.
    /// </summary>
    public static Lang Get
    {
        get
        {
            var saved = ForCode(SaveGateway.GetInt(SaveKeys.Dilimiz));
            if (saved != null)
                currentLang = saved;
            return currentLang;
        }
    }

    /// <summary>The language of a saved code, or null for a code outside 1 to 5.</summary>
    public static Lang ForCode(int code) => code switch
    {
        CodeEN => English,
        CodeSP => Spanish,
        CodeRU => Russian,
        CodeFR => French,
        CodeTR => Turkish,
        _ => null,
    };

    /// <summary>
    /// What a language button does: saves the code under "Dilimiz" and makes that language
    /// current. An unknown code changes nothing.
    /// </summary>
    public static void Choose(int code)
    {
        var chosen = ForCode(code);
        if (chosen == null)
            return;
        Saves.Dilimiz.SetInt(code);
        currentLang = chosen;
    }

    /// <summary>Puts the language back to its before-launch state (for tests).</summary>
    public static void ResetStatics() => Display.Language.Reset();
}

// The five languages: each reads its own column of the table.
public sealed class LangEN() : Lang(CodeEN);
public sealed class LangSP() : Lang(CodeSP);
public sealed class LangFR() : Lang(CodeFR);
public sealed class LangTR() : Lang(CodeTR);
public sealed class LangRU() : Lang(CodeRU);
