using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Income;

/// <summary>
/// Adds the rewarded-video parts to an age scene: the reward panel and its manager, the three
/// boost offers on the right of the main screen with their countdown badges, the welcome-back
/// panel of offline earnings, and the video button of every station's unlock timer.
/// </summary>
public static class BoostsScene
{
    public const string AdsManagerName = "RewardAdsManager";
    public const string RewardPanelName = "RewardPanel";
    public const string RewardWatchName = "RewardWatch";
    public const string RewardWatchCoverName = "RewardWatchCover";
    /// <summary>The line over the watch button while no video is ready ("Video loading… try again in a moment").</summary>
    public const string RewardLoadingName = "RewardLoading";
    public const string RewardMaybeLaterName = "RewardMaybeLater";
    public const string RewardDoneName = "RewardDone";
    public const string RewardTitleName = "RewardTitle";
    public const string RewardSubtitleName = "RewardSubtitle";
    public const string RewardBonusName = "RewardBonus";
    public const string RewardBonusJetonName = "RewardBonusJeton";
    public const string PowerUpTimersName = "PowerUpTimers";
    public const string OfferEarnName = "OfferEarn5x";
    public const string OfferSpeedName = "OfferSpeed3x";
    public const string OfferFastStationName = "OfferFastStation";
    public const string OfflinePanelName = "OfflineEarningsCanvas";
    public const string OfflineCollectName = "OfflineCollect";
    public const string OfflineCollect2xName = "OfflineCollect2x";
    public const string OfflineAmountName = "OfflineAmount";
    public const string OfflineSummaryName = "OfflineSummary";

    /// <summary>The countdown label of an offer button (its parent is the badge).</summary>
    public static string BadgeTextName(string offer) => offer + "Time";

    internal static void Build(int age)
    {
        var ads = BuildRewardPanel();
        BuildOffers(ads);
        BuildOfflinePanel(ads);
        for (var n = 1; n <= 6; n++)
        {
            var lk = GameSceneObjects.StationLocks[n - 1];
            if (lk != null) lk._rewardsadsmanager = ads;
        }
    }

    // ---- the reward panel ----------------------------------------------------------------------

