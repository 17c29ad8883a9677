using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Ui;

/// <summary>
/// Shows the whole interface in a newly chosen language at once: every label of the loaded
/// scenes, shown or hidden, that holds exactly a text of the old language gets the same key's
/// text in the new one. Labels made of a text and a figure refill themselves when they next
/// show or tick, as they always do; this covers the fixed captions (bars, tiles, headers) that
/// are written once when the scene is built.
/// </summary>
public static class LanguageSwap
{
    // Each language's texts in the order of the table, taken once per language.
    private static readonly Dictionary<Lang, string[]> _texts = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// After a swap: for labels whose old text more than one key shares ("Next" is two keys in
    /// English, two texts in Russian), where the swap cannot tell which key a label shows; their
    /// owners write them again from their own key.
    /// </summary>
    public static event Action Applied;

    /// <summary>The number of labels changed.</summary>
    public static int Apply(Lang from, Lang to)
    {
        if (from == null || to == null || ReferenceEquals(from, to)) return 0;
        var old = Texts(from);
        var now = Texts(to);
        var map = new Dictionary<string, string>(old.Length);
        for (var i = 0; i < old.Length; i++)
            if (!string.IsNullOrEmpty(old[i])) map.TryAdd(old[i], now[i]);
        var changed = 0;
        foreach (var label in World.FindObjectsOfType<Text>(includeInactive: true))
        {
            if (label.text == null) continue;
            if (map.TryGetValue(label.text, out var text)) { label.text = text; changed++; }
            else if (label.text.EndsWith('…') && map.TryGetValue(label.text[..^1], out text)) { label.text = text + "…"; changed++; }
        }
        Applied?.Invoke();
        return changed;
    }

    private static string[] Texts(Lang lang)
    {
        if (_texts.TryGetValue(lang, out var texts)) return texts;
        texts = lang.AllTexts();
        _texts[lang] = texts;
        return texts;
    }
}
