using System.Reflection;
using System.Runtime.CompilerServices;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Game;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Core;

/// <summary>
/// A saved key is written only by the class the keys table names as its writer: through write
/// handles that only that class can make (its private <see cref="SaveOwner"/> class), checked
/// against the table when they are made.
/// </summary>
public class SaveSlotTests : IDisposable
{
    private readonly MemoryStore _store = new();

    public SaveSlotTests()
    {
        GameStatics.ResetAll();
        Prefs.Store = _store;
        Log.Clear();
    }

    public void Dispose() => Prefs.Store = new MemoryStore();

    private static readonly Assembly Game = typeof(SaveGateway).Assembly;

    /// <summary>Every writer's own class of handles in the game, each made (so every handle of the game is made and checked).</summary>
    internal static Type[] Owners()
    {
        var owners = Game.GetTypes().Where(t => t.IsSubclassOf(typeof(SaveOwner))).ToArray();
        foreach (var o in owners) RuntimeHelpers.RunClassConstructor(o.TypeHandle);
        return owners;
    }

    /// <summary>The write handle a writer holds for <paramref name="key"/> (a per-item key: its item's handle), for tests that write.</summary>
    internal static SaveSlot Slot(string key)
    {
        foreach (var owner in Owners())
            foreach (var f in owner.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (f.GetValue(null) is SaveSlot slot && slot.Key == key) return slot;
                if (f.GetValue(null) is SaveSlots each && key.StartsWith(each.BaseKey, StringComparison.Ordinal)
                    && int.TryParse(key.AsSpan(each.BaseKey.Length), out var n) && SaveKeys.For(each.BaseKey, n) == key)
                    return each[n];
            }
        throw new KeyNotFoundException("no writer holds a handle for \"" + key + "\"");
    }

    [Fact]
    public void EveryKeyWithAWriterIsReachedByItsWriterAloneAndNoOtherKeyIs()
    {
        var owners = Owners();
        Assert.NotEmpty(owners);
        foreach (var o in owners)
        {
            Assert.True(o.IsNestedPrivate && o.IsSealed, o.FullName + " must be a private sealed class nested in its writer");
        }

        var made = SaveWriters.Handles();
        var reached = made.GroupBy(h => h.Entry.Key, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Select(h => h.Writer).Distinct().ToArray());
        var missing = new List<string>();
        foreach (var entry in SaveKeys.All)
        {
            if (entry.Writer == null)
            {
                Assert.False(reached.ContainsKey(entry.Key), "\"" + entry.Key + "\" has no writer in the table, yet a class holds a handle for it");
                continue;
            }
            if (!reached.TryGetValue(entry.Key, out var writers)) { missing.Add(entry.Key + " (" + entry.Writer + ")"); continue; }
            var writer = Assert.Single(writers);
            Assert.Equal(entry.Writer, writer.Name);
            Assert.Contains(writer.GetNestedTypes(BindingFlags.NonPublic), owners.Contains);
        }
        Assert.True(missing.Count == 0, "keys with a writer that no class holds a handle for: " + string.Join(", ", missing));

        // The table's writer names each name one class of the game, which holds handles.
        foreach (var name in SaveKeys.All.Select(k => k.Writer).Where(w => w != null).Distinct())
        {
            var type = Assert.Single(Game.GetTypes(), t => t.Name == name);
            Assert.Contains(owners, o => o.DeclaringType == type);
        }
    }

    // A class of another assembly that calls itself the game manager.
    private static class GameManager
    {
        private sealed class Saves : SaveOwner;

        public static SaveSlot Cash() => SaveSlot.Of<Saves>(SaveKeys.Cash);
    }

    private sealed class Saves : SaveOwner;

    internal sealed class OpenSaves : SaveOwner;

    public static TheoryData<string, Func<object>, string> WrongHandles() => new()
    {
        { "another class's key", () => SaveSlot.Of<Saves>(SaveKeys.Cash), "SaveSlotTests makes a handle for save key \"Cash\"; its writer is GameManager" },
        { "another class's per-item key", () => SaveSlot.Each<Saves>(SaveKeys.istasyonLevelBase), "its writer is Station" },
        { "one item of another's per-item key", () => SaveSlot.Of<Saves>(SaveKeys.For(SaveKeys.ManagerGetBase, 2)), "\"ManagerGet2\"; its writer is ManagerAtama" },
        { "a key only seeded", () => SaveSlot.Of<Saves>(SaveKeys.AktifAge), "SaveKeys.All names no writer for it" },
        { "a class of the writer's name outside the game", GameManager.Cash, "is no class of the game; its writer is the game's GameManager" },
        { "an owner class others can name", () => SaveSlot.Of<OpenSaves>(SaveKeys.Cash), "a key's writer names itself by a private class nested in it" },
    };

