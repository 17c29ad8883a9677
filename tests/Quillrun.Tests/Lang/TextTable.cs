using System.Reflection;
using Quillrun.Game.Localisation;

namespace Quillrun.Tests.Localisation;

/// <summary>
/// The text table read as a whole, for the checks that go over every row: its keys in the
/// table's order (the string properties of Texts.cs) and one language's texts in that order.
/// </summary>
public static class TextTable
{
    public static readonly IReadOnlyList<PropertyInfo> Keys = typeof(Lang)
        .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
        .Where(p => p.PropertyType == typeof(string))
        .OrderBy(p => p.MetadataToken)
        .ToArray();

    /// <summary>Every text of <paramref name="lang"/>, in the order of <see cref="Keys"/>.</summary>
    public static string[] AllTexts(Lang lang) => Keys.Select(k => (string)k.GetValue(lang)!).ToArray();
}
