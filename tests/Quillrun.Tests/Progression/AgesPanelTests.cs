/*
 * Checks the ages panel: which rows and buttons it shows, when an age can be bought, how it
 * scrolls, and the hint that first leads a player to it. Most tests call Open, which sets stations
 * and cash, opens the panel from the HUD and returns it; Buy and Shown then look elements up by
 * name. A purchase is followed from its button through the transition scene into the new age,
 * where the starting cash and the multiplier are read. Two tests check the prices and the hint
 * without Open.
 */
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Scenes;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Progression;

public class AgesPanelTests
{
    /// <summary>
    /// Stations and cash go in before the click, so the panel opens with them, and one more frame
    /// lets its rows settle before they are read. The world must be showing the HUD.
    /// </summary>
    private static AgesUi Open(LineWorld w, int stations, double cash, bool ask = false)
    {
        // The question before a new age has its own tests (AgeConfirmTests): these buy at once.
        AgeConfirm.Ask = ask;
        w.Step(2);
        GameManager.SatinAlinanToplamStation = stations;
        GameManager.SetCash(cash);
        w.Host.Click(HudScene.BolgelerOpenName);
        w.Step();
        return Panels.Bolgeler.Panel;
    }

    /// <summary>
    /// Finds the button even when its row is hidden, so a test can read its state in either case.
    /// </summary>
    private static Button Buy(int age) => SceneObject.FindIncludingInactive(BolgelerScene.BuyName(age)).GetComponent<Button>();
    /// <summary>
    /// Find skips inactive objects, so this is false both for a hidden element and for one that
    /// does not exist.
    /// </summary>
    private static bool Shown(string name) => SceneObject.Find(name) != null;

    [Theory]
    [InlineData(6, 0, true)]
    [InlineData(6, -1, false)]   // the nearest amount short of the price
    [InlineData(5, 1, false)]    // five stations, whatever the cash
    public void TheNextAgeCanBeBoughtWithSixStationsAndItsPriceInCash(int stations, int cash, bool can)
    {
        using var w = new LineWorld();
        var price = AgePrices.For(2);
        // The cash argument is a code: 0 gives exactly the price, -1 the largest double below it,
        // and 1 a million times the price.
        Open(w, stations, cash == 0 ? price : cash < 0 ? Math.BitDecrement(price) : price * 1e6);
        Assert.True(Shown(BolgelerScene.BuyName(2)));
        Assert.Equal(can, Buy(2).interactable);
        // The note about what is needed concerns stations only. With six stations and too little
        // cash the button is grey but the note stays hidden.
        Assert.Equal(stations < 6, Shown(BolgelerScene.RowName(2) + "Need"));
        Assert.Equal(AgesBolum.PriceText(price), w.Host.Text(BolgelerScene.BuyName(2) + "Text"));

        // Pressing it (or calling it when greyed) starts the change only when it may.
        Panels.Bolgeler.Panel.rows[1].BuyAge();
        w.Step();
        Assert.Equal(can ? GecisScene.Name : "Oyun1", World.ActiveScene.name);
    }

