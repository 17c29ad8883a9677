/*
 * Drives the panel kit's widgets through a TestHost, as a player's pointer would. BuildPanel makes
 * a panel and leaves it hidden; most tests then activate its Root, step the host, and hover or
 * click elements by name before reading back texts, colours and handler counts. The names given at
 * build time are therefore the link between the building code and the checks. Pointer, open-panel
 * and game flags are read through static members, so order matters: show, step, act, then assert.
 */
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Kit;

public class PanelKitTests
{
    /// <summary>
    /// Builds a hidden panel whose title is "Title of " plus the name and whose close button is the
    /// name plus "Close"; tests click and read by those names. The fill callback runs inside
    /// World.Build, so its widgets exist before the first step. A caller that needs to click or
    /// hover has to activate Root and step first.
    /// </summary>
    private static PanelFrame BuildPanel(TestHost host, string name, Action<PanelFrame> fill = null)
    {
        var p = World.Build(() =>
        {
            var f = PanelKit.Panel(name, "Title of " + name, name + "Close", 900, 1000);
            fill?.Invoke(f);
            // Hidden before the host steps, so the panel first appears when the test itself
            // activates it.
            f.Root.SetActive(false);
            return f;
        });
        host.Step();
        return p;
    }

    [Fact]
    public void AHoverTipShowsAfterTheMomentSaysItsTextInsideTheWindowAndGoesWithThePointer()
    {
        using var host = new TestHost();
        var frame = BuildPanel(host, "TipCanvas", f =>
        {
            var row = PanelKit.Img("TipRow", f.Card.transform, Theme.CardRow);
            row.SetRect(40, 200, 820, 160);
            var inner = PanelKit.Btn("TipRowButton", row.transform, Theme.Go);
            inner.SetRect(600, 20, 200, 120);
            // The tip belongs to the row while the pointer will rest on the button inside it, so
            // the test also covers finding a tip on a parent of the hovered element.
            PanelKit.Tooltip(row.gameObject, l => "Buses come round sooner");
            var plain = PanelKit.Btn("TipPlain", f.Card.transform, Theme.Go);
            plain.SetRect(40, 500, 300, 120);
        });
        frame.Root.SetActive(true);
        host.Step();
        var view = SceneObject.Find("TooltipCanvas").GetComponent<TooltipView>();
        Assert.False(view.Showing);

        // Resting on a part inside the row: its tip, after the moment and not before.
        host.Hover("TipRowButton");
        // Half the delay, then a whole one below, makes one and a half in all: clearly too early
        // first, clearly late enough second, whatever the length of a step.
        host.StepSeconds(TooltipView.Delay * 0.5f);
        Assert.False(view.Showing);
        host.StepSeconds(TooltipView.Delay);
        Assert.True(view.Showing);
        Assert.Equal("Buses come round sooner", host.Text("TooltipText"));
        // Layout is brought up to date before screenRect is read, so the bounds check uses the
        // tip's current place and size.
        UiLayout.Update();
        var r = host.Get<UiElement>("Tooltip").screenRect;
        Assert.True(r.x >= 0 && r.y >= 0 && r.x + r.width <= Screen.width && r.y + r.height <= Screen.height, $"the tip at {r}");

        // An element without a tip says nothing; a press hides the tip at once.
        host.Hover("TipPlain");
        // The same one-second wait brings up the row's tip just below, so nothing showing here
        // means there is no tip and not that it is still due. Delay has to stay under a second for
        // that.
        host.StepSeconds(1f);
        Assert.False(view.Showing);
        host.Hover("TipRowButton");
        host.StepSeconds(1f);
        Assert.True(view.Showing);
        // Presses at the unchanged position, so only the press, not a move, can be what hides the
        // tip.
        Input.SetPointer(Input.pointerPosition, true);
        host.Step();
        Assert.False(view.Showing);
        Input.SetPointer(Input.pointerPosition, false);
        host.Step();
    }

