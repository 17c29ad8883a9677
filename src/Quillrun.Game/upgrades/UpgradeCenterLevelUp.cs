using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// The train panel's level-up banner: "TRAIN 2 LEVEL" pops in over the train preview, holds
/// and fades out. The level-up animator plays <see cref="Clip"/> on it; between level-ups it is
/// fully transparent and takes no presses.
/// </summary>
public class UpgradeCenterLevelUp : Behaviour
{
    public const float Seconds = 1.8f;

    public Image _banner;
    public Text _text;

    private Color _bannerColor, _textColor, _outlineColor;
    private Vector2 _size;
    private bool _captured;

    /// <summary>The clip the level-up animator plays (state <see cref="UpgradeCenter.LevelUpState"/>).</summary>
    public static AnimationClip Clip { get; } = new BannerClip(UpgradeCenter.LevelUpState, Seconds, false, false);

    /// <summary>The resting state: nothing shown.</summary>
    public static AnimationClip Idle { get; } = new BannerClip(IdleState, 1f, true, true);

    public const string IdleState = "Idle";

    /// <summary>The pose at a time of the clip: 0 invisible, a pop to full size, a hold, a fade.</summary>
    public void Pose(float t)
    {
        if (_banner == null) return;
        if (!_captured)
        {
            _bannerColor = _banner.color;
            _outlineColor = _banner.outlineColor;
            _textColor = _text != null ? _text.color : Color.white;
            _size = _banner.sizeDelta;
            _captured = true;
            // The banner names the level it shows, in the player's language, from its first pose on.
            if (_text != null && _text.binding == null)
                _text.BindShown(l => UpgradeCenter.LevelText(l, GameManager.Level), GameManager.Live.Level);
        }
        float alpha = t <= 0f || t >= 1f ? 0f : t < 0.12f ? t / 0.12f : t > 0.72f ? (1f - t) / 0.28f : 1f;
        float pop = t < 0.12f ? 0.6f + 0.55f * (t / 0.12f) : t < 0.22f ? 1.15f - 0.15f * ((t - 0.12f) / 0.1f) : 1f;
        _banner.color = _bannerColor.WithAlpha(_bannerColor.a * alpha);
        _banner.outlineColor = _outlineColor.WithAlpha(_outlineColor.a * alpha);
        _banner.sizeDelta = _size * pop;
        if (_text != null) _text.color = _textColor.WithAlpha(_textColor.a * alpha);
    }

    /// <summary>Shown at all: the banner is visible (between the pop and the end of the fade).</summary>
    public bool showing => _banner != null && _banner.color.a > 0.01f;

    private sealed class BannerClip : AnimationClip
    {
        private readonly bool _rest;

        public BannerClip(string name, float length, bool loop, bool rest) : base(name, length, loop) { _rest = rest; }

        public override void Sample(SceneObject target, float normalizedTime) =>
            target.GetComponent<UpgradeCenterLevelUp>()?.Pose(_rest ? 0f : normalizedTime);
    }
}