    [Fact]
    public void BuyingTheSecondAgeRunsTheChangeAndOpensItWithTheCashNotSpent()
    {
        using var w = new LineWorld();
        Open(w, 6, AgePrices.For(2));
        w.Host.Click(BolgelerScene.BuyName(2));
        w.Step();
        Assert.Equal(GecisScene.Name, World.ActiveScene.name);
        // The new age is saved as soon as the change begins, while the transition scene is still
        // up.
        Assert.Equal(2, Quillrun.Engine.Saving.Prefs.GetInt(SaveKeys.AktifAge));
        Assert.True(w.StepUntil(() => World.ActiveScene.name == "Oyun2", SectionChanger.PresentationSeconds + 1));
        w.Step(3);
        // The whole price was spent, so 6010 is what the new section starts with and not a
        // remainder.
        Assert.Equal(6010, GameManager.Para);
        Assert.Equal(10f, GameManager.katmanKac);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void AfterTheChangeTheNewSectionsFirstStationIsBoughtWithTheCashItStartsWith(int from)
    {
        using var w = new LineWorld(age: from);
        // The player again has exactly the price, so nothing is left over to help pay for the
        // first station.
        Open(w, 6, AgePrices.For(from + 1));
        w.Host.Click(BolgelerScene.BuyName(from + 1));
        Assert.True(w.StepUntil(() => World.ActiveScene.name == "Oyun" + (from + 1), SectionChanger.PresentationSeconds + 2));
        w.Step(3);
        Assert.Equal(6010, GameManager.Para);
        Assert.Equal(LineWorld.KatmanFor(from + 1), GameManager.katmanKac);

        // The player's first buy of the section, through the station's buy panel.
        var s1 = w.Station(1);
        // If the first station cost more than the starting cash, the player would be stuck at the
        // opening of the section.
        Assert.True(s1.SonFiyat <= GameManager.Para, "station 1 costs " + s1.SonFiyat);
        Quillrun.Game.Ui.CameraHandler.flag = false;
        s1.BuyStation();
        var buy = Panels.BuyStation.Panel;
        // The button is clicked only after the panel has set checkedStart, with two seconds
        // allowed for it.
        Assert.True(w.StepUntil(() => buy.checkedStart, 2));
        w.Host.Click(StationPanelsScene.BuyButtonName);
        w.Step();
        // Each station is saved under its own key, made from the base key and its number.
        Assert.True(Quillrun.Engine.Saving.Prefs.HasKey(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 1)));
        Assert.Equal(6010 - s1.SonFiyat, GameManager.Para, 6);
    }

