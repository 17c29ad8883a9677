/*
 * Builds the scene's object tree once and leaves what happens afterwards to the components it
 * attaches. Build works from back to front, since later objects are drawn over earlier ones: sky,
 * sun, hills, ground and stars, then BuildTrack and BuildTrain, then the title, the bar and the
 * text lines. BuildTrain puts its wagons together through Car, and both place their wheels through
 * Wheel. The bar and labels must exist before the last step, which hands them to a LoadingStart
 * component.
 */
using System.Numerics;
using Quillrun.Engine.Audio;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Scenes;

/// <summary>
/// The loading screen: an evening sky over a little railway, the game's name, a progress bar
/// with an engine riding its tip, the player id and the version line. It also creates the one
/// sound player that stays for the whole run.
/// </summary>
public static class LoadingScene
{
    /// <summary>
    /// SceneBuilders registers Build with the World under this key, so loading the scene has to use
    /// the same text.
    /// </summary>
    public const string Name = "Loading";

    // Layout in the 1080 × 1920 reference canvas.
    private const float BarWidth = 760f;
    /// <summary>
    /// Half of this is the corner radius of the groove and the fill: 20, which makes the bar's ends
    /// half circles.
    /// </summary>
    private const float BarHeight = 40f;

    // The picture's own colours; the interface's come from the theme.
    private static readonly Color SkyTop = Theme.EveningSky;
    private static readonly Color SkyLow = Theme.EveningSkyLow;
    private static readonly Color Glow = new(0.96f, 0.56f, 0.36f);
    private static readonly Color HillFar = new(0.16f, 0.27f, 0.33f);
    /// <summary>
    /// Colours the ground rectangle; both hills use HillFar.
    /// </summary>
    private static readonly Color HillNear = new(0.11f, 0.21f, 0.25f);
    /// <summary>
    /// Shared by the rails and the rims of the wheels, so a change here recolours both.
    /// </summary>
    private static readonly Color Rail = new(0.55f, 0.57f, 0.62f);
    private static readonly Color Sleeper = new(0.32f, 0.24f, 0.19f);

    public static void Build()
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = SkyTop;
        cam.transform.position = new Vector3(0, 0, 10);

        BuildSoundManager();

        var canvasObj = new SceneObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var root = canvasObj.transform;

        // Fills the whole canvas, but stays visible only above the first band, in the top 30%.
        Deco("Sky", root, SkyTop, 0, ImageShape.Rectangle).Stretch();
        // A soft evening gradient made of thin bands, lightest near the horizon.
        const int bands = 12;
        for (var i = 0; i < bands; i++)
        {
            // The blend runs from 1/12 to 12/12, so the first band already differs from the sky
            // behind it and the last is exactly SkyLow.
            var band = Deco("SkyBand" + i, root, Color.Lerp(SkyTop, SkyLow, (i + 1) / (float)bands), 0, ImageShape.Rectangle);
            // Each band reaches from its own top edge down to the bottom of the canvas, and the
            // next one covers all but a strip 3.5% high. Band 0 starts at 0.30 and band 11 at
            // 0.685. Added in the reverse order, band 0 would hide the rest.
            band.anchorMin = new Vector2(0, 0.30f + 0.035f * i);
            band.anchorMax = new Vector2(1, 1);
            band.pivot = Vector2.Zero;
            // With no offset and no extra size, the anchors alone set the band's rectangle, so the
            // gradient scales with the canvas.
            band.anchoredPosition = Vector2.Zero;
            band.sizeDelta = Vector2.Zero;
        }
        var sun = Deco("Sun", root, Glow, Theme.RadiusSmall, ImageShape.Circle);
        // The track and the train use this same anchor point, so the three stay together when the
        // canvas height changes.
        sun.Anchor(0.5f, 0.70f, 520, 520);
        Deco("HillFar", root, HillFar, Theme.RadiusSmall, ImageShape.Circle).Anchor(0.18f, 0.86f, 1300, 700);
        Deco("HillFar2", root, HillFar, Theme.RadiusSmall, ImageShape.Circle).Anchor(0.92f, 0.88f, 1200, 640);
        Deco("Ground", root, HillNear, 0, ImageShape.Rectangle).Anchor(0.5f, 1f, 3000, 860);
        for (var i = 0; i < 14; i++)
        {
            var star = Deco("Star" + i, root, Theme.Soft.WithAlpha(0.5f + 0.05f * (i % 5)), Theme.RadiusSmall, ImageShape.Circle);
            // The remainders scatter the stars in a fixed pattern that is the same on each run.
            // Sizes stay within 6 to 14 and heights within 0.03 to 0.198, above the first band;
            // star 1 gets size 13 and height 0.17.
            var size = 6 + (i * 7) % 9;
            star.Anchor(0.05f + 0.068f * i, 0.03f + 0.028f * ((i * 5) % 7), size, size);
        }

