/*
 * Plays one visit to a station's info card: a tap on the building zooms the camera in and shows
 * the card, and the close button removes it, clears the flags and returns the camera to where it
 * stood.
 */
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Scenes;
using Quillrun.Game.Ui;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Upgrades;

public class StationInfoCardTests
{
    [Fact]
    public void TappingAnOpenStationShowsItsCardAndClosingGivesTheViewBack()
    {
        using var w = new LineWorld();
        var s = w.Open(1);
        w.Step(5);
        var cam = GameSceneObjects.Camera;
        var before = cam.transform.position;

        // a real tap on the building, through the pointer dispatch
        var building = s.StationObjects.GetComponent<Quillrun.Engine.Physics.BoxCollider>();
        // The tap point is projected from the collider's centre through the current camera, so the
        // press lands on the building wherever the view stands.
        var at = cam.WorldToScreenPoint(building.worldCenter);
        w.Host.PressAndRelease(new System.Numerics.Vector2(at.X, at.Y));
        w.Step(2);

        Assert.True(CameraHandler.StationClicked);
        Assert.Equal(5.5f, cam.orthographicSize);
        Assert.NotNull(SceneObject.Find(StationInfoCardScene.CardName));
        Assert.Equal(s._StationName, w.Host.Text(StationInfoCardScene.CardName + "Title"));
        Assert.StartsWith(Quillrun.Game.Localisation.Lang.Get.levelcevir + " 1", w.Host.Text(StationInfoCardScene.CardName + "Level"));
        Assert.Contains("$", w.Host.Text(StationInfoCardScene.CardName + "Ticket"));

        w.Host.Click(StationInfoCardScene.CloseName);
        w.Step(2);

        Assert.False(CameraHandler.StationClicked);
        Assert.False(GameManager.PageAcildi);
        Assert.Null(SceneObject.Find(StationInfoCardScene.CardName));
        Assert.Equal(6.37f, cam.orthographicSize);
        // The position is compared within 0.05 units, while the zoom must be back at exactly 6.37
        // from the card's 5.5.
        Assert.True(System.Numerics.Vector3.Distance(before, cam.transform.position) < 0.05f,
            $"camera at {cam.transform.position}, was {before}");
    }
}
