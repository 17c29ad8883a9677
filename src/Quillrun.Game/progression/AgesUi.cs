using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Progression;

/// <summary>The sections panel ("BolgelerCanvas"): writes its headings when it opens; its rows are <see cref="AgesBolum"/>s.</summary>
public class AgesUi : Behaviour
{
    public Text _Headtitle;
    public Text _title;
    public Text _Subtitle;

    /// <summary>The panel's age rows, first age first.</summary>
    public readonly List<AgesBolum> rows = new();

    protected override void OnEnable()
    {
        var l = Lang.Get;
        if (_Headtitle != null) _Headtitle.text = l.ageheadtitle;
        if (_title != null) _title.text = l.agetitle;
        if (_Subtitle != null) _Subtitle.text = l.agetopsubtitle;
    }
}