    private static RewardAdsManager BuildRewardPanel()
    {
        var root = new SceneObject(AdsManagerName);
        var canvas = root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        canvas.sortOrder = CanvasOrder.RewardVideo;
        var ads = root.AddComponent<RewardAdsManager>();
        GameSceneObjects.RewardAds = ads;

        // The panel is the manager's first child. It has no close button: "maybe later" (and the
        // back key, which takes the same way) declines the offer.
        var panel = new SceneObject(RewardPanelName, root.transform);
        var frame = PanelKit.Panel(RewardPanelName, "", null, 900, 1040, veil: 0.6f, root: panel);
        frame.PanelRoot.onClose = ads.MaybeLater;
        panel.AddComponent<ReklamAlaniOnEnable>()._adsmanager = ads;
        var card = frame.Card;
        ads._odulTitle = frame.Title;
        ads._odulTitle.gameObject.name = RewardTitleName;

        // The picture: a play mark in a ring, the token over it for the helicopter's token reward.
        var ring = Img(RewardPanelName + "Icon", card.transform, Theme.Info, 0);
        ring.shape = ImageShape.Circle;
        ring.SetRect(340, 160, 220, 220);
        ring.outlineColor = Color.white.WithAlpha(0.8f);
        ring.outlineWidth = 6;
        ring.raycastTarget = false;
        Label(RewardPanelName + "IconGlyph", ring.transform, "\u25B6", Theme.IconGlyphSize, Color.white, bold: true).Stretch(18, 0, 0, 0);
        var done = Img(RewardDoneName, card.transform, Theme.Go, 0);
        done.shape = ImageShape.Circle;
        done.SetRect(340, 160, 220, 220);
        done.raycastTarget = false;
        Label(RewardDoneName + "Glyph", done.transform, "\u2713", Theme.HeroSize, Color.white, bold: true).Stretch();
        ads._done = done.gameObject;
        done.gameObject.SetActive(false);

        ads._odulSUBTitle = Label(RewardSubtitleName, card.transform, "", Theme.BodySize, Theme.Soft);
        ads._odulSUBTitle.SetRect(50, 400, 800, 170);
        ads._odulSUBTitle.wrap = true;
        ads._odulSUBTitle.autoSize = true;
        ads._odulSUBTitle.minSize = 24;

        ads._odulBONUS = Label(RewardBonusName, card.transform, "", Theme.BonusSize, Theme.Gold, bold: true);
        ads._odulBONUS.SetRect(50, 580, 800, 110);
        ads._odulBONUS.autoSize = true;
        ads._odulBONUS.minSize = 30;
        var jeton = Icon(RewardBonusJetonName + "Icon", card.transform, "token", 290, 590, 90);
        ads._VipRewardJeton = jeton.gameObject;
        jeton.gameObject.SetActive(false);
        ads._odulBONUSJeton = Label(RewardBonusJetonName, card.transform, "", Theme.BonusSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft);
        ads._odulBONUSJeton.SetRect(400, 580, 300, 110);

        // Said while no video is ready: the watch button stays to be pressed again in a moment.
        ads._loadingNote = Label(RewardLoadingName, card.transform, Tr(l => l.RewardVideoLoading), Theme.SmallSize, Theme.GoldLight, fit: true);
        ads._loadingNote.SetRect(50, 686, 800, 42);
        ads._loadingNote.gameObject.SetActive(false);

        var watch = Btn(RewardWatchName, card.transform, Theme.Go, 36);
        watch.SetRect(150, 730, 600, 140);
        watch.outlineColor = Theme.GoEdge;
        watch.outlineWidth = 4;
        watch.onClick += ads.RewardShow;
        ads._rewardget = watch;
        ads._videoizle = Label(RewardWatchName + "Text", watch.transform, "", Theme.ButtonSize, Color.white, bold: true);
        ads._videoizle.Stretch(110, 0, 30, 0);
        ads._videoizle.autoSize = true;
        ads._videoizle.minSize = 24;
        Label(RewardWatchName + "Glyph", watch.transform, "\u25B6", Theme.FigureSize, Color.white, bold: true).SetRect(30, 0, 80, 140);
        var cover = Img(RewardWatchCoverName, watch.transform, Color.black.WithAlpha(0.55f), 36);
        cover.Stretch();
        Label(RewardWatchCoverName + "Dots", cover.transform, "\u2026", Theme.DotsSize, Color.white, bold: true).Stretch();
        ads._rewardGetLoadingBtnUstu = cover.gameObject;
        cover.gameObject.SetActive(false);

        var later = Btn(RewardMaybeLaterName, card.transform, Color.white.WithAlpha(0.06f), 30);
        later.SetRect(250, 900, 400, 100);
        later.onClick += ads.MaybeLater;
        ads._nothanks = Label(RewardMaybeLaterName + "Text", later.transform, "", Theme.BodySize, Theme.Soft);
        ads._nothanks.Stretch(10, 0, 10, 0);
        ads._nothanks.autoSize = true;
        ads._nothanks.minSize = 20;

        panel.SetActive(false);
        return ads;
    }

    // ---- the three offers on the main screen -----------------------------------------------------