        BuildTrack(root);
        BuildTrain(root);

        var title = Label("Title", root, "Quillrun", Theme.GameNameSize, Theme.Gold, bold: true, fit: true);
        title.Anchor(0.5f, 0.27f, 1000, 220);
        title.outlineColor = Theme.TitleEdge;
        var rule = Deco("TitleRule", root, Theme.Gold.WithAlpha(0.85f), Theme.RadiusSmall, ImageShape.Rounded);
        rule.Anchor(0.5f, 0.335f, 420, 8);
        rule.cornerRadius = 4;

        // The bar: a dark groove, the golden fill and a small engine riding the fill's tip.
        var barBack = Deco("ProgressBack", root, Theme.SignBack);
        barBack.Anchor(0.5f, 0.855f, BarWidth, BarHeight);
        barBack.cornerRadius = BarHeight / 2;
        barBack.outlineColor = Theme.Soft.WithAlpha(0.35f);
        barBack.outlineWidth = 3;
        var fill = Deco("ProgressFill", barBack.transform, Theme.Gold);
        // The fill has the full width of the groove from the start; fillAmount decides how much of
        // it shows, so progress never changes its size.
        fill.SetRect(0, 0, BarWidth, BarHeight);
        fill.cornerRadius = BarHeight / 2;
        fill.fillDirection = FillDirection.Horizontal;
        fill.fillAmount = 0;
        var rider = Deco("ProgressEngine", barBack.transform, new Color(0.85f, 0.22f, 0.18f), Theme.RadiusSmall, ImageShape.Circle);
        // Both anchors sit on the middle of the bar's left end, so the size stays fixed and a
        // horizontal offset measures the distance along the bar. At 64 high the rider stands out
        // 12 above and below the 40 high groove.
        rider.anchorMin = rider.anchorMax = new Vector2(0, 0.5f);
        rider.sizeDelta = new Vector2(64, 64);
        rider.outlineColor = Theme.Gold;
        rider.outlineWidth = 5;

        var progressLabel = Label("ProgressLabel", root, "", Theme.BodySize, Theme.Soft, bold: true, fit: true);
        progressLabel.Anchor(0.5f, 0.892f, BarWidth, 60);

        var playerId = Label("PlayerId", root, "", Theme.FootnoteSize, Theme.Soft.WithAlpha(0.8f), fit: true);
        playerId.Anchor(0.5f, 0.935f, 1000, 50);
        var version = Label("Version", root, "", Theme.CardButtonSize, Theme.Soft.WithAlpha(0.6f), fit: true);
        version.Anchor(0.5f, 0.965f, 1000, 50);

