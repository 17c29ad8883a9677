using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Ui;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Ui;

/// <summary>The top bar's badge of the age played: its number, and a hover tip that names the age and its income multiplier.</summary>
public class AgeBadgeTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void TheBadgeShowsTheAgeAndItsTipNamesIt(int age)
    {
        using var w = new LineWorld(age: age);
        w.Step(2);
        Assert.Equal(age.ToString(), w.Host.Text(HudScene.AgeBadgeName + "Text"));
        w.Host.Hover(HudScene.AgeBadgeName);
        w.StepSeconds(1f);
        var l = Lang.Get;
        Assert.Equal(AgeNames.Titled(l, age) + " \u00B7 " + l.AgeConfirmIncome + AgeNames.Times(AgePace.Income(age)), w.Host.Text("TooltipText"));
        Assert.Contains(AgeNames.Name(l, age), w.Host.Text("TooltipText"));
    }
}