    private static void BuildOffers(RewardAdsManager ads)
    {
        var hud = GameSceneObjects.Hud?.gameObject;
        var group = GameSceneObjects.Hud?._AdsMother;
        if (hud == null || group == null) return;
        if (group.GetComponent<UiElement>() == null) group.AddComponent<UiElement>().Stretch();

        // The timers stay with the HUD itself: boosts must end on time even while the offers are switched off.
        var timers = new SceneObject(PowerUpTimersName, hud.transform).AddComponent<PowerUpTimers>();
        timers._rewardadsCanvas = ads.Panel;
        timers._adsGroup = group;

        (timers._hiremanager, timers._hireKacKaldi) = Offer(group.transform, OfferEarnName, 0, Theme.BoostEarn, "5X", "coin", timers.EarnBoos5x);
        (timers._speedupper, timers._speedKacKaldi) = Offer(group.transform, OfferSpeedName, 1, Theme.BoostSpeed, "3X", "train", timers.SpeedUp3x);
        (timers._trainwait, timers._trainKacKaldi) = Offer(group.transform, OfferFastStationName, 2, Theme.BoostStation, "\u00BB", "train", timers.FasterStation);
        // What each offer gives and for how long, on a rest of the pointer over it.
        Tooltip(timers._hiremanager, l => RewardAdsManager.ForMinutes(l.TipOfferEarn, PowerUpTimers.EarnSeconds));
        Tooltip(timers._speedupper, l => RewardAdsManager.ForMinutes(l.TipOfferSpeed, PowerUpTimers.SpeedSeconds));
        Tooltip(timers._trainwait, l => RewardAdsManager.ForMinutes(l.TipOfferExpress, PowerUpTimers.FasterStationSeconds));
        ads._Earner5x = timers._hiremanager;
        ads._trainSpeeder = timers._speedupper;
        ads._stationUpper = timers._trainwait;
    }

    /// <summary>The offers' square side, in canvas units (66 pixels in a 540 × 960 window).</summary>
    public const float OfferSize = 132;
    private const float OfferGap = 12, OfferMargin = 14;

    /// <summary>
    /// One offer in a row under the top bar's right end, 5X rightmost: in a portrait window the line's
    /// signs fill both sides of the screen below that band (the station on the right's bank and price
    /// signs begin just under it), so the offers cover only trees and roofs; in a wide window the row
    /// sits in the screen's empty top-right corner.
    /// </summary>
    private static (SceneObject Button, Text Countdown) Offer(Transform parent, string name, int row, Color color, string mark, string sprite, Action open)
    {
        const float size = OfferSize;
        var b = Btn(name, parent, color, 32);
        b.Anchor(1f, 0f, size, size, -OfferMargin - size / 2f - row * (size + OfferGap), HudScene.TopBarHeight + OfferMargin + size / 2f);
        b.outlineColor = Color.white.WithAlpha(0.75f);
        b.outlineWidth = 4;
        b.onClick += open;

        // The inner parts keep the proportions they were drawn for on a 168-unit button.
        const float k = size / 168f;
        Icon(name + "Icon", b.transform, sprite, Color.white).SetRect(14 * k, 14 * k, 64 * k, 64 * k);
        var big = Label(name + "Mark", b.transform, mark, Theme.MarkSize * k, Color.white, bold: true);
        big.SetRect(0, 62 * k, size, 60 * k);
        big.outlineColor = Color.black.WithAlpha(0.45f);

        // The little play mark says "for a video".
        var play = Img(name + "Video", b.transform, Color.white, 0);
        play.shape = ImageShape.Circle;
        play.SetRect(size - 66 * k, 12 * k, 54 * k, 54 * k);
        play.raycastTarget = false;
        Label(name + "VideoGlyph", play.transform, "\u25B6", Theme.SmallSize * k, color, bold: true).Stretch(5 * k, 0, 0, 0);

        var badge = Img(name + "Badge", b.transform, Theme.SignBack, 22 * k);
        badge.SetRect(8 * k, size - 50 * k, size - 16 * k, 44 * k);
        badge.raycastTarget = false;
        var time = Label(BadgeTextName(name), badge.transform, "0:00", Theme.CardButtonSize * k, Color.white, bold: true);
        time.Stretch();
        badge.gameObject.SetActive(false);
        return (b.gameObject, time);
    }