        // The fields are set only after AddComponent returns, so LoadingStart cannot use them in
        // its constructor.
        var loader = new SceneObject("LoadingStart").AddComponent<LoadingStart>();
        loader._version = version;
        loader._playerid = playerId;
        loader._progress = fill;
        loader._progressLabel = progressLabel;
        loader._progressRider = rider;
    }

    /// <summary>
    /// Gives effects, music and cash a source each, so that each has its own volume and only the
    /// music loops. The manager gets them by field, so a new source must be assigned here too.
    /// </summary>
    private static void BuildSoundManager()
    {
        var o = new SceneObject("SoundManager");
        var efx = o.AddComponent<AudioSource>();
        efx.volume = 0.9f;
        var music = o.AddComponent<AudioSource>();
        music.loop = true;
        music.volume = 0.55f;
        var cash = o.AddComponent<AudioSource>();
        cash.volume = 0.8f;
        var sm = o.AddComponent<SoundManager>();
        sm.efxSource = efx;
        sm.musicSource = music;
        sm.CashSource = cash;
    }

    private static void BuildTrack(Transform root)
    {
        var track = new SceneObject("Track", root).AddComponent<UiElement>();
        // At 1200 the track is wider than the 1080 reference canvas, so its ends lie off screen.
        track.Anchor(0.5f, 0.70f, 1200, 60, 0, 170);
        for (var i = 0; i < 21; i++)
        {
            var s = Deco("Sleeper" + i, track.transform, Sleeper, 0, ImageShape.Rectangle);
            // Sleeper 20 starts at 1160 and ends at 1186, just inside the 1200 long rails. Top and
            // bottom, 18 and 54, match the outer edges of the two rails.
            s.SetRect(i * 58f, 18, 26, 36);
            s.raycastTarget = false;
        }
        Deco("RailTop", track.transform, Rail, 0, ImageShape.Rectangle).SetRect(0, 18, 1200, 8);
        Deco("RailBottom", track.transform, Rail, 0, ImageShape.Rectangle).SetRect(0, 46, 1200, 8);
    }

    private static void BuildTrain(Transform root)
    {
        var train = new SceneObject("Train", root).AddComponent<UiElement>();
        train.Anchor(0.5f, 0.70f, 700, 200, -40, 80);
        var t = train.transform;

        // Wagons behind, engine in front (right), drawn back to front.
        Car(t, "Wagon2", 0, new Color(0.24f, 0.55f, 0.78f));
        Car(t, "Wagon1", 190, new Color(0.30f, 0.66f, 0.45f));

        var boiler = Deco("Boiler", t, new Color(0.85f, 0.22f, 0.18f));
        boiler.SetRect(390, 70, 210, 100);
        boiler.cornerRadius = 30;
        var cabin = Deco("Cabin", t, new Color(0.70f, 0.16f, 0.14f));
        cabin.SetRect(380, 20, 100, 150);
        cabin.cornerRadius = 14;
        var window = Deco("CabinWindow", t, Theme.Gold.WithAlpha(0.95f));
        window.SetRect(398, 40, 64, 50);
        window.cornerRadius = 10;
        var chimney = Deco("Chimney", t, new Color(0.18f, 0.18f, 0.22f));
        // Reaches down to 78, 8 below the boiler's top at 70, so no gap shows between them.
        chimney.SetRect(540, 30, 34, 48);
        chimney.cornerRadius = 6;
        var lamp = Deco("Lamp", t, Theme.Gold, Theme.RadiusSmall, ImageShape.Circle);
        lamp.SetRect(588, 92, 26, 26);
        for (var i = 0; i < 3; i++)
        {
            var puff = Deco("Steam" + i, t, Theme.Soft.WithAlpha(0.55f - i * 0.14f), Theme.RadiusSmall, ImageShape.Circle);
            var d = 36 + i * 16;
            // Each puff is larger, fainter, higher and further left than the one before, so the
            // steam trails behind an engine facing right. The negative heights put it above the
            // train's own rectangle.
            puff.SetRect(534 - i * 46, -12 - i * 30, d, d);
        }
        Wheel(t, 410);
        Wheel(t, 480);
        Wheel(t, 550);
    }

    private static void Car(Transform t, string name, float x, Color color)
    {
        var body = Deco(name, t, color);
        body.SetRect(x, 60, 175, 110);
        body.cornerRadius = 16;
        for (var i = 0; i < 2; i++)
        {
            var w = Deco(name + "Window" + i, body.transform, Theme.Soft.WithAlpha(0.9f));
            // The windows are children of the body, so their positions count from the wagon's
            // corner and not from the train's.
            w.SetRect(18 + i * 78, 18, 60, 42);
            w.cornerRadius = 8;
        }
        Wheel(t, x + 22);
        Wheel(t, x + 112);
    }

    private static void Wheel(Transform t, float x)
    {
        var w = Deco("Wheel", t, new Color(0.14f, 0.14f, 0.18f), Theme.RadiusSmall, ImageShape.Circle);
        // The height is fixed in the train's coordinates: wagons, boiler and cabin all end at 170,
        // so each wheel overlaps them by 20 and reaches down to 194. A body with another lower
        // edge would need this changed.
        w.SetRect(x, 150, 44, 44);
        w.outlineColor = Rail;
        w.outlineWidth = 4;
    }
}
