using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Online;

/// <summary>
/// Runs once per start. Players whose save is older than the new-player mark get a thank-you
/// panel with a 500-token gift, then a request to rate the game; players who closed a rating
/// prompt see the request again at the next start until they rate or close it; Turkish players
/// past the tutorial see the request once.
/// </summary>
public class BetadanCikis : Behaviour
{
    public const int Gift = 500;

    public SceneObject _betadancikis;
    public SceneObject _oyister;
    public Text _betatext;
    public Text _oyistemetext;
    public Text _oyistemebtntext;
    public Text _betatexttitle;
    public Text _oyistemetexttitle;

    private bool _gifted;

    protected override void Awake()
    {
        // The thank-you leads to a rating, the request is one: neither without a store page to rate on.
        if (!OnlineSettings.HasStorePage)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        if (SaveGateway.GetInt(SaveKeys.Dilimiz) != Lang.CodeTR)
        {
            bool newMark = SaveGateway.Has(SaveKeys.YeniKullanici);
            // A save from before the new-player mark has been through a first launch (its marker
            // and the player id it drew); a save without them is no player's save and gets no gift.
            if (!newMark && SaveGateway.Has(SaveKeys.FirstLoad) && SaveGateway.Has(SaveKeys.Playerid))
            {
                _betadancikis?.SetActive(true);
                RatingKeys.SetYeniKullanici();
                var l = Lang.Get;
                _betatext.Show(lg => lg.betadancikistext);
                _betatexttitle.Show(lg => lg.betadancikistitle);
                FillRequest();
                CameraHandler.StationClicked = true;
            }
            if (newMark && SaveGateway.Has(SaveKeys.TamamArtik)) { SceneObject.Destroy(gameObject); return; }
            if (!newMark || !SaveGateway.Has(SaveKeys.Feedlendi) || SaveGateway.Has(SaveKeys.TamamArtik)) return;
            if (SaveGateway.GetInt(SaveKeys.Feedlendi) == RatingKeys.Declined)
            {
                FillRequest();
                _oyister?.SetActive(true);
                return;
            }
            SceneObject.Destroy(gameObject);
            return;
        }
        if (!SaveGateway.Has(SaveKeys.TurkisAdvantage) && GameManager.GuideDone == 1)
        {
            if (SaveGateway.GetInt(SaveKeys.Feedlendi) == RatingKeys.Rated && SaveGateway.Has(SaveKeys.Feedlendi)) return;
            FillRequest();
            _oyister?.SetActive(true);
            RatingKeys.SetTurkisAdvantage();
            return;
        }
        SceneObject.Destroy(gameObject);
    }

    private void FillRequest()
    {
        var l = Lang.Get;
        _oyistemebtntext.Show(lg => lg.oyistemebtn);
        _oyistemetext.Show(lg => lg.oyistemetext);
        _oyistemetexttitle.Show(lg => lg.oyistemetitle);
    }

    /// <summary>Accepts the gift (once), then asks for a rating.</summary>
    public void Betadanbtn()
    {
        if (_gifted) return;
        _gifted = true;
        GameManager.AddJeton(Gift);
        GameManager.SaveJeton();
        TopCanvasController.JetonEffectGoster();
        SoundManager.instance?.RandomizeSfx(SoundManager._jetonEarned);
        _betadancikis?.SetActive(false);
        FillRequest();
        _oyister?.SetActive(true);
        CameraHandler.StationClicked = true;
    }

    /// <summary>Rates now: the store page opens; the prompts are done for good.</summary>
    public void Oyistemebtn()
    {
        RatingKeys.SetFeedlendi(RatingKeys.Rated);
        RatingKeys.SetTamamArtik();
        Platform.Links.Open(OnlineSettings.StorePage);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        Finish();
    }

    /// <summary>Declines: the prompts are done for good.</summary>
    public void Close()
    {
        Finish();
        RatingKeys.SetFeedlendi(RatingKeys.Declined);
        RatingKeys.SetTamamArtik();
    }

    private void Finish()
    {
        gameObject.SetActive(false);
        CameraHandler.StationClicked = false;
    }

}