    [Theory]
    [MemberData(nameof(WrongHandles))]
    public void AHandleMadeByAnotherClassThanTheKeysWriterStopsWhenItIsMade(string what, Func<object> make, string message)
    {
        var e = Assert.Throws<InvalidOperationException>(make);
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), what + ": " + e.Message);
        // Nothing was made: no class of these tests holds a handle (other tests may make the game's meanwhile).
        Assert.DoesNotContain(SaveWriters.Handles(), h => h.Writer.Assembly == typeof(SaveSlotTests).Assembly);
    }

    [Fact]
    public void AHandleIsForAKeyOfTheTableOfTheRightShape()
    {
        Assert.Throws<KeyNotFoundException>(() => SaveSlot.Of<Saves>("istasyonLevel"));   // a base key wants Each
        Assert.Throws<KeyNotFoundException>(() => SaveSlot.Of<Saves>("AktfAge"));
        Assert.Throws<KeyNotFoundException>(() => SaveSlot.Each<Saves>(SaveKeys.Cash));     // no per-item key
        Assert.Throws<KeyNotFoundException>(() => SaveSlot.Each<Saves>("istasyonLevel1"));
    }

    [Fact]
    public void NoKeyCanBeWrittenByItsTextOrAroundTheCheck()
    {
        // The gateway reads by key text; it writes none (only the seeding of first values, by design).
        var open = typeof(SaveGateway).GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Where(m => !m.IsPrivate && (m.Name.StartsWith("Set", StringComparison.Ordinal) || m.Name.StartsWith("Delete", StringComparison.Ordinal)))
            .Select(m => m.Name);
        Assert.Empty(open);
        Assert.DoesNotContain(typeof(SaveGateway).GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Concat(typeof(SaveSlot).GetMethods()).SelectMany(m => m.GetParameters()), p => p.IsDefined(typeof(CallerFilePathAttribute)));

        // A handle is made only by Of and Each, after the check; a writer's own class only in the game.
        Assert.All(typeof(SaveSlot).GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance), c => Assert.True(c.IsPrivate));
        Assert.All(typeof(SaveOwner).GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance), c => Assert.True(c.IsFamilyAndAssembly));
        Assert.All(typeof(SaveSlots).GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance), c =>
        {
            Assert.True(c.IsAssembly);
            Assert.Contains(c.GetParameters(), p => p.ParameterType == typeof(Func<int, SaveSlot>)); // its items come from SaveSlot alone
        });
        var factories = typeof(SaveSlot).GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Where(m => m.ReturnType == typeof(SaveSlot) || m.ReturnType == typeof(SaveSlots)).ToArray();
        Assert.Equal(new[] { "Each", "Of" }, factories.Select(m => m.Name).Order());
        Assert.All(factories, m => Assert.Equal(typeof(SaveOwner), Assert.Single(m.GetGenericArguments()).GetGenericParameterConstraints().Single()));
    }

    [Fact]
    public void OnlyTheHandlesAndTheSeedingWriteToTheStore()
    {
        // The engine's store takes any key by its text; in the game only the write handles and the
        // gateway's seeding call its writes (the section change replaces the save whole, checked key by key).
        var writes = typeof(IKeyValueStore).GetMethods().Concat(typeof(Prefs).GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(m => m.Name.StartsWith("Set", StringComparison.Ordinal) && m.Name != "set_Store" || m.Name.StartsWith("Delete", StringComparison.Ordinal))
            .ToHashSet();
        Assert.Contains(typeof(IKeyValueStore).GetMethod(nameof(IKeyValueStore.SetInt)), writes);
        var callers = new HashSet<string>();
        foreach (var type in Game.GetTypes())
            foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
                         .Cast<MethodBase>().Concat(type.GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)))
                if (Calls(m).Any(writes.Contains))
                {
                    var outer = type;
                    while (outer.DeclaringType != null) outer = outer.DeclaringType;
                    callers.Add(outer.Name);
                }
        Assert.Equal(new[] { nameof(SaveGateway), nameof(SaveSlot) }, callers.Order());
    }

    private static readonly Dictionary<short, System.Reflection.Emit.OpCode> OpCodes = typeof(System.Reflection.Emit.OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (System.Reflection.Emit.OpCode)f.GetValue(null)).ToDictionary(o => o.Value);

    // The methods a method's body calls, read from its IL.
    private static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        for (int i = 0; i < il.Length;)
        {
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = OpCodes[value];
            int size = op.OperandType switch
            {
                System.Reflection.Emit.OperandType.InlineNone => 0,
                System.Reflection.Emit.OperandType.ShortInlineBrTarget or System.Reflection.Emit.OperandType.ShortInlineI or System.Reflection.Emit.OperandType.ShortInlineVar => 1,
                System.Reflection.Emit.OperandType.InlineVar => 2,
                System.Reflection.Emit.OperandType.InlineI8 or System.Reflection.Emit.OperandType.InlineR => 8,
                System.Reflection.Emit.OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            if (op.OperandType == System.Reflection.Emit.OperandType.InlineMethod)
            {
                MethodBase callee = null;
                try
                {
                    callee = method.Module.ResolveMethod(BitConverter.ToInt32(il, i),
                        method.DeclaringType.IsGenericType ? method.DeclaringType.GetGenericArguments() : null,
                        method.IsGenericMethod ? method.GetGenericArguments() : null);
                }
                catch (ArgumentException) { }
                if (callee != null) yield return callee;
            }
            i += size;
        }
    }

    [Fact]
    public void APerItemHandleWritesItsItemsKeyAndMakesEachItemOnce()
    {
        var level3 = Slot(SaveKeys.For(SaveKeys.istasyonLevelBase, 3));
        Assert.Same(level3, Slot(SaveKeys.For(SaveKeys.istasyonLevelBase, 3)));
        level3.SetInt(5);
        Assert.Equal(5, _store.GetInt("istasyonLevel3"));
        Assert.False(_store.HasKey("istasyonLevel"));

        var late = Slot(SaveKeys.For(SaveKeys.StatAgeTimeBase, 40)); // past the first items made
        late.SetDouble(12.5);
        Assert.Equal("12.5", _store.GetString("StatAgeTime40"));

        // A write builds no key text: through the handle it allocates what the store's own write does, no more.
        for (int i = 0; i < 10; i++) { level3.SetInt(i); _store.SetInt("istasyonLevel3", i); }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) _store.SetInt("istasyonLevel3", 7);
        var store = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) level3.SetInt(7);
        Assert.Equal(store, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
