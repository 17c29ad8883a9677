using System.Reflection;
using System.Runtime.CompilerServices;
using Quillrun.Game;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Saving;
using Quillrun.Game.Progression;
using Quillrun.Game.Scenes;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Engine.Saving;
using Quillrun.Tests.Progression;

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

    /// <summary>Every static value or reset step of the game, by the name a failure gives it ("GameManager.Live.Para").</summary>
    private static Dictionary<IResettable, string> NamedMembers()
    {
        var names = new Dictionary<IResettable, string>(ReferenceEqualityComparer.Instance);
        foreach (var t in typeof(GameStatics).Assembly.GetTypes())
        {
            if (t.ContainsGenericParameters) continue;
            var fields = t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => typeof(IResettable).IsAssignableFrom(f.FieldType)).ToList();
            if (fields.Count == 0 && t.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) == null) continue;
            // Its values and its reset step are made by its static constructor.
            RuntimeHelpers.RunClassConstructor(t.TypeHandle);
            foreach (var f in fields)
                if (f.GetValue(null) is IResettable r) names.TryAdd(r, (t.FullName ?? t.Name).Replace("Quillrun.Game.", "").Replace('+', '.') + "." + f.Name);
        }
        foreach (var m in GameStatics.Values.Members)
            if (m is ValueSet.ResetStep step) names.TryAdd(m, step.Action.Method.DeclaringType!.Name + "." + step.Action.Method.Name);
        return names;
    }

    [Fact]
    public void EveryValueAndResetStepSaysWhatASectionChangeDoesWithIt()
    {
        var names = NamedMembers();
        var unsaid = GameStatics.Values.Members
            .Where(m => GameStatics.ChangeOf(m) == null)
            .Select(m => names.TryGetValue(m, out var n) ? n : m.GetType().Name)
            .ToList();
        Assert.True(unsaid.Count == 0,
            "made with GameStatics.Values instead of GameStatics.Fresh, Kept or OnReset(…, change): " + string.Join(", ", unsaid));
        // A value made anywhere else is one the check does see as unsaid.
        Assert.Null(GameStatics.ChangeOf(new Value<int>()));
        // What the player chose stays the player's; the line's figures do not.
        Assert.Equal(GameStatics.SectionChange.Kept, GameStatics.ChangeOf(Display.Language));
        Assert.Equal(GameStatics.SectionChange.Kept, GameStatics.ChangeOf(Display.Notation));
        Assert.Equal(GameStatics.SectionChange.Kept, GameStatics.ChangeOf(BuyAmount.Choice));
        Assert.Equal(GameStatics.SectionChange.Fresh, GameStatics.ChangeOf(GameManager.Live.Para));
        Assert.Equal(GameStatics.SectionChange.Fresh, GameStatics.ChangeOf(TrainController.Live.TrenSimdikiYolcuSayisi));
    }

    /// <summary>A value other than what the value started with, of its kind; false for a kind this test cannot make one of.</summary>
    private static bool Other(Type t, object initial, out object other)
    {
        other = t == typeof(int) ? (int)initial + 3
            : t == typeof(float) ? (float)initial + 3.5f
            : t == typeof(double) ? (double)initial + 3.5
            : t == typeof(bool) ? !(bool)initial
            : t == typeof(string) ? (string)initial + " of the old section"
            : null;
        return other != null;
    }

    [Fact]
    public void AfterASectionChangeEveryFreshValueIsAsANewSectionsSaveHasItAndEveryKeptOneAsItWas()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        using var host = new TestHost(store);
        host.Boot(null);
        SectionChangeTests.PrepareOldSection(store);
        Lang.Choose(Lang.CodeRU);
        AmountFormat.Choose(Notation.Scientific);
        BuyAmount.Set(BuyChoice.Hundred);
        var names = NamedMembers();
        // The old line was measured earning (state of a reset step, no value).
        for (int i = 0; i < 3; i++) { IncomeMeter.Tick(10); IncomeMeter.Paid(1, 500); }
        IncomeMeter.Compute(0);
        Assert.True(IncomeMeter.Measured);

        // The old section leaves every value of a plain kind off where it started.
        var left = new Dictionary<IResettable, object>(ReferenceEqualityComparer.Instance);
        foreach (var m in GameStatics.Values.Members)
        {
            var t = m.GetType();
            if (!t.IsGenericType || t.GetGenericTypeDefinition() != typeof(Value<>)) continue;
            var current = t.GetProperty("Current")!;
            if (!Other(t.GetGenericArguments()[0], t.GetProperty("Initial")!.GetValue(m)!, out var other)) continue;
            current.SetValue(m, other);
            left[m] = current.GetValue(m)!;
        }
        Assert.InRange(left.Count, 80, int.MaxValue);

        host.LoadScene(GecisScene.Name);
        host.Step();
        Assert.True(host.Get<SectionChanger>(GecisScene.ChangerName).changed);
        Assert.Equal(1, SectionChanger.sectionchanging);
        // A fresh step ran: the new line measures from nothing.
        Assert.False(IncomeMeter.Measured);
        Assert.Equal(-1, IncomeMeter.StationRate(1));
        var after = left.Keys.ToDictionary(m => m, m => m.GetType().GetProperty("Current")!.GetValue(m), ReferenceEqualityComparer.Instance);

        // What a game that knew nothing of the old section makes of the new save, read the same way.
        GameStatics.ResetAll();
        SectionChanger.EnterFromSave();

        var stale = new List<string>();
        var lost = new List<string>();
        foreach (var (m, was) in left)
        {
            var name = names.TryGetValue(m, out var n) ? n : m.GetType().Name;
            var now = after[m];
            if (GameStatics.ChangeOf(m) == GameStatics.SectionChange.Fresh)
            {
                var fresh = m.GetType().GetProperty("Current")!.GetValue(m);
                if (!Equals(now, fresh)) stale.Add(name + " = " + now + ", a new section's " + fresh);
            }
            // The change's own mark is the one kept value it sets.
            else if (m != (IResettable)SectionChanger.Live.sectionchanging && !Equals(now, was)) lost.Add(name + " = " + now + ", was " + was);
        }
        Assert.True(stale.Count == 0, "left over from the old section: " + string.Join("; ", stale));
        Assert.True(lost.Count == 0, "lost by the change: " + string.Join("; ", lost));
    }
}
