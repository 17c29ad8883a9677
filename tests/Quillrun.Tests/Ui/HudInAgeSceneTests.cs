/*
 * Boots a TestHost, loads the scene "Oyun1" and reads back what then stands in it. One test checks
 * the wiring between the camera, the top bar, its panels and the six groups of bars held by the
 * eye button. The other fills the bar with large amounts and compares each drawn label with its
 * box on a 540 by 960 screen. Both keep the same order: boot, tour done, scene load, then a few
 * frames before anything is read.
 */
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Ui;

/// <summary>The top bar and the camera handler as the first age scene really builds them.</summary>
public class HudInAgeSceneTests
{
    [Fact]
    public void TheAgeSceneGetsOneBarOneCameraHandlerAndTheRealPanels()
    {
        using var host = new TestHost();
        host.Boot(null);
        host.WithTourDone();
        host.LoadScene("Oyun1");
        host.Step(2);

        var cam = GameSceneObjects.CameraObject;
        Assert.NotNull(cam);
        Assert.Single(cam.behaviours, b => b is CameraHandler);
        // Hidden objects count too, so a second bar that was built and switched off would fail
        // here.
        Assert.Single(World.FindObjectsOfType<TopCanvasController>(includeInactive: true));

        var hud = World.FindObjectOfType<TopCanvasController>();
        Assert.Same(cam, hud._camera);
        // The managers panel is the one the stations' part builds, not a placeholder.
        Assert.Same(SceneObject.FindIncludingInactive(HudScene.ManagersPanelName), hud._Managers);
        Assert.NotNull(hud._Managers.GetComponentInChildren<ManagerAtama>(includeInactive: true));
        Assert.All(new[] { hud._Upgcanvas, hud._Puscanvas, hud._Menu, hud._Quests, hud._PermanentUpgrades, hud._Bolgeler, hud._Leaderboard },
            p => Assert.False(p.activeSelf));

        // The eye reaches every station's group of bars over the line.
        var eye = SceneObject.Find(HudScene.EyeButtonName).GetComponent<EyeOpenClose>();
        var bars = new[] { eye.Ulke1Slider, eye.Ulke2Slider, eye.Ulke3Slider, eye.Ulke4Slider, eye.Ulke5Slider, eye.Ulke6Slider };
        // Station numbers start at 1 and the arrays at 0, so station 6 is compared at index 5.
        for (var n = 1; n <= 6; n++)
        {
            Assert.Same(GameSceneObjects.StationBars[n - 1], bars[n - 1]);
            // A cash bar outside its group would stay on screen when the eye hides that group.
            Assert.True(GameSceneObjects.Stations[n - 1]._aktifcashparaslider.transform.IsChildOf(bars[n - 1].transform));
        }
    }

    [Fact]
    public void NoBarLabelSpillsOutOfItsBoxAtTheDesktopWindowSize()
    {
        using var host = new TestHost();
        Screen.width = 540;
        Screen.height = 960;
        // Screen size and amounts are set before the scene loads, so the labels are first laid out
        // with them.
        Prefs.SetString(SaveKeys.SecondlyCash, "123456");
        GameManager.SetCash(987654321);
        GameManager.SetJeton(12345);
        host.Boot(null);
        host.WithTourDone();
        host.LoadScene("Oyun1");
        host.Step(3);

        var hud = SceneObject.Find(HudScene.HudName);
        foreach (var t in hud.GetComponentsInChildren<Text>())
        {
            // A label that is empty or not laid out draws nothing that could spill.
            if (!t.laidOut || string.IsNullOrEmpty(t.text)) continue;
            var box = t.transform.parent.gameObject.GetComponent<UiElement>().screenRect;
            var r = t.screenRect;
            // Half a pixel of rounding is allowed on each side: a box from 100 to 200 accepts text
            // from 99.5 to 200.5.
            Assert.True(r.x >= box.x - 0.5f && r.xMax <= box.xMax + 0.5f && r.y >= box.y - 0.5f && r.yMax <= box.yMax + 0.5f,
                $"{t.gameObject.name} lies outside its box");
            // Legible: never below 7 pixels at the desktop's default size.
            Assert.True(t.resolvedFontSize * t.scale >= 7f, $"{t.gameObject.name} is drawn at {t.resolvedFontSize * t.scale} px");
        }
    }
}
