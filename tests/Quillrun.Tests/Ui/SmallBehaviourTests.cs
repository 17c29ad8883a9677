/*
 * Exercises small components on objects built by hand in a UiWorld: the eye button, two timers
 * that destroy or hide their object, a close button and a page of cloud labels. World.Build runs a
 * function that creates the objects and hands back its result, and Wait moves time on. The waits
 * are chosen to end just short of a limit or just past it. They add up within a test, so changing
 * one shifts the checks that follow.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Ui;

public class SmallBehaviourTests
{
    [Fact]
    public void TheEyeTogglesAtMostOncePerFifthOfASecond()
    {
        using var w = new UiWorld();
        // This flag is static, so it is set before the bar is built to give the test a known start
        // with the eye open.
        GameManager.GozAcik = true;
        var sliders = new SceneObject[6];
        World.Build(() =>
        {
            // The six groups are created under the names the bar uses, before it is built and
            // linked, so that the eye has them to switch.
            for (var n = 1; n <= 6; n++) sliders[n - 1] = new SceneObject(HudScene.CountrySliderName(n));
            UiWorld.AddCamera();
            HudScene.Build(1);
            HudScene.LinkPanels(1);
            return 0;
        });
        w.Step();
        var button = SceneObject.Find(HudScene.EyeButtonName).GetComponent<Button>();
        var strike = SceneObject.FindIncludingInactive(HudScene.EyeCizgiName);
        Assert.False(strike.activeSelf);

        // Too soon after the bar appeared.
        w.Wait(0.1f);
        button.Click();
        Assert.True(GameManager.GozAcik);

        // 0.1 + 0.15 makes 0.25 seconds since the bar appeared, past the fifth of a second. The
        // refused tap must not restart the wait, or this one, only 0.15 later, would be refused
        // too.
        w.Wait(0.15f);
        button.Click();
        Assert.False(GameManager.GozAcik);
        Assert.All(sliders, s => Assert.False(s.activeSelf));
        Assert.True(strike.activeSelf);

        // A second tap 0.1 s later is ignored.
        w.Wait(0.1f);
        button.Click();
        Assert.False(GameManager.GozAcik);

        // Again 0.25 seconds after the last tap that counted, although only 0.15 after the ignored
        // one.
        w.Wait(0.15f);
        button.Click();
        Assert.True(GameManager.GozAcik);
        Assert.All(sliders, s => Assert.True(s.activeSelf));
        Assert.False(strike.activeSelf);
    }

    [Fact]
    public void DestroyAfterRemovesItsObjectAfterItsSeconds()
    {
        using var w = new UiWorld();
        var o = World.Build(() =>
        {
            var obj = new SceneObject("Burst");
            obj.AddComponent<DestroyAfter>().seconds = 0.5f;
            return obj;
        });
        // The limit is 0.5 seconds: at 0.4 the object must still exist, and at 0.4 + 0.15 = 0.55
        // it must be gone.
        w.Wait(0.4f);
        Assert.False(o.destroyed);
        w.Wait(0.15f);
        Assert.True(o.destroyed);
    }

    [Fact]
    public void SetFalseObjectHidesAfterItsSecondsAndStartsOverWhenShownAgain()
    {
        using var w = new UiWorld();
        var o = World.Build(() =>
        {
            var obj = new SceneObject("Glow");
            obj.AddComponent<SetFalseObject>().seconds = 0.5f;
            return obj;
        });
        w.Wait(0.55f);
        Assert.False(o.activeSelf);

        o.SetActive(true);
        w.Wait(0.3f);
        // Hidden and shown again halfway: the wait starts over.
        o.SetActive(false);
        o.SetActive(true);
        // It is now 0.6 seconds since the first showing but only 0.3 since the second, so the
        // object stays visible only if the timer started over. Another 0.25 makes 0.55 and hides
        // it.
        w.Wait(0.3f);
        Assert.True(o.activeSelf);
        w.Wait(0.25f);
        Assert.False(o.activeSelf);
    }

    [Fact]
    public void CloseButonHidesThePanelItSitsInAndClearsTheFlags()
    {
        using var w = new UiWorld();
        Button btn = null;
        var panel = World.Build(() =>
        {
            var p = new SceneObject("Panel");
            p.AddComponent<Canvas>();
            btn = new SceneObject("Close", p.transform).AddComponent<Button>();
            // The component is given no reference to the panel, so it has to find it from its
            // place under the canvas.
            btn.gameObject.AddComponent<CloseButon>();
            return p;
        });
        w.Step();
        // Set by hand so that the check after the click sees the flag really change.
        CameraHandler.StationClicked = true;

        btn.Click();
        Assert.False(panel.activeSelf);
        Assert.False(CameraHandler.StationClicked);
        Assert.False(GameManager.PageAcildi);
    }

    [Fact]
    public void CloudInfoFillsItsLabelsInThePlayersLanguageEachTimeItIsShown()
    {
        using var w = new UiWorld();
        CloudinfoTexts info = null;
        var page = World.Build(() =>
        {
            var p = new SceneObject("CloudInfo");
            info = p.AddComponent<CloudinfoTexts>();
            Text L(string n) => new SceneObject(n, p.transform).AddComponent<Text>();
            // The labels are assigned inside the build function because their texts are already
            // expected when Build returns, with no frame in between.
            info._cloudinfotitle = L("a");
            info._cloudinfosubtitle = L("b");
            info._cloudinfosavetitle = L("c");
            info._cloudinfosavesubtitle = L("d");
            info._cloudinfoloadtitle = L("e");
            info._cloudinfoloadsubtitle = L("f");
            info._savebtninfo = L("g");
            info._loadbtninfo = L("h");
            return p;
        });
        var en = Lang.ForCode(Lang.CodeEN);
        Assert.Equal(en.infoCloudtitle, info._cloudinfotitle.text);
        Assert.Equal(en.infoCloudSubtitle, info._cloudinfosubtitle.text);
        Assert.Equal(en.infoCloudSavetitle, info._cloudinfosavetitle.text);
        Assert.Equal(en.infoCloudSaveSubtitle, info._cloudinfosavesubtitle.text);
        Assert.Equal(en.infoCloudLoadtitle, info._cloudinfoloadtitle.text);
        Assert.Equal(en.infoCloudLoadSubtitle, info._cloudinfoloadsubtitle.text);
        Assert.Equal(en.Savetext, info._savebtninfo.text);
        Assert.Equal(en.Loadtext, info._loadbtninfo.text);

        info.Closeit();
        Assert.False(page.activeSelf);
        // The language changes while the page is hidden. Showing it must fill the labels again at
        // once, since no frame runs before they are read.
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeTR);
        page.SetActive(true);
        Assert.Equal(Lang.ForCode(Lang.CodeTR).infoCloudtitle, info._cloudinfotitle.text);
        Assert.Equal(Lang.ForCode(Lang.CodeTR).Loadtext, info._loadbtninfo.text);
    }
}
