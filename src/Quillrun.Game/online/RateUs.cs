using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Online;

/// <summary>The rate-us panel of the settings menu: the rate button opens the game's store page, the close button declines.</summary>
public class RateUs : Behaviour
{
    public Text _title;
    public Text _subtitle;
    public Text _btntext;

    protected override void OnEnable()
    {
        var l = Lang.Get;
        _title.Show(lg => lg.RateusTitle);
        _subtitle.Show(lg => lg.RateUsSubtitle);
        _btntext.Show(lg => lg.RateusBtnText);
    }

    /// <summary>The rate button.</summary>
    public void Feedbacknow()
    {
        RatingKeys.SetFeedlendi(RatingKeys.Rated);
        Platform.Links.Open(OnlineSettings.StorePage);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        Hide();
    }

    /// <summary>The close button.</summary>
    public void Close2()
    {
        Hide();
        RatingKeys.SetFeedlendi(RatingKeys.Declined);
    }

    private void Hide()
    {
        var root = GetComponent<PanelRoot>();
        if (root != null) { root.ClosePlain(); return; }
        gameObject.SetActive(false);
    }
}