    // ---- the welcome-back panel ---------------------------------------------------------------

    private static void BuildOfflinePanel(RewardAdsManager ads)
    {
        var root = new SceneObject(OfflinePanelName);
        var canvas = root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        canvas.sortOrder = CanvasOrder.OfflineEarnings;
        var off = root.AddComponent<OfflineEarnings>();
        off._ads = ads;

        // No close button: the player collects, plainly (also the back key's way) or doubled.
        var area = new SceneObject(OfflinePanelName + "Area", root.transform);
        var frame = PanelKit.Panel(OfflinePanelName, "", null, 900, 1010, veil: 0.6f, root: area, parts: OfflinePanelName);
        frame.PanelRoot.onClose = off.Collectit;
        off._collectarea = area;
        var card = frame.Card;
        off._title = frame.Title;

        off._subtitle = Label(OfflinePanelName + "Subtitle", card.transform, "", Theme.BodySize, Theme.Soft);
        off._subtitle.SetRect(50, 160, 800, 170);
        off._subtitle.wrap = true;
        off._subtitle.autoSize = true;
        off._subtitle.minSize = 24;

        Icon(OfflinePanelName + "Coin", card.transform, "coin", 390, 336, 120);
        off._parasi = Label(OfflineAmountName, card.transform, "$0", Theme.AmountSize, Theme.Gold, bold: true);
        off._parasi.SetRect(40, 462, 820, 120);
        off._parasi.autoSize = true;
        off._parasi.minSize = 40;
        off._parasi.outlineColor = Color.black.WithAlpha(0.5f);

        // While you were away: the time, the cap when it was reached, the rate, the managers' part.
        off._summary = Label(OfflineSummaryName, card.transform, "", Theme.InfoSize, Theme.Text, fit: true);
        off._summary.SetRect(50, 588, 800, 196);
        off._summary.wrap = true;

        var collect = Btn(OfflineCollectName, card.transform, Theme.Plain, 34);
        collect.SetRect(50, 796, 380, 140);
        collect.outlineColor = Color.white.WithAlpha(0.4f);
        collect.outlineWidth = 4;
        collect.onClick += off.Collectit;
        off._Collectbtn = collect;
        var ct = Label(OfflineCollectName + "Text", collect.transform, Tr(lg => lg.BoostCollect), Theme.ButtonSize, Color.white, bold: true);
        ct.Stretch(16, 0, 16, 0);
        ct.autoSize = true;
        ct.minSize = 22;

        var twice = Btn(OfflineCollect2xName, card.transform, Theme.Go, 34);
        twice.SetRect(470, 796, 380, 140);
        twice.outlineColor = Theme.GoEdge;
        twice.outlineWidth = 4;
        twice.onClick += off.Collectit2x;
        off._Collectbtn2 = twice;
        Label(OfflineCollect2xName + "Glyph", twice.transform, "\u25B6", Theme.GlyphSize, Color.white, bold: true).SetRect(26, 0, 90, 140);
        Label(OfflineCollect2xName + "Text", twice.transform, "2X", Theme.MarkSize, Color.white, bold: true).Stretch(110, 0, 20, 0);
        // Until the video is ready the button is covered whole (a see-through cover let "2X" read
        // through its dots as "..2X"): a plain grey face with the seconds still to wait.
        var wait = Img(OfflineCollect2xName + "Loading", twice.transform, Theme.Plain, 34);
        wait.Stretch();
        wait.raycastTarget = false;
        off._2xwaitText = Label(OfflineCollect2xName + "LoadingDots", wait.transform, "2X", Theme.ButtonSize, Color.white.WithAlpha(0.85f), bold: true);
        off._2xwaitText.Stretch(16, 0, 16, 0);
        off._2xwaitText.autoSize = true;
        off._2xwaitText.minSize = 22;
        off._2xloading = wait.gameObject;
    }
}
