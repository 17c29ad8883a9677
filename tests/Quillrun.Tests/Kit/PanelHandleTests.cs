/*
 * Checks PanelHandle, the typed link through which scripts reach a panel without searching for it.
 * A scene build has to Provide each handle in Panels.All, and HookCheck.EnsureProvided stops the
 * build with the names of those left empty. Provide accepts only a kit panel whose object carries
 * the handle's name, and one panel per scene. Once that panel is destroyed the handle is empty
 * again.
 */
using Quillrun.Engine.Scene;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Ui;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Kit;

public class PanelHandleTests
{
    [Fact]
    public void EveryPanelOfTheAgeSceneIsProvidedUnderTheNameScriptsPress()
    {
        using var w = new LineWorld();
        Assert.All(Panels.All, h =>
        {
            Assert.True(h.IsProvided, h.Name);
            // Closed panels are inactive objects, so the search has to include them. Being the
            // same object shows that handle and name lead to one panel.
            Assert.Same(h.Root, SceneObject.FindIncludingInactive(h.Name));
        });
        Assert.IsType<BuyStationCanvas>(Panels.BuyStation.Panel);
        Assert.IsType<ManagersAndOthersUi>(Panels.Managers.Panel);
    }

    [Fact]
    public void APanelNoPartBuildsStopsTheSceneBuildNamingIt()
    {
        using var host = new TestHost();
        World.Build(() => { HudScene.Build(1); HudScene.LinkPanels(1); return 0; });

        // The top bar made its placeholders; the buying, managers and train panels have no builder here.
        var e = Assert.Throws<InvalidOperationException>(() => Quillrun.Engine.Scene.HookCheck.EnsureProvided("Oyun1", Panels.All));
        Assert.Contains(Panels.BuyStationName, e.Message);
        Assert.Contains(Panels.ManagersName, e.Message);
        Assert.Contains(Panels.TrainName, e.Message);
        Assert.DoesNotContain(Panels.PowerUpsName, e.Message);
    }

    [Fact]
    public void AHandleIsProvidedOncePerSceneByAKitPanelOfItsOwnName()
    {
        using var host = new TestHost();
        var handle = new PanelHandle<PlaceholderPanel>("ShopCanvas");
        World.Build(() =>
        {
            // The right name is not enough: this object was not made by PanelKit and so has no
            // PanelRoot.
            var bare = new SceneObject("ShopCanvas").AddComponent<PlaceholderPanel>();
            var e = Assert.Throws<InvalidOperationException>(() => handle.Provide(bare));
            Assert.Contains("PanelRoot", e.Message);

            // The opposite case, a proper kit panel whose object is named Shop instead of
            // ShopCanvas.
            var misnamed = PanelKit.Panel("Shop", "Shop", "ShopClose", 500, 500).Root.AddComponent<PlaceholderPanel>();
            Assert.Throws<InvalidOperationException>(() => handle.Provide(misnamed));

            var first = PanelKit.Panel("ShopCanvas", "Shop", "ShopCanvasClose", 500, 500).Root.AddComponent<PlaceholderPanel>();
            handle.Provide(first);
            // Providing the same panel twice is harmless; a different one is refused below, even
            // though its name matches.
            handle.Provide(first);
            var second = PanelKit.Panel("ShopCanvas", "Shop", "ShopCanvasClose2", 500, 500).Root.AddComponent<PlaceholderPanel>();
            Assert.Throws<InvalidOperationException>(() => handle.Provide(second));
            return 0;
        });
        Assert.True(handle.IsProvided);

        // The scene it belonged to is gone: the handle is empty until the next scene provides it.
        World.Build(() => { SceneObject.Destroy(handle.Root); return 0; });
        host.Step();
        Assert.False(handle.IsProvided);
        Assert.Null(handle.Panel);
        Assert.Null(handle.Root);
    }
}