    [Fact]
    public void OnlyWhatAPressWouldDoSomethingWithCountsAsPressable()
    {
        using var host = new TestHost();
        var frame = BuildPanel(host, "PressCanvas", f =>
        {
            PanelKit.Btn("PressOn", f.Card.transform, Theme.Go).SetRect(40, 200, 300, 120);
            var off = PanelKit.Btn("PressOff", f.Card.transform, Theme.Go);
            off.SetRect(40, 400, 300, 120);
            // Three cases share the card: an enabled button, a button switched off, and a plain
            // image that is no button.
            off.interactable = false;
            PanelKit.Img("PressBack", f.Card.transform, Theme.CardRow).SetRect(40, 600, 300, 120);
        });
        frame.Root.SetActive(true);
        host.Step();
        host.Hover("PressOn");
        Assert.True(Quillrun.Engine.Input.PointerDispatch.OverPressable);
        // The pointer is placed by hand here, and the step after it lets the dispatch see the new
        // position before OverPressable is read.
        Input.SetPointer(host.Get<UiElement>("PressOff").screenRect.center, false);
        host.Step();
        Assert.False(Quillrun.Engine.Input.PointerDispatch.OverPressable);
        Input.SetPointer(host.Get<UiElement>("PressBack").screenRect.center, false);
        host.Step();
        Assert.False(Quillrun.Engine.Input.PointerDispatch.OverPressable);
    }

    [Fact]
    public void ThePanelsCloseButtonRunsItsOwnClosePathAndTakesItOffTheStack()
    {
        using var host = new TestHost();
        var plain = BuildPanel(host, "PlainCanvas");
        var own = BuildPanel(host, "OwnCanvas");
        var ownClosed = 0;
        // This handler hides the panel itself and counts its runs, while the plain panel keeps the
        // onClose the kit gave it. The two together cover both ways of closing.
        own.PanelRoot.onClose = () => { ownClosed++; own.Root.SetActive(false); };

        plain.Root.SetActive(true);
        host.Step();
        Assert.True(GameManager.PageAcildi);
        Assert.Equal("Title of PlainCanvas", host.Text("PlainCanvasTitle"));

        // Set by hand so that finding it false afterwards proves that closing cleared it.
        CameraHandler.StationClicked = true;
        host.Click("PlainCanvasClose");
        host.Step();
        Assert.False(plain.Root.activeSelf);
        Assert.False(CameraHandler.StationClicked);
        Assert.False(OpenPanels.AnyOpen);
        Assert.False(GameManager.PageAcildi);

        own.Root.SetActive(true);
        host.Step();
        host.Click("OwnCanvasClose");
        // No step comes between the click and these checks, so the handler has run and the panel
        // has left the stack by the time Click returns.
        Assert.Equal(1, ownClosed);
        Assert.False(OpenPanels.AnyOpen);
    }

