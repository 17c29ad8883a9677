using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Achievements;

/// <summary>
/// Looks at the achievements once a second and shows a toast under the top bar for each one
/// earned ("Achievement earned!", its name and the tokens it pays), one after the other. A toast
/// waits while the first-run tour runs and while any panel is open, so it is never lost behind
/// one; the bottom bar's tile, with its badge, leads to the page where the reward waits.
/// </summary>
public class AchievementToast : Behaviour
{
    public const float CheckSeconds = 1f;
    public const float ShowSeconds = 3.5f;
    public const float GapSeconds = 0.4f;

    /// <summary>The toast's card, shown while one is on screen.</summary>
    public SceneObject _card;
    public Text _head, _name, _reward;

    /// <summary>The achievement on screen now, or null.</summary>
    public Achievement Showing { get; private set; }

    private float _check, _visibleFor, _gap;

    protected override void Start() => _card?.SetActive(false);

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        _check += dt;
        if (_check >= CheckSeconds)
        {
            _check = 0;
            AchievementBook.Check();
        }

        if (Showing != null)
        {
            _visibleFor += dt;
            if (OpenPanels.AnyOpen)
            {
                // Seen for a moment only: it comes back once the panel closes.
                if (_visibleFor < ShowSeconds / 2) AchievementBook.ToastAgain(Showing);
                Hide();
            }
            else if (_visibleFor >= ShowSeconds) Hide();
            return;
        }
        if (_gap > 0)
        {
            _gap -= dt;
            return;
        }
        // Not during the tour, not over a panel: the toast waits its turn.
        if (GameManager.GuideDone != 1 || OpenPanels.AnyOpen || AchievementBook.ToastsWaiting == 0) return;
        Show(AchievementBook.NextToast());
    }

    private void Show(Achievement a)
    {
        if (a == null) return;
        Showing = a;
        _visibleFor = 0;
        // Bound to the language and to the achievement on the card: a switch or the next toast rewrites them.
        if (_head != null && _head.binding == null) _head.BindText(l => l.AchievementToastHead);
        if (_name != null && _name.binding == null) _name.BindShown(l => _onCard.Current?.Name(l) ?? "", _onCard);
        if (_reward != null && _reward.binding == null) _reward.BindShown(_ => _onCard.Current == null ? "" : "+" + Lang.Whole(_onCard.Current.Reward), _onCard);
        _onCard.Current = a;
        _card?.SetActive(true);
        SoundManager.instance?.RandomizeSfx(SoundManager._levelup);
    }

    // The achievement the card shows (null once it is put away): its labels are bound to it.
    private readonly Value<Achievement> _onCard = new();

    private void Hide()
    {
        Showing = null;
        _onCard.Current = null;
        _gap = GapSeconds;
        _card?.SetActive(false);
    }

}
