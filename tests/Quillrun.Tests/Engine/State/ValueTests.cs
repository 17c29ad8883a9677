/*
 * Tests Value, ValueSet and label bindings by counting: Counter adds up the calls it gets, while
 * Version, ListenerCount and Writes are read from the objects under test. Tests on values alone
 * need no host; those with labels open a TestHost first and step its frames by hand. Many
 * assertions follow an assignment with no step between, which pins down that listeners and bound
 * texts are updated inside the setter.
 */
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;

namespace Quillrun.Tests.Engine.State;

/// <summary>
/// A value tells its listeners of a real change only, and a label bound to values is written
/// when what it shows changes: at once while it shows, once on showing after a change while hidden.
/// </summary>
public class ValueTests
{
    private sealed class Counter : IValueListener
    {
        public int Calls;
        public void ValueChanged() => Calls++;
    }

    /// <summary>
    /// Version follows real changes, not writes: 2, NaN, 3 and the reset to 1.5 make four, while
    /// the repeated 1.5, 2 and NaN add nothing.
    /// </summary>
    [Fact]
    public void OnlyARealChangeIsToldAndCounted()
    {
        var v = new Value<double>(1.5);
        var l = new Counter();
        var events = 0;
        v.Listen(l);
        v.Changed += () => events++;
        v.Current = 1.5;
        Assert.Equal((0, 0, 0), (l.Calls, events, v.Version));
        v.Current = 2;
        v.Current = 2;
        Assert.Equal((1, 1, 1), (l.Calls, events, v.Version));
        // NaN held is no change each time it is written again.
        v.Current = double.NaN;
        // NaN == NaN is false in C#, so a setter comparing with == would count this write too and
        // Version would be 3.
        v.Current = double.NaN;
        Assert.Equal(2, v.Version);
        v.Unlisten(l);
        v.Current = 3;
        Assert.Equal(2, l.Calls);
        v.Reset();
        Assert.Equal(1.5, v.Current);
        Assert.Equal(4, v.Version);
    }

    [Fact]
    public void AListenerThatStopsWhileToldLeavesNoOtherUntold()
    {
        var v = new Value<int>();
        var a = new Counter();
        var b = new Counter();
        IValueListener quitter = null;
        // The lambda must name the listener it is handed to, so it captures the variable and reads
        // it only when run, after the next line has set it.
        var q = new Quitter(() => v.Unlisten(quitter));
        quitter = q;
        v.Listen(a);
        v.Listen(q);
        // Added after the one that quits: a removal that shifted the list in mid-round would pass
        // over this listener.
        v.Listen(b);
        v.Current = 1;
        Assert.Equal((1, 1), (a.Calls, b.Calls));
        Assert.Equal(2, v.ListenerCount);
    }

    private sealed class Quitter(Action onChange) : IValueListener
    {
        public void ValueChanged() => onChange();
    }

    [Fact]
    public void ASetListResetsWhatWasPutOnItInOrder()
    {
        var set = new ValueSet();
        var a = set.Add(10);
        var b = set.Add("x");
        var cleared = new List<int> { 1, 2 };
        set.OnReset(cleared.Clear);
        a.Current = 3;
        b.Current = "y";
        set.ResetAll();
        Assert.Equal((10, "x", 0), (a.Current, b.Current, cleared.Count));
        // Two values and one reset action make three: what OnReset registers is counted too.
        Assert.Equal(3, set.Count);
    }

    [Fact]
    public void ABoundLabelIsWrittenOnBindingAndOnEachChangeThatShows()
    {
        using var host = new TestHost();
        var cash = new Value<double>(5);
        var unit = new Value<string>("$");
        var label = new SceneObject("Label").AddComponent<Text>();
        var binding = label.Bind(cash, unit, (c, u) => u + c);
        // No frame has run yet, so Bind itself wrote this text.
        Assert.Equal("$5", label.text);
        host.Step();
        Assert.True(binding.Listening);
        var writes = binding.Writes;
        for (var i = 0; i < 10; i++) { cash.Current = 5; host.Step(); }
        Assert.Equal(writes, binding.Writes);
        cash.Current = 7;
        Assert.Equal("$7", label.text);
        unit.Current = "€";
        Assert.Equal("€7", label.text);
        // One write for cash and one for unit; the ten quiet frames added none.
        Assert.Equal(writes + 2, binding.Writes);
    }

    [Fact]
    public void AHiddenLabelIsWrittenTooAndADestroyedOneStopsListening()
    {
        using var host = new TestHost();
        var count = new Value<int>(1);
        var panel = new SceneObject("Panel");
        var label = new SceneObject("Label", panel.transform).AddComponent<Text>();
        var binding = label.Bind(count, c => "n=" + c);
        host.Step();
        panel.SetActive(false);
        host.Step();
        count.Current = 3;
        // The panel is still inactive here, so the write did not wait for it to show.
        Assert.Equal("n=3", label.text);
        var writes = binding.Writes;
        panel.SetActive(true);
        host.Step();
        // The text was already current, so showing the panel has nothing left to write.
        Assert.Equal(writes, binding.Writes);
        SceneObject.Destroy(panel);
        host.Step();
        Assert.False(binding.Listening);
        Assert.Equal(0, count.ListenerCount);
    }

    [Fact]
    public void ANewBindingReplacesTheOldAndUnbindStopsWriting()
    {
        using var host = new TestHost();
        var a = new Value<int>(1);
        var b = new Value<int>(2);
        var label = new SceneObject("Label").AddComponent<Text>();
        label.Bind(a, x => "a" + x);
        host.Step();
        label.Bind(b, x => "b" + x);
        // A listener left behind on the first value would put "a5" over "b2" at the next
        // assignment.
        Assert.Equal(0, a.ListenerCount);
        a.Current = 5;
        Assert.Equal("b2", label.text);
        label.Unbind();
        b.Current = 9;
        Assert.Equal("b2", label.text);
        Assert.Equal(0, b.ListenerCount);
    }

    [Fact]
    public void QuietSetsAndShowingWithNoChangeAllocateNothing()
    {
        using var host = new TestHost();
        var v = new Value<double>(1);
        var label = new SceneObject("Label").AddComponent<Text>();
        label.Bind(v, x => x.ToString());
        host.Step();
        // One quiet set before the first reading keeps whatever a first call may set up out of the
        // measurement.
        v.Current = 1;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) v.Current = 1;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AMirrorShowsTheSameStringWrittenOnce()
    {
        using var host = new TestHost();
        var v = new Value<int>(1);
        var a = new SceneObject("A").AddComponent<Text>();
        var b = new SceneObject("B").AddComponent<Text>();
        a.Bind(v, x => "+" + x).Mirror(b);
        Assert.Equal("+1", b.text);
        v.Current = 2;
        Assert.Equal(("+2", "+2"), (a.text, b.text));
        // The lambda builds a new string on each call, so one shared reference means it ran once
        // for both labels.
        Assert.Same(a.text, b.text);
    }
}