    [Fact]
    public void TheVeilTakesPressesMeantForWhatIsUnderThePanel()
    {
        using var host = new TestHost();
        var pressed = 0;
        World.Build(() =>
        {
            var under = new SceneObject("Under").AddComponent<Canvas>();
            var b = PanelKit.Btn("UnderButton", under.transform, Theme.Go);
            // The button fills its whole canvas, so it lies under the panel wherever the press
            // lands.
            b.Stretch();
            b.onClick += () => pressed++;
            return 0;
        });
        var p = BuildPanel(host, "CoverCanvas");
        host.Step();
        // A press that gets through while the panel is hidden shows the button is reachable, so
        // the failure below can only come from the shown panel.
        host.Click("UnderButton");
        Assert.Equal(1, pressed);

        p.Root.SetActive(true);
        host.Step();
        // Click throws when something else would take the press; the count staying at 1 shows the
        // handler did not run either.
        Assert.Throws<InvalidOperationException>(() => host.Click("UnderButton"));
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void APriceButtonThePlayerCannotPayIsOffAndIgnoresPresses()
    {
        using var host = new TestHost();
        PriceButton cash = null, token = null;
        var bought = 0;
        BuildPanel(host, "ShopCanvas", f =>
        {
            cash = PanelKit.Price("ShopCash", f.Card.transform, 40, 200, 400, 120);
            token = PanelKit.Price("ShopToken", f.Card.transform, 460, 200, 400, 120, Currency.Token);
            cash.button.onClick += () => bought++;
        }).Root.SetActive(true);
        host.Step();

        // Without a currency argument the price has no icon at all; Currency.Token gives it the
        // "token" sprite.
        Assert.Null(cash.icon);
        Assert.Equal("token", token.icon.sprite);

        cash.Set("$5,000", canPay: false);
        // Unlike a covered button, one that is merely off does not make Click throw: the press
        // lands and is ignored.
        host.Click("ShopCash");
        Assert.Equal(0, bought);
        Assert.Equal(Theme.Off, cash.button.disabledTint);
        Assert.Equal("$5,000", host.Text("ShopCashText"));

        cash.Set("$5,000", canPay: true);
        host.Click("ShopCash");
        Assert.Equal(1, bought);
    }

    /// <summary>
    /// The figure is cut down, not rounded, while the fill uses the exact ratio: 1.46 of 2 reads
    /// "1.4/2" but fills 0.73. Past the goal the text keeps the real figure and the fill stops at 1
    /// (7 of 5). A zero maximum gives an empty bar, and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(1.4, 2, "1.4/2", 0.7f)]
    [InlineData(1.46, 2, "1.4/2", 0.73f)]
    [InlineData(0, 5, "0/5", 0f)]
    [InlineData(7, 5, "7/5", 1f)]
    [InlineData(1500, 20000, "1,500/20,000", 0.075f)]
    [InlineData(2.5e6, 1e7, "2.5 M/10 M", 0.25f)]
    [InlineData(3, 0, "3/0", 0f)]
    [InlineData(double.NaN, 4, "0/4", 0f)]
    public void AProgressBarShowsItsFigureAndFill(double current, double max, string text, float fill)
    {
        using var host = new TestHost();
        ProgressBar bar = null;
        BuildPanel(host, "BarCanvas", f => bar = PanelKit.Progress("Bar", f.Card.transform, 40, 200, 600, 50));
        // The panel is never shown here, so Set has to write the label and the bar's value at
        // once, without waiting for a step.
        bar.Set(current, max);
        Assert.Equal(text, bar.label.text);
        Assert.Equal(fill, bar.bar.value, 3);
    }

    [Fact]
    public void TabsSelectOnePageAtATime()
    {
        using var host = new TestHost();
        TabStrip tabs = null;
        var chosen = new List<int>();
        BuildPanel(host, "TabsCanvas", f => tabs = PanelKit.Tabs("Page", f.Card.transform, 40, 160, 820, 100, "One", "Two", "Three"))
            .Root.SetActive(true);
        // Subscribed after the strip is built, so the first tab's initial selection is not among
        // the recorded choices.
        tabs.onSelect += chosen.Add;
        host.Step();
        Assert.Equal(0, tabs.selected);

        // Button names count from 1 and selections from 0, so Page3 reports 2. The second press on
        // the same tab reports nothing, which leaves 2, 0.
        host.Click("Page3");
        host.Click("Page3");
        host.Click("Page1");
        Assert.Equal(new[] { 2, 0 }, chosen);
        Assert.Equal(Theme.Gold, tabs.tabs[0].color);
        Assert.Equal(Theme.CardRow, tabs.tabs[2].color);
        Assert.Equal("Three", host.Text("Page3Text"));
    }

    [Fact]
    public void ASwitchFlipsOnPressAndCanBeSetQuietly()
    {
        using var host = new TestHost();
        Toggle sound = null;
        var told = new List<bool>();
        BuildPanel(host, "SwitchCanvas", f => sound = PanelKit.Switch("SoundSwitch", f.Card.transform, 600, 200, on: true))
            .Root.SetActive(true);
        sound.onChanged += told.Add;
        host.Step();

        host.Click("SoundSwitch");
        Assert.False(sound.isOn);
        // If the quiet set did notify, a true would stand between the two false values expected
        // below.
        sound.SetWithoutNotify(true);
        Assert.True(sound.isOn);
        host.Click("SoundSwitch");
        Assert.Equal(new[] { false, false }, told);
    }

    [Fact]
    public void AScrollListGrowsWithItsRowsAndScrollsToTheLastOnly()
    {
        using var host = new TestHost();
        ScrollList list = null;
        BuildPanel(host, "ListCanvas", f =>
        {
            list = PanelKit.List("Quests", f.Card.transform, 40, 160, 820, 600);
            // NextRow gives each row its top and makes the content taller by the row, so rows have
            // to be asked for in display order.
            for (var i = 1; i <= 10; i++)
                PanelKit.Row("Quest" + i, list.content.transform, 0, list.NextRow(150), 820, 150, "QuestGo" + i);
        }).Root.SetActive(true);
        host.Step();

        // Gaps lie only between rows: ten rows of 150 have nine gaps, with none after the last.
        Assert.Equal(10 * 150 + 9 * Theme.Gap, list.content.sizeDelta.Y);
        // Far more than the list holds, so the offset stops at the content's height less the 600
        // of the visible window.
        list.area.ScrollBy(100000);
        Assert.Equal(10 * 150 + 9 * Theme.Gap - 600, list.area.scrollOffset, 1);
        host.Step();
        // At the end of the scroll the last row can be pressed, while the first has left the
        // window and Click refuses it.
        host.Click("QuestGo10");
        Assert.Throws<InvalidOperationException>(() => host.Click("QuestGo1"));
    }
}
