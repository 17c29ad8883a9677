/*
 * Checks that a new panel can put its own tile on the bottom bar from its own builder. AgeWithShop
 * registers a scene that runs the usual age builders, then BuildShop, then the scene check, and
 * each test loads it by name. One test provides the panel's handle and opens it through the tile;
 * the other leaves the handle empty and expects the load to fail.
 */
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Scenes;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;

namespace Quillrun.Tests.Ui;

/// <summary>A part that brings its own panel adds its own tile to the bottom bar, without touching the bar's builder.</summary>
public class BarTileTests
{
    private static readonly PanelHandle<PlaceholderPanel> Shop = new("ShopCanvas");

    // What a new panel's builder does: build the panel from the kit, provide its handle, add its tile.
    private static void BuildShop(bool provide)
    {
        var p = PanelKit.Panel(Shop.Name, "Shop", "ShopCanvasClose", 980, 1280);
        var panel = p.Root.AddComponent<PlaceholderPanel>();
        if (provide) Shop.Provide(panel);
        // The panel starts inactive, so it counts as closed until its tile is clicked.
        p.Root.SetActive(false);
        HudScene.AddTile("ShopOpenButton", "Shop", "$", Theme.TileQuests, Shop);
    }

    private static TestHost AgeWithShop(bool provide)
    {
        var host = new TestHost();
        host.Boot(null);
        host.WithTourDone();
        // The builder runs only when the scene is loaded, so a failure surfaces from LoadScene.
        // The shop comes after the age builders because its tile needs the bar, and before
        // CheckAge so that the check covers it.
        World.RegisterScene("ShopAge", () =>
        {
            foreach (var build in SceneBuilders.AgeScene) build(1);
            BuildShop(provide);
            SceneBuilders.CheckAge(1);
        });
        return host;
    }

    [Fact]
    public void AnAddedTileComesAfterTheBarsOwnFitsTheRowAndOpensItsPanel()
    {
        using var host = AgeWithShop(provide: true);
        host.LoadScene("ShopAge");
        host.Step(2);

        var bar = SceneObject.Find(HudScene.BottomBarName).transform;
        Assert.Equal(10, bar.childCount);
        Assert.Equal(HudScene.LeaderboardOpenName, bar.GetChild(6).gameObject.name);
        Assert.Equal(Quillrun.Game.Achievements.AchievementsScene.OpenName, bar.GetChild(7).gameObject.name);
        Assert.Equal(Quillrun.Game.Income.LineReportScene.OpenName, bar.GetChild(8).gameObject.name);
        Assert.Equal("ShopOpenButton", bar.GetChild(9).gameObject.name);

        // The ten tiles share the row: none leaves the screen, none overlaps its neighbour.
        var row = bar.gameObject.GetComponent<UiElement>().screenRect;
        // Negative infinity lets the first tile pass the neighbour check; after that each tile
        // must start strictly right of the previous one's edge.
        float lastRight = float.NegativeInfinity;
        for (var i = 0; i < bar.childCount; i++)
        {
            var r = bar.GetChild(i).gameObject.GetComponent<Button>().screenRect;
            Assert.True(r.x >= row.x && r.xMax <= row.xMax, bar.GetChild(i).gameObject.name);
            Assert.True(r.x > lastRight, bar.GetChild(i).gameObject.name);
            lastRight = r.xMax;
        }

        Assert.False(Shop.IsOpen);
        host.Click("ShopOpenButton");
        host.Step();
        Assert.True(Shop.IsOpen);
    }

    [Fact]
    public void ATileWhosePanelNoPartProvidesStopsTheSceneBuildNamingIt()
    {
        using var host = AgeWithShop(provide: false);
        var e = Assert.Throws<InvalidOperationException>(() => host.LoadScene("ShopAge"));
        Assert.Contains("ShopCanvas", e.Message);
    }
}
