using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Achievements;
using Quillrun.Game.Income;
using Quillrun.Game.Ui;
using Quillrun.Tests.Income;

namespace Quillrun.Tests.Scenes;

/// <summary>
/// The three boost offers on the main screen cover none of the line's signs (the stations' price,
/// bank and level signs, the bars, the buses' prompts, the money train's collect sign), in portrait
/// windows and in a wide one, with stations still for sale and with all six open; nor does an
/// achievement's toast cover them, the bars' buttons or the top bar's figures while it shows.
/// </summary>
public sealed class BoostOfferLayoutTests
{
    private static readonly string[] Offers = { BoostsScene.OfferEarnName, BoostsScene.OfferSpeedName, BoostsScene.OfferFastStationName };

    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(540, 960, 6)]
    [InlineData(1080, 1920, 1)]
    [InlineData(1080, 1920, 6)]
    [InlineData(1920, 1080, 6)]
    // A larger interface size grows the offers only as far as the top bar they hang under.
    [InlineData(540, 960, 6, 1.3f)]
    [InlineData(1080, 1920, 1, 1.2f)]
    [InlineData(1920, 1080, 6, 1.3f)]
    // Later ages lay their lines out in their own look (the money bars covered there).
    [InlineData(540, 960, 6, 1f, 3)]
    [InlineData(540, 960, 6, 1f, 5)]
    [InlineData(540, 960, 6, 1.3f, 7)]
    [InlineData(1080, 1920, 6, 1f, 4)]
    [InlineData(1920, 1080, 6, 1.3f, 6)]
    [InlineData(612, 1088, 6, 1.2f, 5)]
    [InlineData(720, 1280, 6, 1.3f, 2)]
    [InlineData(1280, 720, 6, 1.3f, 4)]
    public void TheOffersCoverNoSignOfTheLine(int width, int height, int stationsOpen, float uiSize = 1f, int age = 1)
    {
        using var w = new BoostWorld(load: false);
        Screen.width = width;
        Screen.height = height;
        Screen.uiScale = uiSize;
        w.Line.Load(age);
        w.StartService();
        for (var n = 1; n <= stationsOpen; n++) w.Line.Open(n);
        w.Host.StepSeconds(3f);
        UiLayout.Update();

        var signs = World.FindObjectsOfType<Canvas>().Where(c => c.mode == CanvasMode.World && c.isActiveAndEnabled && c.screenRect.width > 0).ToList();
        // Price signs while stations are for sale; bank and level signs once they are open.
        Assert.True(signs.Count >= 12, $"only {signs.Count} signs on screen");
        var bar = w.Host.Get<UiElement>(HudScene.TopBarName).screenRect;
        var rects = new List<UiRect>();
        foreach (var name in Offers)
        {
            var el = w.Host.Get<UiElement>(name);
            Assert.True(el.isActiveAndEnabled && el.laidOut, $"{name} is not shown");
            var r = el.screenRect;
            // On screen, below the top bar, and big enough to press easily (a finger's width, ~60 px, in the smallest window).
            Assert.True(r.x >= 0 && r.y >= bar.y + bar.height && r.x + r.width <= width && r.y + r.height <= height, $"{name} at {r} on a {width}x{height} screen");
            Assert.True(r.width >= 60 && r.height >= 60, $"{name} is only {r.width}x{r.height}");
            foreach (var s in signs)
            {
                var o = r.Intersect(s.screenRect);
                Assert.False(o.width > 0 && o.height > 0,
                    $"{name} {r} covers {s.gameObject.name} under {s.transform.parent?.name} {s.screenRect} ({width}x{height}, {stationsOpen} open)");
            }
            Assert.DoesNotContain(rects, x => x.Intersect(r) is var o && o.width > 0 && o.height > 0);
            rects.Add(r);
            // Nothing else in the interface lies over the offer: a press reaches it.
            w.Host.Get<Button>(name);
        }

        // An achievement's toast, while it shows, covers no offer, no sign of the line, no button
        // of the bars and none of the top bar's figures.
        var toast = SceneObject.FindIncludingInactive(AchievementsScene.ToastName);
        toast.SetActive(true);
        UiLayout.Update();
        var t = toast.GetComponent<UiElement>().screenRect;
        Assert.True(t.x >= 0 && t.y >= 0 && t.x + t.width <= width && t.y + t.height <= height, $"the toast at {t} on a {width}x{height} screen");
        var under = new List<string>();
        void Check(string what, UiRect r)
        {
            var o = t.Intersect(r);
            if (o.width > 0 && o.height > 0) under.Add($"{what} {r}");
        }
        Check(HudScene.TopBarName, bar);
        Check(HudScene.BottomBarName, w.Host.Get<UiElement>(HudScene.BottomBarName).screenRect);
        // Every button in view (the bars', a hint's, the line's price, level and collect signs) and the buses' tap prompts.
        foreach (var b in World.FindObjectsOfType<Button>().Where(b => b.isActiveAndEnabled && b.laidOut && b.screenRect.width > 0 && b.gameObject.name != AchievementsScene.ToastName))
            Check($"{b.gameObject.name} under {b.transform.parent?.name}", b.screenRect);
        foreach (var s in signs.Where(s => s.gameObject.name == "ClickCanvas")) Check($"the bus prompt under {s.transform.parent?.parent?.name}", s.screenRect);
        Assert.True(under.Count == 0, $"the toast {t} covers {string.Join(", ", under)} ({width}x{height}, {stationsOpen} open, age {age}, {uiSize:0.0}×)");
        toast.SetActive(false);

        w.Host.Click(BoostsScene.OfferSpeedName);
        Assert.True(w.Panel.activeInHierarchy, "pressing an offer did not open its video offer");
    }
}
