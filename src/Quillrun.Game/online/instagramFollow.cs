using System.Collections;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Online;

/// <summary>
/// The social offer: once the player looks at buying station 3, a small button appears 10 s
/// later; its page asks the player to follow the game's social page for 80 tokens. The tokens
/// are paid (and saved) at the tap that opens the page, shown 1.2 s later; closing the offer
/// gives nothing and removes it for good.
/// </summary>
public class instagramFollow : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot instgramAcildiVerildi = SaveSlot.Of<Saves>(SaveKeys.instgramAcildiVerildi);
    }

    public const int Reward = 80;
    public const int OfferStation = 3;
    public const float ShowAfter = 10f;
    public const float EffectAfter = 1.2f;

    public Text _title;
    public Text _subtitle;
    public Text _follow;
    public static bool verildi { get => Live.verildi.Current; set => Live.verildi.Current = value; }
    public SceneObject _clickbuton;
    public SceneObject _pagefull;

    private bool _scheduled;

    protected override void Awake()
    {
        // No social page to follow: no offer (its button led to a placeholder).
        if (!OnlineSettings.HasSocialPage || SaveGateway.Has(SaveKeys.instgramAcildiVerildi)) SceneObject.Destroy(gameObject);
    }

    protected override void OnEnable() => Fill();

    protected override void Update()
    {
        // The station-buying panel is showing station 3: the offer's moment.
        if (!_scheduled && BuyStationCanvas._stationNum == OfferStation) SetactiveNowBtn();
    }

    private void Fill()
    {
        var l = Lang.Get;
        _title.Show(lg => lg.instaTitle);
        _subtitle.Show(lg => lg.instaSubtitle);
        _follow.Show(lg => lg.instaFollow);
    }

    public void SetactiveNowBtn()
    {
        if (_scheduled || BuyStationCanvas._stationNum != OfferStation || verildi || SaveGateway.Has(SaveKeys.instgramAcildiVerildi)) return;
        _scheduled = true;
        StartRoutine(ShowButtonLater());
    }

    private IEnumerator ShowButtonLater()
    {
        yield return WaitForSeconds.Shared(ShowAfter);
        if (!verildi && _clickbuton != null && !_clickbuton.destroyed) _clickbuton.SetActive(true);
    }

    /// <summary>The small button: opens the offer's page.</summary>
    public void OpenPage()
    {
        _pagefull?.SetActive(true);
        if (_clickbuton != null) SceneObject.Destroy(_clickbuton);
        Fill();
    }

    /// <summary>The follow button: opens the social page and pays once.</summary>
    public void instala()
    {
        Platform.Links.Open(OnlineSettings.SocialPage);
        if (verildi) return;
        Saves.instgramAcildiVerildi.SetInt(1);
        verildi = true;
        GameManager.AddJeton(Reward);
        GameManager.SaveJeton();
        StartRoutine(Thanks());
    }

    private IEnumerator Thanks()
    {
        yield return WaitForSeconds.Shared(EffectAfter);
        TopCanvasController.JetonEffectGoster();
        SoundManager.instance?.RandomizeSfx(SoundManager._jetonEarned);
        yield return WaitForSeconds.Shared(0.2f);
        Remove();
    }

    /// <summary>Closes the offer for good, without a reward.</summary>
    public void Close()
    {
        verildi = true;
        Saves.instgramAcildiVerildi.SetInt(1);
        Remove();
    }

    private void Remove()
    {
        if (_pagefull != null && _pagefull.activeSelf) _pagefull.SetActive(false);
        SceneObject.Destroy(gameObject);
    }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<bool> verildi = GameStatics.Kept<bool>();
    }
}
