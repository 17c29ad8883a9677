using System.Globalization;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Online;

/// <summary>
/// The question a cloud load asks when the copy on the server is behind this device's save
/// ("CloudCompareCanvas", over the settings menu): both saves side by side (age, stations, cash,
/// tokens, play time, when saved), the figures where the copy is behind in red, and the two answers,
/// "CloudKeepLocal" (also the close button and Esc) and "CloudTakeDownload".
/// </summary>
public class CloudComparePanel : Behaviour
{
    public enum Answer { None, KeepLocal, TakeDownload }

    /// <summary>The rows, in order: age, stations, cash, tokens, play time, saved.</summary>
    public const int Rows = 6;

    public Text _title, _line, _localHead, _downloadHead, _keepText, _takeText;
    public Text[] _captions = new Text[Rows], _local = new Text[Rows], _download = new Text[Rows];

    /// <summary>The player's answer to the question open now (None while it waits).</summary>
    public Answer Given { get; private set; }

    /// <summary>Fills the question with the two saves and shows it.</summary>
    public void Ask(CloudComparison c)
    {
        Given = Answer.None;
        var l = Lang.Get;
        bool[] behind = { c.AgeBehind, c.StationsBehind, c.CashBehind, c.TokensBehind, c.PlayTimeBehind, c.SavedBefore };
        var local = Figures(c.Local, l);
        var download = Figures(c.Download, l);
        for (int i = 0; i < Rows; i++)
        {
            Set(_local[i], local[i]);
            Set(_download[i], download[i]);
            if (_download[i] != null) _download[i].color = behind[i] ? Theme.Stop : Theme.Gold;
        }
        gameObject.SetActive(true);
    }

    /// <summary>The caption of row <paramref name="row"/> (0-5).</summary>
    public static string Caption(Lang l, int row) => row switch
    {
        0 => l.CloudCompareAge,
        1 => l.CloudCompareStations,
        2 => l.CloudCompareCash,
        3 => l.CloudCompareTokens,
        4 => l.CloudComparePlayTime,
        _ => l.CloudCompareSaved,
    };

    /// <summary>A save's figures as the question writes them.</summary>
    public static string[] Figures(SaveFigures f, Lang l) => new[]
    {
        f.Age.ToString(CultureInfo.InvariantCulture),
        f.Stations.ToString(CultureInfo.InvariantCulture),
        AmountFormat.Money(f.Cash),
        AmountFormat.Count(f.Tokens),
        StatisticsPage.Duration(f.PlayTime, l.StatsDays),
        f.SavedAt is { } t ? t.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : "\u2014",
    };

    /// <summary>"Keep this device's save": the close button and Esc say the same.</summary>
    public void KeepLocal() => Close(Answer.KeepLocal);

    public void TakeDownload() => Close(Answer.TakeDownload);

    private void Close(Answer a)
    {
        if (!gameObject.activeSelf) return;
        Given = a;
        gameObject.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    private static void Set(Text t, string s)
    {
        if (t != null) t.text = s;
    }
}
