using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Desktop;

/// <summary>
/// The break card the desktop shows in place of a rewarded video: a screen over the whole game
/// (it takes every press) with the game's own pictures, a ring that empties as the seconds run
/// out, and a close button (<c>VideoClose</c>) that ends the break early. Built from interface
/// objects of the engine, so the window draws it and scripts can press its close.
/// </summary>
public sealed class BreakCard : IDisposable
{
    public const string RootName = "VideoBreak";
    public const string StandInName = "VideoStandIn";
    public const string CloseName = "VideoClose";
    public const string SecondsName = "VideoSeconds";
    public const string RingName = "VideoRing";
    public const string MessageName = "VideoMessage";

    // Nearly opaque: the break stands in for a video that fills the screen.
    private static readonly Color Night = new(0.05f, 0.07f, 0.13f, 0.98f);

    private readonly SceneObject _root;
    private readonly Image _ring;
    private readonly Text _seconds;
    private readonly Text _message;
    private readonly SceneObject _train;
    // The whole seconds left and whether the reward is earned: the labels are bound to them.
    private readonly Value<int> _secondsLeft = new(-1);
    private readonly Value<bool> _rewarded = new();

    private BreakCard(Action close)
    {
        // The panel kit's frame; its close button (and the back key) ends the break early.
        var frame = PanelKit.Panel(RootName, Tr(lg => lg.VideoBreakTitle), CloseName, 940, 1300, sortOrder: 1000, parts: "Video");
        _root = frame.Root;
        SceneObject.DontDestroyOnLoad(_root);
        frame.Veil.color = Night;
        frame.PanelRoot.onClose = close;
        var card = frame.Card;

        // The game's own pictures: the train crossing a row of coins and tokens.
        var art = Img("VideoArt", card.transform, Theme.CardRow, 36);
        art.SetRect(60, 180, 820, 380);
        art.raycastTarget = false;
        var rail = Img("VideoRail", art.transform, new Color(0.55f, 0.57f, 0.62f), 4);
        rail.SetRect(40, 300, 740, 14);
        rail.raycastTarget = false;
        var train = Img("VideoTrain", art.transform, Color.white, 0);
        train.sprite = "train";
        train.SetRect(290, 60, 240, 240);
        train.raycastTarget = false;
        _train = train.gameObject;
        for (var i = 0; i < 4; i++)
        {
            var pic = Img("VideoPic" + i, art.transform, Color.white, 0);
            pic.shape = ImageShape.Circle;
            pic.sprite = i % 2 == 0 ? "coin" : "token";
            var x = i < 2 ? 60 + i * 110 : 560 + (i - 2) * 110;
            pic.SetRect(x, 130 + (i % 2) * 40, 96, 96);
            pic.raycastTarget = false;
        }

        // The countdown: a ring that empties, the seconds left inside it.
        var track = Img("VideoRingTrack", card.transform, Color.white.WithAlpha(0.12f), 0);
        track.shape = ImageShape.Circle;
        track.SetRect(330, 610, 280, 280);
        track.raycastTarget = false;
        _ring = Img(RingName, card.transform, Theme.Gold, 0);
        _ring.shape = ImageShape.Circle;
        _ring.fillDirection = FillDirection.Radial;
        _ring.SetRect(330, 610, 280, 280);
        _ring.raycastTarget = false;
        var hole = Img("VideoRingHole", card.transform, Theme.Card.WithAlpha(1f), 0);
        hole.shape = ImageShape.Circle;
        hole.SetRect(360, 640, 220, 220);
        hole.raycastTarget = false;
        _seconds = Label(SecondsName, hole.transform, "5", 110, Color.white, bold: true);
        _seconds.Stretch();

        _message = Label(MessageName, card.transform, Tr(lg => lg.VideoBreakSubtitle), 44, Theme.Soft);
        _message.SetRect(60, 910, 820, 150);
        _message.wrap = true;
        _message.autoSize = true;
        _message.minSize = 24;

        // What the break is, said plainly: the desktop game has no adverts, the break stands in for one.
        var standIn = Label(StandInName, card.transform, Tr(lg => lg.VideoBreakStandIn), Theme.SmallSize, Theme.Soft);
        standIn.SetRect(60, 1080, 820, 160);
        standIn.wrap = true;
        standIn.autoSize = true;
        standIn.minSize = 20;
        standIn.BindText(lg => lg.VideoBreakStandIn);

        _seconds.Bind(_secondsLeft, _rewarded, (s, done) => done ? "\u2713" : s < 0 ? "5" : s.ToString(CultureInfo.InvariantCulture));
        _message.BindShown(l => _rewarded.Current ? l.VideoBreakReward : l.VideoBreakSubtitle, _rewarded);
        _rewarded.Changed += () =>
        {
            _seconds.color = Theme.Go;
            _message.color = Theme.Gold;
        };

    }

    public static BreakCard Open(Action close) => new(close);

    /// <summary>Moves the card on: the ring and seconds, or the "reward earned" state.</summary>
    public void Show(double secondsLeft, double total, bool rewarded)
    {
        if (_root.destroyed) return;
        _ring.fillAmount = total > 0 ? (float)Math.Clamp(secondsLeft / total, 0, 1) : 0f;
        // The train rolls across the picture as the break runs.
        var t = total > 0 ? (float)(1 - Math.Clamp(secondsLeft / total, 0, 1)) : 1f;
        var tr = _train.GetComponent<UiElement>();
        tr.anchoredPosition = new System.Numerics.Vector2(40 + t * 500, 60);
        _secondsLeft.Current = (int)Math.Ceiling(secondsLeft);
        // Once earned the reward stays earned for this card.
        if (rewarded) _rewarded.Current = true;
    }

    public bool IsOpen => !_root.destroyed;

    public void Dispose()
    {
        if (!_root.destroyed) SceneObject.Destroy(_root);
    }
}
