using System.Reflection;
using System.Runtime.CompilerServices;
using Quillrun.Game;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Core;

/// <summary>One list puts the game's shared state back for a fresh start: its values and the reset steps of what is no value.</summary>
public class GameStaticsTests
{
    [Fact]
    public void ResetAllPutsValuesAndStepsBackAndForgetsTheOldWorldsListeners()
    {
        using var host = new TestHost();
        GameManager.SetCash(5000);
        GameManager.Level = 7;
        TrainController.TrenMaxYolcuSayisi = 40;
        PowerUpTimers.EarnBoosted = 5;
        OfflineEarnings.ToplamKazanc = 12;
        AmountFormat.Choose(Notation.Scientific);
        Lang.Choose(Lang.CodeRU);
        HeldScreen.Open();
        var heard = 0;
        GameManager.Live.Para.Changed += () => heard++;

        GameStatics.ResetAll();

        Assert.Equal((0d, 0, 0), (GameManager.Para, GameManager.Level, TrainController.TrenMaxYolcuSayisi));
        Assert.Equal(1, PowerUpTimers.EarnBoosted);
        Assert.Equal(0, OfflineEarnings.ToplamKazanc);
        Assert.Equal(Notation.ShortScale, AmountFormat.Current);
        Assert.Same(Lang.ForCode(Lang.CodeEN), Display.Language.Current);
        Assert.False(GameManager.PageAcildi);
        Assert.Equal(0, heard);
        GameManager.SetCash(1);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void EveryClassWithAResetStepPutsItOnTheList()
    {
        // A class's state that is no value is reset by its ResetStatics, which its static
        // constructor must put on the list: nothing looks for such methods at run time.
        var missing = new List<string>();
        foreach (var t in typeof(GameStatics).Assembly.GetTypes())
        {
            var m = t.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m == null || t == typeof(Lang)) continue;
            RuntimeHelpers.RunClassConstructor(t.TypeHandle);
            if (!GameStatics.Values.HasStep(m.CreateDelegate<Action>())) missing.Add(t.Name);
        }
        Assert.Empty(missing);
    }
}
