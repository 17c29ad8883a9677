using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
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
        _shownLast = a;
        _visibleFor = 0;
        // Bound to the language (the name to the achievement last shown): a switch rewrites them.
        if (_head != null && _head.binding == null) _head.BindText(l => l.AchievementToastHead);
        if (_name != null && _name.binding == null) BindName();
        else _name?.Rewrite();
        if (_reward != null) _reward.text = "+" + Lang.Whole(a.Reward);
        _card?.SetActive(true);
        SoundManager.instance?.RandomizeSfx(SoundManager._levelup);
    }

    private Achievement _shownLast;

    private void BindName() => _name.BindShown(l => _shownLast?.Name(l) ?? "");

    private void Hide()
    {
        Showing = null;
        _gap = GapSeconds;
        _card?.SetActive(false);
    }

}
