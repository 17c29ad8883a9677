using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>The sections panel ("BolgelerCanvas"): its headings are bound to the language and, in the last age, say so; its rows are <see cref="AgesBolum"/>s.</summary>
public class AgesUi : Behaviour
{
    public Text _Headtitle;
    public Text _title;
    public Text _Subtitle;

    /// <summary>The panel's age rows, first age first.</summary>
    public readonly List<AgesBolum> rows = new();

    /// <summary>The scrolled list the rows lie in (the later ages' rows run past its foot).</summary>
    public ScrollArea _list;

    private bool _last, _bound;

    /// <summary>The switch "Ask before a new age" and its label.</summary>
    public Ui.Kit.Toggle _ask;
    public Text _askText;

    protected override void OnEnable()
    {
        _Headtitle.Show(lg => lg.ageheadtitle);
        // In the last age there is nothing more to buy: the panel says so instead of how to move on.
        _last = rows.Count > 0 && SaveGateway.GetInt(SaveKeys.AktifAge) >= rows.Count;
        if (!_bound)
        {
            // Bound to the language and to which of the two the panel says (the age, read at each opening).
            _bound = true;
            _title?.BindText(l => _last ? l.agelasttitle : l.agetitle);
            _Subtitle?.BindText(l => _last ? l.agelastsection : l.agetopsubtitle);
        }
        else
        {
            _title.Rewrite();
            _Subtitle.Rewrite();
        }
        _askText.Show(lg => lg.AgeAskText);
        _ask?.SetWithoutNotify(AgeConfirm.Ask);
        ShowTheAgeAhead();
    }

    /// <summary>
    /// The list ends at the last row shown (the next age's, or the current one in the last age) and
    /// opens scrolled so that row stands whole at its foot: from the sixth age on the rows run past
    /// the list, and the row with the price is the one the player opens the panel for.
    /// </summary>
    private void ShowTheAgeAhead()
    {
        if (_list == null || _list.content == null || rows.Count == 0) return;
        var age = SaveGateway.GetInt(SaveKeys.AktifAge);
        var last = rows[Math.Clamp(age + 1, 1, rows.Count) - 1].GetComponent<UiElement>();
        if (last == null) return;
        var bottom = last.anchoredPosition.Y + last.sizeDelta.Y;
        var content = _list.content;
        content.sizeDelta = new System.Numerics.Vector2(content.sizeDelta.X, bottom);
        _list.scrollOffset = MathF.Max(0f, bottom - _list.sizeDelta.Y);
    }
}