    [Fact]
    public void RowsShowPastCurrentNextAndHideTheRest()
    {
        using var w = new LineWorld(age: 3);
        // No cash at all: the next age's row and its price must show even when the player cannot
        // afford it.
        var ui = Open(w, 6, 0);
        Assert.Equal("AGES", w.Host.Text(Panels.BolgelerName + "Title"));
        var states = ui.rows.Select(r => r.state).ToArray();
        // In age 3 that gives ages 1 and 2 past, 3 current, 4 next, and 5 to 7 hidden.
        Assert.Equal(new[] { AgesBolum.State.Past, AgesBolum.State.Past, AgesBolum.State.Current, AgesBolum.State.Next,
                             AgesBolum.State.Hidden, AgesBolum.State.Hidden, AgesBolum.State.Hidden }, states);
        Assert.True(Shown(BolgelerScene.RowName(1) + "Sold"));
        Assert.Equal("Sold", w.Host.Text(BolgelerScene.RowName(1) + "SoldText"));
        Assert.Equal("Past", w.Host.Text(BolgelerScene.RowName(2) + "Top"));
        Assert.False(Shown(BolgelerScene.BuyName(1)));
        Assert.Equal("Current", w.Host.Text(BolgelerScene.RowName(3) + "Top"));
        Assert.Equal("Age of Factories", w.Host.Text(BolgelerScene.RowName(3) + "Subtitle", stripTags: true));
        Assert.Equal("Gold Rush", w.Host.Text(BolgelerScene.RowName(2) + "Subtitle", stripTags: true));
        Assert.False(Shown(BolgelerScene.RowName(3) + "Sold"));
        Assert.False(Shown(BolgelerScene.BuyName(3)));
        Assert.Equal("Next", w.Host.Text(BolgelerScene.RowName(4) + "Top"));
        Assert.Equal("Seaside", w.Host.Text(BolgelerScene.RowName(4) + "Subtitle", stripTags: true));
        // The income multiplier as the age's tickets pay it.
        Assert.Equal(AgeNames.Times(AgePace.Income(4)), w.Host.Text(BolgelerScene.RowName(4) + "Katman"));
        Assert.Equal("Income", w.Host.Text(BolgelerScene.RowName(4) + "Profit"));
        Assert.True(Shown(BolgelerScene.BuyName(4)));
        for (int a = 5; a <= 7; a++) Assert.False(Shown(BolgelerScene.RowName(a)));

        w.Host.Click(BolgelerScene.CloseName);
        Assert.False(Panels.Bolgeler.IsOpen);
        // Closing must also clear this flag, which is separate from the panel's own open state.
        Assert.False(GameManager.PageAcildi);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void ThePanelOpensWithTheRowAheadWholeInViewAndScrollsNoFurther(int age)
    {
        // From the sixth age on the rows run past the list's foot: the row with the price (the
        // current one in the last age) must not open cut off, nor the list scroll on into empty rows.
        using var w = new LineWorld(age: age);
        // There is no age 8, so in age 7 the cap makes the current row the one that has to be in
        // view.
        Open(w, 6, AgePrices.For(Math.Min(age + 1, 7)));
        w.Step();
        var ahead = Math.Min(age + 1, 7);
        var row = SceneObject.Find(BolgelerScene.RowName(ahead)).GetComponent<UiElement>().screenRect;
        var area = SceneObject.Find("AgesList").GetComponent<ScrollArea>();
        var list = area.screenRect;
        // Half a unit of slack at each end allows for rounding in the layout.
        Assert.True(row.y >= list.y - 0.5f && row.y + row.height <= list.y + list.height + 0.5f,
            $"age {age}: row {ahead} at {row.y}..{row.y + row.height}, the list shows {list.y}..{list.y + list.height}");
        var before = area.scrollOffset;
        // Far more than the length of the list, so an unchanged offset means it already stood at
        // its end.
        area.ScrollBy(10_000);
        Assert.Equal(before, area.scrollOffset, 1);
        // The last age has nothing left to buy, so the purchase is tried only below it.
        if (age < 7)
        {
            w.Host.Click(BolgelerScene.BuyName(ahead));
            w.Step();
            Assert.Equal(GecisScene.Name, World.ActiveScene.name);
        }
    }

    [Fact]
    public void EachAgesNumberReadsOnItsBadge()
    {
        // In age 7 no row is hidden, so every badge and number can be found.
        using var w = new LineWorld(age: 7);
        Open(w, 6, 0);
        for (int a = 1; a <= AgeLooks.Count; a++)
        {
            var badge = SceneObject.Find(BolgelerScene.RowName(a) + "Badge").GetComponent<Image>().color;
            var ink = SceneObject.Find(BolgelerScene.RowName(a) + "Number").GetComponent<Text>().color;
            var contrast = BolgelerScene.Contrast(badge, ink);
            // 4.5:1 is the minimum contrast the web accessibility guidelines set for normal text.
            Assert.True(contrast >= 4.5f, $"age {a}: the number stands only {contrast:0.0}:1 from its badge");
        }
    }

    [Fact]
    public void InTheLastAgeNoBuyButtonShows()
    {
        using var w = new LineWorld(age: 7);
        // Six stations and an enormous sum rule out a missing station or lack of cash as the
        // reason for the absent buttons.
        var ui = Open(w, 6, 1e300);
        Assert.All(ui.rows.Take(6), r => Assert.Equal(AgesBolum.State.Past, r.state));
        Assert.Equal(AgesBolum.State.Current, ui.rows[6].state);
        for (int a = 1; a <= 7; a++) Assert.False(Shown(BolgelerScene.BuyName(a)));
        // The heading does not tell the player how to move on to an area that does not exist.
        var l = Quillrun.Game.Localisation.Lang.Get;
        Assert.Equal((l.agelasttitle, l.agelastsection), (w.Host.Text("AgesTitle"), w.Host.Text("AgesSubtitle")));
        // The panel is closed and reopened with the saved age set to 1 and then to 6. Single after
        // Distinct demands that both show the same heading, which must be the ordinary one.
        Assert.Equal((l.agetitle, l.agetopsubtitle), new[] { 1, 6 }.Select(age =>
        {
            w.Host.Click(BolgelerScene.CloseName);
            // Only the saved age changes and the scene stays the same, so the heading has to
            // follow the save each time the panel opens.
            Quillrun.Engine.Saving.Prefs.SetInt(SaveKeys.AktifAge, age);
            w.Host.Click(HudScene.BolgelerOpenName);
            w.Step();
            return (w.Host.Text("AgesTitle"), w.Host.Text("AgesSubtitle"));
        }).Distinct().Single());
    }

    [Fact]
    public void PricesRiseWithEachAgeAndTheSecondStaysUnderTheHintsMark()
    {
        Assert.InRange(AgePrices.For(2), 1, SectionGuideFirstAge.CashCeiling);
        // Starts at 3 because the second check looks two ages back, and age 1 is the first.
        for (int a = 3; a <= 7; a++)
        {
            Assert.True(AgePrices.For(a) > AgePrices.For(a - 1), "age " + a + " costs less than the one before");
            // Bought with the income of age a - 1 (its multiplier times the first age's): a little less saving each time.
            Assert.True(AgePrices.For(a) / LoadingStart.KatmanForAge(a - 1) < AgePrices.For(a - 1) / LoadingStart.KatmanForAge(a - 2));
        }
    }

    [Fact]
    public void TheHintWaitsTwentySecondsAndTheMarkThenOpensThePanelOnce()
    {
        using var w = new LineWorld();
        var guide = w.Host.Get<SectionGuideFirstAge>(BolgelerScene.GuideName);
        // The hint says "enough money" exactly when the second age can be bought.
        Assert.Equal(AgePrices.For(2), guide.CashMark);
        GameManager.SatinAlinanToplamStation = 6;
        GameManager.SetCash(guide.CashMark);
        // Both conditions hold, but 19.5 s is still short of the twenty-second wait.
        w.StepSeconds(19.5f);
        Assert.False(Shown("SectionGuide1"));
        // One station short while the clock passes twenty seconds (19.5 + 1 = 20.5): the wait
        // alone does not bring the hint.
        GameManager.SatinAlinanToplamStation = 5;
        w.StepSeconds(1f);
        Assert.False(Shown("SectionGuide1"));
        GameManager.SatinAlinanToplamStation = 6;
        // Now the stations suffice but the cash is one percent short, which holds the hint back as
        // well.
        GameManager.SetCash(guide.CashMark * 0.99);
        w.StepSeconds(0.5f);
        Assert.False(Shown("SectionGuide1"));
        GameManager.SetCash(guide.CashMark);
        // Two frames are enough once both conditions hold again, so the earlier lapses did not
        // restart the wait.
        w.Step(2);
        Assert.True(Shown("SectionGuide1"));
        Assert.False(guide.checkedGuide);
        Assert.StartsWith("Finally!", w.Host.Text("SectionGuide1Text"));

        w.Host.Click(BolgelerScene.GuideNextName);
        Assert.False(Shown("SectionGuide1"));
        Assert.True(Shown("SectionGuide2"));
        w.Host.Click(BolgelerScene.GuideOpenName);
        w.Step();
        Assert.True(Panels.Bolgeler.IsOpen);
        // Opening the panel from the hint saves that the guide is done and removes its object.
        Assert.Equal(1, Quillrun.Engine.Saving.Prefs.GetInt(SaveKeys.Guidesection));
        Assert.Null(SceneObject.FindIncludingInactive(BolgelerScene.GuideName));

        // Never again in this section.
        w.Host.LoadScene("Oyun1");
        w.Step(2);
        Assert.Null(SceneObject.FindIncludingInactive(BolgelerScene.GuideName));
    }
}
